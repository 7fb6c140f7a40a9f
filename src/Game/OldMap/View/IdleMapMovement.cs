/*
 * Moves its object each frame around the local position stored on waking, by adding two sines of
 * the scaled clock time per axis.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;

namespace PortKelm.MapOld;

/// <summary>Lets a scene object drift gently about where it woke, on two sines per axis.</summary>
public sealed class IdleMapMovement : SceneGod
{
    private Transform? tr;
    private Vector3 basePos;

    public float xCoef1 { get; set; }

    public float xCoef2 { get; set; }

    public float yCoef1 { get; set; }

    public float yCoef2 { get; set; }

    public float speed { get; set; }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        tr = Transform;
        basePos = tr.LocalPosition;
    }

    protected override void Update()
    {
        var t = (float)Clock.Time * speed;
        // The first coefficient shifts a sine's phase, the second scales its rate. Each axis
        // strays at most 2 units, and Z is set to 0.
        tr!.LocalPosition = new Vector3(
            basePos.X + MathF.Sin(t + xCoef1) + MathF.Sin(t * xCoef2),
            basePos.Y + MathF.Sin(t + yCoef1) + MathF.Sin(t * yCoef2),
            0);
    }
}
