/*
 * Checks the helpers built on IRandom: snapshots, long and excluding draws, weighted picks, random
 * ordering, shuffling and shared picks. The number of draws matters as much as the result, because
 * an extra or missing draw shifts everything taken later from the same generator. Two tools
 * measure it: ScriptedRandom returns chosen values and counts calls, and a twin generator with the
 * same seed replays the expected draws, after which both must give the same next value.
 */
using PortKelm.Core.Collections;
using PortKelm.Core.Extensions;
using PortKelm.Core.Random;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Random;

public sealed class RandomCollectionTests
{
    /// <summary>Hands out scripted values and counts the draws.</summary>
    private sealed class ScriptedRandom(params double[] doubles) : IRandom
    {
        /// <summary>
        /// Index of the next scripted double. Drawing more than were scripted runs off the array
        /// and fails the test.
        /// </summary>
        private int next;

        public int Draws { get; private set; }

        public int Next()
        {
            Draws++;
            // A constant zero gives every element the same sort key, which exposes how ties are
            // handled.
            return 0;
        }

        /// <summary>
        /// Forwards without counting, since the overload it calls counts the draw.
        /// </summary>
        public int Next(int maxValue) => Next(0, maxValue);

        public int Next(int minValue, int maxValue)
        {
            Draws++;
            return minValue;
        }

        public double NextDouble()
        {
            Draws++;
            return doubles[next++];
        }

        public void NextBytes(byte[] buffer)
        {
            Draws++;
            // All bits set is the largest input, and the whole buffer counts as one draw.
            Array.Fill(buffer, (byte)0xFF);
        }
    }

    [Fact]
    public void Snapshots_restore_the_same_stream_for_both_seeded_kinds()
    {
        IRandom[] generators = [new XorShift128p(77), new MersenneTwister(77L)];
        foreach (var rng in generators)
        {
            // Moves the generator off its seed state, so a restore that merely reseeded would be
            // noticed.
            rng.Next();
            var copy = rng.Save().Restore();

            Assert.IsType(rng.GetType(), copy);
            Assert.Equal(rng.CurrentState(), copy.CurrentState());
            // 700 draws go past the Mersenne Twister's block of 624 words, so the copy must also
            // regenerate its block identically.
            Assert.Equal(Enumerable.Range(0, 700).Select(_ => rng.Next()), Enumerable.Range(0, 700).Select(_ => copy.Next()));
        }
    }

    [Fact]
    public void State_digest_is_upper_case_pairs_and_a_bad_block_does_not_restore()
    {
        // Sixteen hex pairs joined by dashes.
        Assert.Matches("^([0-9A-F]{2}-){15}[0-9A-F]{2}$", new XorShift128p(1).CurrentState());
        Assert.Throws<InvalidCastException>(() => new RandomState { State = [9, 9] }.Restore());
    }

    [Fact]
    public void NextLong_spends_a_draw_per_byte_and_is_never_negative()
    {
        var scripted = new ScriptedRandom();
        // Eight 0xFF bytes would be -1 as a signed long; the expected maximum shows that the sign
        // bit is cleared.
        Assert.Equal(long.MaxValue, scripted.NextLong());

        var rng = new XorShift128p(5);
        var twin = new XorShift128p(5);
        var value = rng.NextLong();
        // Filling eight bytes moves the twin exactly as far as one NextLong moves the original.
        twin.NextBytes(new byte[8]);

        Assert.True(value >= 0);
        Assert.Equal(twin.Next(), rng.Next());
    }

    [Fact]
    public void NextExcept_draws_until_the_value_differs()
    {
        var rng = new XorShift128p(9);
        // With 1 excluded from 0 to 2, only 0 and 2 may appear.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.NotEqual(1, rng.NextExcept(0, 3, 1)));
    }

    [Fact]
    public void Weighted_selection_skips_zero_weights_and_an_empty_list_still_draws()
    {
        // Weights 0, 5 and 5 sum to 10, so a draw of 0.1 points at 1, past "a" and inside "b".
        Assert.Equal("b", new[] { "a", "b", "c" }.WeightedRandomSelection(w => w == "a" ? 0 : 5, new ScriptedRandom(0.1), false, null));
        // A draw of exactly 0 is already reached by the first running sum, so "a" is returned
        // despite its zero weight.
        Assert.Equal("a", new[] { "a", "b", "c" }.WeightedRandomSelection(w => w == "a" ? 0 : 5, new ScriptedRandom(0.0), false, null));
        Assert.Equal("c", new[] { "a", "b", "c" }.WeightedRandomSelection(_ => 1, new ScriptedRandom(0.99), false, null));

        var empty = new ScriptedRandom(0.5);
        Assert.Equal("none", Array.Empty<string>().WeightedRandomSelection(_ => 1, empty, false, "none"));
        // The draw is spent even with nothing to choose, so the stream does not depend on whether
        // the list was empty.
        Assert.Equal(1, empty.Draws);
        Assert.Equal("z", new[] { "z" }.WeightedRandomSelection(_ => -1, new ScriptedRandom(0.5), true, null));
    }

