/*
 * Paints weapons and their motion effects into an SvgDoc, and says which kind of attack a weapon
 * makes. Draw picks the painter for a held weapon, while Thrown paints a released bottle or cards.
 * The painters hand back a tip in the same space as their shapes, so a change to an outline's far
 * end usually needs the returned point changed too. Shapes painted later cover earlier ones, which
 * makes the order of calls inside a painter part of the drawing. Bottle and Card serve both the
 * held and the thrown pictures.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>
/// Draws weapons in hand space: the grip sits in the fist at the origin and the weapon points along +x.
/// Each weapon returns its tip, where the muzzle flash, blade or thrown object is.
/// </summary>
public static class WeaponPainter
{
    private static readonly Rgb Gun = Palette.Steel;
    private static readonly Rgb Wood = Rgb.Parse("#9a5a2e");
    private static readonly Rgb Blade = Rgb.Parse("#dff3ff");
    private static readonly Rgb Brass = Rgb.Parse("#e0b04a");

    /// <summary>
    /// Weapons not named here are swung, so a new Weapon member gets Swing without an error,
    /// whereas Draw throws until it has a painter.
    /// </summary>
    public static Attack AttackOf(Weapon weapon) => weapon switch
    {
        Weapon.Revolver or Weapon.Pistol or Weapon.DrumGun or Weapon.Shotgun or Weapon.SawnOff or Weapon.Harpoon or Weapon.GoldGun => Attack.Aim,
        Weapon.Katana or Weapon.Knife => Attack.Lunge,
        Weapon.FireBottle or Weapon.Cards => Attack.Throw,
        _ => Attack.Swing,
    };

    /// <summary>Draws the weapon held in the fist; thrown weapons are drawn by <see cref="Thrown"/> instead once released.</summary>
    public static Vec Draw(SvgDoc d, Weapon weapon, Rgb accent) => weapon switch
    {
        Weapon.Revolver => Revolver(d, Gun, 1),
        Weapon.GoldGun => Revolver(d, Palette.Gold, 1.3),
        Weapon.Pistol => Pistol(d),
        Weapon.DrumGun => DrumGun(d),
        Weapon.Shotgun => Shotgun(d, 150, single: true),
        Weapon.SawnOff => Shotgun(d, 86, single: false),
        Weapon.Harpoon => Harpoon(d),
        Weapon.Cane => Cane(d),
        Weapon.Bat => Bat(d),
        Weapon.Chain => Chain(d),
        Weapon.Machete => Machete(d),
        Weapon.Katana => Katana(d, accent),
        Weapon.Knife => Knife(d),
        Weapon.Baton => Baton(d, accent),
        Weapon.Crowbar => Crowbar(d),
        Weapon.Cleaver => Cleaver(d),
        Weapon.Sledge => Sledge(d),
        Weapon.Wrench => Wrench(d),
        Weapon.FireBottle => Bottle(d, new Vec(14, -18), 0),
        Weapon.Cards => CardFan(d, accent),
        _ => throw new ArgumentOutOfRangeException(nameof(weapon)),
    };

    /// <summary>The thrown object in flight ahead of an open hand, with speed lines; returns where it is.</summary>
    public static Vec Thrown(SvgDoc d, Weapon weapon, Rgb accent)
    {
        // Where the object flies in hand space, clear of the fist at the origin.
        var at = new Vec(96, -30);
        d.Line("M-4 -40L52 -34M0 -22L56 -26M8 -6L50 -16", 3, Palette.Paper, 0.6);
        if (weapon == Weapon.Cards)
        {
            for (var i = 0; i < 3; i++)
            {
                // Steps the cards forward and down, to (96, -50), (122, -30) and (148, -10), each
                // turned 22 further than the last. The point returned below is the middle card.
                var p = at + new Vec(i * 26, (i - 1) * 20);
                d.At(p, -20 + (i * 22), () => Card(d, accent));
            }

            return at + new Vec(26, 0);
        }

        // Anything other than Cards flies as a bottle.
        return Bottle(d, at, 30);
    }

    /// <summary>
    /// A bold crescent swept by the tip of a swung weapon about the shoulder, thickest where the tip is now, and
    /// no wider than <paramref name="maxRadius"/> from the shoulder.
    /// </summary>
    public static void SwingArc(SvgDoc d, Vec shoulder, Vec tip, double maxRadius)
    {
        // Capping the radius keeps a long weapon's arc within limits; the outer edge below runs 6
        // outside this value.
        var radius = Math.Min((tip - shoulder).Length, maxRadius);
        var end = shoulder.AngleTo(tip);
        var outer = new List<Vec>();
        var inner = new List<Vec>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12.0;
            // Sweeps the 95 degrees that lead up to the tip's present angle, so t is 0 at the tail
            // and 1 at the tip.
            var a = end - 95 + (95 * t);
            outer.Add(shoulder + Vec.Polar(a, radius + 6));
            // The band is 12 thick at the tail and grows with the square of t. At radius 200 it is
            // 28 thick halfway and 76 at the tip.
            inner.Add(shoulder + Vec.Polar(a, radius - (6 + (radius * 0.32 * t * t))));
        }

        // Turning the inner edge round lets the outline run out along one edge and back along the
        // other; without it the polygon would cross itself.
        inner.Reverse();
        d.Flat(Poly(outer.Concat(inner)), Palette.Paper, 0.45);
        // Dropping the closing Z leaves the tail end of the outline unstroked, so the arc trails
        // off there.
        d.Line(Poly(outer.Concat(inner)).TrimEnd('Z'), 2, Palette.Paper, 0.6);
    }

    /// <summary>Speed lines along a thrust.</summary>
    public static void Thrust(SvgDoc d, double length) =>
        d.Line($"M{Num.F(-40)} -26L{Num.F(length * 0.6)} -26M-60 10L{Num.F(length * 0.5)} 10M-20 30L{Num.F(length * 0.4)} 30", 3.2, Palette.Paper, 0.55);

    /// <summary>
    /// Drawn at one size and scaled by k, which lets the gold gun share these paths.
    /// </summary>
    private static Vec Revolver(SvgDoc d, Rgb metal, double k)
    {
        d.At(new(0, 0), 0, () =>
        {
            d.Cel("M-2 -20L30 -24L78 -24L78 -13L36 -12L26 -6L22 18L2 18L4 -6Z", metal, () => d.Line("M32 -19L74 -19", 1.6, metal.Lighter(0.4)), shadow: 3, ink: 3);
            d.Cel(Ellipse(new(30, -12), 12, 9), metal.Darker(0.15), () => d.Line("M24 -16L36 -16M24 -9L36 -9", 1.6), shadow: 2, ink: 2.6);
            d.Fill("M6 -2L20 -2L18 16L4 16Z", Wood, 2);
        }, k);
        // The scale passed to At covers the drawing but not this point, so it is multiplied here:
        // at 1.3 the tip is (104, -23.4).
        return new Vec(80, -18) * k;
    }

    private static Vec Pistol(SvgDoc d)
    {
        d.Cel("M2 -24L70 -24L70 -10L26 -8L20 16L4 16Z", Gun, () => d.Line("M6 -17L66 -17M40 -22L40 -12M48 -22L48 -12", 1.6), shadow: 3, ink: 3);
        // Just past the muzzle at x 70, halfway between the barrel's edges at -24 and -10.
        return new Vec(72, -17);
    }

    private static Vec DrumGun(SvgDoc d)
    {
        d.Cel("M-44 -16L-6 -24L78 -24L78 -20L116 -20L116 -11L78 -11L76 -4L18 -4L16 16L2 16L0 -6L-42 6Z", Gun,
            () => d.Fill("M-50 -30L-6 -30L-4 10L-50 14Z", Wood), shadow: 3, ink: 3);
        // The drum goes over the body, so it hides the edge behind it.
        d.Cel(Circle(new(44, 10), 20), Gun.Darker(0.2), () => d.Line(Circle(new(44, 10), 8), 2), shadow: 3, ink: 3);
        d.Cel("M86 -11L104 -11L102 10L88 10Z", Wood, shadow: 2, ink: 2.6);
        return new Vec(118, -15);
    }

    /// <summary>
    /// The length is the x of the muzzle. A single barrel also gets the wooden fore-end, which
    /// reaches x 100, so its length should stay above that; the lengths in use are 150 and 130.
    /// </summary>
    private static Vec Shotgun(SvgDoc d, double length, bool single)
    {
        var l = Num.F(length);
        d.Cel($"M-60 -4L-4 -22L{l} -22L{l} -8L30 -8L22 4L-4 4L-56 22Z", Gun,
            () =>
            {
                d.Fill("M-64 -8L-4 -26L0 6L-60 26Z", Wood);
                // In ink this line splits the barrel into two; in darker steel it is just a
                // groove.
                d.Line($"M6 -15L{Num.F(length - 4)} -15", 1.6, single ? Gun.Darker(0.3) : Palette.Ink);
            }, shadow: 3, ink: 3);
        if (single)
        {
            d.Cel("M60 -10L100 -10L100 2L60 2Z", Wood, () => d.Line("M66 -10L66 2M74 -10L74 2M82 -10L82 2M90 -10L90 2", 1.4), shadow: 2, ink: 2.6);
        }

        return new Vec(length + 2, -15);
    }

    private static Vec Harpoon(SvgDoc d)
    {
        // Uses the shotgun as the launcher and drops its tip of (132, -15), since the spear's
        // point is the tip here. The spear starts at x 128, overlapping the barrel's end at 130.
        Shotgun(d, 130, single: true);
        d.Cel("M128 -20L200 -18L214 -26L206 -15L214 -4L200 -12L128 -10Z", Rgb.Parse("#c9cbd8"), shadow: 2, ink: 2.6);
        d.Line("M-60 10Q-90 40 -70 70", 2.4, Palette.Paper);
        return new Vec(216, -15);
    }

    private static Vec Cane(SvgDoc d)
    {
        d.Cel("M-14 -4L150 -3L150 3L-14 4Z", Rgb.Parse("#3a2620"), shadow: 2, ink: 3);
        d.Cel(Circle(new(-16, 0), 9), Palette.Gold, shadow: 3, ink: 3);
        d.Fill("M144 -5L154 -5L154 5L144 5Z", Palette.Gold, 2);
        return new Vec(154, 0);
    }

    private static Vec Bat(SvgDoc d)
    {
        d.Cel("M-26 -5L40 -6L140 -14Q158 0 140 14L40 6L-26 5Z", Rgb.Parse("#c98d4b"),
            () => d.Line("M92 -12L100 12M106 -13L114 13M120 -14L128 14", 3, Rgb.Parse("#dfe6f5")), shadow: 4, ink: 3);
        // The curve's control point at x 158 is never reached: the end of the bat peaks at x 149.
        return new Vec(150, 0);
    }

    private static Vec Chain(SvgDoc d)
    {
        var link = Rgb.Parse("#b8bccb");
        var p = new Vec(6, 0);
        // Places nine links between joints 15 apart in x. The sine gives a ripple and the square
        // term makes the far end sag, so the last joint lies near (141, 28.6).
        for (var i = 0; i < 9; i++)
        {
            var next = new Vec(6 + (i + 1) * 15, Math.Sin((i + 1) * 0.5) * 10 + (i * i * 0.6));
            var a = p.AngleTo(next);
            var mid = p.Lerp(next, 0.5);
            d.At(mid, a, () =>
            {
                // Links are 22 long on a step of about 15, so they overlap, and alternate between
                // a wide and a narrow ellipse. The thick stroke goes first and leaves a rim around
                // the thinner coloured one.
                d.Line(Ellipse(new(0, 0), 11, i % 2 == 0 ? 7 : 4), 7);
                d.Line(Ellipse(new(0, 0), 11, i % 2 == 0 ? 7 : 4), 3.4, link);
            });
            p = next;
        }

        // Painted last to cover the start of the first link.
        d.Fill("M-10 -7L10 -7L10 7L-10 7Z", Palette.Ink, 2);
        return p;
    }

    private static Vec Machete(SvgDoc d)
    {
        d.Cel("M-22 -6L20 -6L20 6L-22 6Z", Palette.Ink.Lighter(0.15), shadow: 2, ink: 3);
        d.Cel("M20 -8L120 -14Q150 -16 156 -4Q120 12 20 8Z", Rgb.Parse("#d8dde8"), () => d.Line("M26 -2L140 -8", 1.6, Rgb.Parse("#8f9ab5")), shadow: 0, ink: 2.8);
        return new Vec(154, -6);
    }

    private static Vec Katana(SvgDoc d, Rgb accent)
    {
        // The blade comes before the handle so that the guard, from x 18 to 25, covers its root at
        // x 22.
        d.Cel("M22 -6Q120 -8 196 -26Q176 2 22 6Z", Blade, () => d.Line("M26 0Q120 -2 180 -16", 1.4, Rgb.Parse("#6f8fb5")), shadow: 0, ink: 2.6);
        d.Cel("M-30 -6L18 -6L18 -14L25 -14L25 14L18 14L18 6L-30 6Z", accent.Darker(0.25), () => d.Line("M-24 -6L-18 6M-14 -6L-8 6M-4 -6L2 6", 1.6), shadow: 2, ink: 3);
        return new Vec(196, -24);
    }

    private static Vec Knife(SvgDoc d)
    {
        d.Cel("M-14 -5L16 -5L16 5L-14 5Z", Rgb.Parse("#3a2620"), shadow: 2, ink: 3);
        d.Cel("M16 -7L20 -7L22 -10L24 10L20 7L16 7Z", Palette.Steel, shadow: 1, ink: 2);
        d.Cel("M24 -6L70 -6L88 2L24 6Z", Blade, () => d.Line("M28 -1L78 0", 1.3, Rgb.Parse("#6f8fb5")), shadow: 0, ink: 2.6);
        return new Vec(88, 1);
    }

    private static Vec Baton(SvgDoc d, Rgb accent)
    {
        d.Cel("M-16 -6L30 -6L30 6L-16 6Z", Palette.Ink.Lighter(0.2), shadow: 2, ink: 3);
        // A wider, faint band under the rod, which shows as a glow along its edges.
        d.Flat("M28 -11L118 -9L118 9L28 11Z", accent, 0.35);
        d.Cel("M30 -5L116 -4L116 4L30 5Z", accent.Lighter(0.35), () => d.Line("M34 -1L112 -1", 1.6, Palette.White), shadow: 1, ink: 2.6);
        return new Vec(118, 0);
    }

    private static Vec Crowbar(SvgDoc d)
    {
        d.Cel("M-18 -5L118 -5Q140 -6 142 -26L132 -30Q132 -16 118 5L-18 5Z", Rgb.Parse("#c23a3a"), shadow: 3, ink: 3);
        // The tip is at the raised hook, not at the end of the straight shaft.
        return new Vec(140, -24);
    }

    private static Vec Cleaver(SvgDoc d)
    {
        d.Cel("M-20 -5L24 -5L24 5L-20 5Z", Palette.Ink.Lighter(0.2), shadow: 2, ink: 3);
        d.Cel("M22 -12L104 -14L110 30L24 28Z", Rgb.Parse("#d8dde8"), () =>
        {
            d.Line("M28 20L104 22", 2, Rgb.Parse("#8f9ab5"));
            d.Fill(Circle(new(92, -2), 4), Palette.Ink, 1);
        }, shadow: 0, ink: 3);
        return new Vec(106, 10);
    }

    private static Vec Sledge(SvgDoc d)
    {
        d.Cel("M-30 -5L150 -5L150 5L-30 5Z", Rgb.Parse("#a8743e"), shadow: 2, ink: 3);
        d.Cel("M136 -26L188 -26L188 26L136 26Z", Rgb.Parse("#4a4f66"), () => d.Line("M144 -26L144 26", 2.2), shadow: 4, ink: 3.4);
        // Lies inside the head, 8 short of its striking face at x 188.
        return new Vec(180, 0);
    }

    private static Vec Wrench(SvgDoc d)
    {
        var metal = Rgb.Parse("#9aa2b8");
        d.Cel("M-24 -7L118 -8L118 8L-24 7Z", metal, () => d.Line("M-16 0L100 0", 1.6, metal.Lighter(0.4)), shadow: 2, ink: 3);
        d.Cel("M112 -16L150 -30L160 -14L140 -6L140 6L160 14L150 30L112 16Z", metal, shadow: 3, ink: 3);
        // Lies in the open jaw, between its floor at x 140 and the prong ends at 160.
        return new Vec(156, 0);
    }

    private static Vec Bottle(SvgDoc d, Vec at, double turn)
    {
        d.At(at, turn, () =>
        {
            d.Cel("M-14 -16L14 -16L16 18Q0 26 -16 18Z", Rgb.Parse("#4f9a54"), () => d.Fill("M-14 -2L14 -2L14 8L-14 8Z", Palette.Paper, 1.6), shadow: 3, ink: 3);
            d.Cel("M-6 -34L6 -34L6 -16L-6 -16Z", Rgb.Parse("#4f9a54"), shadow: 1, ink: 2.6);
            d.Fill("M-4 -36Q-14 -52 -2 -66Q0 -54 8 -60Q12 -46 4 -36Z", Rgb.Parse("#ffb43a"), 2.2);
            d.Flat("M-1 -40Q-6 -48 0 -56Q2 -48 5 -48Q6 -42 2 -40Z", Rgb.Parse("#fff3b0"));
        });
        // The flame's place above the bottle's origin, turned with the drawing. The held bottle at
        // (14, -18) with no turn gives (14, -64).
        return at + new Vec(0, -46).Rotate(turn);
    }

    private static Vec CardFan(SvgDoc d, Rgb accent)
    {
        for (var i = -1; i <= 1; i++)
        {
            // The three cards share one pivot and are turned to -36, -20 and -4.
            d.At(new(14, -10), (i * 16) - 20, () => Card(d, accent));
        }

        return new Vec(30, -30);
    }

    /// <summary>
    /// The origin is close to the card's bottom edge, so turned cards spread at the top and stay
    /// together at the bottom.
    /// </summary>
    private static void Card(SvgDoc d, Rgb accent)
    {
        d.Fill("M-10 -32L14 -32L14 2L-10 2Z", Palette.Paper, 2.4);
        d.Fill(Star(new(2, -15), 4, 8, 3), accent, 1.4);
    }
}
