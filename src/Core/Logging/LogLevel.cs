namespace PortKelm.Core.Logging;

/// <summary>The three levels at which log entries are written.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
