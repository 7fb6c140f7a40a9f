/*
 * Pins the exact number streams of the two seeded generators, since any change in seeding,
 * stepping or scaling would alter every sequence drawn from a given seed. Fixed values cover the
 * raw streams and the seeding forms; twin generators with equal seeds show whether a call consumed
 * a draw. The last tests cover how RangeDraw maps a 32-bit word onto a range or a double.
 */
using PortKelm.Core.Random;

namespace PortKelm.Core.Tests.Random;

public sealed class GeneratorStreamTests
{
    [Fact]
    public void Xorshift_seeded_with_zero_mixes_only_the_second_word()
    {
        var rng = new XorShift128p(0);

        // The first word is the seed itself. With it zero, the first output is b + (b ^ (b >> 26))
        // modulo 2^64, which gives the value below.
        Assert.Equal(0UL, rng.State.a);
        Assert.Equal(0xE220A8397B1DCDAFUL, rng.State.b);
        Assert.Equal(0xC441503B6E5591A0UL, rng.NextUInt64());
    }

    [Fact]
    public void Xorshift_first_values_match_the_known_stream()
    {
        var rng = new XorShift128p(0);

        // Next takes the high half of the 64-bit output and clears its top bit: 0xC441503B becomes
        // 0x4441503B, which is 1145131067.
        Assert.Equal([1145131067, 2128517546], new[] { rng.Next(), rng.Next() });
    }

    [Fact]
    public void Mersenne_default_seed_gives_the_reference_stream()
    {
        var rng = new MersenneTwister(5489);
        // Next drops the lowest bit to stay non-negative: the first output 3499211612 shifted
        // right by one is 1749605806.
        Assert.Equal(1749605806, rng.Next());

        // The reference generator's 10000th output for this seed is 4123659995.
        var tenThousandth = new MersenneTwister(5489);
        var bytes = new byte[1];
        for (var i = 0; i < 9999; i++)
        {
            // A one-byte buffer still spends a whole output, so 9999 calls leave the 10000th for
            // Next.
            tenThousandth.NextBytes(bytes);
        }

        Assert.Equal((int)(4123659995U >> 1), tenThousandth.Next());
    }

    [Fact]
    public void Mersenne_array_seed_gives_the_published_test_vector()
    {
        var rng = new MersenneTwister([0x123, 0x234, 0x345, 0x456]);

        // NextDouble is one 32-bit output divided by 2^32, which a double holds exactly, so
        // multiplying by 2^32 gives the output back.
        var firsts = Enumerable.Range(0, 5).Select(_ => (uint)(rng.NextDouble() * 4294967296.0)).ToArray();

        Assert.Equal([1067595299U, 955945823U, 477289528U, 4107218783U, 4228976476U], firsts);
    }

    [Fact]
    public void Mersenne_long_seed_splits_by_a_shift_of_four()
    {
        var fromLong = new MersenneTwister(1600000000000L);
        // The key is the low 32 bits of the seed and then the low 32 bits of seed >> 4. Here
        // 1600000000000 >> 4 is 100000000000, whose low half is 1215752192; the true high half
        // would be 372.
        var fromKey = new MersenneTwister([unchecked((int)2272165888U), 1215752192]);
        var fromLowHalf = new MersenneTwister(unchecked((int)2272165888U));

        Assert.Equal([723813096U, 2872446073U], Draws(fromLong));
        Assert.Equal([723813096U, 2872446073U], Draws(fromKey));
        // A different stream here shows that a long seed is not simply cut to an int.
        Assert.Equal([1336319942U, 2466431474U], Draws(fromLowHalf));
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(7, 8)]
    public void Ranges_of_width_zero_or_one_return_the_minimum_without_moving(int min, int max)
    {
        IRandom[] generators = [new XorShift128p(42), new MersenneTwister(42)];
        IRandom[] fresh = [new XorShift128p(42), new MersenneTwister(42)];

        for (var i = 0; i < generators.Length; i++)
        {
            Assert.Equal(7, generators[i].Next(min, max));
            // The untouched twin gives the same next value only if the narrow range consumed no
            // draw.
            Assert.Equal(fresh[i].Next(), generators[i].Next());
        }
    }

    [Fact]
    public void A_reversed_range_fails_naming_min_value()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new XorShift128p(1).Next(8, 7));

        Assert.Equal("minValue", error.ParamName);
        Assert.StartsWith("min value must be smaller or same as max value", error.Message);
    }

    [Fact]
    public void Range_draws_stay_below_the_upper_bound_even_for_the_largest_word()
    {
        var rng = new XorShift128p(3);
        for (var n = 2; n < 200; n++)
        {
            Assert.InRange(rng.Next(0, n), 0, n - 1);
        }

        // Only the largest word scales onto the bound itself, and is lowered by one.
        Assert.Equal(9, RangeDraw.Scale(uint.MaxValue, 0, 10));
        // The zero word lands on the minimum, a negative one included.
        Assert.Equal(-3, RangeDraw.Scale(0, -3, 5));
    }

    [Fact]
    public void Only_the_closed_doubles_can_reach_one()
    {
        Assert.Equal(1.0, uint.MaxValue * RangeDraw.C);
        Assert.True(uint.MaxValue * RangeDraw.TwoToMinus32 < 1.0);
    }

    private static uint[] Draws(MersenneTwister rng) =>
        [(uint)(rng.NextDouble() * 4294967296.0), (uint)(rng.NextDouble() * 4294967296.0)];
}
