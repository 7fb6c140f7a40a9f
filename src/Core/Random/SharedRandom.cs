using PortKelm.Engine.Context;

namespace PortKelm.Core.Random;

/// <summary>
/// The game's general random source for draws that nothing replays (picks of a sound, of a spot in a box).
/// One per game context; a test seeds it to make those draws repeatable.
/// </summary>
public static class SharedRandom
{
    private sealed class Source
    {
        public IRandom Random { get; set; } = new SystemRandom();
    }

    private static Source Current => EngineContext.Current.Slot(() => new Source());

    public static void Seed(int seed) => Current.Random = new SystemRandom(seed);

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => Current.Random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) =>
        min + ((max - min) * (float)(Current.Random.NextDouble() * (4294967296.0 / 4294967295.0)));
}