    [Fact]
    public void Random_order_with_equal_keys_keeps_the_source_order()
    {
        var scripted = new ScriptedRandom();

        Assert.Equal([3, 1, 2], new[] { 3, 1, 2 }.RandomOrder(scripted).ToList());
        Assert.Equal(3, scripted.Draws);
        // Odd numbers sort first, giving 3, 1, 2; equal random keys leave 3 before 1. Three more
        // draws are spent, one of them for 2, which has no tie to break.
        Assert.Equal([3, 1, 2], new[] { 2, 3, 1 }.OrderBy(x => x % 2 == 0).RandomThenBy(scripted).ToList());
        Assert.Equal(6, scripted.Draws);
    }

    /// <summary>
    /// LINQ can answer Count or a single-element walk without computing sort keys, which would
    /// leave draws out. The table demands one key per element and random level regardless, so two
    /// elements under two levels cost four.
    /// </summary>
    [Fact]
    public void Random_order_draws_one_key_per_element_however_it_is_walked()
    {
        (string Walk, Func<IRandom, object?> Run, int Draws)[] cases =
        [
            ("one element to a list", rng => new[] { 7 }.RandomOrder(rng).ToList(), 1),
            ("one element to an array", rng => new[] { 7 }.RandomOrder(rng).ToArray(), 1),
            ("counted", rng => new[] { 1, 2, 3 }.RandomOrder(rng).Count(), 3),
            ("first only", rng => new[] { 1, 2, 3 }.RandomOrder(rng).First(), 3),
            ("taken twice", rng => new[] { 1, 2, 3 }.RandomOrder(rng).Take(2).ToList(), 3),
            ("then by a key", rng => new[] { 1, 2, 3 }.RandomOrder(rng).ThenBy(x => -x).First(), 3),
            ("ties broken, first only", rng => new[] { 1, 2, 3 }.OrderBy(x => x % 2).RandomThenBy(rng).First(), 3),
            ("ties broken, one element", rng => new[] { 4 }.OrderBy(x => x).RandomThenBy(rng).ToList(), 1),
            ("two random levels", rng => new[] { 1, 2 }.RandomOrder(rng).RandomThenBy(rng).ToList(), 4),
            ("nothing", rng => Array.Empty<int>().RandomOrder(rng).ToList(), 0),
        ];

        // Each count is joined to its case name, so a mismatch shows which walk caused it.
        Assert.Equal(cases.Select(c => $"{c.Walk}: {c.Draws}"), cases.Select(c => $"{c.Walk}: {DrawsOf(c.Run)}"));

        static int DrawsOf(Func<IRandom, object?> run)
        {
            var scripted = new ScriptedRandom();
            run(scripted);
            return scripted.Draws;
        }
    }

    [Fact]
    public void Random_order_sorts_by_keys_drawn_in_source_order_and_draws_again_on_every_walk()
    {
        var rng = new XorShift128p(3);
        var twin = new XorShift128p(3);
        var order = new[] { "a", "b", "c", "d" }.RandomOrder(rng);

        var first = order.ToList();
        // The twin's first four values are the keys the first walk must have used, taken in source
        // order.
        var keys = Enumerable.Range(0, 4).Select(_ => twin.Next()).ToArray();
        var second = order.ToList();
        // Skips the four keys of the second walk. ToList forces the draws, which a lazy Select
        // would not make.
        Enumerable.Range(0, 4).ToList().ForEach(_ => twin.Next());

        Assert.Equal(new[] { "a", "b", "c", "d" }.Zip(keys).OrderBy(pair => pair.Second).Select(pair => pair.First), first);
        Assert.Equal(4, second.Count);
        Assert.Equal(twin.Next(), rng.Next());
    }

    [Fact]
    public void Shuffle_and_picks_follow_their_draw_counts()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        var rng = new XorShift128p(11);
        var twin = new XorShift128p(11);
        list.Shuffle(rng);
        // Four elements need three bounded draws, with bounds 4, 3 and 2; the last element left
        // has nowhere to go.
        foreach (var n in new[] { 4, 3, 2 })
        {
            twin.Next(n);
        }

        Assert.Equal([1, 2, 3, 4], list.Order());
        Assert.Equal(twin.Next(), rng.Next());

        var single = new XorShift128p(2);
        // Where hides the length, so the helper gets a plain sequence. A single candidate must
        // still be picked without a draw.
        Assert.Equal("only", new[] { "only" }.Where(_ => true).RandomElement(single));
        Assert.Equal(new XorShift128p(2).Next(), single.Next());
        Assert.Null(Enumerable.Empty<string>().RandomElement(single));
    }

    [Fact]
    public void Shared_random_picks_distinct_elements_and_nothing_from_an_empty_list()
    {
        using var test = CoreTest.Start();
        SharedRandom.Seed(4);
        var list = new List<int> { 1, 2, 3, 4, 5 };

        var picked = list.GetRandomElements(3)!;

        Assert.Equal(3, picked.Distinct().Count());
        // Asking for more than the list holds returns as many as there are.
        Assert.Equal(5, list.GetRandomElements(9)!.Count);
        Assert.Null(new List<int>().GetRandomElements(2));
        // For a value type the empty result is its default, 0, and not null.
        Assert.Equal(0, new List<int>().GetRandomElement());
    }
}
