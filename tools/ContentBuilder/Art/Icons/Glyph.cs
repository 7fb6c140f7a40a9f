/*
 * Maps glyph names to drawing delegates and runs the one a caller asks for. Draw looks the name up
 * in All and calls the delegate with the caller's SvgDoc and colour, so a glyph adds to a document
 * that others may also draw on. Nothing is drawn while the table is built. Each entry decides how
 * far the colour reaches: the whole shape, one detail, or nothing where the palette is fixed.
 * Entries paint from back to front, so the order of calls inside one is part of the picture.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>
/// The pictograms icons are built from, each drawn inked and cel-shaded inside a 100 × 100 box centred on (50, 50).
/// </summary>
public static class Glyph
{
    /// <summary>
    /// The fixed colours here belong to materials such as metal or skin. A part painted with one
    /// keeps its look whatever colour the caller passes.
    /// </summary>
    private static readonly Rgb Steel = Rgb.Parse("#b8bccb");
    private static readonly Rgb Blood = Rgb.Parse("#d8323f");
    private static readonly Rgb Venom = Rgb.Parse("#8fd13a");
    private static readonly Rgb Flame = Rgb.Parse("#ff8a2a");
    private static readonly Rgb Skin = Rgb.Parse("#e3a97e");
    private static readonly Rgb Cash = Rgb.Parse("#58b86b");

    /// <summary>
    /// Entries are set through the indexer, so a second entry with the same key would silently
    /// replace the first instead of throwing. Keys are matched by exact case, and callers refer to
    /// them as plain strings, so a renamed key compiles and fails only when that icon is drawn.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<SvgDoc, Rgb>> All = new Dictionary<string, Action<SvgDoc, Rgb>>
    {
        ["fist"] = (d, c) => d.Cel("M28 44L34 30L48 28L62 30L72 34L74 52L70 70L52 78L34 72L28 58Z", Skin, () => d.Line("M36 44L70 44M38 54L70 54M48 30L48 44M60 30L60 44", 2.6), shadow: 5, ink: 3.4),
        ["shield"] = (d, c) => d.Cel("M50 16L80 26L78 54Q72 76 50 86Q28 76 22 54L20 26Z", c, () => d.Line("M50 22L50 80", 3, c.Lighter(0.4)), shadow: 6, ink: 3.6),
        ["boot"] = (d, c) =>
        {
            // The boot keeps its own brown, and the caller's colour goes only to the three speed
            // lines behind the heel.
            d.Cel("M34 20L56 20L56 58L80 66L82 82L30 82Z", Rgb.Parse("#a07a45"), () => d.Line("M30 74L82 74", 3), shadow: 5, ink: 3.6);
            d.Line("M12 40L28 40M8 52L28 52M14 64L28 64", 4, c);
        },
        ["crosshair"] = (d, c) =>
        {
            // Outlined strokes are made by drawing one path twice, first wide, then narrower in
            // the glyph's colour. Here widths 10 and 5 leave a rim of (10 − 5) / 2 = 2.5 on each
            // side. Both calls need the same path, and swapping them would bury the coloured
            // stroke.
            d.Line(Circle(new(50, 50), 28), 10);
            d.Line(Circle(new(50, 50), 28), 5, c);
            // The hairs get their own pair of strokes after the ring, so their rim cuts across it
            // and they read as lying in front. Each runs from 12 to 36 or from 64 to 88, which
            // straddles the ring and leaves the middle free for the dot.
            d.Line("M50 12L50 36M50 64L50 88M12 50L36 50M64 50L88 50", 10);
            d.Line("M50 12L50 36M50 64L50 88M12 50L36 50M64 50L88 50", 5, c);
            d.Fill(Circle(new(50, 50), 6), c, 3);
        },
        ["ward"] = (d, c) =>
        {
            // Disc and star are both derived from the one colour, darker by 0.2 and lighter by
            // 0.4, so they stay apart for whichever colour is passed.
            d.Cel(Circle(new(50, 50), 32), c.Darker(0.2), () => d.Fill(Star(new(50, 50), 6, 20, 10), c.Lighter(0.4), 2.6), shadow: 6, ink: 3.6);
        },
        ["burst"] = (d, c) => d.Cel(Star(new(50, 50), 8, 38, 16), c, shadow: 5, ink: 3.6),
        ["skull"] = (d, c) =>
        {
            d.Cel("M26 46Q26 18 50 18Q74 18 74 46L70 62L62 64L62 78L38 78L38 64L30 62Z", Rgb.Parse("#ece7dc"), () =>
            {
                // The sockets sit 10 units either side of the centre line at x = 50; move one and
                // the other has to move by the same amount the opposite way.
                d.Fill(Ellipse(new(40, 48), 8, 9), Palette.Ink, 1);
                d.Fill(Ellipse(new(60, 48), 8, 9), Palette.Ink, 1);
                d.Line("M46 70L46 78M54 70L54 78", 2.6);
            }, shadow: 5, ink: 3.6);
        },
        ["heart"] = (d, c) => d.Cel("M50 84L20 54Q8 38 20 26Q34 14 50 32Q66 14 80 26Q92 38 80 54Z", c, () => d.Line("M26 34Q30 28 36 28", 3, Palette.White, 0.7), shadow: 6, ink: 3.6),
        ["umbrella"] = (d, c) =>
        {
            d.Cel("M12 50Q16 16 50 14Q84 16 88 50Q78 42 68 50Q58 42 50 50Q42 42 32 50Q22 42 12 50Z", c, shadow: 5, ink: 3.6);
            // The shaft starts at (50, 50), where two scallops of the canopy meet, so the canopy's
            // lower edge and this point have to move together.
            d.Line("M50 50L50 80Q50 88 42 86", 5);
        },
        ["sword"] = (d, c) =>
        {
            // Blade, guard and grip meet at y = 62 and y = 70, so a change to one length must be
            // carried into its neighbour. The colour reaches only the guard. The "swords" glyph
            // draws this entry twice and picks up any edit made here.
            d.Cel("M46 12L54 12L56 62L44 62Z", Steel, shadow: 3, ink: 3.2);
            d.Cel("M30 62L70 62L70 70L30 70Z", c, shadow: 2, ink: 3);
            d.Cel("M46 70L54 70L54 88L46 88Z", Rgb.Parse("#6b4a32"), shadow: 2, ink: 3);
        },
        ["lips"] = (d, c) => d.Cel("M14 50Q30 28 50 40Q70 28 86 50Q70 74 50 72Q30 74 14 50Z", Blood, () => d.Line("M18 50Q50 56 82 50", 3), shadow: 5, ink: 3.4),
        ["mirror"] = (d, c) =>
        {
            d.Cel("M56 14L74 14L74 86L56 86Z", Rgb.Parse("#9fe8ff"), () => d.Line("M60 24L68 18M60 40L70 30", 2.4, Palette.White), shadow: 3, ink: 3.4);
            // The ray turns at x = 48, short of the glass, whose left edge is at 56, so that its
            // thick stroke does not run over the mirror.
            d.Line("M14 70L48 46L20 26", 10);
            d.Line("M14 70L48 46L20 26", 5, c);
        },
        ["counter"] = (d, c) =>
        {
            d.Line("M74 40Q70 16 46 18Q20 22 22 50Q24 76 52 80", 14);
            d.Line("M74 40Q70 16 46 18Q20 22 22 50Q24 76 52 80", 7, c);
            // The arrowhead is painted last and covers (74, 40), where the curved stroke begins,
            // which hides the stroke's blunt end.
            d.Fill("M60 36L88 36L76 58Z", c, 3.4);
        },
        ["fang"] = (d, c) =>
        {
            d.Cel("M18 22L82 22L74 40L62 36L56 80L50 40L44 80L38 36L26 40Z", Palette.Paper, shadow: 3, ink: 3.4);
            d.Fill("M54 70Q56 84 52 90Q46 84 50 70Z", Blood, 2);
        },
        ["plates"] = (d, c) =>
        {
            // Each plate is 18 high and the tops are 22 apart, so a gap of 4 is left between them:
            // 20 to 38, 42 to 60, 64 to 82.
            foreach (var y in new[] { 20, 42, 64 })
            {
                // The coordinates are integers, so the path text comes out the same in any
                // culture. A fractional value interpolated this way would take the current
                // culture's decimal separator and could break the path.
                d.Cel($"M20 {y}L80 {y}L76 {y + 18}L24 {y + 18}Z", c, shadow: 3, ink: 3);
            }
        },
        ["helmet"] = (d, c) => d.Cel("M16 66Q14 20 50 18Q86 20 84 66L66 66L62 50L38 50L34 66Z", c, () => d.Line("M30 28Q50 20 70 28", 3, c.Lighter(0.4)), shadow: 6, ink: 3.6),
        ["anchor"] = (d, c) =>
        {
            // Ring, shank, stock and flukes are joined into one path, so the wide pass goes under
            // all of them and no rim shows where they cross. The text added after Circle has to
            // open with its own M, or it would carry on from the circle.
            d.Line(Circle(new(50, 20), 8) + "M50 28L50 84M30 40L70 40M18 60Q22 84 50 84Q78 84 82 60", 12);
            d.Line(Circle(new(50, 20), 8) + "M50 28L50 84M30 40L70 40M18 60Q22 84 50 84Q78 84 82 60", 6, c);
        },
        ["swords"] = (d, c) =>
        {
            // The outer At puts the origin at the centre and turns it, and the inner one pulls the
            // sword's box back by 50 each way. The sword's (50, 50) therefore lands on the pivot
            // and the two blades cross there. All can be used inside its own initializer because
            // the lambda reads it only when drawn; the "!" just quiets the null check.
            d.At(new(50, 50), 40, () => d.At(new(-50, -50), 0, () => All!["sword"](d, c)));
            d.At(new(50, 50), -40, () => d.At(new(-50, -50), 0, () => All!["sword"](d, c)));
        },
        ["eraser"] = (d, c) => d.Cel("M18 60L52 24L82 52L48 86L30 86Z", Rgb.Parse("#ff9ab0"), () => d.Fill("M18 60L36 42L64 70L48 86L30 86Z", c, 2.6), shadow: 4, ink: 3.4),
        ["mouth"] = (d, c) =>
        {
            d.Cel("M12 34Q50 14 88 34L80 66Q50 90 20 66Z", Blood.Darker(0.3), () =>
            {
                // The upper teeth reach down to y = 52 at most and the lower ones rise no higher
                // than 54, so the rows never touch and the mouth stays open.
                d.Fill("M20 36L30 50L40 38L50 52L60 38L70 50L80 36Z", Palette.Paper, 2.2);
                d.Fill("M24 66L34 56L44 66L54 56L64 66L74 58L70 70L30 70Z", Palette.Paper, 2.2);
            }, shadow: 4, ink: 3.4);
        },
        ["tag"] = (d, c) =>
        {
            // The hole is an ink disc painted on top, not a cut-out, so whatever lies behind the
            // tag does not show through it.
            d.Cel("M18 34L54 18L84 50L54 82L18 66Z", c, () => d.Fill(Circle(new(32, 50), 6), Palette.Ink, 2), shadow: 5, ink: 3.6);
        },
        ["bubble"] = (d, c) =>
        {
            // The fill is translucent at 0.35. Its edge at radius 36 is hidden by the ring drawn
            // next, which at radius 34 and width 9 covers 29.5 to 38.5.
            d.Flat(Circle(new(50, 50), 36), c, 0.35);
            d.Line(Circle(new(50, 50), 34), 9);
            d.Line(Circle(new(50, 50), 34), 4, c.Lighter(0.3));
            d.Line("M30 34Q38 24 50 22", 4, Palette.White, 0.8);
        },
        ["ear"] = (d, c) => d.Cel("M36 84Q20 80 24 60Q26 48 30 36Q36 14 56 14Q80 16 78 40Q76 58 60 64Q52 70 54 80Q50 88 36 84Z", Skin, () => d.Line("M44 40Q50 26 62 32Q66 44 54 48", 3), shadow: 5, ink: 3.6),
        ["drop"] = (d, c) => d.Cel("M50 12Q78 50 76 64Q74 86 50 86Q26 86 24 64Q22 50 50 12Z", c, () => d.Line("M36 56Q34 70 44 76", 3.4, Palette.White, 0.7), shadow: 6, ink: 3.6),
        ["lock"] = (d, c) =>
        {
            // The shackle goes first because its legs run down to y = 46 while the body starts at
            // 44; the body then covers the cut ends.
            d.Line("M32 46L32 32Q32 14 50 14Q68 14 68 32L68 46", 14);
            d.Line("M32 46L32 32Q32 14 50 14Q68 14 68 32L68 46", 7, Steel);
            d.Cel("M22 44L78 44L78 86L22 86Z", c, () => d.Fill("M46 58L54 58L56 74L44 74Z", Palette.Ink, 1.6), shadow: 5, ink: 3.6);
        },
        ["stars"] = (d, c) =>
        {
            d.Line("M14 60Q50 84 86 60Q50 40 14 60", 4, c);
            d.Cel(Star(new(28, 40), 5, 14, 6), Palette.Gold, shadow: 2, ink: 3);
            d.Cel(Star(new(62, 28), 5, 16, 7), Palette.Gold, shadow: 2, ink: 3);
            d.Cel(Star(new(76, 58), 5, 11, 5), Palette.Gold, shadow: 2, ink: 3);
        },
        ["chain"] = (d, c) =>
        {
            // Links are drawn from lower left to upper right, each overlapping the one before,
            // with the turn alternating between 35 and −35. The turns are written with a decimal
            // point so that the tuples hold doubles.
            foreach (var (x, y, r) in new[] { (26, 70, 35.0), (50, 50, -35.0), (74, 30, 35.0) })
            {
                d.At(new(x, y), r, () =>
                {
                    // The link is drawn around (0, 0), so At turns it about its own middle and
                    // then sets it at (x, y).
                    d.Line(Ellipse(new(0, 0), 17, 10), 12);
                    d.Line(Ellipse(new(0, 0), 17, 10), 6, Steel);
                });
            }
        },
        ["cross"] = (d, c) => d.Cel("M38 14L62 14L62 38L86 38L86 62L62 62L62 86L38 86L38 62L14 62L14 38L38 38Z", c, shadow: 5, ink: 3.6),
        ["broken_shield"] = (d, c) =>
        {
            // This is the jagged edge both halves share. Each half starts at (50, 16), goes down
            // its own side to (50, 86), and then follows the crack back up, with Z closing it to
            // the start. Because the text is the same, the halves would fit exactly if they were
            // not moved apart.
            const string Crack = "L44 62L54 48L44 34Z";
            // The halves are parted by pivot and turn: this one is centred on x = 46 and turned
            // −8, the other on x = 55 and turned 8, which opens a gap of 9 at the middle.
            d.At(new(46, 52), -8, () => d.At(new(-50, -50), 0, () =>
                d.Cel("M50 16L20 26L22 54Q28 76 50 86" + Crack, c, () => d.Line("M34 30L34 64", 3, c.Lighter(0.4)), shadow: 5, ink: 3.6)));
            d.At(new(55, 50), 8, () => d.At(new(-50, -50), 0, () =>
                d.Cel("M50 16L80 26L78 54Q72 76 50 86" + Crack, c.Darker(0.15), shadow: 5, ink: 3.6)));
            d.Fill("M48 88L56 82L58 92Z M40 92L44 86L46 94Z", c.Lighter(0.2), 2.2);
        },
        ["footprints"] = (d, c) =>
        {
            foreach (var (x, y, turn) in new[] { (30, 62, -12.0), (66, 34, 10.0) })
            {
                // Sole and heel are drawn around (0, 0), so each print turns about itself and one
                // outline serves both feet.
                d.At(new(x, y), turn, () =>
                {
                    d.Cel("M-10 -4Q-12 -24 0 -26Q12 -24 10 -4Q8 8 0 8Q-8 8 -10 -4Z", c, () => d.Line("M-6 -16Q0 -22 6 -16", 2.4, c.Lighter(0.4)), shadow: 3, ink: 3.2);
                    d.Cel("M-8 16Q-8 12 0 12Q8 12 8 16L7 24Q0 28 -7 24Z", c, shadow: 2, ink: 3.2);
                });
            }

            d.Line("M12 90Q24 86 30 92M50 62Q62 58 70 64", 3, c.Lighter(0.3), 0.6);
        },
        ["brokencross"] = (d, c) =>
        {
            // The crack runs from y = 10 to y = 92, past the arms' ends at 14 and 86, so that it
            // splits the cross from edge to edge.
            d.Cel("M38 14L62 14L62 38L86 38L86 62L62 62L62 86L38 86L38 62L14 62L14 38L38 38Z", c, () => d.Line("M60 10L44 44L58 54L40 92", 7), shadow: 5, ink: 3.6);
        },
        ["target"] = (d, c) =>
        {
            d.Cel(Circle(new(50, 50), 36), Palette.Paper, () =>
            {
                // Discs are painted from the largest to the smallest, radius 36, 26, 15 and 6,
                // each covering the middle of the last. In any other order a larger disc would
                // hide a smaller one.
                d.Fill(Circle(new(50, 50), 26), c, 2.4);
                d.Fill(Circle(new(50, 50), 15), Palette.Paper, 2.4);
                d.Fill(Circle(new(50, 50), 6), c, 2.4);
            }, shadow: 4, ink: 3.6);
        },
        ["bone"] = (d, c) =>
        {
            d.Cel("M22 30Q12 22 20 14Q30 10 32 22L44 40L40 46L26 34Z", Palette.Paper, shadow: 3, ink: 3.2);
            // This half is the first one given a half turn about the centre: every point (x, y)
            // becomes (100 − x, 100 − y), so 22 30 turns into 78 70. An edit to one half needs the
            // same sum applied to the other.
            d.Cel("M78 70Q88 78 80 86Q70 90 68 78L56 60L60 54L74 66Z", Palette.Paper, shadow: 3, ink: 3.2);
            d.Line("M44 40L52 48M48 56L58 52", 4, c);
        },
        ["flame"] = (d, c) =>
        {
            d.Cel("M50 88Q20 86 20 60Q22 40 38 26Q38 44 48 44Q44 24 58 10Q64 32 74 42Q84 56 80 68Q76 88 50 88Z", Flame, () =>
                d.Fill("M50 84Q34 82 36 66Q38 56 46 50Q46 62 54 62Q56 50 62 46Q70 58 66 70Q64 84 50 84Z", Palette.Gold, 2), shadow: 5, ink: 3.6);
        },
        ["grenade"] = (d, c) =>
        {
            d.Cel(Ellipse(new(48, 58), 26, 28), Rgb.Parse("#6f7240"), () => d.Line("M26 50L70 50M26 66L70 66M40 32L40 86M56 32L56 86", 2.4), shadow: 5, ink: 3.6);
            d.Cel("M40 22L58 22L58 32L40 32Z", Steel, shadow: 2, ink: 3);
            d.Line("M58 24Q78 12 80 30", 4);
            d.Line(Circle(new(72, 34), 7), 3);
        },
        ["figure"] = (d, c) =>
        {
            d.Cel(Circle(new(50, 28), 14), Skin, shadow: 3, ink: 3.4);
            d.Cel("M24 86Q22 50 50 46Q78 50 76 86Z", c, shadow: 5, ink: 3.4);
        },
        ["swirl"] = (d, c) =>
        {
            d.Line("M50 50Q56 40 64 50Q70 66 50 70Q28 70 28 48Q30 24 54 22Q82 22 84 50", 12);
            d.Line("M50 50Q56 40 64 50Q70 66 50 70Q28 70 28 48Q30 24 54 22Q82 22 84 50", 6, c);
        },
        ["shout"] = (d, c) =>
        {
            d.Cel("M14 40Q14 18 40 18L64 18Q86 18 86 40Q86 62 64 62L44 62L26 80L30 62Q14 58 14 40Z", Palette.Paper, () => d.Fill("M46 26L56 26L54 44L48 44Z M47 48L55 48L55 55L47 55Z", c, 2), shadow: 4, ink: 3.6);
        },
        ["bolt"] = (d, c) => d.Cel("M58 8L26 54L46 54L38 92L76 40L54 40Z", c, shadow: 4, ink: 3.6),
        ["bullet"] = (d, c) =>
        {
            // Cartridges stand 24 apart and are 18 wide, which leaves 6 between them; the first
            // spans x = 17 to 35.
            foreach (var x in new[] { 26, 50, 74 })
            {
                d.Cel($"M{x - 9} 86L{x - 9} 40Q{x} 14 {x + 9} 40L{x + 9} 86Z", Palette.Gold, () => d.Line($"M{x - 9} 74L{x + 9} 74", 2.4), shadow: 3, ink: 3);
            }
        },
        ["hourglass"] = (d, c) =>
        {
            d.Cel("M26 14L74 14L74 22L56 50L74 78L74 86L26 86L26 78L44 50L26 22Z", c, () => d.Fill("M36 78L64 78L50 62Z", Palette.Gold, 2), shadow: 4, ink: 3.6);
        },
        ["feather"] = (d, c) =>
        {
            d.Cel("M24 82Q30 30 80 14Q72 64 24 82Z", c, () => d.Line("M24 82L68 28M40 52L34 44M50 44L44 34M58 36L52 26", 2.6), shadow: 4, ink: 3.4);
        },
        ["cash"] = (d, c) =>
        {
            // The note keeps its own green for every caller, so the darker shade that Compose.Fan
            // gives its back copies makes no difference here.
            d.Cel("M12 30L88 30L88 74L12 74Z", Cash, () =>
            {
                d.Fill(Ellipse(new(50, 52), 12, 14), Cash.Darker(0.3), 2.2);
                d.Line("M20 38L26 38M74 66L80 66", 3);
            }, shadow: 5, ink: 3.6);
        },
        ["goldbar"] = (d, c) => d.Cel("M16 72L28 38L72 38L84 72Z", Palette.Gold, () => d.Line("M30 44L70 44", 3, Palette.White, 0.7), shadow: 6, ink: 3.6),
        ["contract"] = (d, c) =>
        {
            d.Cel("M22 12L68 12L80 24L80 88L22 88Z", Palette.Paper, () =>
            {
                d.Line("M32 30L66 30M32 42L70 42M32 54L70 54M32 66L52 66", 3, Palette.Muted);
                d.Fill(Circle(new(64, 74), 9), Blood, 2.4);
            }, shadow: 4, ink: 3.6);
        },
        ["box"] = (d, c) =>
        {
            d.Cel("M14 34L50 20L86 34L86 74L50 88L14 74Z", Rgb.Parse("#a07a45"), () =>
            {
                d.Fill("M14 34L50 48L86 34L50 20Z", Rgb.Parse("#c49a64"), 2.4);
                d.Line("M50 48L50 88", 3);
                d.Fill("M44 46L56 46L56 88L44 88Z", c, 2);
            }, shadow: 5, ink: 3.6);
        },
        ["gear"] = (d, c) => d.Cel(Star(new(50, 50), 10, 38, 30), Steel, () => d.Fill(Circle(new(50, 50), 13), Palette.Panel, 2.6), shadow: 5, ink: 3.6),
        ["book"] = (d, c) => d.Cel("M16 20L50 28L84 20L84 80L50 88L16 80Z", c, () => d.Line("M50 28L50 88M24 36L42 40M58 40L76 36", 3), shadow: 5, ink: 3.6),
        ["chevron"] = (d, c) =>
        {
            d.Cel("M14 58L50 24L86 58L86 78L50 46L14 78Z", c, shadow: 4, ink: 3.6);
        },
        ["star"] = (d, c) => d.Cel(Star(new(50, 52), 5, 38, 17), c, () => d.Line("M38 40L44 30", 3, Palette.White, 0.8), shadow: 5, ink: 3.6),
        ["crown"] = (d, c) => d.Cel("M14 76L12 28L32 48L50 18L68 48L88 28L86 76Z", Palette.Gold, () => d.Fill(Circle(new(50, 60), 7), c, 2.4), shadow: 5, ink: 3.6),
        ["pistol"] = (d, c) => d.At(new(12, 50), 0, () => d.Cel("M2 -24L76 -24L76 -8L30 -6L24 26L4 26Z", Steel, () => d.Line("M8 -17L70 -17", 2), shadow: 4, ink: 3.6)),
        ["vest"] = (d, c) => d.Cel("M30 14L42 22L58 22L70 14L84 30L78 86L22 86L16 30Z", c, () => d.Line("M50 26L50 86M26 48L44 48M56 48L74 48", 3), shadow: 5, ink: 3.6),
        ["glove"] = (d, c) => d.Cel("M24 86L22 40L32 36L34 20L44 20L46 16L56 16L58 20L68 22L70 34L80 40L74 62L66 86Z", Rgb.Parse("#7a5638"), () => d.Line("M34 36L70 36M22 74L68 74", 3, Palette.Gold), shadow: 5, ink: 3.6),
        ["hat"] = (d, c) =>
        {
            d.Cel("M30 56L32 22L52 28L70 20L72 56Z", Rgb.Parse("#4b5068"), () => d.Fill("M26 46L76 44L76 56L26 58Z", c, 2.2), shadow: 5, ink: 3.6);
            d.Cel("M8 58Q50 66 92 56L88 70Q50 78 12 70Z", Rgb.Parse("#4b5068"), shadow: 3, ink: 3.6);
        },
        ["ring"] = (d, c) =>
        {
            d.Line(Ellipse(new(50, 60), 26, 22), 14);
            d.Line(Ellipse(new(50, 60), 26, 22), 8, Palette.Gold);
            // The stone goes on last because it reaches down to y = 44 and has to cover the top of
            // the band, which is at 60 − 22 = 38.
            d.Cel("M36 32L50 14L64 32L50 44Z", c, shadow: 3, ink: 3.2);
        },
        ["fire_bottle"] = (d, c) =>
        {
            d.Cel("M34 44L66 44L70 84Q50 92 30 84Z", Rgb.Parse("#4f9a54"), () => d.Fill("M30 58L70 58L70 70L30 70Z", Palette.Paper, 2), shadow: 4, ink: 3.6);
            d.Cel("M42 24L58 24L58 44L42 44Z", Rgb.Parse("#4f9a54"), shadow: 2, ink: 3);
            d.Fill("M44 24Q34 10 48 2Q50 12 58 6Q62 16 54 24Z", Flame, 2.4);
        },
        ["blade"] = (d, c) =>
        {
            // The blade is laid out flat along the x axis and then turned by 45 degrees. Its
            // length of 88, from −42 to 46, takes up only about 62 units each way once turned, so
            // it stays inside the box. Grip, guard and blade meet at x = −12 and x = −8.
            d.At(new(50, 50), -45, () =>
            {
                d.Cel("M-12 -5L-42 -5L-42 5L-12 5Z", Rgb.Parse("#6b4a32"), shadow: 2, ink: 3);
                d.Cel("M-12 -10L-8 -10L-8 10L-12 10Z", c, shadow: 1, ink: 3);
                d.Cel("M-8 -6L34 -6L46 0L34 6L-8 6Z", Steel, shadow: 0, ink: 3.2);
            });
        },
        ["bat"] = (d, c) => d.At(new(50, 50), -45, () => d.Cel("M-44 -5L0 -6L36 -12Q48 0 36 12L0 6L-44 5Z", Rgb.Parse("#c98d4b"), shadow: 3, ink: 3.4)),
        ["medal"] = (d, c) =>
        {
            d.Cel("M34 10L50 36L66 10L58 10L50 24L42 10Z", c, shadow: 2, ink: 3);
            // The disc's top edge is at 60 − 24 = 36, just where the ribbon comes to its point, so
            // the two have to move together. Only the ribbon takes the caller's colour.
            d.Cel(Circle(new(50, 60), 24), Palette.Gold, () => d.Fill(Star(new(50, 60), 5, 14, 6), Palette.Gold.Darker(0.2), 2), shadow: 4, ink: 3.6);
        },
        ["lantern"] = (d, c) =>
        {
            d.Line("M50 6L50 16", 4);
            d.Cel("M28 22L72 22Q86 50 72 78L28 78Q14 50 28 22Z", c, () => d.Line("M24 40L76 40M22 60L78 60", 2.4, c.Darker(0.4)), shadow: 5, ink: 3.6);
            // Both caps are one path with two closed shapes. They are painted last and overlap the
            // body by 2 units at each end, which hides its edges at y = 22 and y = 78.
            d.Fill("M34 16L66 16L66 24L34 24Z M34 76L66 76L66 84L34 84Z", Palette.Ink.Lighter(0.2), 2);
        },
        ["wheel"] = (d, c) =>
        {
            d.Line(Circle(new(50, 50), 32), 12);
            d.Line(Circle(new(50, 50), 32), 6, Steel);
            // The upright and level spokes reach 32 units from the centre, the rim's radius. The
            // diagonal ones go 22 each way, which comes to about 31, so they end under the rim's
            // stroke as well. The hub is drawn afterwards to cover the crossing.
            d.Line("M50 18L50 82M18 50L82 50M28 28L72 72M72 28L28 72", 4);
            d.Cel(Circle(new(50, 50), 9), c, shadow: 2, ink: 3);
        },
        ["dice"] = (d, c) => d.Cel("M20 24L70 14L82 62L32 74Z", Palette.Paper, () =>
        {
            // The array names Vec because the bare new(…) elements need a type to be built from.
            foreach (var p in new Vec[] { new(38, 32), new(52, 44), new(64, 56) })
            {
                d.Fill(Circle(p, 5), c, 1.4);
            }
        }, shadow: 4, ink: 3.6),
    };

    /// <summary>
    /// An unknown name throws before anything is added to the document, and the message carries the
    /// name so that a misspelt icon definition can be found. A null name fails earlier, inside the
    /// lookup.
    /// </summary>
    public static void Draw(SvgDoc d, string name, Rgb colour) =>
        (All.TryGetValue(name, out var draw) ? draw : throw new KeyNotFoundException($"no glyph '{name}'"))(d, colour);
}
