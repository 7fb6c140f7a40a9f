/*
 * Holds the joint positions a figure is posed with, chosen by how its weapon is used and by which
 * of the three pictures is wanted. For is the way in: Idle varies one shared standing pose, Strike
 * has a full pose for each kind of attack, and Hit is the same for all of them. Up is negative y,
 * so a hip at -212 is 212 above the ground, and forward is positive x.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>The three poses every figure has.</summary>
public enum PoseName { Idle, Attack, Hit }

/// <summary>
/// A skeleton pose. Legs are in figure space (feet on y = 0); arms are in body space, which turns by
/// <see cref="Lean"/> about the hip. <see cref="WeaponAngle"/> is the weapon's direction in figure space.
/// </summary>
public sealed record Pose(
    Vec Hip,
    double Lean,
    double Tilt,
    (Vec Knee, Vec Ankle) BackLeg,
    (Vec Knee, Vec Ankle) FrontLeg,
    (Vec Elbow, Vec Wrist) BackArm,
    (Vec Elbow, Vec Wrist) FrontArm,
    double WeaponAngle)
{
    /// <summary>
    /// The attack kind is ignored for the hit pose, which is also the result for a pose name
    /// outside the first two.
    /// </summary>
    public static Pose For(Attack attack, PoseName pose) => pose switch
    {
        PoseName.Idle => Idle(attack),
        PoseName.Attack => Strike(attack),
        _ => Hit,
    };

    /// <summary>
    /// The base of the idle poses: moving a joint here moves it in each idle that does not override
    /// it, but leaves the strikes and the hit alone.
    /// </summary>
    private static readonly Pose Standing = new(
        new(0, -212), 5, 2,
        (new(-52, -120), new(-92, -28)), (new(66, -124), new(80, -28)),
        (new(-88, -60), new(-66, 2)), (new(78, -64), new(122, -34)), 12);

    /// <summary>
    /// The last arm serves Throw, and would also catch an Attack member added later without an arm
    /// of its own.
    /// </summary>
    private static Pose Idle(Attack attack) => attack switch
    {
        Attack.Aim => Standing,
        Attack.Swing => Standing with { FrontArm = (new(74, -74), new(100, -66)), WeaponAngle = -68 },
        Attack.Lunge => Standing with
        {
            FrontLeg = (new(70, -126), new(92, -28)),
            FrontArm = (new(80, -72), new(124, -52)),
            WeaponAngle = -28,
        },
        _ => Standing with { FrontArm = (new(86, -90), new(96, -150)), WeaponAngle = -84 },
    };

    /// <summary>
    /// Strikes push the hip forward and down over a wider stance. Lunge goes furthest: its hip
    /// moves from (0, -212) to (34, -178), and its ankles stand 316 apart against 184 in its idle.
    /// </summary>
    private static Pose Strike(Attack attack) => attack switch
    {
        Attack.Aim => new(
            new(14, -198), 9, -6,
            (new(-58, -116), new(-136, -28)), (new(108, -136), new(104, -28)),
            (new(-100, -92), new(-64, -40)), (new(114, -148), new(192, -160)), 0),
        Attack.Swing => new(
            new(22, -198), 18, -10,
            (new(-60, -114), new(-140, -28)), (new(112, -134), new(112, -28)),
            (new(-110, -104), new(-146, -62)), (new(112, -118), new(178, -92)), 8),
        Attack.Lunge => new(
            new(34, -178), 22, -12,
            (new(-76, -96), new(-176, -26)), (new(146, -118), new(140, -28)),
            (new(-104, -132), new(-158, -168)), (new(122, -140), new(204, -142)), -6),
        _ => new(
            new(10, -206), 12, -16,
            (new(-52, -118), new(-122, -28)), (new(98, -134), new(96, -28)),
            (new(-96, -82), new(-126, -36)), (new(96, -196), new(150, -238)), -40),
    };

    /// <summary>
    /// Recoils backwards: the hip is 22 behind standing, the lean turns from 5 to -19, and the
    /// front ankle is 12 higher.
    /// </summary>
    private static readonly Pose Hit = new(
        new(-22, -206), -19, -16,
        (new(-34, -112), new(-104, -28)), (new(50, -136), new(84, -40)),
        (new(-108, -92), new(-146, -44)), (new(104, -96), new(150, -140)), -58);
}
