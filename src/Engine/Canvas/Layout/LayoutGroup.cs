using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Canvas.Layout;

/// <summary>
/// Places the active children of its element. Layouts rebuild every frame before drawing and hit testing,
/// and at once through <see cref="CanvasLayout.Rebuild"/> when code needs sizes sooner.
/// </summary>
public abstract class LayoutGroup : Component
{
    private protected override bool IsReadByLayout => true;

    public Padding Padding { get; set => Repaint(ref field, value); }

    public ChildAlignment ChildAlignment { get; set => Repaint(ref field, value); } = ChildAlignment.TopLeft;

    /// <summary>What the group asks for along an axis (0 across, 1 down), given what its children ask for.</summary>
    public abstract AxisSize Measure(int axis, IReadOnlyList<AxisSize> children, RectTransform self);

    /// <summary>Start and length of each child along an axis of the group's rectangle, from its top-left corner.</summary>
    public abstract (float Start, float Length)[] Arrange(int axis, IReadOnlyList<AxisSize> children, RectTransform self);

    /// <summary>Whether the group sets its children's lengths along an axis, or only places them.</summary>
    public abstract bool Controls(int axis);

    internal float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    internal float PaddingTotal(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    internal float Inner(int axis, RectTransform self) => (axis == 0 ? self.Width : self.Height) - PaddingTotal(axis);
}
