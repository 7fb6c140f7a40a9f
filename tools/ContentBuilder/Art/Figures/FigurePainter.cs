/*
 * Draws one look in one pose and reports where its muzzle, impact and head points ended up. The
 * constructor fixes the body measures and the adjusted pose; Paint then draws everything from back
 * to front and must run for the muzzle to be known. Three spaces are nested: figure space with the
 * feet at the origin, body space at the hip turned by the lean, and hand space at the wrist.
 * InBody draws in body space, and ToFigure does the same sum for points, so the two must stay in
 * step. Paint scales the whole by body.Height, points included.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>Where the effects of one drawn pose go, in figure space (feet at the origin, y down).</summary>
public sealed record FigurePoints(Vec Muzzle, Vec Impact, Vec Head);

/// <summary>
/// Dresses a skeleton pose from a look. Drawing order, back to front: cape, weapon arm and weapon, coat tail,
/// legs, neck, torso and garment, head, the other arm.
/// </summary>
public sealed class FigurePainter(SvgDoc d, Look look, PoseName poseName)
{
    private readonly BodyShape body = BodyShape.Of(look);
    private readonly Pose pose = Stance(Pose.For(WeaponPainter.AttackOf(look.Weapon), poseName), look, poseName);
    private readonly Attack attack = WeaponPainter.AttackOf(look.Weapon);
    /// <summary>
    /// In figure space before the height is applied. Weapon sets it while the weapon arm is being
    /// drawn, so it holds (0, 0) until then.
    /// </summary>
    private Vec muzzle;

    private double K => body.Limb;

    /// <summary>
    /// Suits the pose to the person: heavy builds stand wider, the old stoop, and at rest each family has its own
    /// bearing (Road Kings lean back, the Lantern Clan waits low and ready, the Zorvu stand tall).
    /// </summary>
    private static Pose Stance(Pose p, Look look, PoseName name)
    {
        // Factor on how far knees and ankles stand from the hip sideways. With 1.12, a knee 30
        // units out moves to 33.6. It applies in each pose, not just at rest.
        var spread = look.Build switch
        {
            Build.Slim => 0.9,
            Build.Stocky or Build.Heavy => 1.12,
            Build.Giant => 1.2,
            _ => 1.0,
        };
        // Lean is added to the pose's own in degrees, and a positive drop lowers the hip, since y
        // runs down. Both are zero outside the idle pose.
        var (lean, drop) = name != PoseName.Idle ? (0.0, 0.0) : look.Family switch
        {
            "BIK" => (-4.0, 0.0),
            "YAK" => (6.0, 10.0),
            "ZRV" => (-1.0, -4.0),
            _ => (0.0, 0.0),
        };
        // Only x changes, so a wider stance leaves the feet at the height the pose gave them.
        Vec Widen(Vec v) => new(p.Hip.X + ((v.X - p.Hip.X) * spread), v.Y);
        // The hip takes the whole drop, the knees half and the ankles none, so the legs bend while
        // the feet stay put. For "YAK" that is 10, 5 and 0.
        return p with
        {
            Hip = p.Hip + new Vec(0, drop),
            Lean = p.Lean + lean + BodyShape.Stoop(look),
            BackLeg = (Widen(p.BackLeg.Knee) + new Vec(0, drop * 0.5), Widen(p.BackLeg.Ankle)),
            FrontLeg = (Widen(p.FrontLeg.Knee) + new Vec(0, drop * 0.5), Widen(p.FrontLeg.Ankle)),
        };
    }

    /// <summary>Draws the figure at the origin of the current space and says where its points are.</summary>
    public FigurePoints Paint()
    {
        d.At(new(0, 0), 0, () =>
        {
            InBody(Cape);
            // The arm called front holds the weapon and is drawn early, so legs and torso cover
            // it; the one called back is drawn last and lies over the torso.
            InBody(() => Arm(FrontShoulder, pose.FrontArm, FrontSleeve, holdsWeapon: true));
            if (IsLong)
            {
                InBody(CoatTail);
            }

            // Outside InBody, because the legs' joints are already in figure space and must not
            // turn with the lean.
            Legs();
            InBody(() =>
            {
                // The neck goes before the torso so that the garment covers its base, and the head
                // after it so that the chin covers the collar.
                d.At(NeckBase, pose.Tilt, () => HeadPainter.Neck(d, look, body), 1.08);
                Torso();
                d.At(NeckBase, pose.Tilt, () => HeadPainter.Head(d, look, poseName), HeadScale);
                Arm(BackShoulder, pose.BackArm, BackSleeve, holdsWeapon: false);
            });
        }, body.Height);

        // Read only after the drawing above has run, since that is what sets muzzle. The points
        // get the height factor by hand because they don't pass through the scaled space.
        return new FigurePoints(
            Muzzle: muzzle * body.Height,
            Impact: ToFigure(new(4, -92)) * body.Height,
            Head: ToFigure(NeckBase + (HeadCentre * HeadScale).Rotate(pose.Tilt)) * body.Height);
    }

    // Heads are drawn large, as the inked style wants: faces must read at the size of a portrait card.
    private const double HeadScale = 1.26;

    /// <summary>
    /// Offset from the neck before HeadScale is applied. Untilted, it becomes about (9.3, -53.7),
    /// which puts the head point at (13.3, -209.7) in body space.
    /// </summary>
    private static readonly Vec HeadCentre = new(7.4, -42.6);

    private Vec NeckBase => new(4, -156);

    private Vec FrontShoulder => new(body.Shoulder * 0.72, -122);

    private Vec BackShoulder => new(-body.Shoulder * 0.82, -122);

    private bool IsLong => look.Outfit is Outfit.Overcoat or Outfit.LongCoat or Outfit.Oilskin;

    private bool BareArms => look.Outfit is Outfit.CutVest or Outfit.TankTop;

    private Rgb FrontSleeve => Sleeve.Darker(0.15);

    private Rgb BackSleeve => Sleeve;

    /// <summary>
    /// Bare arms show skin and a waistcoat shows the shirt's sleeves; with anything else the sleeve
    /// matches the coat.
    /// </summary>
    private Rgb Sleeve => BareArms ? look.Skin : look.Outfit == Outfit.Waistcoat ? look.ShirtColour : look.CoatColour;

    private Vec ToFigure(Vec bodyPoint) => pose.Hip + bodyPoint.Rotate(pose.Lean);

    private void InBody(Action draw) => d.At(pose.Hip, pose.Lean, draw);

    private void Arm(Vec shoulder, (Vec Elbow, Vec Wrist) joints, Rgb sleeve, bool holdsWeapon)
    {
        // Reach stretches the joints sideways only. It is 1 for an average male and about 0.92 for
        // a slim one, whose wrist at x = 100 moves to 91.6.
        var elbow = new Vec(joints.Elbow.X * body.Reach, joints.Elbow.Y);
        var wrist = new Vec(joints.Wrist.X * body.Reach, joints.Wrist.Y);
        var k = K;
        var along = elbow.AngleTo(wrist);
        var throwing = poseName == PoseName.Attack && attack == Attack.Throw;
        // The weapon's angle is meant in figure space, but the arm is drawn in a space already
        // turned by the lean, so the lean is taken off: with a lean of -4 and an angle of 0 the
        // hand turns by 4. An empty or throwing hand follows the forearm.
        var handTurn = holdsWeapon && !throwing ? pose.WeaponAngle - pose.Lean : along;
        if (holdsWeapon)
        {
            (elbow, wrist, handTurn) = KeepInFrame(elbow, wrist, handTurn);
        }

        if (holdsWeapon && poseName == PoseName.Attack && attack == Attack.Swing)
        {
            // Drawing into a scratch document has no visible result; it only measures where the
            // weapon's tip is. The arc is drawn before the arm so that it stays behind it.
            var tip = wrist + (WeaponPainter.Draw(new SvgDoc(), look.Weapon, look.Accent) * WeaponScale).Rotate(handTurn);
            var from = ToFigure(shoulder) * body.Height;
            // Room from the shoulder to the top or right edge, whichever is nearer, less the
            // margin. A shoulder at (40, -250) has 370 above and 400 to the right, which gives
            // 306. It is then divided by the height because the arc is drawn in scaled space.
            var headroom = Math.Min(from.Y - FigureAssets.Top, FigureAssets.Left + FigureAssets.Width - from.X) - FrameMargin;
            headroom /= body.Height;
            WeaponPainter.SwingArc(d, shoulder, tip, headroom);
        }

        d.Cel(Limb(shoulder, elbow, wrist, [22 * k, 23 * k, 16 * k, 19 * k, 13 * k]), sleeve, () => ArmDetail(shoulder, elbow, wrist), shadow: 9);
        if (look.Outfit == Outfit.LoudShirt)
        {
            d.Cel(Limb(shoulder, shoulder.Lerp(elbow, 0.4), shoulder.Lerp(elbow, 0.75), [24 * k, 25 * k, 24 * k, 23 * k, 22 * k]), look.CoatColour, () => Pattern(look.CoatColour), shadow: 6);
        }

        d.At(wrist, along, () => d.Fill(Poly(new(-9, -14 * k), new(1, -14 * k), new(1, 14 * k), new(-9, 14 * k)), BareArms ? Palette.Ink : look.ShirtColour));
        // Weapon first, hand second, so that the fingers close over the grip. Both use the wrist
        // and turn as KeepInFrame left them.
        d.At(wrist, handTurn, () =>
        {
            if (holdsWeapon)
            {
                Weapon(wrist, handTurn);
            }

            Hand(open: holdsWeapon && throwing);
        });
    }

    private const double FrameMargin = 64;

    /// <summary>
    /// A long weapon in a big pair of hands can reach past the picture: the arm is drawn in and the weapon tipped
    /// towards level until its tip is back inside the frame, so no pose is ever cut off.
    /// </summary>
    private (Vec Elbow, Vec Wrist, double Turn) KeepInFrame(Vec elbow, Vec wrist, double turn)
    {
        var length = WeaponPainter.Draw(new SvgDoc(), look.Weapon, look.Accent) * WeaponScale;
        // The frame is in final units and the tip is tested before scaling, so the limits are
        // divided by the height. At height 1 they are x = 376 and y = -556.
        var right = (FigureAssets.Left + FigureAssets.Width - FrameMargin) / body.Height;
        var top = (FigureAssets.Top + FrameMargin) / body.Height;
        // Each pass mends one thing, the right edge first, and tests again, because tipping the
        // weapon can push its tip back out to the right. The cap ends the loop even if no position
        // fits. A tip 30 units too far right takes steps of 12, 12 and 6.
        for (var i = 0; i < 40; i++)
        {
            var tip = ToFigure(wrist + length.Rotate(turn));
            if (tip.X > right)
            {
                // The step is level in figure space, so it is turned back by the lean before it is
                // taken off joints in body space. The elbow moves half as far as the wrist, which
                // folds the arm instead of sliding it.
                var back = new Vec(Math.Min(tip.X - right, 12), 0).Rotate(-pose.Lean);
                wrist -= back;
                elbow -= back * 0.5;
            }
            else if (tip.Y < top)
            {
                turn += 4;
            }
            else
            {
                break;
            }
        }

        return (elbow, wrist, turn);
    }

    // Big hands carry big weapons; a slim figure's pistol is no smaller than its fist.
    private double WeaponScale => Math.Pow(K, 0.35);

    private void Weapon(Vec wrist, double turn)
    {
        var tip = new Vec(0, 0);
        d.At(new(0, 0), 0, () => tip = DrawWeapon() * WeaponScale, WeaponScale);
        // The tip goes from hand to body to figure space. The turn has to be the one the hand was
        // drawn with, or the muzzle flash leaves the barrel.
        muzzle = ToFigure(wrist + tip.Rotate(turn));
    }

    private Vec DrawWeapon()
    {
        Vec tip;
        if (poseName == PoseName.Attack && attack == Attack.Throw)
        {
            tip = WeaponPainter.Thrown(d, look.Weapon, look.Accent);
        }
        else
        {
            if (poseName == PoseName.Attack && attack == Attack.Lunge)
            {
                // Comes before the weapon so that the thrust marks lie behind it.
                WeaponPainter.Thrust(d, 160);
            }

            tip = WeaponPainter.Draw(d, look.Weapon, look.Accent);
        }

        return tip;
    }

    private void Hand(bool open)
    {
        // Hands grow faster with the build than weapons do: 1.56 gives about 1.37 here against
        // 1.17 in WeaponScale.
        var k = Math.Pow(K, 0.7);
        var colour = look.Has(Extra.Gloves) ? Palette.Ink.Lighter(0.2) : look.Skin;
        d.At(new(0, 0), 0, () =>
        {
            if (open)
            {
                d.Cel("M0 -11L14 -17L40 -22L42 -14L30 -8L40 -2L38 6L24 4L22 16L2 12Z", colour, shadow: 5, ink: 3.4);
                return;
            }

            d.Cel("M0 -11L14 -17L29 -13L32 8L22 16L2 12Z", colour, () => d.Line("M19 -6L30 -5M19 2L30 3M8 -8L18 -11", 1.8), shadow: 5, ink: 3.4);
        }, k);
    }

    private void ArmDetail(Vec shoulder, Vec elbow, Vec wrist)
    {
        // Bare arms leave here, so they get a tattoo at most and no cloth creases.
        if (BareArms)
        {
            if (look.Has(Extra.Tattoo))
            {
                d.At(shoulder.Lerp(elbow, 0.45), shoulder.AngleTo(elbow), () => d.Line("M-16 -10L-4 8L4 -8L16 10", 4, Rgb.Parse("#27406b")));
            }

            return;
        }

        d.At(elbow, shoulder.AngleTo(wrist), () => d.Line("M-12 -6L-2 4M0 -9L7 2", 2.2));
        if (look.Outfit == Outfit.TrackJacket)
        {
            d.Line($"M{Num.P(shoulder + new Vec(0, -10))}L{Num.P(elbow + new Vec(0, -12))}L{Num.P(wrist + new Vec(0, -8))}", 5, look.Accent);
        }
    }

    private void Legs()
    {
        var skirt = look.Trousers == Trousers.Skirt;
        // The leg listed first ends up behind the second, and its tint of 0.2 darkens it to show
        // that.
        foreach (var (dx, leg, tint) in new[] { (16.0, pose.FrontLeg, 0.2), (-16.0, pose.BackLeg, 0.0) })
        {
            // Hips are set apart in proportion to their width. An average male has 40.8, so 16
            // becomes about 17.2 to each side.
            var hip = new Vec(pose.Hip.X + (dx * body.Hip / 38), pose.Hip.Y + 4);
            d.At(leg.Ankle, 0, Shoe);
            var colour = skirt ? look.TrousersColour.Darker(0.55) : look.TrousersColour.Darker(tint);
            // A female look's girth has already been reduced in BodyShape; this slims the legs a
            // little further.
            var k = K * (look.Female ? 0.95 : 1);
            double[] widths = look.Trousers == Trousers.Wide
                ? [27 * k, 28 * k, 24 * k, 26 * k, 24 * k]
                : [27 * k, 28 * k, 19 * k, 21 * k, 15 * k];
            d.Cel(Limb(hip, leg.Knee, leg.Ankle, widths), colour, () => LegDetail(hip, leg.Knee, leg.Ankle), shadow: 9);
            if (look.Family == "BIK" && !skirt)
            {
                RidingBoot(leg.Knee, leg.Ankle, widths[4]);
            }
        }

        if (skirt)
        {
            // Drawn after both legs to cover their tops, and in body space so that it leans with
            // the torso.
            InBody(() => d.Cel(Poly(new(-body.Hip - 6, 4), new(body.Hip + 8, 4), new(body.Hip + 16, 84), new(-body.Hip - 14, 88)), look.TrousersColour, () => d.Line("M-4 30L-6 86", 2.4), shadow: 7));
        }
    }

    private void LegDetail(Vec hip, Vec knee, Vec ankle)
    {
        d.At(knee, hip.AngleTo(ankle), () => d.Line("M-12 -6L-2 4M0 -9L7 2", 2.2));
        switch (look.Trousers)
        {
            case Trousers.Jeans:
                d.Line($"M{Num.P(hip.Lerp(knee, 0.2))}L{Num.P(knee)}L{Num.P(ankle)}", 1.6, look.TrousersColour.Lighter(0.35));
                break;
            case Trousers.Cargo:
                // A leg pointing straight down has an angle of 90 degrees, so taking 90 off stands
                // the pocket upright.
                d.At(hip.Lerp(knee, 0.6), hip.AngleTo(knee) - 90, () => d.Fill("M-12 -14L12 -14L12 12L-12 12Z", look.TrousersColour.Darker(0.1), 2));
                break;
            case Trousers.Leather:
                d.Line($"M{Num.P(hip.Lerp(knee, 0.3) + new Vec(10, 0))}L{Num.P(knee + new Vec(10, 0))}", 3, look.TrousersColour.Lighter(0.45));
                break;
            default:
                break;
        }
    }

    // Road Kings ride: a tall boot with a buckle over the trouser leg marks them out below the knee.
    private void RidingBoot(Vec knee, Vec ankle, double width) =>
        d.At(ankle, ankle.AngleTo(knee) + 90, () => d.Cel(
            Poly(new(-width - 5, 4), new(width + 5, 4), new(width + 3, -58), new(-width - 3, -60)),
            Rgb.Parse("#2c2838"),
            () => d.Fill(Rect(-width - 4, -34, (width * 2) + 8, 9), Palette.Steel.Lighter(0.3), 2),
            shadow: 4));

    private void Shoe() =>
        d.Cel("M-17 -12L16 -12L20 6L46 15L49 28L-20 28Z", look.IsBoss ? Rgb.Parse("#3a2a22") : Rgb.Parse("#2c2838"), () => d.Line("M-22 22L52 22", 2.4, Rgb.Parse("#8a84a0")), shadow: 5);

    private void CoatTail()
    {
        var w = body.Waist;
        // How far the tail flies out behind: with a waist of 40 its far corner is at x = -124 at
        // rest and -162 in an attack.
        var swing = poseName == PoseName.Attack ? 56 : poseName == PoseName.Hit ? 4 : 18;
        var length = look.Outfit == Outfit.LongCoat ? 150 : 112;
        d.Cel(Poly(new(-w, -20), new(w, -20), new(w + 34 + (swing * 0.3), length - 8), new(-10, length - 10), new(-w - 30, length + 14), new(-w - 66 - swing, length - 24)), look.CoatColour.Darker(0.45), () =>
            d.Line($"M-8 0L{Num.F(-w - 26 - (swing * 0.5))} {Num.F(length - 6)}", 2.4, look.CoatColour.Darker(0.7)));
    }

    private void Cape()
    {
        if (!look.Has(Extra.Cape))
        {
            return;
        }

        var s = body.Shoulder;
        var flare = poseName == PoseName.Attack ? 60 : 20;
        d.Cel(Poly(new(-s, -150), new(s * 0.6, -156), new(s * 0.9, 150), new(-s - flare, 190), new(-s - flare - 30, 120)), look.CoatColour.Darker(0.2), () =>
            d.Flat(Poly(new(s * 0.2, -140), new(s * 0.9, 150), new(s * 0.4, 160)), look.Accent.Darker(0.2)));
    }

    private void Torso()
    {
        var s = body.Shoulder;
        var w = body.Waist;
        // A closed garment is the torso's own colour. With the others the torso is the shirt, and
        // Panels lays the open garment over it.
        var closed = look.Outfit is Outfit.Leather or Outfit.Hoodie or Outfit.TrackJacket or Outfit.TankTop or Outfit.LoudShirt;
        var baseColour = closed ? look.CoatColour : look.ShirtColour;
        if (look.Outfit == Outfit.Hoodie)
        {
            d.Cel("M-40 -160Q-60 -190 -20 -200L20 -170Z", look.CoatColour.Darker(0.25), shadow: 4);
        }

        d.Cel(Poly(TorsoOutline(s, w)), baseColour, () => TorsoDetail(closed), shadow: 11);
        switch (look.Outfit)
        {
            case Outfit.Overcoat or Outfit.LongCoat or Outfit.Oilskin:
                Panels(112, 26, lapels: look.Outfit != Outfit.Oilskin);
                break;
            case Outfit.Suit or Outfit.Linen or Outfit.SharpSuit:
                Panels(30, 0, lapels: true);
                break;
            case Outfit.Waistcoat:
                Panels(6, 0, lapels: false);
                break;
            case Outfit.Denim or Outfit.CutVest:
                Panels(4, 0, lapels: false);
                break;
            default:
                break;
        }

        // After the panels, so that collar and scarf lie over the lapels; apron, medals and fur
        // then go over those.
        Collar(closed);
        BossDress();
    }

    private List<Vec> TorsoOutline(double s, double w)
    {
        // The points run round the body in drawing order, so the bust and belly points must be
        // added at just these places or the outline crosses itself.
        var pts = new List<Vec> { new(-s * 0.9, -138), new(-18, -156), new(20, -154), new(s * 0.85, -136) };
        if (look.Female)
        {
            pts.Add(new(s * 0.95 + body.Bust, -112));
        }

        pts.Add(new(s * 0.92, -92));
        if (body.Belly > 0)
        {
            pts.Add(new(w + body.Belly, -52));
        }

        pts.AddRange([new(w, -26), new(w + 3, 12), new(-w - 3, 12), new(-w, -26), new(-s * 0.9, -92)]);
        return pts;
    }

    private void TorsoDetail(bool closed)
    {
        if (look.Outfit == Outfit.LoudShirt)
        {
            Pattern(look.CoatColour);
        }

        if (look.Outfit == Outfit.TankTop)
        {
            d.Line("M-10 -150L-8 -120M20 -150L22 -122", 4, look.CoatColour.Lighter(0.25));
        }

        if (look.Outfit is Outfit.Leather or Outfit.TrackJacket or Outfit.Hoodie)
        {
            d.Line("M12 -150L14 10", 2.6, look.Outfit == Outfit.TrackJacket ? look.Accent : Palette.Steel.Lighter(0.4));
        }

        if (look.Outfit == Outfit.Hoodie)
        {
            d.Fill("M-20 -40L40 -40L46 0L-26 0Z", look.CoatColour.Darker(0.15), 2.4);
        }

        if (look.Outfit == Outfit.Leather)
        {
            d.Line("M-30 -70L-4 -76M24 -80L46 -74", 2.4, look.CoatColour.Lighter(0.35));
        }

        // The belt is 180 wide on each figure, well beyond the broadest half-waist of 60, so it
        // needs no fitting.
        d.Fill(Poly(new(-90, -8), new(90, -8), new(90, 14), new(-90, 14)), Rgb.Parse("#231d2e"));
        d.Fill("M6 -9L26 -9L26 9L6 9Z", look.IsBoss ? Palette.Gold.Lighter(0.3) : Palette.Gold);
        // Chain and pearls are drawn only through ShirtFront or the loud shirt's open neck, so the
        // other closed garments hide them.
        if (!closed)
        {
            ShirtFront();
        }
        else if (look.Outfit == Outfit.LoudShirt)
        {
            d.Fill("M-2 -156L16 -110L32 -154Z", look.Skin, 2);
            ChainNecklace();
        }
    }

    private void ShirtFront()
    {
        // Only one of these is drawn: a tie wins over a bow tie, and either wins over the sharp
        // suit's shirt line.
        if (look.Has(Extra.Tie))
        {
            d.Fill("M8 -142L22 -142L19 -128L27 -62L16 -48L6 -62L11 -128Z", look.Accent);
        }
        else if (look.Has(Extra.BowTie))
        {
            d.Fill("M2 -146L15 -140L28 -146L28 -132L15 -137L2 -132Z", look.Accent);
        }
        else if (look.Outfit == Outfit.SharpSuit)
        {
            d.Line("M16 -150L16 -40", 2.4, look.ShirtColour.Lighter(0.3));
        }

        if (look.Outfit == Outfit.Waistcoat)
        {
            d.Fill("M-6 -146L26 -146L18 -20L-2 -20Z", look.CoatColour, 2.4);
            foreach (var y in new[] { -110, -86, -62 })
            {
                d.Fill(Circle(new(10, y), 3), Palette.Gold, 1.4);
            }
        }

        ChainNecklace();
    }

    private void ChainNecklace()
    {
        if (look.Has(Extra.Chain))
        {
            d.Line("M-10 -146Q14 -84 32 -146", 4, Palette.Gold);
        }

        if (look.Has(Extra.Pearls))
        {
            // Adding 0.1 ten times gives slightly less than 1, so the last pass runs and there are
            // eleven pearls. They hang on a sine curve from (-8, -148) to (32, -148), lowest at
            // (12, -100).
            for (var t = 0.0; t <= 1.0; t += 0.1)
            {
                var p = new Vec(-8 + (40 * t), -148 + (48 * Math.Sin(t * Math.PI)));
                d.Fill(Circle(p, 3.4), Palette.Paper, 1.2);
            }
        }
    }

    /// <summary>
    /// The hem is a height in body space, where 0 is the hip and larger is lower; fx spreads the
    /// lower corners for long coats.
    /// </summary>
    private void Panels(double hem, double fx, bool lapels)
    {
        var s = body.Shoulder;
        var w = body.Waist;
        // The lapel and opening points were set for a shoulder of 64, and b stretches them to this
        // figure's.
        var b = s / 64;
        var lap = look.CoatColour.Lighter(0.16);
        var front = Poly(new(24, -158), new(s * 0.92, -138), new(s, -92), new(w + 5 + (body.Belly * 0.7), -40), new(w + 12 + fx, hem), new(w - 8 + (fx * 0.6), hem + 4), new(30 * b, -50), new(34 * b, -104));
        d.Cel(front, look.CoatColour, () =>
        {
            if (lapels)
            {
                d.Fill(Poly(new(24, -160), new(46 * b, -132), new(39 * b, -122), new(46 * b, -112), new(28 * b, -54)), lap);
            }

            GarmentMarks(front: true, hem);
        }, shadow: 5);
        // This half comes second and overlaps the first where they meet, which is why the
        // oilskin's buttons are put on it.
        var back = Poly(new(-18, -162), new(-s, -140), new(-s * 0.98, -92), new(-w - 5, -26), new(-w - 14 - (fx * 1.6), hem - 6), new(-8 - (fx * 1.2), hem + 6), new(2, -46), new(-4, -108));
        d.Cel(back, look.CoatColour, () =>
        {
            if (lapels)
            {
                d.Fill(Poly(new(-20, -166), new(-38 * b, -134), new(-25 * b, -124), new(-33 * b, -112), new(4, -48), new(0, -112)), lap);
            }

            GarmentMarks(front: false, hem);
            d.Line($"M{Num.F(-w)} -22L-14 -18");
        });
    }

    private void GarmentMarks(bool front, double hem)
    {
        switch (look.Outfit)
        {
            case Outfit.Oilskin:
                if (!front)
                {
                    foreach (var y in new[] { -100, -60, -20, 20 })
                    {
                        d.Fill(Circle(new(-4, y), 3.4), Palette.Ink.Lighter(0.3), 1.4);
                    }
                }

                d.Line(front ? "M40 -20L50 60" : "M-40 -20L-50 60", 2, look.CoatColour.Lighter(0.4));
                break;
            case Outfit.Denim:
                d.Fill(front ? "M36 -118L56 -118L56 -100L36 -100Z" : "M-46 -118L-22 -118L-22 -100L-46 -100Z", look.CoatColour.Darker(0.1), 2);
                break;
            case Outfit.CutVest:
                if (!front)
                {
                    d.Fill(Circle(new(-30, -90), 12), look.Accent, 2.4);
                    d.Line("M-36 -90L-24 -90M-30 -96L-30 -84", 2.4);
                }

                break;
            case Outfit.LongCoat:
                d.Line(front ? $"M46 -20L56 {Num.F(hem)}" : $"M-40 -20L-56 {Num.F(hem)}", 2.4, look.Accent);
                break;
            case Outfit.Linen:
                d.Line(front ? "M44 -60L48 0" : "M-36 -70L-40 -10", 1.6, look.CoatColour.Darker(0.25));
                break;
            default:
                break;
        }
    }

    private void Collar(bool closed)
    {
        switch (look.Outfit)
        {
            case Outfit.Leather or Outfit.Denim or Outfit.TrackJacket:
                d.Cel("M-24 -168L-4 -150L14 -156L34 -168L38 -146L16 -140L4 -132L-26 -146Z", look.CoatColour.Lighter(0.1), shadow: 3, ink: 3);
                break;
            case Outfit.LongCoat:
                d.Cel("M-22 -186L34 -176L34 -146L-24 -150Z", look.CoatColour.Darker(0.1), () => d.Line("M-20 -170L32 -162", 2.4, look.Accent), shadow: 4, ink: 3.6);
                break;
            case Outfit.Oilskin:
                d.Cel("M-30 -172L36 -166L40 -142L0 -132L-32 -146Z", look.CoatColour.Lighter(0.1), shadow: 3, ink: 3);
                break;
            case Outfit.SharpSuit:
                d.Cel("M-4 -164L30 -160L28 -146L0 -148Z", look.ShirtColour, shadow: 2, ink: 3);
                break;
            case Outfit.Hoodie:
                d.Line("M4 -146L2 -110M20 -146L22 -112", 2.2, Palette.Paper);
                break;
            default:
                // Leaves the shirt's collar points to open garments; a cut vest goes without.
                if (!closed && look.Outfit != Outfit.CutVest)
                {
                    d.Fill("M-6 -162L10 -146L4 -134Z", look.ShirtColour.Lighter(0.3), 2.2);
                    d.Fill("M32 -162L18 -146L26 -134Z", look.ShirtColour.Lighter(0.3), 2.2);
                }

                break;
        }

        if (look.Has(Extra.Scarf))
        {
            d.Cel("M-28 -164Q6 -142 40 -164L40 -146Q6 -126 -28 -146Z", look.Accent.Darker(0.1), shadow: 3, ink: 3);
            d.Cel("M-22 -146L-6 -146L-14 -80L-30 -84Z", look.Accent.Darker(0.2), () => d.Line("M-28 -90L-14 -88", 2), shadow: 3, ink: 3);
        }
    }

    private void BossDress()
    {
        var s = body.Shoulder;
        if (look.Has(Extra.Apron))
        {
            d.Cel(Poly(new(-22, -130), new(40, -128), new(body.Waist + 18, 100), new(-body.Waist - 14, 104)), Palette.Paper.Darker(0.1), () =>
            {
                d.Flat(Circle(new(20, -40), 8), Rgb.Parse("#9a2a2a"), 0.7);
                d.Flat(Circle(new(-8, 30), 5), Rgb.Parse("#9a2a2a"), 0.7);
            }, shadow: 6);
        }

        if (look.Has(Extra.Medals))
        {
            for (var i = 0; i < 3; i++)
            {
                // Medals hang at x = -30, -16 and -2, and the middle ribbon takes the accent
                // colour.
                var x = -30 + (i * 14);
                d.Fill($"M{x - 4} -132L{x + 4} -132L{x + 4} -118L{x - 4} -118Z", i == 1 ? look.Accent : Palette.Loss, 1.4);
                d.Fill(Star(new(x, -110), 5, 7, 3), Palette.Gold, 1.4);
            }
        }

        if (look.Has(Extra.Fur))
        {
            d.Cel(Star(new(4, -150), 14, s * 0.95, s * 0.8, -80), Rgb.Parse("#e8e0d0"), () => d.Line("M-30 -150L-20 -140M0 -156L6 -144M24 -152L30 -142", 2, Rgb.Parse("#b8ae9c")), shadow: 5);
        }
    }

    private void Pattern(Rgb c)
    {
        var dot = c.Mix(look.Accent, 0.65).Lighter(0.2);
        for (var y = -150; y < 20; y += 26)
        {
            for (var x = -80; x < 90; x += 28)
            {
                // Integer division and remainder keep the minus sign, so y = -150 gives -5, then
                // -1, and shifts that row left by 14, half a column; y = -124 gives 0 and no
                // shift.
                var p = new Vec(x + ((y / 26) % 2 * 14), y);
                d.Flat(Star(p, 5, 8, 4, -90 + (x * 3)), dot, 0.9);
            }
        }
    }
}
