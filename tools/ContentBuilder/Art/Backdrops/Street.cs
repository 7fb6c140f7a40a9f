/*
 * Paints separate pieces of street scenery into the caller's SvgDoc as SVG shapes, one on top of
 * another, so the order of statements here is also the order of depth. Shopfront, Lamp and
 * WetGround don't call each other; they line up because they measure from the same
 * BackdropPainter.Ground. Awning and Reflection finish off a shop and a light on the road.
 * Shopfront and WetGround take numbers from the caller's Random, so adding or removing a draw
 * changes whatever is drawn from that generator afterwards.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>The street in front of the buildings: shop fronts, lamps with their light, and the wet road.</summary>
public static class Street
{
    private const double G = BackdropPainter.Ground;
    private const double FrontHeight = 130;

    /// <summary>A shop at the foot of a building: lit window, door and a striped awning.</summary>
    public static void Shopfront(SvgDoc d, District p, Random r, double x, double w, Rgb awning)
    {
        var top = G - FrontHeight;
        d.Fill(Rect(x + 6, top, w - 12, FrontHeight), Palette.Ink.Mix(p.Building, 0.35), 3);
        // The glass ends at x + w - 88 and the door starts at x + w - 78, which leaves a 10 unit
        // post between them at any width.
        var glass = Rect(x + 22, top + 40, w - 110, FrontHeight - 52);
        d.Fill(glass, p.Glow.Mix(p.Building, 0.55), 3);
        d.Flat(Rect(x + 22, top + 40, w - 110, 18), p.Glow, 0.25);
        for (var i = 0; i < 3; i++)
        {
            // Shelves step by (w - 130) / 3 but are only (w - 170) / 3 wide, so about 13 units
            // stay free between them. A shop 290 wide steps by 53.3 with shelves of 40; w must be
            // above 170 for them to have any width.
            var shelf = x + 34 + (i * (w - 130) / 3);
            d.Flat(Rect(shelf, top + 80 + r.Next(0, 20), (w - 170) / 3, 10), Palette.Ink, 0.35);
        }

        d.Fill(Rect(x + w - 78, top + 36, 56, FrontHeight - 36), p.Building.Darker(0.45), 3);
        d.Flat(Rect(x + w - 70, top + 44, 40, 30), p.Glow, 0.3);
        // Drawn last because its scalloped edge hangs down to top + 52, over the upper edge of the
        // glass and the door.
        Awning(d, new Vec(x, top + 4), w, awning);
    }

    private static void Awning(SvgDoc d, Vec at, double w, Rgb colour)
    {
        var dim = colour.Mix(Palette.Ink, 0.45);
        var shape = $"M{Num.F(at.X)} {Num.F(at.Y)}L{Num.F(at.X + w)} {Num.F(at.Y)}L{Num.F(at.X + w + 10)} {Num.F(at.Y + 34)}L{Num.F(at.X - 10)} {Num.F(at.Y + 34)}Z";
        d.Fill(shape, dim, 3);
        for (var sx = at.X; sx < at.X + w - 20; sx += 56)
        {
            d.Flat($"M{Num.F(sx)} {Num.F(at.Y)}L{Num.F(sx + 28)} {Num.F(at.Y)}L{Num.F(sx + 30)} {Num.F(at.Y + 34)}L{Num.F(sx - 2)} {Num.F(at.Y + 34)}Z", Palette.Paper.Mix(Palette.Ink, 0.55), 0.8);
        }

        // Starts at the flared lower corner, 10 units outside the shop; each circle is 28 across,
        // the same as the step, so neighbours just touch.
        for (var sx = at.X - 10; sx < at.X + w + 10; sx += 28)
        {
            d.Fill(Circle(new(sx + 14, at.Y + 34), 14), dim, 2.4);
        }

        // The stripes and scallops have covered parts of the first outline, so it is stroked again
        // on top.
        d.Line(shape, 3);
    }

    /// <summary>A street lamp: post, lit head with its halo, a cone of light and a pool on the ground.</summary>
    public static void Lamp(SvgDoc d, District p, double x, double headY, string coneGradient, string haloGradient)
    {
        // Both gradient ids must already be defined in the document by the caller; this method
        // only refers to them. The cone widens from 32 units under the head to 380 on the ground.
        d.Raw($"<path d=\"M{Num.F(x - 16)} {Num.F(headY + 30)}L{Num.F(x + 16)} {Num.F(headY + 30)}L{Num.F(x + 190)} {Num.F(G + 60)}L{Num.F(x - 190)} {Num.F(G + 60)}Z\" fill=\"url(#{coneGradient})\"/>");
        d.Flat(Ellipse(new(x, G + 60), 240, 38), p.Glow, 0.1);
        d.Fill(Rect(x - 7, headY + 24, 14, G + 40 - headY - 24), Palette.Ink.Lighter(0.12), 3);
        d.Fill(Rect(x - 14, G + 10, 28, 34), Palette.Ink.Lighter(0.12), 3);
        d.Line($"M{Num.F(x)} {Num.F(headY + 24)}Q{Num.F(x)} {Num.F(headY - 6)} {Num.F(x - 14)} {Num.F(headY - 10)}", 6, Palette.Ink.Lighter(0.12));
        // The halo goes over the post but under the lamp head and cap, which keeps those two
        // crisp.
        d.Raw($"<circle cx=\"{Num.F(x)}\" cy=\"{Num.F(headY + 14)}\" r=\"120\" fill=\"url(#{haloGradient})\"/>");
        d.Fill($"M{Num.F(x - 24)} {Num.F(headY)}L{Num.F(x + 24)} {Num.F(headY)}L{Num.F(x + 16)} {Num.F(headY + 34)}L{Num.F(x - 16)} {Num.F(headY + 34)}Z", p.Glow.Lighter(0.45), 3);
        d.Fill($"M{Num.F(x - 30)} {Num.F(headY)}L{Num.F(x + 30)} {Num.F(headY)}L{Num.F(x + 18)} {Num.F(headY - 14)}L{Num.F(x - 18)} {Num.F(headY - 14)}Z", Palette.Ink.Lighter(0.12), 3);
    }

    /// <summary>The pavement, kerb and wet road the units stand on, with light smeared across its puddles.</summary>
    public static void WetGround(SvgDoc d, District p, Random r, IEnumerable<(double X, Rgb Colour)> lights)
    {
        var floor = d.NewId("floor");
        d.Def($"<linearGradient id=\"{floor}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{p.Ground.Lighter(0.1)}\"/><stop offset=\"1\" stop-color=\"{p.Ground.Darker(0.55)}\"/></linearGradient>");
        d.Raw($"<rect x=\"0\" y=\"{G}\" width=\"{BackdropPainter.Width}\" height=\"{BackdropPainter.Height - G}\" fill=\"url(#{floor})\"/>");
        d.Flat(Rect(0, G, BackdropPainter.Width, 56), p.Ground.Lighter(0.16));
        for (double x = 0; x < BackdropPainter.Width; x += 150)
        {
            d.Line($"M{x} {G + 4}L{x - 30} {G + 54}", 2.5, p.Ground.Darker(0.3), 0.7);
        }

        d.Line($"M0 {G}L{BackdropPainter.Width} {G}", 6);
        d.Flat(Rect(0, G + 56, BackdropPainter.Width, 12), p.Ground.Lighter(0.3));
        d.Line($"M0 {G + 68}L{BackdropPainter.Width} {G + 68}", 4);

        // Reflections come before the puddles and use up a varying number of random values, so
        // changing the lights also moves the puddles.
        foreach (var (x, colour) in lights)
        {
            Reflection(d, r, x, colour);
        }

        for (var i = 0; i < 14; i++)
        {
            // Next throws if its lower bound exceeds its upper one, so the picture must reach at
            // least 190 units below Ground.
            var c = new Vec(r.Next(0, (int)BackdropPainter.Width), r.Next((int)G + 130, (int)BackdropPainter.Height - 60));
            d.Flat(Ellipse(c, r.Next(120, 260), r.Next(12, 22)), p.Sky.Lighter(0.12), 0.35);
            d.Line($"M{Num.F(c.X - 60)} {Num.F(c.Y - 4)}L{Num.F(c.X + 40)} {Num.F(c.Y - 4)}", 2, p.Glow, 0.25);
        }

        for (double x = 80; x < BackdropPainter.Width; x += 360)
        {
            d.Flat(Rect(x, G + 230, 170, 12), Palette.Paper, 0.08);
        }
    }

    private static void Reflection(SvgDoc d, Random r, double x, Rgb colour)
    {
        // Each light needs a gradient of its own, since the colour sits in the stops; NewId keeps
        // the ids apart.
        var g = d.NewId("refl");
        d.Def($"<linearGradient id=\"{g}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{colour}\" stop-opacity=\"0.34\"/><stop offset=\"1\" stop-color=\"{colour}\" stop-opacity=\"0\"/></linearGradient>");
        d.Raw($"<path d=\"M{Num.F(x - 26)} {G + 70}L{Num.F(x + 26)} {G + 70}L{Num.F(x + 44)} {BackdropPainter.Height}L{Num.F(x - 44)} {BackdropPainter.Height}Z\" fill=\"url(#{g})\"/>");
        // Streaks are 22 to 39 units apart and 40 to 138 wide, so some reach past the sides of the
        // wedge.
        for (var y = G + 90; y < BackdropPainter.Height - 20; y += r.Next(22, 40))
        {
            var half = r.Next(20, 70);
            d.Line($"M{Num.F(x - half)} {y}L{Num.F(x + half)} {y}", 3, colour, 0.22);
        }
    }
}
