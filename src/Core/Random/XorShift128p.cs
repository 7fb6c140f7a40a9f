using PortKelm.Engine.Time;

namespace PortKelm.Core.Random;

/// <summary>
/// xorshift128+: the battle's generator, one per unit. A one-word seed keeps its raw bits in the first word
/// and fills only the second through SplitMix64.
/// </summary>
public class XorShift128p : IRandom
{
    internal XorShift128pState state;

    /// <summary>Seeded with the game clock's date in Unix milliseconds.</summary>
    public XorShift128p()
        : this(new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds())
    {
    }

    public XorShift128p(long seed)
    {
        state.a = unchecked((ulong)seed);
        state.b = SplitMix64(unchecked((ulong)seed));
    }

    public XorShift128p(long seed1, long seed2)
    {
        state.a = unchecked((ulong)seed1);
        state.b = unchecked((ulong)seed2);
    }

    public XorShift128pState State => state;

    public static ulong SplitMix64(ulong index)
    {
        unchecked
        {
            var z = index + 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }
    }

    public ulong NextUInt64()
    {
        var x = state.a;
        var y = state.b;
        state.a = y;
        x ^= x << 23;
        state.b = x ^ y ^ (x >> 17) ^ (y >> 26);
        return unchecked(state.b + y);
    }

    public int Next() => (int)((NextUInt64() >> 32) & 0x7FFFFFFF);

    public int Next(int maxValue) => Next(0, maxValue);

    public int Next(int minValue, int maxValue) =>
        RangeDraw.IsTrivial(minValue, maxValue) ? minValue : RangeDraw.Scale(NextUInt32(), minValue, maxValue);

    public double NextDouble() => NextUInt32() * RangeDraw.TwoToMinus32;

    /// <summary>A double in [0, 1]: 1 itself can come.</summary>
    public double NextDouble_1() => NextUInt32() * RangeDraw.C;

    public double NextDouble_2() => NextUInt32() * RangeDraw.TwoToMinus32;

    /// <summary>One step per byte, keeping the low byte of the high word.</summary>
    public void NextBytes(byte[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)NextUInt32();
        }
    }

    private uint NextUInt32() => (uint)(NextUInt64() >> 32);
}
