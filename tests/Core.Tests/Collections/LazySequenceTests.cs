/*
 * Checks the sequence helpers that do their work while being walked. Counters and lists filled
 * from inside the callbacks show when, and how often, elements are really pulled. Two points of
 * time matter: callbacks and key lookups wait for the walk, whereas a wrong step is refused at the
 * call itself.
 */
using PortKelm.Core.Collections;

namespace PortKelm.Core.Tests.Collections;

public sealed class LazySequenceTests
{
    private static readonly string[] Letters = ["a", "b", "c", "d", "e"];

    [Fact]
    public void ForEach_runs_only_when_walked_and_again_on_each_walk()
    {
        var seen = new List<string>();
        IEnumerable<string> source = ["a", "b"];

        // Building the pass calls nothing. Each Execute walks the source anew, so two of them give
        // four entries.
        var pass = source.ForEach(seen.Add);
        Assert.Empty(seen);

        pass.Execute();
        pass.Execute();
        Assert.Equal(["a", "b", "a", "b"], seen);
    }

    [Fact]
    public void IsEmpty_stops_at_the_first_element()
    {
        var calls = 0;
        // The counter sits between the source and IsEmpty, so a count of 1 shows that one of the
        // five letters was pulled.
        Assert.False(Letters.AsEnumerable().ForEach(_ => calls++).IsEmpty());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DefaultIfEmpty_makes_the_default_only_for_an_empty_source()
    {
        var made = 0;
        // The factory must not run when the source has elements, which matters if making the
        // default is costly or has effects.
        Assert.Equal(["a"], new[] { "a" }.DefaultIfEmpty(() => { made++; return "z"; }));
        Assert.Equal(0, made);
        Assert.Equal(["z"], Array.Empty<string>().DefaultIfEmpty(() => "z"));
        Assert.Equal(["x", "y"], Array.Empty<string>().DefaultIfEmpty(["x", "y"]));
    }

    /// <summary>
    /// To includes both ends and counts down when the start is larger. TakeLast accepts more than
    /// there is, and treats a negative count like zero.
    /// </summary>
    public static TheoryData<IEnumerable<int>, int[]> Ranges => new()
    {
        { 5.To(2), [5, 4, 3, 2] },
        { 2.To(5), [2, 3, 4, 5] },
        { 3.To(3), [3] },
        { 3.Times(i => i * 10), [0, 10, 20] },
        { new[] { 1, 2, 3 }.TakeLast(5), [1, 2, 3] },
        { new[] { 1, 2, 3 }.TakeLast(0), [] },
        { new[] { 1, 2, 3 }.TakeLast(-1), [] },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Counting_sequences_yield_what_they_say(IEnumerable<int> sequence, int[] expected) =>
        Assert.Equal(expected, sequence);

    /// <summary>
    /// The sign of the step is ignored: both cases take indexes 0, 2 and 4 and keep the forward
    /// order.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-2)]
    public void Step_takes_every_nth_element_from_the_first(int step) =>
        Assert.Equal(["a", "c", "e"], Letters.Step(step));

    [Fact]
    public void Step_of_zero_fails_at_the_call()
    {
        // The result is never walked here, so the check must not sit inside an iterator body,
        // where it would wait for the first element.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Letters.Step(0));
        Assert.Equal("step", error.ParamName);
    }

    /// <summary>
    /// A splitting element at the very start opens no empty run before it: two zeros give two empty
    /// runs, shown as "|", not three. With keep set, the splitting element becomes the first of its
    /// run.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 2, 3, 0, 4 }, false, "1|2,3|4")]
    [InlineData(new[] { 1, 0, 2, 3, 0, 4 }, true, "1|0,2,3|0,4")]
    [InlineData(new[] { 0, 0 }, false, "|")]
    [InlineData(new[] { 0, 5 }, true, "0,5")]
    public void SplitOn_opens_a_run_at_each_splitting_element(int[] source, bool keep, string expected) =>
        Assert.Equal(expected, string.Join("|", source.SplitOn(0, keep).Select(run => string.Join(",", run))));

    [Fact]
    public void IfTrue_maps_by_a_fixed_condition_or_a_per_element_test()
    {
        int[] numbers = [1, 4, 6];

        Assert.Equal([1, 8, 12], numbers.IfTrue(x => x > 3, x => x * 2));
        // The second function handles elements that fail the test; without one, as above, they
        // pass through unchanged.
        Assert.Equal(["odd", "even", "even"], numbers.IfTrue(x => x % 2 == 0, _ => "even", _ => "odd"));
        Assert.Equal(numbers, numbers.IfTrue(false, x => x * 2));
        Assert.Equal([(0, 1), (1, 4), (2, 6)], numbers.WithIndex());
    }

    [Fact]
    public void GetAll_fails_on_a_missing_key_only_when_walked()
    {
        var dict = new Dictionary<string, int> { ["a"] = 1 };

        var values = dict.GetAll(["a", "b"]);

        Assert.Throws<KeyNotFoundException>(() => values.ToList());
    }
}
