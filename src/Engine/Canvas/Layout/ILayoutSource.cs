namespace PortKelm.Engine.Canvas.Layout;

/// <summary>A component that tells layouts what its element asks for (a text its measured size, an image its sprite's).</summary>
public interface ILayoutSource
{
    (AxisSize Width, AxisSize Height)? LayoutSize { get; }
}
