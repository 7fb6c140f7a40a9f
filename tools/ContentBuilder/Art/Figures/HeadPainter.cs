/*
 * Builds a head by painting from back to front into one SvgDoc. Head sets the order: back hair,
 * ear, jaw with the features as its detail callback, facial hair, scalp hair, headwear, mask,
 * eyewear and cigar, and moving a step changes what hides what. The features sit at fixed
 * coordinates and vary by choosing between paths according to Look and PoseName, with Hit and
 * Attack getting their own eyes and mouth. Neck is a separate entry point whose width comes from
 * the body, not the face.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>Draws a head in head space (see <see cref="HairPainter"/>): jaw, features, expression, hair and headwear.</summary>
public static class HeadPainter
{
    private static readonly Rgb Lip = Rgb.Parse("#b3243f");

    public static void Neck(SvgDoc d, Look look, BodyShape body)
    {
        // With Limb at 1 the half-width is 20, so the neck spans -20 to 20 at the top and -24 to
        // 22 at the bottom. It runs from y = -24, within the jaw's area, to y = 18, past the
        // origin where the body joins, so both joints overlap.
        var w = 14 + (body.Limb * 6);
        d.Cel(Poly(new(-w, -24), new(w, -20), new(w + 2, 18), new(-w - 4, 18)), look.Skin.Mix(Rgb.Parse("#3a1f45"), 0.3), shadow: 4);
    }

    public static void Head(SvgDoc d, Look look, PoseName pose)
    {
        HairPainter.Back(d, look);
        // The ear goes down before the jaw, which then covers its inner edge.
        d.Cel(Poly(new(-21, -46), new(-30, -50), new(-32, -36), new(-22, -27)), look.Skin, () => d.Line("M-27 -44L-24 -36", 1.8), shadow: 2, ink: 3);
        if (look.Has(Extra.Earring))
        {
            d.Fill(Circle(new(-27, -26), 4), Palette.Gold, 2);
        }

        d.Cel(Jaw(look.Face), look.Skin, () => Features(d, look, pose), shadow: 10);
        FacialHair(d, look);
        HairPainter.Top(d, look);
        HairPainter.Headwear(d, look);
        HairPainter.Mask(d, look);
        // Eyewear follows hair and headwear because fringes reach down to eye level and would
        // otherwise cover parts of it.
        Eyewear(d, look, pose);
        if (look.Has(Extra.Cigar) && pose != PoseName.Hit)
        {
            d.Cel("M22 -16L50 -22L51 -15L23 -10Z", Rgb.Parse("#7a4a2a"), () => d.Fill("M44 -22L51 -22L51 -15L44 -14Z", Rgb.Parse("#ff7a3a"), 1.2), shadow: 1, ink: 2.4);
            d.Line("M54 -26Q62 -40 54 -50Q48 -60 58 -70", 3, Palette.Muted, 0.7);
        }
    }

    /// <summary>
    /// Faces without an arm of their own, Gaunt among them, get the last outline. Eyes and mouth do
    /// not follow the outline, so a new shape must leave room for them: eyes around y = -42, mouth
    /// around y = -16, both reaching to about x = 30.
    /// </summary>
    public static string Jaw(Face face) => face switch
    {
        Face.Oval => Smooth([new(-28, -62), new(-8, -86), new(24, -76), new(33, -48), new(33, -24), new(24, -2), new(6, 2), new(-16, -10), new(-28, -34)]),
        Face.Square => "M-28 -62Q-2 -84 28 -66L33 -44L33 -22L30 0L6 4L-20 -10L-28 -34Z",
        Face.Round => Smooth([new(-30, -60), new(-6, -88), new(28, -76), new(38, -46), new(36, -14), new(20, 2), new(-2, 2), new(-22, -8), new(-31, -34)]),
        Face.Long => Smooth([new(-26, -66), new(-6, -92), new(22, -80), new(31, -50), new(32, -20), new(27, 6), new(10, 10), new(-14, -6), new(-26, -36)]),
        Face.Angular => "M-26 -62L-4 -84L26 -72L33 -46L31 -26L22 -2L12 2L-14 -12L-26 -34Z",
        Face.Heart => Smooth([new(-30, -62), new(-6, -88), new(30, -74), new(35, -48), new(29, -20), new(14, 0), new(4, 0), new(-16, -12), new(-29, -36)]),
        Face.Broad => "M-32 -62Q-4 -88 30 -68L37 -44L38 -18L32 2L4 6L-22 -8L-32 -34Z",
        _ => "M-26 -64Q-4 -88 24 -74L30 -50L28 -32L24 -24L27 -12L20 2L6 4L-14 -10L-26 -36Z",
    };

    private static void Features(SvgDoc d, Look look, PoseName pose)
    {
        Cheek(d, look);
        Eyes(d, look, pose);
        d.Line(Nose(look.Face), 2.2);
        Mouth(d, look, pose);
        // The scar comes last because it runs from the brow across the nearer eye to the cheek and
        // has to lie over both.
        if (look.Has(Extra.Scar))
        {
            d.Line("M2 -58L14 -28M4 -50L10 -52M8 -40L14 -42", 2.4, Rgb.Parse("#8e3b45"));
        }
    }

    private static void Cheek(SvgDoc d, Look look)
    {
        // The age steps add up: at 55 only the forehead and cheek lines appear, at 62 the lines
        // under the eyes join them.
        if (look.Age >= 50)
        {
            d.Line("M-2 -60L16 -62M0 -56L12 -57", 1.6, look.Skin.Darker(0.45));
            d.Line("M14 -26Q10 -18 14 -10", 1.6, look.Skin.Darker(0.4));
        }

        if (look.Age >= 60)
        {
            d.Line("M2 -35Q8 -32 13 -35M24 -36Q28 -34 31 -36", 1.4, look.Skin.Darker(0.45));
        }

        if (look.Face == Face.Gaunt)
        {
            d.Line("M8 -30Q14 -20 10 -10", 1.8, look.Skin.Darker(0.4));
        }

        if (look.Has(Extra.Freckles))
        {
            foreach (var p in new Vec[] { new(8, -30), new(13, -28), new(18, -31), new(26, -29), new(30, -31) })
            {
                d.Flat(Circle(p, 1.3), look.Skin.Darker(0.35));
            }
        }

        if (look.Has(Extra.Stubble))
        {
            // Laid down before Mouth runs, so the mouth stays on top of the shading.
            d.Flat("M-18 -14L-2 -24L30 -24L32 -8L20 4L4 4Z", look.AgedHair, 0.35);
        }
    }

    private static void Eyes(SvgDoc d, Look look, PoseName pose)
    {
        // Brow stroke width. Female is tested first and gives 2.8 on any face; otherwise Broad and
        // Square get 5 and the rest 4. The poses adjust it: a width of 4 becomes 2.8 on Hit and
        // 4.6 on Attack.
        var heavy = look.Female ? 2.8 : look.Face is Face.Broad or Face.Square ? 5 : 4;
        switch (pose)
        {
            case PoseName.Hit:
                // Squeezed-shut strokes replace the eyes entirely, so Eye is not called and no
                // iris or lashes are drawn.
                d.Line("M-4 -48L10 -43L-3 -39M31 -48L22 -43L31 -40", 3);
                d.Line("M-8 -56L12 -50M20 -50L32 -56", heavy * 0.7);
                return;
            case PoseName.Attack:
                Eye(d, look, narrow: true);
                d.Line("M-8 -54L14 -45M20 -45L33 -52", heavy + 0.6);
                return;
            default:
                Eye(d, look, narrow: look.Face is Face.Angular or Face.Gaunt || look.Age >= 60);
                d.Line(look.Female ? "M-6 -52Q4 -56 13 -48M21 -48Q28 -54 33 -51"
                    : look.Face is Face.Round or Face.Heart ? "M-8 -52Q2 -56 13 -49M21 -49L33 -53"
                    : "M-8 -52L13 -46M21 -46L33 -52", heavy);
                return;
        }
    }

    private static void Eye(SvgDoc d, Look look, bool narrow)
    {
        // Kept as an int on purpose of the arithmetic below: with h = 3, h / 2 and h / 3 both
        // truncate to 1. The nearer eye's lower lid rises from -38 to -41 while its iris rises
        // only from -41.5 to -42.5. Ints also go into the path text directly, whereas HairPainter
        // passes fractional values through Num.F.
        var h = narrow ? 3 : 0;
        d.Fill($"M-5 -46L12 {-43 - h / 2}L9 {-38 - h}L-1 {-38 - h}Z", Palette.White, 1.8);
        d.Fill($"M22 -43L32 -46L31 {-39 - h}L24 {-39 - h}Z", Palette.White, 1.8);
        // Eye colour is taken from the age, so the same Look repeats the same colour: 30 gives
        // blue, 31 brown, 32 ink.
        var iris = look.Age % 3 == 0 ? Rgb.Parse("#3a5a8a") : look.Age % 3 == 1 ? Rgb.Parse("#5a3a22") : Palette.Ink;
        d.Flat(Circle(new(6.5, -41.5 - (h / 3)), 2.9), iris);
        d.Flat(Circle(new(28.5, -42 - (h / 3)), 2.4), iris);
        if (look.Female)
        {
            d.Line("M-6 -46L-10 -49M12 -43L16 -45M32 -46L35 -49", 2);
        }
    }

    private static string Nose(Face face) => face switch
    {
        Face.Round or Face.Heart => "M20 -40L26 -30L19 -28",
        Face.Long or Face.Gaunt => "M19 -42L30 -26L19 -25",
        Face.Broad => "M18 -40L27 -28L22 -25L16 -27",
        Face.Angular => "M20 -44L32 -28L20 -26",
        _ => "M19 -40L25 -28L17 -26",
    };

    private static void Mouth(SvgDoc d, Look look, PoseName pose)
    {
        if (pose == PoseName.Hit)
        {
            d.Fill("M5 -19L26 -20L23 -8L8 -9Z", Palette.White);
            return;
        }

        if (pose == PoseName.Attack)
        {
            d.Fill("M6 -20L27 -21L24 -11L9 -12Z", Palette.White);
            d.Line("M7 -16L25 -16", 1.6);
            if (look.Has(Extra.GoldTeeth))
            {
                d.Fill("M14 -20L19 -20L19 -16L14 -16Z", Palette.Gold, 1);
            }

            return;
        }

        // Returns before the beard and gold-teeth handling, so at rest those do not affect this
        // mouth; gold teeth still show in the Attack branch above.
        if (look.Female)
        {
            d.Fill("M9 -18L18 -20L24 -18L17 -13Z", Lip, 1.4);
            return;
        }

        // With a beard the mouth line runs between two dark shapes that FacialHair adds later: at
        // x = 16 the moustache ends at y = -20 and the beard starts at y = -10. White replaces ink
        // there.
        var beard = look.Has(Extra.Beard);
        d.Line(look.Face switch
        {
            Face.Round or Face.Heart => "M6 -16Q15 -12 26 -18",
            Face.Gaunt or Face.Long => "M6 -14L16 -16L26 -14",
            Face.Angular => "M6 -16L26 -19",
            _ => "M4 -15L14 -18L26 -17",
        }, 2.6, beard ? Palette.White : Palette.Ink);
        if (look.Has(Extra.GoldTeeth))
        {
            d.Fill("M16 -18L21 -18L21 -14L16 -14Z", Palette.Gold, 1);
        }
    }

    private static void FacialHair(SvgDoc d, Look look)
    {
        var c = look.AgedHair;
        if (look.Has(Extra.Beard))
        {
            d.Cel("M-22 -30L-12 -22L8 -10L24 -10L34 -14L32 6L18 24L2 18L-20 2Z", c, () => d.Fill("M6 -16L26 -16L22 -10L10 -10Z", look.Skin.Darker(0.5), 1.4), shadow: 5, ink: 3);
        }

        // A beard brings the moustache with it, and having both extras still draws it once.
        if (look.Has(Extra.Moustache) || look.Has(Extra.Beard))
        {
            d.Cel("M6 -24L16 -27L28 -26L34 -18L26 -21L16 -20L4 -16Z", c, shadow: 2, ink: 2.6);
        }

        if (look.Has(Extra.Goatee))
        {
            d.Cel("M10 -8L24 -9L22 6L14 10Z", c, shadow: 2, ink: 2.6);
        }
    }

    private static void Eyewear(SvgDoc d, Look look, PoseName pose)
    {
        // Shades come off on Hit, which leaves the shut-eye strokes in view. The other eyewear
        // ignores the pose, and the tests are independent, so several pieces can be worn together.
        if (look.Has(Extra.Shades) && pose != PoseName.Hit)
        {
            d.Fill("M-22 -50L36 -52L34 -39L23 -38L19 -46L15 -46L11 -36L-4 -36L-8 -45L-22 -46Z", Palette.Ink);
            d.Line("M0 -40L6 -47M26 -42L30 -48", 2, Rgb.Parse("#9fe8ff"));
        }

        if (look.Has(Extra.Glasses))
        {
            // Lenses, bridge and arm are joined into one path. The bridge runs from x = 13 (5 + 8)
            // to x = 22 (28 - 6), and the arm starts at x = -3 (5 - 8), so changing a lens means
            // recalculating these ends.
            d.Line(Circle(new(5, -42), 8) + Circle(new(28, -42), 6) + "M13 -43L22 -43M-3 -44L-24 -46", 2.4);
        }

        if (look.Has(Extra.Monocle))
        {
            d.Line(Circle(new(28, -42), 7.5), 3, Palette.Gold);
            d.Line("M28 -34Q30 -10 18 6", 1.8, Palette.Gold);
        }

        if (look.Has(Extra.Eyepatch))
        {
            // The strap is drawn first so that the patch over the nearer eye covers its middle.
            d.Line("M-26 -54L36 -46", 2.4);
            d.Fill("M-4 -48L14 -46L12 -34L-2 -34Z", Palette.Ink, 2);
        }
    }
}
