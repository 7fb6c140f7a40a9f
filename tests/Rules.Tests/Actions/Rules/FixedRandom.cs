using PortKelm.Core.Random;

namespace PortKelm.Rules.Tests.Actions.Rules;

/// <summary>A generator that always rolls the same fraction, so a test picks the outcome of a draw.</summary>
public sealed class FixedRandom(double roll) : IRandom
{
    public int Next() => 0;

    public int Next(int maxValue) => (int)(roll * maxValue);

    public int Next(int minValue, int maxValue) => minValue + (int)(roll * (maxValue - minValue));

    public double NextDouble() => roll;

    public void NextBytes(byte[] buffer) => Array.Clear(buffer);
}
