/*
 * Moves the element only while a flag is up: the coroutine raises it, waits, lowers it and puts X
 * and Y back, and Update does the moving in between. Both work from the resting position read once
 * in AwakeMe.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>Shakes an element round a small ellipse about where it stands, for a while.</summary>
public sealed class UIShaker : SceneGod
{
    private Vector3 origPos;
    private bool shaking;

    public float XScale { get; set; } = 10;

    public float YScale { get; set; } = 10;

    public float Speed { get; set; } = 1;

    public void ShakeFor(float duration) => StartRoutine(ShakeForDuration(duration));

    public System.Collections.IEnumerator ShakeForDuration(float waitTime)
    {
        shaking = true;
        yield return new Engine.Time.Routines.WaitSeconds(waitTime);
        shaking = false;
        Transform.LocalPosition = new Vector3(origPos.X, origPos.Y, Transform.LocalPosition.Z);
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        origPos = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (shaking)
        {
            var t = (float)Clock.Time;
            // At t * Speed = 0 the offset is (0, YScale), or (0, 10) with the defaults. Z is
            // passed through untouched.
            Transform.LocalPosition = new Vector3(
                origPos.X + (MathF.Sin(t * Speed) * XScale),
                origPos.Y + (MathF.Cos(t * Speed) * YScale),
                Transform.LocalPosition.Z);
        }
    }
}
