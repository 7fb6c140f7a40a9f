/*
 * Holds a table of named effects, each with an action that draws it, and writes them out as SVG
 * files. Write gives each action a new SvgDoc, then passes the result to the sink under the
 * effect's name. The actions share only the colours, so entries can be added or reordered freely,
 * but a changed name changes the path of the asset.
 */
using PortKelm.Tools.ContentBuilder.Art.Icons;
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Effects;

/// <summary>
/// Bold flat effect shapes, "Sprites/Effects/{name}.svg", 200 × 200 and centred: the muzzle flash points right
/// from its centre, everything else is centred on the point it is shown at.
/// </summary>
public static class EffectAssets
{
    private static readonly Rgb Flash = Rgb.Parse("#fff3b0");
    private static readonly Rgb Hot = Rgb.Parse("#ffb43a");
    private static readonly Rgb Smoke = Rgb.Parse("#8a84a0");

    public static readonly IReadOnlyList<(string Name, Action<SvgDoc> Draw)> All =
    [
        ("gunshot", d =>
        {
            // The flash starts at the centre and reaches x = 196, while the smoke puffs sit to the
            // left of the centre, behind the muzzle.
            d.Fill("M100 100L150 70L140 92L196 100L140 108L150 130Z", Hot, 4);
            d.Fill("M100 100L140 84L136 96L170 100L136 104L140 116Z", Flash, 2);
            d.Flat(Circle(new(86, 92), 14), Smoke, 0.5);
            d.Flat(Circle(new(70, 106), 10), Smoke, 0.4);
        }),
        ("slash", d =>
        {
            d.Fill("M20 170Q60 40 190 20Q90 70 40 180Z", Palette.Paper, 4);
            d.Fill("M36 164Q76 60 172 32Q92 84 48 170Z", Rgb.Parse("#9fe8ff"), 0);
        }),
        ("blunt", d =>
        {
            d.Fill(Star(new(100, 100), 9, 90, 40), Palette.Gold, 5);
            d.Fill(Star(new(100, 100), 9, 54, 24, -70), Flash, 3);
        }),
        ("explosion", d =>
        {
            d.Fill(Star(new(100, 104), 12, 96, 60), Rgb.Parse("#ef4b4b"), 5);
            d.Fill(Star(new(100, 104), 10, 70, 44, -75), Hot, 3);
            d.Fill(Circle(new(100, 104), 32), Flash, 3);
            d.Flat(Circle(new(60, 60), 22), Smoke, 0.6);
            d.Flat(Circle(new(148, 54), 18), Smoke, 0.5);
        }),
        ("fire", d => d.At(new(0, 0), 0, () => Glyph.Draw(d, "flame", Hot), 2)),
        ("poison", d =>
        {
            var venom = Rgb.Parse("#8fd13a");
            foreach (var (x, y, r) in new[] { (70.0, 120.0, 34.0), (120, 90, 40), (110, 150, 26), (60, 70, 18) })
            {
                d.Fill(Circle(new(x, y), r), venom.Mix(Rgb.Parse("#4a2a6a"), 0.3), 4);
                // The shine is offset up and left by 0.3 of the radius and has that same radius:
                // for the bubble of 40, 12 units each way and 12 in radius.
                d.Flat(Circle(new(x - (r * 0.3), y - (r * 0.3)), r * 0.3), venom.Lighter(0.4), 0.8);
            }

            d.At(new(112, 30), 0, () => Glyph.Draw(d, "skull", venom), 0.5);
        }),
        ("heal", d =>
        {
            foreach (var (x, y, k) in new[] { (40.0, 110.0, 0.6), (100, 50, 0.8), (140, 120, 0.5) })
            {
                d.At(new(x, y), 0, () => Glyph.Draw(d, "cross", Palette.Gain), k);
            }
        }),
        ("buff", d =>
        {
            foreach (var (x, y) in new[] { (30.0, 90.0), (80, 30), (120, 100) })
            {
                d.At(new(x, y), 0, () => Glyph.Draw(d, "chevron", Palette.Gain), 0.6);
            }
        }),
        ("debuff", d =>
        {
            foreach (var (x, y) in new[] { (30.0, 40.0), (80, 100), (120, 30) })
            {
                // Turning by 180 degrees makes the glyph extend up and left from its anchor, so
                // the anchor is moved by 60 each way. At scale 0.6 a glyph point at (100, 100)
                // then lands on (x, y), and x and y still name the upper left corner as they do
                // for "buff".
                d.At(new(x + 60, y + 60), 180, () => Glyph.Draw(d, "chevron", Palette.Loss), 0.6);
            }
        }),
        ("shield", d =>
        {
            d.Flat(Circle(new(100, 100), 92), Palette.Energy, 0.25);
            // The same circle is stroked 10 wide and then 5 wide, so 2.5 units of the first colour
            // show on each side of the second. The outer rim ends at radius 95, inside the 200
            // unit picture.
            d.Line(Circle(new(100, 100), 90), 10);
            d.Line(Circle(new(100, 100), 90), 5, Palette.Energy.Lighter(0.3));
            d.Line("M40 70Q60 30 100 22", 6, Palette.White, 0.8);
            d.Line(Star(new(100, 100), 6, 60, 52, -90), 3, Palette.Energy.Lighter(0.4), 0.6);
        }),
    ];

    public static void Write(AssetSink sink)
    {
        foreach (var (name, draw) in All)
        {
            var d = new SvgDoc();
            draw(d);
            sink.Text($"Sprites/Effects/{name}.svg", d.Write(0, 0, 200, 200));
        }
    }
}
