using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Particles;

/// <summary>How an effect makes and moves its particles. Ranges are picked uniformly for each particle.</summary>
public sealed record ParticleSettings
{
    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; init; } = 1;

    /// <summary>Emission starts again after each cycle.</summary>
    public bool Loop { get; init; }

    /// <summary>Particles made a second while emitting.</summary>
    public float RatePerSecond { get; init; } = 10;

    /// <summary>Particles made at once when a cycle starts.</summary>
    public int Burst { get; init; }

    public int MaxParticles { get; init; } = 200;

    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    public (float Min, float Max) Speed { get; init; } = (1, 1);

    /// <summary>Diameter at birth, in local units.</summary>
    public (float Min, float Max) Size { get; init; } = (0.2f, 0.2f);

    /// <summary>The direction particles leave in, spread by up to <see cref="SpreadDegrees"/> either side.</summary>
    public Vector2 Direction { get; init; } = Vector2.UnitY;

    public float SpreadDegrees { get; init; } = 30;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float Radius { get; init; }

    /// <summary>Added to every particle's velocity each second.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>How much of its speed a particle keeps each second (1 keeps it all).</summary>
    public float Drag { get; init; } = 1;

    public SKColor StartColor { get; init; } = SKColors.White;

    public SKColor EndColor { get; init; } = SKColors.White.WithAlpha(0);

    /// <summary>Size over the particle's life as a factor of its birth size, from 0 (birth) to 1 (death).</summary>
    public Animation.AnimationCurve? SizeOverLife { get; init; }

    public (float Min, float Max) SpinDegreesPerSecond { get; init; }
}
