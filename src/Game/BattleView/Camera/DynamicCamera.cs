/*
 * Holds a target pose and closes in on it a little each frame. SelectUnit, DeselectUnit and the
 * focus pan only write targetRotation and TargetPosition; Update then moves the transform towards
 * them. Awake has to run before any of these, because the targets are built from the
 * OriginalPosition it records. Shakes take another path and go straight to the engine camera, so
 * they leave the target pose alone.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>
/// The battle camera: eases towards the acting unit's side with a turn that gives the backdrop parallax, pans while
/// an action asks for it and shakes on hits.
/// </summary>
public sealed class DynamicCamera : Component
{
    /// <summary>
    /// Share of the remaining way covered per second of frame time: at 60 frames a second each
    /// frame closes 8/60, about 13 percent, of what is left, so the motion starts fast and settles
    /// softly.
    /// </summary>
    private const float Ease = 8;

    public required Engine.Rendering.Camera Camera { get; init; }

    public float Angle { get; init; } = StageGeometry.TurnAngle;

    public float Offset { get; init; } = StageGeometry.SideStep;

    public float panSpeed { get; init; } = 0.5f;

    public float zPanMultiplier { get; init; } = 0.4f;

    public float zOffsetMultiplier { get; init; } = 1;

    public ShakeParams ShakeParams { get; init; } = new(0.12f, 9, 0.02f, 0.25f);

    public ShakeParams CriticalShakeParams { get; init; } = new(0.3f, 12, 0.02f, 0.45f);

    /// <summary>Field-of-view factor by screen aspect (height over width).</summary>
    public Func<float, float> fovCurve { get; init; } = StageGeometry.FieldOfViewShare;

    public Vector3 positionOffset { get; set; }

    /// <summary>Euler degrees (pitch, yaw, roll) applied after the target rotation.</summary>
    public Vector3 rotationOffset { get; set; }

    public Quaternion targetRotation { get; private set; } = Quaternion.Identity;

    public Vector3 TargetPosition { get; private set; }

    public Vector3 OriginalPosition { get; private set; }

    public bool Focus { get; private set; }

    public bool IsShaking { get; private set; }

    public UnitVisual? selectVisual { get; private set; }

    public UnitVisual? TargetVisual { get; private set; }

    public void SelectUnit(UnitVisual visual)
    {
        selectVisual = visual;
        (targetRotation, TargetPosition) = TurnedTowards(visual.Unit?.Side ?? Side.Left);
    }

    /// <summary>
    /// Where the camera stands after its first frame of easing, at 60 frames a second, from rest towards a unit of
    /// <paramref name="side"/>: the pose a first turn first draws the stage in.
    /// </summary>
    internal (Quaternion Rotation, Vector3 Position) FirstStepTowards(Side side)
    {
        // Repeats by hand what Update does in one frame of 1/60 second from the rest pose, leaving
        // out positionOffset and rotationOffset. A change to the easing in Update has to be made
        // here too, or the rehearsed pose no longer matches the first one drawn.
        var (rotation, position) = TurnedTowards(side);
        const float Step = Ease / 60;
        return (Quaternion.Slerp(Quaternion.Identity, rotation, Step), Vector3.Lerp(OriginalPosition, position, Step));
    }

    private (Quaternion Rotation, Vector3 Position) TurnedTowards(Side side)
    {
        // The two sides mirror each other: with the defaults, the right side gives a turn of -3.5
        // degrees and a step of +0.6 in x, the left side +3.5 and -0.6. Both start from
        // OriginalPosition, so repeated selections do not add up.
        var right = side == Side.Right;
        return (Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(right ? -Angle : Angle)), OriginalPosition + new Vector3(right ? Offset : -Offset, 0, 0));
    }

    public void DeselectUnit()
    {
        selectVisual = null;
        targetRotation = Quaternion.Identity;
        TargetPosition = OriginalPosition;
    }

    public void SetFocus(bool value, UnitVisual? target)
    {
        Focus = value;
        TargetVisual = target;
    }

    public void Shake(bool on, bool isCritical)
    {
        IsShaking = on;
        if (on)
        {
            InitShake(isCritical ? CriticalShakeParams : ShakeParams);
        }
    }

    public void InitShake(ShakeParams shake) => Camera.Shake(shake.Magnitude, shake.Roughness, shake.FadeIn, shake.FadeOut);

    protected override void Awake()
    {
        OriginalPosition = Transform.LocalPosition;
        TargetPosition = OriginalPosition;
        var window = CanvasSystem.Current.Screen.WindowSize;
        // Height over width, the inverse of StageGeometry.ReferenceAspect. A window without width
        // counts as 9/16, which the default curve turns into 0.36 and so 39.6 degrees.
        var aspect = window.X > 0 ? window.Y / window.X : 0.5625f;
        Camera.FieldOfView = 110 * fovCurve(aspect);
    }

    protected override void Update()
    {
        var step = Clock.DeltaTime;
        if (Focus && TargetVisual?.Unit is { } followed)
        {
            // The pan shifts the target and not the transform, so it is eased like every other
            // move. With the defaults, one second adds 0.5 sideways and 0.2 in depth; the sum
            // stays in TargetPosition until a unit is selected or deselected.
            var sign = followed.Side == Side.Right ? 1 : -1;
            TargetPosition += new Vector3(sign * panSpeed, 0, panSpeed * zPanMultiplier) * step;
        }

        // A frame longer than 1/8 second would give a factor above 1; the clamp makes it land on
        // the target instead of passing it.
        var factor = Math.Clamp(Ease * step, 0, 1);
        // The call takes yaw, pitch, roll, while rotationOffset stores pitch in X and yaw in Y,
        // hence Y before X.
        var offset = Quaternion.CreateFromYawPitchRoll(Radians(rotationOffset.Y), Radians(rotationOffset.X), Radians(rotationOffset.Z));
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, targetRotation * offset, factor);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, TargetPosition + positionOffset, factor);
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180;
}
