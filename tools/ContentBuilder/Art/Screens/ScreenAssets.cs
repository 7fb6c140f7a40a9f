/*
 * Draws the landing tiles, the boot backdrop and the window icon as SVG text and hands them to the
 * sink; only the icon is turned into a PNG here. BootPictures later takes the boot backdrop back
 * out of the sink by its path, so Write has to run first. Each picture starts its own SvgDoc and,
 * where it scatters details, its own seeded Random, so pictures share no state and repeat runs
 * draw the same random values. Within one picture, later shapes paint over earlier ones.
 */
using PortKelm.Tools.ContentBuilder.Art.Backdrops;
using PortKelm.Tools.ContentBuilder.Art.Icons;
using PortKelm.Tools.ContentBuilder.Art.Sheets;
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Screens;

/// <summary>
/// The landing page's three tiles ("Sprites/Landing/{Story,Dungeons,Arena}.svg", 600 × 800 with a cut corner),
/// the boot screen's backdrop and the window icon ("Icons/Window.png", 256 px).
/// </summary>
public static class ScreenAssets
{
    public static void Write(AssetSink sink)
    {
        sink.Text("Sprites/Landing/Story.svg", Tile(Districts.All[0], "anchor", Palette.Energy));
        sink.Text("Sprites/Landing/Dungeons.svg", Tile(Districts.Dungeons[1], "lantern", Palette.Gold));
        sink.Text("Sprites/Landing/Arena.svg", Tile(Districts.All[3], "swords", Palette.Gold));
        sink.Text("Sprites/Boot/Backdrop.svg", BootBackdrop());
        sink.Bytes("Icons/Window.png", Rasteriser.Png(WindowIcon(), 256, 256));
    }

    private static string Tile(District place, string glyph, Rgb colour)
    {
        var d = new SvgDoc();
        var clip = d.NewId("tile");
        // Cuts 60 units off the top left and bottom right corners. The same path serves as clip
        // and as outline, so both follow one edit.
        var shape = "M60 0L600 0L600 740L540 800L0 800L0 60Z";
        d.Def($"<clipPath id=\"{clip}\"><path d=\"{shape}\"/></clipPath>");
        d.Group($"clip-path=\"url(#{clip})\"", () =>
        {
            d.Flat(Rect(0, 0, 600, 800), place.Sky);
            d.Flat(Rect(0, 420, 600, 380), place.Horizon.Mix(place.Sky, 0.4));
            // The seed is the length of the id, so ids of equal length start the same sequence. An
            // extra draw from r shifts everything drawn after it.
            var r = new Random(place.Id.Length);
            Sky.Stars(d, r);
            // Starts left of the edge and steps through -20, 110, 240, 370 and 500; the clip trims
            // what sticks out.
            for (double x = -20; x < 600; x += 130)
            {
                BackdropPainter.Building(d, place, r, x, 120, 200 + r.Next(0, 200));
            }

            d.Flat(Rect(0, 700, 600, 100), place.Ground);
            d.Line("M0 700L600 700", 5);
            for (var y = 720; y < 800; y += 22)
            {
                // The start is at most 199 and the end at least 300, so a streak never shrinks to
                // nothing or runs backwards.
                d.Line($"M{r.Next(0, 200)} {y}L{r.Next(300, 600)} {y}", 3, place.Glow, 0.18);
            }

            d.Flat(Circle(new(300, 330), 190), colour, 0.18);
            // The inner shift is scaled too, so the glyph's own point (50, 50) lands on the disc's
            // centre at (300, 330).
            d.At(new(300, 330), 0, () => d.At(new(-50, -50), 0, () => Glyph.Draw(d, glyph, colour)), 3.2);
        });
        // Stroked after the clipped group closes, or the clip would cut the outline's outer half
        // along the slanted corners. The narrower stroke on top leaves 3 units of ink showing on
        // its inner side.
        d.Line(shape, 10);
        d.Line(shape, 4, Palette.Edge);
        return d.Write(0, 0, 600, 800);
    }

    private static string BootBackdrop()
    {
        var d = new SvgDoc();
        var place = Districts.All[0];
        var sky = d.NewId("sky");
        // The horizon colour is reached at 0.65 × 1080 = 702, about where the water begins at 700.
        d.Def($"<linearGradient id=\"{sky}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{place.Sky}\"/><stop offset=\"0.65\" stop-color=\"{place.Horizon}\"/></linearGradient>");
        d.Raw($"<rect x=\"0\" y=\"0\" width=\"1920\" height=\"1080\" fill=\"url(#{sky})\"/>");
        var r = new Random(7);
        Sky.Stars(d, r);
        Sky.Moon(d, place, new Vec(1400, 330), 130);
        Sky.Clouds(d, place, r);
        for (double x = -20; x < 1920; x += 150)
        {
            BackdropPainter.Building(d, place, r, x, 140, 100 + r.Next(0, 200));
        }

        // The harbour at the city's feet, with the moon and the lit windows smeared across it.
        d.Flat(Rect(0, 700, 1920, 380), Rgb.Parse("#141a36"));
        d.Line("M0 700L1920 700", 6);
        var glint = d.NewId("glint");
        d.Def($"<linearGradient id=\"{glint}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{place.Glow}\" stop-opacity=\"0.16\"/><stop offset=\"1\" stop-color=\"{place.Glow}\" stop-opacity=\"0\"/></linearGradient>");
        d.Raw($"<path d=\"M1340 704L1460 704L1540 1080L1260 1080Z\" fill=\"url(#{glint})\"/>");
        for (var y = 730; y < 1080; y += 34)
        {
            // Dividing by 380.0 avoids integer division, which would leave fade at 1. Opacity
            // falls from about 0.32 at y = 730 to 0.01 at y = 1070.
            var fade = 1 - ((y - 700) / 380.0);
            var half = r.Next(30, 90);
            d.Line($"M{1400 - half} {y}L{1400 + half} {y}", 4, place.Glow, 0.35 * fade);
            d.Line($"M{r.Next(0, 800)} {y + 12}L{r.Next(900, 1200)} {y + 12}", 3, place.Glow, 0.08);
        }

        return d.Write(0, 0, 1920, 1080);
    }

    private static string WindowIcon()
    {
        var d = new SvgDoc();
        d.Cel("M20 4L124 4L124 108L108 124L4 124L4 20Z", Rgb.Parse("#2c3a66"), shadow: 4, ink: 4);
        // The band is slightly wider than the tapering body, and Cel's clip trims it flush.
        d.Cel("M48 112L54 44L74 44L80 112Z", Palette.Paper, () => d.Flat("M50 80L78 80L79 94L49 94Z", Palette.Loss), shadow: 4, ink: 3);
        d.Cel("M52 44L52 30L76 30L76 44Z", Palette.Gold, shadow: 2, ink: 3);
        d.Cel("M48 30L64 16L80 30Z", Palette.Raised, shadow: 2, ink: 3);
        d.Flat("M78 30L124 14L124 50Z", Palette.Gold, 0.5);
        return d.Write(0, 0, 128, 128);
    }
}
