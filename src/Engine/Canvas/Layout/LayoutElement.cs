using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Canvas.Layout;

/// <summary>
/// Overrides what an element asks of the layout it is in; a negative value leaves that figure to the element.
/// With <see cref="IgnoreLayout"/> the element takes no cell and keeps its own placement.
/// </summary>
public sealed class LayoutElement : Component
{
    private protected override bool IsReadByLayout => true;

    public bool IgnoreLayout { get; set => Repaint(ref field, value); }

    public float MinWidth { get; set => Repaint(ref field, value); } = -1;

    public float MinHeight { get; set => Repaint(ref field, value); } = -1;

    public float PreferredWidth { get; set => Repaint(ref field, value); } = -1;

    public float PreferredHeight { get; set => Repaint(ref field, value); } = -1;

    public float FlexibleWidth { get; set => Repaint(ref field, value); } = -1;

    public float FlexibleHeight { get; set => Repaint(ref field, value); } = -1;

    internal AxisSize Apply(AxisSize size, int axis)
    {
        var (min, preferred, flexible) = axis == 0 ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
        return new AxisSize(min >= 0 ? min : size.Min, preferred >= 0 ? preferred : size.Preferred, flexible >= 0 ? flexible : size.Flexible);
    }
}
