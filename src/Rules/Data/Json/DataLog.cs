using PortKelm.Core.Logging;
using PortKelm.Engine.Context;

namespace PortKelm.Rules.Data.Json;

/// <summary>Where the data readers report problems that do not stop loading.</summary>
internal static class DataLog
{
    public static void Warning(string message)
    {
        if (EngineContext.HasCurrent)
        {
            Dbg.Get().LogWarning(LogConst.General, message);
        }
        else
        {
            // Tools read worlds outside a running game; the warning still reaches whoever listens.
            System.Diagnostics.Trace.TraceWarning(message);
        }
    }
}
