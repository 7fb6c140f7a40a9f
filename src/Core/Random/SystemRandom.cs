/*
 * Forwards each IRandom call to one System.Random held for the object's life, so ranges, argument
 * checks and sequence are the platform's own.
 */
namespace PortKelm.Core.Random;

/// <summary>The platform's general-purpose generator, for draws that nothing stores or replays.</summary>
public sealed class SystemRandom : IRandom
{
    private readonly System.Random random;

    public SystemRandom() => random = new System.Random();

    /// <summary>
    /// Equal seeds repeat the same sequence on one runtime version.
    /// </summary>
    public SystemRandom(int seed) => random = new System.Random(seed);

    public int Next() => random.Next();

    public int Next(int maxValue) => random.Next(maxValue);

    public int Next(int minValue, int maxValue) => random.Next(minValue, maxValue);

    public double NextDouble() => random.NextDouble();

    public void NextBytes(byte[] buffer) => random.NextBytes(buffer);
}
