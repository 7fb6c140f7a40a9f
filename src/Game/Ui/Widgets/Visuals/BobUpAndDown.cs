/*
 * Sets the local position each frame from the recorded start and a sine of the elapsed time, so
 * steps never add up.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Moves an object up and down between two heights above where it started.</summary>
public sealed class BobUpAndDown : SceneGod
{
    private Vector3 originalPosition;
    private float range;
    private double started;

    public float MinY { get; set; }

    public float MaxY { get; set; } = 10;

    public float Speed { get; set; } = 2;

    protected override void StartMe()
    {
        base.StartMe();
        originalPosition = Transform.LocalPosition;
        // Taken once, so a later change of MaxY has no effect.
        range = MaxY - MinY;
        started = Clock.Time;
    }

    protected override void Update()
    {
        var t = (float)(Clock.Time - started);
        // Maps the sine from -1..1 to 0..1; with the defaults, t = 0 gives height 5.
        Transform.LocalPosition = originalPosition + (Vector3.UnitY * (MinY + ((MathF.Sin(t * Speed) + 1) * 0.5f * range)));
    }
}
