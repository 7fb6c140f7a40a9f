namespace PortKelm.Engine.Canvas.Layout;

/// <summary>A row or a column of children with spacing between them.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int axis;

    private protected LinearLayout(int axis) => this.axis = axis;

    public float Spacing { get; set => Repaint(ref field, value); }

    /// <summary>Whether children's widths are set by the group (else they keep their own).</summary>
    public bool ControlChildWidth { get; set => Repaint(ref field, value); } = true;

    public bool ControlChildHeight { get; set => Repaint(ref field, value); } = true;

    /// <summary>Whether spare width is shared by every child, not only the flexible ones.</summary>
    public bool ExpandChildWidth { get; set => Repaint(ref field, value); }

    public bool ExpandChildHeight { get; set => Repaint(ref field, value); }

    public override bool Controls(int a) => a == 0 ? ControlChildWidth : ControlChildHeight;

    public override AxisSize Measure(int a, IReadOnlyList<AxisSize> children, RectTransform self) =>
        a == axis
            ? LinearArrangement.MeasureAlong(children, PaddingTotal(a), Spacing, Expands(a))
            : LinearArrangement.MeasureAcross(children, PaddingTotal(a), Expands(a));

    public override (float Start, float Length)[] Arrange(int a, IReadOnlyList<AxisSize> children, RectTransform self) =>
        a == axis
            ? LinearArrangement.Along(children, PaddingStart(a), Inner(a, self), Spacing, ChildAlignment.Share(a), Controls(a), Expands(a))
            : LinearArrangement.Across(children, PaddingStart(a), Inner(a, self), ChildAlignment.Share(a), Controls(a), Expands(a));

    private bool Expands(int a) => a == 0 ? ExpandChildWidth : ExpandChildHeight;
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout()
        : base(0)
    {
    }
}

/// <summary>Children one under another, top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout()
        : base(1)
    {
    }
}
