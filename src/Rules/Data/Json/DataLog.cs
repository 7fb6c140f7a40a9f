namespace PortKelm.Rules.Data.Json;

/// <summary>Where the data readers report problems that do not stop loading.</summary>
internal static class DataLog
{
    public static void Warning(string message) => System.Diagnostics.Trace.TraceWarning(message);
}
