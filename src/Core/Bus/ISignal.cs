namespace PortKelm.Core.Bus;

/// <summary>A signal of the bus, named by its hash.</summary>
public interface ISignal : IDisposable
{
    string Hash { get; }
}
