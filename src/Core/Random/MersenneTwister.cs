/*
 * Produces a repeatable random stream from a table of 624 words. Initialize fills the table from a
 * seed or key, and the number methods take their bits from genrand_int32, which calls Refill once
 * the table is used up. Each draw advances the shared position, so adding, dropping or reordering
 * calls changes all later results for that seed. Table, Index and RestoreState let a stream be
 * captured and resumed.
 */
using PortKelm.Engine.Time;

namespace PortKelm.Core.Random;

/// <summary>
/// MT19937, stream for stream the published reference generator. A 64-bit seed becomes the two-word key
/// {low 32 bits, low 32 bits of the seed shifted right by 4}; stored gear seeds depend on that split.
/// </summary>
public sealed class MersenneTwister : IRandom
{
    public const int N = 624;
    public const int M = 397;
    public const uint MATRIX_A = 0x9908B0DF;
    public const uint UPPER_MASK = 0x80000000;
    public const uint LOWER_MASK = 0x7FFFFFFF;

    private readonly uint[] mag01 = [0, MATRIX_A];
    private readonly uint[] mt = new uint[N];
    /// <summary>
    /// Next word to hand out. N means the table is used up or freshly seeded; N + 1 means it was
    /// never seeded.
    /// </summary>
    private int mti = N + 1;

    /// <summary>Seeded with the millisecond part (0 to 999) of the game clock's date.</summary>
    public MersenneTwister() => Initialize();

    /// <summary>
    /// An int seeds the table directly while a long goes through the key routine, so 5 and 5L start
    /// different streams.
    /// </summary>
    public MersenneTwister(int seed) => Initialize(seed);

    public MersenneTwister(long seed) => Initialize(seed);

    public MersenneTwister(int[] init) => Initialize(init);

    internal ReadOnlySpan<uint> Table => mt;

    internal int Index => mti;

    public void Initialize() => init_genrand((uint)Clock.UtcNow.Millisecond);

    public void Initialize(int seed) => init_genrand(unchecked((uint)seed));

    /// <summary>
    /// Seed 32 gives the key {32, 2}.
    /// </summary>
    public void Initialize(long seed) =>
        init_by_array([unchecked((uint)seed), unchecked((uint)(seed >> 4))]);

    public void Initialize(int[] init)
    {
        var key = new uint[init.Length];
        for (var i = 0; i < init.Length; i++)
        {
            key[i] = unchecked((uint)init[i]);
        }

        init_by_array(key);
    }

    /// <summary>
    /// Drops the lowest bit, giving 0 to int.MaxValue inclusive.
    /// </summary>
    public int Next() => (int)(genrand_int32() >> 1);

    public int Next(int maxValue) => Next(0, maxValue);

    /// <summary>
    /// A trivial range returns minValue without a draw, so the stream does not advance.
    /// </summary>
    public int Next(int minValue, int maxValue) =>
        RangeDraw.IsTrivial(minValue, maxValue) ? minValue : RangeDraw.Scale(genrand_int32(), minValue, maxValue);

    public double NextDouble() => genrand_int32() * RangeDraw.TwoToMinus32;

    public double NextDouble(bool includeOne) => genrand_int32() * (includeOne ? RangeDraw.C : RangeDraw.TwoToMinus32);

    /// <summary>
    /// The added half keeps a draw of 0 above zero.
    /// </summary>
    public double NextDoublePositive() => (genrand_int32() + 0.5) * RangeDraw.TwoToMinus32;

    public float NextFloat() => (float)NextDouble();

    public float NextFloat(bool includeOne) => (float)NextDouble(includeOne);

    public float NextFloatPositive() => (float)NextDoublePositive();

    /// <summary>
    /// Joins 27 bits of one draw with 26 of the next into a 53-bit integer, then divides by 2^53,
    /// giving 0 up to but excluding 1. It uses two draws, high part first.
    /// </summary>
    public double Next53BitRes()
    {
        var a = genrand_int32() >> 5;
        var b = genrand_int32() >> 6;
        return ((a * 67108864.0) + b) / 9007199254740992.0;
    }

    /// <summary>
    /// Spends a whole draw on each byte and keeps its low 8 bits.
    /// </summary>
    public void NextBytes(byte[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)genrand_int32();
        }
    }

    /// <summary>
    /// Table and index must come from the same moment; a table longer than N words makes the copy
    /// throw.
    /// </summary>
    internal void RestoreState(ReadOnlySpan<uint> table, int index)
    {
        table.CopyTo(mt);
        mti = index;
    }

#pragma warning disable IDE1006 // The reference generator's names, kept so the code can be checked against it.
    private void init_genrand(uint s)
    {
        mt[0] = s;
        // The field itself is the counter, so it ends at N and the next draw refills the table.
        for (mti = 1; mti < N; mti++)
        {
            mt[mti] = unchecked((1812433253U * (mt[mti - 1] ^ (mt[mti - 1] >> 30))) + (uint)mti);
        }
    }

    private void init_by_array(uint[] key)
    {
        init_genrand(19650218U);
        int i = 1, j = 0;
        // Runs long enough to reach each key word and each table word, wrapping whichever is
        // shorter. The key needs at least one word, or key[j] throws.
        for (var k = Math.Max(N, key.Length); k > 0; k--)
        {
            mt[i] = unchecked((mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1664525U)) + key[j] + (uint)j);
            i++;
            j++;
            if (i >= N)
            {
                // Copies the last word to the front, so that the step at i = 1 reads its wrapped
                // predecessor.
                mt[0] = mt[N - 1];
                i = 1;
            }

            if (j >= key.Length)
            {
                j = 0;
            }
        }

        for (var k = N - 1; k > 0; k--)
        {
            mt[i] = unchecked((mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1566083941U)) - (uint)i);
            i++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
        }

        // Guarantees a table that is not all zeros, from which only zeros would follow.
        mt[0] = 0x80000000U;
    }

    private uint genrand_int32()
    {
        if (mti >= N)
        {
            Refill();
        }

        // The shifts and masks scramble only the returned copy; the table word stays as Refill
        // needs it.
        var y = mt[mti++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680U;
        y ^= (y << 15) & 0xEFC60000U;
        y ^= y >> 18;
        return y;
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Renews the table in place, so the order of the steps matters: later words are built from
    /// ones already renewed.
    /// </summary>
    private void Refill()
    {
        if (mti == N + 1)
        {
            init_genrand(5489U);
        }

        int kk;
        uint y;
        for (kk = 0; kk < N - M; kk++)
        {
            y = (mt[kk] & UPPER_MASK) | (mt[kk + 1] & LOWER_MASK);
            mt[kk] = mt[kk + M] ^ (y >> 1) ^ mag01[y & 1];
        }

        // From kk = 227 the partner M places ahead wraps round: 227 + 397 - 624 = 0, a word the
        // first loop has renewed.
        for (; kk < N - 1; kk++)
        {
            y = (mt[kk] & UPPER_MASK) | (mt[kk + 1] & LOWER_MASK);
            mt[kk] = mt[kk + (M - N)] ^ (y >> 1) ^ mag01[y & 1];
        }

        // The last word has no successor, so it pairs with the new mt[0].
        y = (mt[N - 1] & UPPER_MASK) | (mt[0] & LOWER_MASK);
        mt[N - 1] = mt[M - 1] ^ (y >> 1) ^ mag01[y & 1];
        mti = 0;
    }
}
