/*
 * Draws what sets the roofed places apart from the street: a floor picked by the district's
 * landmark, and a hanging lamp. Floor hands over to Channel, Platform or Bay, which paint over
 * whatever the document already holds below the Ground line. HangingLamp stands alone and may be
 * called once per lamp. Sizes are offsets from BackdropPainter.Ground, as in Street, so the floors
 * join its kerb, whose lower edge is at G + 68.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>The floors and lights of the places under a roof: the sewer channel, the subway platform, the warehouse bay.</summary>
public static class Underground
{
    private const double G = BackdropPainter.Ground;
    private const double W = BackdropPainter.Width;

    /// <summary>What lies beyond the walkway in front of the fighters; the open street keeps its plain road.</summary>
    public static void Floor(SvgDoc d, District p)
    {
        switch (p.Landmark)
        {
            case Landmark.Tunnel:
                Channel(d, p);
                break;
            case Landmark.Platform:
                Platform(d, p);
                break;
            case Landmark.Crates:
                Bay(d);
                break;
            default:
                break;
        }
    }

    /// <summary>A caged lamp on a chain from the roof, throwing its cone down onto the floor.</summary>
    public static void HangingLamp(SvgDoc d, District p, double x, double y, string coneGradient, string haloGradient)
    {
        // The ids name gradients the caller has already defined. The cone spreads from 40 units at
        // the lamp to 440 on the floor.
        d.Raw($"<path d=\"M{Num.F(x - 20)} {Num.F(y + 20)}L{Num.F(x + 20)} {Num.F(y + 20)}L{Num.F(x + 220)} {Num.F(G + 60)}L{Num.F(x - 220)} {Num.F(G + 60)}Z\" fill=\"url(#{coneGradient})\"/>");
        d.Flat(Ellipse(new(x, G + 60), 260, 40), p.Glow, 0.1);
        d.Line($"M{Num.F(x)} 0L{Num.F(x)} {Num.F(y - 20)}", 4, Palette.Ink.Lighter(0.12));
        d.Raw($"<circle cx=\"{Num.F(x)}\" cy=\"{Num.F(y + 10)}\" r=\"110\" fill=\"url(#{haloGradient})\"/>");
        d.Fill($"M{Num.F(x - 34)} {Num.F(y + 10)}Q{Num.F(x)} {Num.F(y - 40)} {Num.F(x + 34)} {Num.F(y + 10)}Z", Palette.Ink.Lighter(0.15), 3);
        d.Fill(Circle(new(x, y + 14), 14), p.Glow.Lighter(0.45), 3);
        // Two bars cross the bulb along its full width and height, so they have to follow it.
        d.Line($"M{Num.F(x - 14)} {Num.F(y + 14)}L{Num.F(x + 14)} {Num.F(y + 14)}M{Num.F(x)} {Num.F(y)}L{Num.F(x)} {Num.F(y + 28)}", 2.4, Palette.Ink.Lighter(0.15));
    }

    private static void Channel(SvgDoc d, District p)
    {
        var water = p.Glow.Mix(p.Ground, 0.75);
        // Runs 10 units past both sides so that the outline of the short edges falls outside the
        // picture.
        d.Fill(Rect(-10, G + 150, W + 20, 260), water.Darker(0.3), 4);
        // A fixed seed of its own keeps the ripples the same from call to call and leaves any
        // generator of the caller's alone.
        var r = new Random(9);
        for (var i = 0; i < 40; i++)
        {
            var x = r.Next(0, (int)W);
            var y = r.Next((int)G + 170, (int)G + 390);
            d.Line($"M{x} {y}q30 -8 60 0q30 8 60 0", 3, p.Glow, 0.25);
        }

        d.Flat(Rect(0, G + 150, W, 16), p.Glow, 0.2);
        for (double x = 260; x < W; x += 720)
        {
            // A plank from the kerb at G + 68 to the water's edge at G + 150. The paler shape
            // after it is its reflection, widening from 100 to 140 units.
            d.Fill($"M{x - 60} {G + 68}L{x + 60} {G + 68}L{x + 60} {G + 150}L{x - 60} {G + 150}Z", Palette.Ink.Lighter(0.1), 3);
            d.Flat($"M{x - 50} {G + 150}L{x + 50} {G + 150}L{x + 70} {G + 390}L{x - 70} {G + 390}Z", p.Glow, 0.12);
        }
    }

    private static void Platform(SvgDoc d, District p)
    {
        var edge = new System.Text.StringBuilder();
        for (double x = 0; x < W; x += 60)
        {
            // All the edge marks go into one path, so a single fill paints them; each is 34 wide
            // with a gap of 26.
            edge.Append(Rect(x, G + 36, 34, 14));
        }

        d.Flat(edge.ToString(), Palette.Gold, 0.75);
        d.Fill(Rect(-10, G + 110, W + 20, 300), Palette.Ink.Mix(p.Ground, 0.4), 4);
        for (double x = 0; x < W; x += 90)
        {
            d.Fill(Rect(x, G + 200, 50, 18), Rgb.Parse("#4a3a30").Mix(Palette.Ink, 0.4), 2);
        }

        d.Line($"M0 {G + 196}L{W} {G + 196}M0 {G + 250}L{W} {G + 250}", 8, Palette.Steel);
        // Lies 3 units above the centre of each rail, as a shine along its upper edge.
        d.Line($"M0 {G + 193}L{W} {G + 193}M0 {G + 247}L{W} {G + 247}", 2.5, Palette.Paper, 0.5);
    }

    private static void Bay(SvgDoc d)
    {
        var stripes = new System.Text.StringBuilder();
        for (double x = 0; x < W; x += 80)
        {
            // Each stripe is 40 wide in a step of 80, so dark and gold are equal, and it leans 30
            // units left on the way down. The first starts at -30 to cover the corner.
            stripes.Append($"M{x} {G + 90}L{x + 40} {G + 90}L{x + 10} {G + 126}L{x - 30} {G + 126}Z");
        }

        d.Flat(Rect(0, G + 90, W, 36), Palette.Gold.Mix(Palette.Ink, 0.35));
        d.Flat(stripes.ToString(), Palette.Ink, 0.85);
        d.Line($"M0 {G + 90}L{W} {G + 90}M0 {G + 126}L{W} {G + 126}", 3);
        // Pallets stand at fixed places, so they don't follow a change in the picture's width.
        foreach (var x in new[] { 520.0, 1380, 2280 })
        {
            d.Fill(Rect(x, G + 230, 180, 28), Rgb.Parse("#6b4a32").Mix(Palette.Ink, 0.3), 3);
            d.Line($"M{x + 20} {G + 230}L{x + 20} {G + 258}M{x + 90} {G + 230}L{x + 90} {G + 258}M{x + 160} {G + 230}L{x + 160} {G + 258}", 3);
        }
    }
}
