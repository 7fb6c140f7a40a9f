using PortKelm.Core.Logging;
using PortKelm.Core.Services;

namespace PortKelm.Core.Build;

/// <summary>An analytics service that only logs the names of the events it is given.</summary>
public sealed class NullAnalyticService : Service
{
    public void Track(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Dbg.Get().LogInfo("NullAnalyticService " + name);
}
