/*
 * Draws the interface pictures and writes each one to the AssetSink as a bare badge, without a
 * tile behind it. Write covers traits, stars, locks and the four arrows, then calls Nav for the
 * navigation buttons. Simple pictures reuse a named glyph through One, Two or Fan; the others are
 * paths drawn by hand in a 100 by 100 box. Within a picture, later calls paint over earlier ones,
 * so the order of the drawing calls matters.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Icons.Compose;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>Traits, stars, locks, arrows and the navigation buttons' pictures.</summary>
public static class UiIcons
{
    public static void Write(AssetSink sink)
    {
        foreach (var t in Palette.Traits)
        {
            sink.Text($"Sprites/Traits/{t}.svg", Badge.Bare(d => d.Cel(TraitShape(t), Palette.Trait(t), shadow: 6, ink: 4)));
        }

        sink.Text("Sprites/Stars/Star.svg", Badge.Bare(One("star", Palette.Gold)));
        // Drawn as a plain fill in the panel-like raised colour rather than with the star glyph:
        // five points, outer radius 38, inner radius 17, centred slightly low at (50, 52).
        sink.Text("Sprites/Stars/StarEmpty.svg", Badge.Bare(d => d.Fill(Star(new(50, 52), 5, 38, 17), Palette.Raised, 4)));
        sink.Text("Sprites/Stars/StarAwakened.svg", Badge.Bare(One("star", Rgb.Parse("#a45cf0"))));
        sink.Text("Sprites/Ui/Lock.svg", Badge.Bare(One("lock", Palette.Raised.Lighter(0.2))));
        sink.Text("Sprites/Ui/Unlock.svg", Badge.Bare(d =>
        {
            // The shackle is stroked twice along the same path, 14 wide and then 7 wide, which
            // leaves an edge of 3.5 on each side; both paths must change together. Its right end
            // stops at (68, 26), well above the body's top at 44, so the lock reads as open. The
            // body comes last and hides the left leg's end at 46.
            d.Line("M32 46L32 30Q32 12 50 12Q66 12 68 26", 14);
            d.Line("M32 46L32 30Q32 12 50 12Q66 12 68 26", 7, Rgb.Parse("#b8bccb"));
            d.Cel("M22 44L78 44L78 86L22 86Z", Palette.Gold, shadow: 5, ink: 3.6);
        }));
        // One arrow pointing right is drawn around the origin and turned. SVG's Y axis points
        // down, so a turn of 90 is clockwise: the tip (38, 0) goes to (0, 38) and lands at (50,
        // 88), pointing down.
        foreach (var (name, turn) in new[] { ("ArrowRight", 0), ("ArrowDown", 90), ("ArrowLeft", 180), ("ArrowUp", 270) })
        {
            sink.Text($"Sprites/Ui/{name}.svg", Badge.Bare(d => d.At(new(50, 50), turn, () => d.Cel("M-30 -14L4 -14L4 -34L38 0L4 34L4 14L-30 14Z", Palette.Paper, shadow: 5, ink: 4))));
        }

        Nav(sink);
    }

    /// <summary>
    /// Gives the outline for a trait letter in the 100 by 100 box. The last case catches any letter
    /// not listed above it, so a new trait without its own case gets the crescent instead of an
    /// error.
    /// </summary>
    public static string TraitShape(char t) => t switch
    {
        'R' => "M50 10L92 84L8 84Z",
        'Y' => "M50 6L90 50L50 94L10 50Z",
        'B' => "M14 12L86 12L86 58L50 92L14 58Z",
        'L' => Circle(new(50, 50), 40),
        _ => "M60 8A42 42 0 1 0 88 72A34 34 0 0 1 60 8Z",
    };

    private static void Nav(AssetSink sink)
    {
        // The id is also the file name under Sprites/Ui, next to the locks and arrows, so it must
        // not repeat one of their names.
        void Button(string id, Action<SvgDoc> draw) => sink.Text($"Sprites/Ui/{id}.svg", Badge.Bare(draw));
        Button("Back", d => d.Cel("M14 50L48 16L48 36L86 36L86 64L48 64L48 84Z", Palette.Paper, shadow: 5, ink: 4));
        Button("Close", d => d.Cel("M22 12L50 40L78 12L88 22L60 50L88 78L78 88L50 60L22 88L12 78L40 50L12 22Z", Palette.Paper, shadow: 5, ink: 4));
        Button("Home", d => d.Cel("M50 10L90 46L78 46L78 88L58 88L58 62L42 62L42 88L22 88L22 46L10 46Z", Palette.Paper, shadow: 5, ink: 4));
        Button("Settings", One("gear", Palette.Paper));
        Button("Help", d =>
        {
            d.Cel(Circle(new(50, 50), 40), Palette.Energy, shadow: 5, ink: 4);
            d.Line("M36 38Q38 22 52 22Q66 24 64 38Q62 48 50 52L50 62", 8, Palette.Ink);
            d.Fill(Circle(new(50, 76), 6), Palette.Ink, 1);
        });
        Button("Info", d =>
        {
            d.Cel(Circle(new(50, 50), 40), Palette.Energy, shadow: 5, ink: 4);
            d.Fill("M44 40L56 40L56 78L44 78Z", Palette.Ink, 1);
            d.Fill(Circle(new(50, 26), 7), Palette.Ink, 1);
        });
        Button("Plus", One("cross", Palette.Gain));
        Button("Check", d => d.Cel("M10 52L24 38L40 54L76 14L90 28L40 84Z", Palette.Gain, shadow: 5, ink: 4));
        Button("Inbox", d => d.Cel("M10 26L90 26L90 78L10 78Z", Palette.Paper, () => d.Line("M10 26L50 56L90 26", 4), shadow: 5, ink: 4));
        Button("Goals", One("medal", Palette.Loss));
        Button("Shop", One("cash", Palette.Gain));
        Button("Army", One("figure", Palette.Loss));
        Button("Map", d => d.Cel("M10 20L36 12L64 22L90 14L90 80L64 88L36 78L10 86Z", Rgb.Parse("#e6dcc3"), () =>
        {
            // The folds run between the outline's own corners at X 36 and X 64, so they must move
            // with the outline.
            d.Line("M36 12L36 78M64 22L64 88", 2.4);
            d.Line("M18 60Q40 40 56 52Q70 62 82 34", 3, Palette.Loss);
        }, shadow: 5, ink: 4));
        Button("Summon", Two("contract", Palette.Gold, "star", Palette.Gold));
        Button("Fight", Fan("blade", Palette.Steel));
        Button("Auto", d => d.Cel("M28 14L84 50L28 86Z", Palette.Paper, shadow: 5, ink: 4));
        Button("Speed", d =>
        {
            // The second triangle starts at X 48, just before the first one's tip at X 50, so the
            // pair overlaps slightly.
            d.Cel("M10 16L50 50L10 84Z", Palette.Gold, shadow: 4, ink: 4);
            d.Cel("M48 16L88 50L48 84Z", Palette.Gold, shadow: 4, ink: 4);
        });
    }
}
