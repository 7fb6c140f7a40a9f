using System.Numerics;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// One shake of a camera: a smooth random wobble of <see cref="Magnitude"/> that rises over the fade-in time
/// and dies away over the fade-out time. <see cref="Roughness"/> is how many wobbles a second.
/// </summary>
public sealed class CameraShake(float magnitude, float roughness, float fadeIn, float fadeOut, int seed = 0)
{
    // Moves per unit of magnitude: position in world units, rotation in degrees.
    private const float PositionInfluence = 0.15f;
    private const float RotationInfluence = 1f;

    private readonly float seed = seed * 17.31f;

    public float Magnitude { get; } = magnitude;

    public float Roughness { get; } = roughness;

    public float FadeIn { get; } = Math.Max(0, fadeIn);

    public float FadeOut { get; } = Math.Max(0, fadeOut);

    /// <summary>Seconds since the shake began.</summary>
    public float Elapsed { get; private set; }

    public bool IsFinished => Elapsed >= FadeIn + FadeOut;

    /// <summary>The current strength, from 0 to <see cref="Magnitude"/>.</summary>
    public float Strength
    {
        get
        {
            if (IsFinished)
            {
                return 0;
            }

            var rise = FadeIn > 0 ? Math.Min(1, Elapsed / FadeIn) : 1;
            var fall = Elapsed <= FadeIn ? 1 : 1 - ((Elapsed - FadeIn) / FadeOut);
            return Magnitude * rise * Math.Clamp(fall, 0, 1);
        }
    }

    public void Advance(float seconds) => Elapsed += seconds;

    /// <summary>The offset to add to the camera's position now.</summary>
    public Vector3 PositionOffset => Noise(0) * (Strength * PositionInfluence);

    /// <summary>The extra turn in degrees (pitch, yaw, roll) now.</summary>
    public Vector3 RotationOffset => Noise(100) * (Strength * RotationInfluence);

    private Vector3 Noise(float channel)
    {
        var t = Elapsed * Roughness;
        return new Vector3(Smooth(t, seed + channel), Smooth(t, seed + channel + 31.7f), Smooth(t, seed + channel + 63.1f));
    }

    // Smoothly interpolated value noise in [-1, 1]: cheap, repeatable and without sudden jumps.
    private static float Smooth(float t, float offset)
    {
        var i = MathF.Floor(t);
        var f = t - i;
        var eased = f * f * (3 - (2 * f));
        return Lerp(Hash(i + offset), Hash(i + 1 + offset), eased);
    }

    private static float Hash(float n)
    {
        var s = MathF.Sin(n * 127.1f) * 43758.5453f;
        return ((s - MathF.Floor(s)) * 2) - 1;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
