namespace PortKelm.Engine.Tests.Hosting.WarmUpSample;

/// <summary>Code the warm-up tests compile ahead: an interface call, an await that suspends and a lookup of an enum.</summary>
public interface ICounter
{
    Task<int> AfterAsync(Task gate, int start);

    bool Counts(Step step);
}

/// <summary>What a counter may be asked to count.</summary>
public enum Step
{
    One,
    Two,
}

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

    private static int Next(int value) => value + 1;
}
