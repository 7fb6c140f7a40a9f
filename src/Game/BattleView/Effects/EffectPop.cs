/*
 * Animates a sprite's scale, turn and opacity from its age; removal is left to the
 * DestroyAfterSeconds that EffectTemplates attaches with the same lifetime.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Effects;

/// <summary>A flash that bursts to full size, turns a little and fades; a lingering one bobs gently instead.</summary>
public sealed class EffectPop : Component
{
    private float age;
    private float spin;

    public required SpriteRenderer Renderer { get; init; }

    public float Seconds { get; init; } = 0.3f;

    public bool Lingers { get; init; }

    /// <summary>
    /// Gives each flash its own final turn, between -0.3 and 0.3 radians.
    /// </summary>
    protected override void Start() => spin = (Random.Shared.NextSingle() - 0.5f) * 0.6f;

    protected override void Update()
    {
        age += Clock.DeltaTime;
        var t = Math.Clamp(age / Seconds, 0, 1);
        // The square root makes the burst quick at first: 0.4 at the start, 0.8 after a quarter of
        // the time, 1.2 at the end.
        var scale = Lingers ? 1 + (0.06f * MathF.Sin(age * 5)) : 0.4f + (0.8f * MathF.Sqrt(t));
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin * t);
        var alpha = Lingers ? Math.Min(1, (Seconds - age) / 0.3f) : 1 - (t * t);
        Renderer.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));
    }
}
