namespace PortKelm.Engine.Tests.Hosting.WarmUpSample;

/// <summary>Code the warm-up tests compile ahead: an interface call and an await that suspends.</summary>
public interface ICounter
{
    Task<int> AfterAsync(Task gate, int start);
}

/// <summary>The one implementation of <see cref="ICounter"/>.</summary>
public sealed class Counter : ICounter
{
    public async Task<int> AfterAsync(Task gate, int start)
    {
        await gate;
        return Next(start);
    }

    private static int Next(int value) => value + 1;
}
