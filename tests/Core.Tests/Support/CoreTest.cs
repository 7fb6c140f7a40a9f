using PortKelm.Core.Logging;
using PortKelm.Engine.Context;

namespace PortKelm.Core.Tests.Support;

/// <summary>A fresh game context for one test, with every log section on and the log kept in memory.</summary>
public sealed class CoreTest : IDisposable
{
    private CoreTest()
    {
        Context = EngineContext.Create();
        Dbg.Get().Sink = Log;
        Dbg.EnableAllSections();
    }

    public EngineContext Context { get; }

    public MemoryLogSink Log { get; } = new();

    public static CoreTest Start() => new();

    public void Dispose() => Context.Dispose();
}
