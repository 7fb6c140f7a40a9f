namespace PortKelm.Core.Logging;

/// <summary>Where written log entries go: the console of the running game, or memory in a test.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
