/*
 * Draws the hair, hats and face mask of a figure's head as fixed SVG paths, written straight to
 * the SvgDoc passed in. Nothing is kept between calls, so the result depends on the Look and on
 * call order: later shapes cover earlier ones. HeadPainter.Head calls Back before the ear and jaw,
 * then Top, Headwear and Mask once the face is down. Top and Headwear both read look.Headwear, and
 * KeepsHair decides whether the full scalp style or just a side patch is drawn under the hat.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>
/// Hair and headwear in head space: the neck meets the body at the origin, the face looks right, the crown
/// of the head is near y = -88. Hair comes in two layers, one behind the head and one over the scalp.
/// </summary>
public static class HairPainter
{
    /// <summary>Headwear that leaves the hair on top visible.</summary>
    public static bool KeepsHair(Figures.Headwear h) => h is Figures.Headwear.None or Figures.Headwear.Mask or Figures.Headwear.Headband or Figures.Headwear.Crown;

    /// <summary>
    /// Runs before the jaw is drawn, so whatever falls inside the face outline is covered later and
    /// needs no matching edge there. Headwear is not consulted, which lets long hair hang out below
    /// a hat. Styles with no case here, such as Buzz or Slick, get their whole shape from Top.
    /// </summary>
    public static void Back(SvgDoc d, Look look)
    {
        var c = look.AgedHair;
        switch (look.Hair)
        {
            case Hair.Ponytail:
                d.Cel("M-22 -78Q-62 -108 -78 -62Q-84 -20 -104 8Q-58 -2 -52 -42Q-46 -64 -26 -58Z", c, Shine(d, c, "M-40 -90Q-64 -80 -70 -50"), shadow: 7);
                break;
            case Hair.Bob:
                d.Cel("M-32 -66Q-50 -30 -40 2L-6 -4L38 -8Q42 -50 24 -72Z", c, shadow: 7);
                break;
            case Hair.Long:
                d.Cel("M-30 -74Q-54 -30 -50 30Q-34 40 -16 30L-8 -20L30 -30Q36 -64 20 -76Z", c, Shine(d, c, "M-40 -50Q-46 -10 -40 20"), shadow: 8);
                break;
            case Hair.Afro:
                d.Cel(Star(new(-8, -74), 22, 56, 50), c, null, shadow: 8);
                break;
            case Hair.Braid:
                // Each link moves 3 left and 15 down and loses 0.6 of its first radius: link 0 is
                // centred at (-34, -44) with radius 9, link 5 at (-49, 31) with radius 6. The
                // accent circle after the loop sits at (-52, 46), exactly where a seventh link
                // would fall, so it has to move if the count or the steps change.
                for (var i = 0; i < 6; i++)
                {
                    var p = new Vec(-34 - (i * 3), -44 + (i * 15));
                    d.Cel(Ellipse(p, 9 - (i * 0.6), 10), c, shadow: 3, ink: 3);
                }

                d.Fill(Circle(new(-52, 46), 5), look.Accent, 2);
                break;
            case Hair.Dreads:
                // Each pair is a strand's centre x and its length down from y = -60. A strand
                // narrows from 12 wide to 8 and ends in a curve: (-24, 74) spans x -30 to -18 at
                // the top and -28 to -20 at y = 14, with the curve's control point at y = 22. List
                // order is paint order, so the strand at -42 overlaps the one at -34.
                foreach (var (x, len) in new[] { (-34.0, 60.0), (-24.0, 74.0), (-14.0, 52.0), (-42.0, 46.0) })
                {
                    d.Cel($"M{Num.F(x - 6)} -60L{Num.F(x + 6)} -60L{Num.F(x + 4)} {Num.F(-60 + len)}Q{Num.F(x)} {Num.F(-52 + len)} {Num.F(x - 4)} {Num.F(-60 + len)}Z", c, shadow: 3, ink: 3);
                }

                break;
            case Hair.Bun:
                d.Cel(Circle(new(-24, -88), 18), c, Shine(d, c, "M-32 -96Q-24 -102 -16 -96"), shadow: 5);
                break;
            default:
                break;
        }
    }

    public static void Top(SvgDoc d, Look look)
    {
        // Tall styles such as Spikes or Pompadour would stick out around a closed hat, so the
        // style switch is skipped and one small patch beside the ear carries the hair colour
        // instead.
        if (!KeepsHair(look.Headwear))
        {
            d.Cel("M-31 -58L-14 -64L-12 -42L-20 -36L-26 -30Z", look.AgedHair, shadow: 3, ink: 3);
            return;
        }

        var c = look.AgedHair;
        switch (look.Hair)
        {
            case Hair.Bald:
                d.Line("M-10 -82Q4 -88 16 -82", 3, Palette.White, 0.55);
                break;
            case Hair.Buzz:
                // Stipple draws as soon as it is called, so it is wrapped in a lambda for Cel to
                // run. Shine needs no wrapper because it already returns an Action.
                d.Cel("M-30 -46Q-38 -90 4 -90Q36 -88 32 -64Q6 -76 -14 -64L-18 -46Z", c, () => Stipple(d, c), shadow: 4, ink: 3.4);
                break;
            case Hair.Slick:
                d.Cel("M-32 -44Q-42 -94 6 -92Q40 -90 34 -62Q12 -78 -16 -62L-20 -40Z", c, Shine(d, c, "M-20 -82Q4 -90 26 -78M-26 -66Q-14 -80 10 -80"), shadow: 6);
                break;
            case Hair.Pompadour:
                d.Cel("M-32 -44Q-44 -98 0 -102Q38 -116 52 -90Q44 -72 32 -64Q8 -78 -14 -62L-20 -42Z", c, Shine(d, c, "M-12 -94Q14 -108 40 -94"), shadow: 7);
                break;
            case Hair.Bob or Hair.Ponytail or Hair.Long or Hair.Braid:
                // These four styles share one fringe; what tells them apart is the shape Back has
                // already drawn. Editing this path changes all four.
                d.Cel("M-30 -44Q-40 -90 4 -88Q42 -86 38 -44L26 -62L14 -52L8 -64L-10 -50L-14 -58L-18 -32Z", c, Shine(d, c, "M-16 -74Q4 -84 24 -74"), shadow: 7);
                break;
            case Hair.Bun:
                d.Cel("M-30 -44Q-40 -90 4 -88Q40 -86 36 -60Q10 -74 -12 -62L-18 -40Z", c, Shine(d, c, "M-18 -78Q2 -88 22 -78"), shadow: 6);
                break;
            case Hair.Curls or Hair.Afro:
                // Both styles use the same six centres along the crown, and only the radius
                // differs. Neighbouring centres are at most about 18.5 apart, so circles of radius
                // 11 still overlap (22 across), while a radius under about 9.3 would open gaps.
                // Afro's larger circles sit in front of the star shape from Back.
                var r = look.Hair == Hair.Afro ? 14 : 11;
                foreach (var p in new Vec[] { new(-28, -56), new(-26, -74), new(-12, -86), new(6, -90), new(22, -84), new(32, -70) })
                {
                    d.Cel(Circle(p, r), c, shadow: 4, ink: 3);
                }

                break;
            case Hair.Mohawk:
                // The flat, darker patch for the sides has to come before the crest, which is
                // painted over its upper part. Undercut is built in the same two steps.
                d.Flat("M-30 -46Q-36 -88 4 -88Q34 -86 32 -64L-18 -46Z", c.Darker(0.3), 0.55);
                d.Cel("M-40 -62L-30 -92L-16 -94L-14 -118L0 -100L10 -124L18 -96L34 -100L28 -80L10 -78L-12 -70Z", c, Shine(d, c, "M-8 -100L6 -116"), shadow: 6);
                break;
            case Hair.Spikes:
                d.Cel("M-28 -44L-38 -70L-26 -72L-30 -94L-10 -84L-2 -106L10 -86L32 -100L28 -80L46 -78L30 -60L4 -64L-14 -58L-18 -42Z", c, shadow: 7);
                break;
            case Hair.Undercut:
                d.Flat("M-30 -46Q-36 -80 -10 -84L-18 -46Z", c.Darker(0.3), 0.55);
                d.Cel("M-20 -66Q-18 -100 20 -96Q52 -90 46 -62Q30 -78 -2 -68Z", c, Shine(d, c, "M-6 -88Q18 -96 38 -82"), shadow: 6);
                break;
            case Hair.Dreads:
                d.Cel("M-32 -46Q-40 -92 4 -92Q40 -90 36 -62L24 -66L16 -58L4 -68L-8 -56L-16 -64L-20 -42Z", c, () => d.Line("M-20 -60L-12 -86M-4 -62L0 -88M12 -62L14 -86", 2.2), shadow: 6);
                break;
            case Hair.Wavy:
                d.Cel("M-32 -40Q-42 -92 2 -92Q40 -92 40 -60Q30 -52 26 -66Q14 -58 8 -72Q-4 -60 -12 -66L-20 -36Z", c, Shine(d, c, "M-18 -80Q0 -88 18 -82"), shadow: 7);
                break;
            default:
                break;
        }
    }

    /// <summary>Headwear over the head and hair.</summary>
    public static void Headwear(SvgDoc d, Look look)
    {
        // Not all headwear uses both colours. Headband takes only the accent, Crown is gold with
        // an accent jewel, and Captain uses fixed palette colours, so HeadwearColour has no effect
        // on those three.
        var c = look.HeadwearColour;
        var a = look.Accent;
        // This method's own name hides the enum inside the class, which is why the cases spell out
        // Figures.Headwear. None and Mask land in the default and draw nothing here; the mask has
        // its own method, which runs afterwards.
        switch (look.Headwear)
        {
            case Figures.Headwear.Fedora:
                d.Cel("M-30 -62L-26 -100L-2 -94L24 -104L33 -64Z", c, () => d.Fill("M-36 -76L40 -79L40 -62L-36 -60Z", a), ink: 4.5);
                // The brim goes down after the crown so that it covers the crown's lower edge and
                // the bottom of the band. Trilby, Bowler and TopHat depend on the same order.
                d.Cel("M-56 -68Q-10 -62 30 -69L64 -58Q20 -48 -30 -54Z", c, shadow: 3);
                break;
            case Figures.Headwear.Trilby:
                d.Cel("M-28 -64L-24 -92L2 -90L22 -96L30 -66Z", c, () => d.Fill("M-32 -76L36 -78L36 -66L-32 -64Z", Palette.Ink.Lighter(0.2)), ink: 4.5);
                d.Cel("M-44 -72Q-6 -62 30 -70L52 -62Q14 -54 -26 -58Z", c, shadow: 3);
                break;
            case Figures.Headwear.Bowler:
                d.Cel("M-30 -62Q-34 -108 2 -108Q38 -108 34 -64Z", c, () => d.Line("M-24 -92Q0 -104 22 -94", 2.4, c.Lighter(0.3)));
                d.Cel("M-40 -64Q0 -56 44 -66Q48 -58 40 -56Q0 -48 -36 -56Q-44 -58 -40 -64Z", c, shadow: 3);
                break;
            case Figures.Headwear.FlatCap:
                d.Cel("M-32 -52Q-42 -90 0 -90L38 -74L56 -58L22 -57Z", c, () => d.Line("M-30 -60L36 -68M-12 -88L6 -64"), shadow: 6);
                break;
            case Figures.Headwear.TopHat:
                d.Cel("M-24 -64L-22 -146L28 -148L28 -66Z", c, () => d.Fill("M-30 -86L34 -88L34 -70L-30 -68Z", a), ink: 4.5);
                d.Cel("M-46 -70Q0 -58 48 -72Q52 -62 44 -58Q0 -50 -42 -58Q-50 -62 -46 -70Z", c, shadow: 3);
                break;
            case Figures.Headwear.Bandana:
                d.Cel("M-28 -58L-58 -56L-48 -46L-60 -28L-28 -48Z", c, shadow: 3, ink: 3);
                d.Cel("M-31 -50Q-34 -88 2 -86Q32 -86 34 -56Q2 -62 -31 -50Z", c, () =>
                {
                    d.Line("M-26 -63Q2 -73 32 -66", 2, Palette.White);
                    d.Fill(Circle(new(-6, -74), 3), Palette.White, 1);
                    d.Fill(Circle(new(14, -78), 3), Palette.White, 1);
                });
                break;
            case Figures.Headwear.Helmet:
                d.Cel("M-38 -36Q-48 -102 4 -102Q46 -100 42 -56L30 -56Q24 -66 10 -66L-2 -58L-8 -30Z", c, () =>
                {
                    d.Fill("M-30 -92Q4 -108 40 -84L40 -76Q4 -98 -32 -82Z", a, 2);
                    d.Line("M-34 -44Q-30 -60 -10 -62", 2.2, c.Lighter(0.4));
                });
                d.Fill("M-8 -32L-2 -58", Palette.Ink, 3);
                break;
            case Figures.Headwear.Beanie:
                d.Cel("M-32 -58Q-38 -104 4 -104Q40 -102 38 -62Z", c, () => d.Line("M-20 -70L-16 -96M-6 -68L-4 -100M8 -68L8 -100M22 -68L20 -96", 2, c.Darker(0.35)), ink: 4.5);
                d.Cel("M-36 -64Q2 -74 42 -64L40 -50Q2 -60 -34 -48Z", c.Darker(0.15), shadow: 3, ink: 3.4);
                break;
            case Figures.Headwear.Cap:
                d.Cel("M-32 -54Q-40 -96 2 -96Q36 -94 36 -64Z", c, () => d.Fill(Circle(new(6, -84), 8), a, 2));
                d.Cel("M24 -68Q48 -70 70 -60Q56 -52 30 -56Z", c.Darker(0.2), shadow: 2, ink: 3);
                break;
            case Figures.Headwear.Headband:
                d.Cel("M-32 -60Q0 -70 36 -62L36 -52Q0 -60 -32 -50Z", a, () => d.Line("M-30 -55Q0 -64 34 -57", 1.6, Palette.White), shadow: 2, ink: 3);
                d.Cel("M-30 -58L-62 -48L-56 -40L-30 -50Z", a, shadow: 2, ink: 3);
                break;
            case Figures.Headwear.Beret:
                d.Cel("M-40 -72Q-30 -104 10 -100Q44 -96 40 -78Q10 -66 -40 -72Z", c, () => d.Fill(Circle(new(2, -100), 4), c, 2), shadow: 5);
                break;
            case Figures.Headwear.Welding:
                d.Cel("M-34 -62Q-40 -96 2 -98Q36 -96 36 -66Z", Palette.Ink.Lighter(0.25));
                // The plate's path is written around its own origin, and At places it at (6, -92),
                // up by the crown and clear of the face. To shift the plate, change that point and
                // not the path.
                d.At(new(6, -92), -38, () => d.Cel("M-34 -18L40 -18Q48 12 40 28L-34 28Z", c, () => d.Fill("M-6 -8L30 -8L30 8L-6 8Z", a.Mix(Palette.Ink, 0.5), 2)));
                break;
            case Figures.Headwear.Captain:
                d.Cel("M-36 -70Q-40 -100 6 -104Q50 -104 44 -76Z", Palette.Paper, ink: 4.5);
                d.Cel("M-32 -62L40 -66L42 -76L-34 -72Z", Palette.Ink.Lighter(0.2), () => d.Line("M-30 -68L40 -72", 1.6, Palette.Gold), shadow: 2, ink: 3);
                d.Cel("M28 -64Q50 -66 66 -58Q50 -50 30 -56Z", Palette.Ink.Lighter(0.1), shadow: 2, ink: 3);
                d.Cel(Star(new(18, -84), 5, 10, 4.5), Palette.Gold, shadow: 2, ink: 2);
                break;
            case Figures.Headwear.Crown:
                d.Cel("M-28 -74L-30 -112L-14 -94L0 -118L14 -96L30 -114L30 -76Q0 -84 -28 -74Z", Palette.Gold, () =>
                {
                    d.Fill(Circle(new(0, -88), 5), a, 2);
                    d.Fill(Circle(new(-18, -84), 3.5), Palette.Paper, 1.6);
                    d.Fill(Circle(new(18, -86), 3.5), Palette.Paper, 1.6);
                }, shadow: 4);
                break;
            default:
                break;
        }
    }

    /// <summary>A face mask over nose and mouth: drawn after the face.</summary>
    public static void Mask(SvgDoc d, Look look)
    {
        // Head calls this for every figure, so the test is made here and not by the caller. A mask
        // keeps the hair, so Top has already drawn the full style by this point.
        if (look.Headwear != Figures.Headwear.Mask)
        {
            return;
        }

        d.Cel("M-6 -36L22 -38L34 -30L35 -16L28 -2L8 2L-12 -10L-14 -28Z", look.HeadwearColour, () =>
        {
            d.Line("M-8 -28L34 -28", 3, look.Accent);
            d.Line("M10 -20L30 -20M12 -12L28 -12", 1.8, look.HeadwearColour.Lighter(0.3));
        }, shadow: 5, ink: 3.6);
        // The strap starts at the outline's last corner, (-14, -28), and runs up towards the ear,
        // so it must move together with that corner.
        d.Line("M-14 -28L-28 -42", 2.6);
    }

    /// <summary>
    /// Calling this draws nothing: it returns a closure that Cel receives as its detail callback.
    /// The highlight is derived from the hair colour passed in, so it follows aged hair without
    /// needing a colour of its own.
    /// </summary>
    private static Action Shine(SvgDoc d, Rgb hair, string path) => () => d.Line(path, 3, hair.Lighter(0.45));

    /// <summary>
    /// The dot positions are fixed and not derived from the Buzz outline, so reshaping that style
    /// means moving them by hand.
    /// </summary>
    private static void Stipple(SvgDoc d, Rgb c)
    {
        foreach (var p in new Vec[] { new(-20, -70), new(-8, -80), new(6, -82), new(18, -78), new(-14, -58), new(0, -70), new(12, -68) })
        {
            d.Flat(Circle(p, 1.6), c.Lighter(0.3));
        }
    }
}
