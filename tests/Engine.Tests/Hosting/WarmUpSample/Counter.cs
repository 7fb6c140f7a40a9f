namespace PortKelm.Engine.Tests.Hosting.WarmUpSample;

/// <summary>Code the warm-up tests compile ahead: a call through an interface.</summary>
public interface ICounter
{
    int After(int start);
}

/// <summary>The one implementation of <see cref="ICounter"/>.</summary>
public sealed class Counter : ICounter
{
    public int After(int start) => Next(start);

    private static int Next(int value) => value + 1;
}
