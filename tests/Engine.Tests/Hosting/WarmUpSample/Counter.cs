namespace PortKelm.Engine.Tests.Hosting.WarmUpSample;

/// <summary>Code the warm-up tests compile ahead: an interface call, an await that suspends and a lookup of an enum.</summary>
public interface ICounter
{
    Task<int> AfterAsync(Task gate, int start);

    bool Counts(Step step);

    int Marked(int count);
}

/// <summary>What a counter may be asked to count.</summary>
public enum Step
{
    One,
    Two,
}

/// <summary>A struct kept in a list: the list's code is made for it, and is not among the library's compiled code.</summary>
public readonly record struct Mark(int Value);

/// <summary>A container of its own that compares its items as a set or a dictionary does, through the default comparer.</summary>
public sealed class Tally<T>(T counted)
{
    private readonly IEqualityComparer<T> comparer = EqualityComparer<T>.Default;

    public bool Counts(T item) => comparer.Equals(item, counted);
}

/// <summary>The one implementation of <see cref="ICounter"/>.</summary>
public sealed class Counter : ICounter
{
    private readonly Tally<Step> steps = new(Step.Two);

    public async Task<int> AfterAsync(Task gate, int start)
    {
        await gate;
        return Next(start);
    }

    public bool Counts(Step step) => steps.Counts(step);

    // The list grows past its first capacity, and a query walks it: steps that the code names only inside the
    // library's own.
    public int Marked(int count)
    {
        var marks = new List<Mark>();
        for (var i = 0; i < count; i++)
        {
            marks.Add(new Mark(i));
        }

        return marks.Select(mark => mark.Value).Where(value => value % 2 == 0).ToList().Count;
    }

    private static int Next(int value) => value + 1;
}
