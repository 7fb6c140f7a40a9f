using PortKelm.Engine.Canvas.Layout;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit;

/// <summary>Slanted bars that fill from the left over a dark track.</summary>
public static class Bars
{
    /// <summary>Experience, progress and counts: gold.</summary>
    public static Slant Progress(string name = "Bar") => Make(name, Palette.Gold);

    public static Slant Health(string name = "HealthBar") => Make(name, Palette.Gain);

    public static Slant Energy(string name = "EnergyBar") => Make(name, Palette.Energy);

    private static Slant Make(string name, SKColor fill)
    {
        var element = Layout.Element(name);
        Layout.Flexible(Layout.Sized(element, height: Measure.BarHeight));

        // A bar needs no width of its own: otherwise the width it was last given would be its least, and a row
        // reused for wider neighbours (a goal with more rewards) would be pushed past its edge.
        element.GetComponent<LayoutElement>()!.MinWidth = 0;
        return element.Attach(new Slant { Fill = fill, Track = Palette.Ink, Edge = Palette.Edge, Lean = Measure.BarHeight / 2, Shadow = false, RaycastTarget = false });
    }
}
