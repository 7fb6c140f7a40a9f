using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Game.BattleView.Units;

/// <summary>A bar that swells and breathes while the glow is switched on, and settles back once it is off.</summary>
public sealed class BarGlow : Component
{
    private const float Swell = 0.14f;
    private float strength;
    private float phase;

    public required Graphic Bar { get; init; }

    public bool IsEnabled { get; set; }

    /// <summary>How far the glow has come on, from 0 to 1.</summary>
    public float Strength => strength;

    protected override void Update()
    {
        var step = Clock.UnscaledDeltaTime;
        strength = Math.Clamp(strength + ((IsEnabled ? 1 : -1) * step * 5), 0, 1);
        phase += step;
        var scale = 1 + (Swell * strength * (0.6f + (0.4f * MathF.Sin(phase * 8))));
        Bar.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
