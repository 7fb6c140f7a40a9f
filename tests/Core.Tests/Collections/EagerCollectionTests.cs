/*
 * Checks the collection helpers that compute their result at the call: searches, safe access, text
 * lists, counters, filling and set copies. Most tests pair a normal case with the empty, tied or
 * missing one, because that is where these helpers differ from the standard ones. Where a helper
 * returns a copy, the source is checked afterwards to prove that it was left alone.
 */
using PortKelm.Core.Collections;

namespace PortKelm.Core.Tests.Collections;

public sealed class EagerCollectionTests
{
    /// <summary>
    /// Declared out of numeric order and with a negative value, so that ascending order (-1, 0, 2)
    /// differs from the declared one. Enum.GetValues sorts by unsigned value and would put Angry
    /// last.
    /// </summary>
    private enum Mood
    {
        Calm = 2,
        Angry = -1,
        Sleepy = 0,
    }

    private sealed record Scored(string Name, float Score);

    [Fact]
    public void AllSame_of_an_empty_sequence_is_true_with_the_empty_value()
    {
        // With no elements nothing can differ, so the answer is true and the out value is the
        // type's default, here null.
        Assert.True(Array.Empty<Scored>().AllSame(s => s.Name, out var none));
        Assert.Null(none);
        Assert.True(new[] { new Scored("a", 1), new Scored("b", 1) }.AllSame(s => s.Score, out var score));
        Assert.Equal(1, score);
        Assert.False(new[] { new Scored("a", 1), new Scored("b", 2) }.AllSame(s => s.Score, out _));
    }

    [Fact]
    public void Min_and_max_keep_the_earliest_of_ties()
    {
        // b and c tie at 5, and the earlier b must win. The NaN at the end must displace neither
        // the maximum nor the minimum.
        Scored[] scores = [new("a", 2), new("b", 5), new("c", 5), new("d", float.NaN)];

        Assert.Equal("b", scores.MaxElement(s => s.Score)!.Name);
        Assert.Equal("a", scores.MinElement(s => s.Score)!.Name);
        Assert.Null(Array.Empty<Scored>().MinElement(s => s.Score));
    }

    [Fact]
    public void Safe_access_reports_missing_elements_without_failing()
    {
        List<string> three = ["a", "b", "c"];

        Assert.False(three.TryElementAt(3, out var missing));
        Assert.Null(missing);
        Assert.True(three.TryElementAt(2, out var last));
        Assert.Equal("c", last);
        // An index past the end is an ordinary "no", but a negative one is an error of the caller
        // and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => three.TryElementAt(-1, out _));

        // Both b and c match here, and more than one match counts as a failure just as none would.
        Assert.False(three.TrySingle(s => s != "a", out _));
        Assert.True(three.TrySingle(s => s == "b", out var single));
        Assert.Equal("b", single);
        Assert.Equal("z", Array.Empty<string>().FirstOrDefault(() => "z"));
    }

    [Fact]
    public void ToStringList_names_enumeration_values_and_is_empty_for_nothing_unlike_Join()
    {
        Assert.Equal("Calm, Angry", new[] { Mood.Calm, Mood.Angry }.ToStringList(", "));
        Assert.Equal("[1];[2]", new[] { 1, 2 }.ToStringList(";", s => $"[{s}]"));
        Assert.Equal("", Array.Empty<int>().ToStringList(", "));
        Assert.Throws<InvalidOperationException>(() => Array.Empty<string>().Join(", "));
    }

    [Fact]
    public void Counters_add_up_in_place_or_into_a_copy_of_the_same_kind()
    {
        var mine = new StringKeyAwareDictionary<int> { ["hc"] = 5 };
        var loot = new StringKeyAwareDictionary<int> { ["hc"] = 2, ["sc"] = 3 };

        // The result has the type of the receiver, not a plain dictionary. "hc" becomes 5 + 2 = 7,
        // and "sc", missing on the left, counts from 0 and becomes 3.
        var sum = mine.PlusGeneric(loot);

        Assert.IsType<StringKeyAwareDictionary<int>>(sum);
        Assert.Equal([("hc", 7), ("sc", 3)], sum.Select(p => (p.Key, p.Value)));
        Assert.Equal(5, mine["hc"]);
        Assert.Equal(2, loot.Count);

        var floats = new Dictionary<string, float>();
        // A missing key starts at 0. The sum 0.5 + 0.25 is exact in binary, so it can be compared
        // without a tolerance.
        floats.IncValue("x", 0.5f);
        floats.IncValue("x", 0.25f);
        Assert.Equal(0.75f, floats["x"]);
        Assert.Equal(7, mine.Plus(loot)["hc"]);
    }

    [Fact]
    public void RemoveIf_takes_out_matching_pairs_after_the_walk()
    {
        var dict = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = 4 };

        var removed = dict.RemoveIf(p => p.Value % 2 == 0);

        // The removed pairs are returned in the order of the walk, so a caller can still use them.
        Assert.Equal(["b", "d"], removed.Select(p => p.Key));
        Assert.Equal(["a", "c"], dict.Keys);
    }

    [Fact]
    public void Enumeration_dictionary_gets_one_fresh_value_per_member_in_ascending_order()
    {
        // The existing entry has to go: its list must end up empty, and Calm, although inserted
        // first, must come last.
        var dict = new Dictionary<Mood, List<int>> { [Mood.Calm] = [1] };

        dict.InitEnumDictionary();

        Assert.Equal([Mood.Angry, Mood.Sleepy, Mood.Calm], dict.Keys);
        Assert.All(dict.Values, Assert.Empty);
        Assert.NotSame(dict[Mood.Calm], dict[Mood.Angry]);
    }

    [Fact]
    public void InitElements_with_a_value_shares_one_object()
    {
        var shared = new List<int>();

        // One list fills all three slots, so a change through one slot shows in the others; the
        // call without an argument makes a separate list for each slot.
        var filled = new List<int>[3].InitElements(shared);
        var fresh = new List<int>[3].InitElements();

        Assert.All(filled, slot => Assert.Same(shared, slot));
        Assert.NotSame(fresh[0], fresh[1]);
        Assert.Equal([0, 2, 4], new int[3].InitElements(i => i * 2));
    }

    [Fact]
    public void Set_copies_leave_the_original_unchanged()
    {
        var set = new HashSet<int> { 1, 2, 3 };

        Assert.Equal([1], set.ExceptWithCopy([2, 3]));
        Assert.Equal([2], set.IntersectWithCopy([2, 9]));
        Assert.Equal(4, set.UnionWithCopy([4]).Count);
        Assert.Equal(3, set.Count);

        var (a, b, c) = new[] { 7, 8, 9 };
        Assert.Equal((7, 8, 9), (a, b, c));
        // Too short an array fails on the missing element instead of filling it with a default.
        Assert.Throws<IndexOutOfRangeException>(() =>
        {
            var (x, y) = new[] { 1 };
            return x + y;
        });
    }
}
