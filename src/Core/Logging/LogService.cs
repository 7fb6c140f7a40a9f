using System.Globalization;
using System.Text;

namespace PortKelm.Core.Logging;

/// <summary>
/// The game's logger. Sectioned messages are written only while their section is enabled, and sectioned
/// errors and info lines are collected instead while their section buffers. Messages without a section are
/// always written.
/// </summary>
public sealed class LogService
{
    private readonly Dictionary<LogConst, StringBuilder> buffers = [];
    private LogConst sectionMask;
    private LogConst bufferMask;

    /// <summary>Where entries are written; the console unless a test or the desktop sets another.</summary>
    public ILogSink Sink { get; set; } = new ConsoleLogSink();

    /// <summary>The frame count and scaled game seconds stamped on info lines; the engine clock's once made by <see cref="Dbg"/>.</summary>
    public Func<(long Frame, double Time)> Clock { get; set; } = () => (0, 0);

    public LogConst Sections => sectionMask;

    public void EnableSection(LogConst section) => sectionMask |= section;

    public void DisableSection(LogConst section) => sectionMask &= ~section;

    /// <summary>True when every bit of <paramref name="section"/> is enabled; the empty section always is.</summary>
    public bool IsSectionEnabled(LogConst section) => (sectionMask & section) == section;

    public bool IsBufferEnabled(LogConst section) => (bufferMask & section) == section;

    public void LogInfo(LogConst section, string message, string bufferLineEnd = "\n")
    {
        if (!IsSectionEnabled(section))
        {
            return;
        }

        if (IsBufferEnabled(section))
        {
            AddToBuffer(section, message, bufferLineEnd);
            return;
        }

        WriteInfo(message);
    }

    /// <summary>An info line that belongs to no section: always written, never buffered.</summary>
    public void LogInfo(string message) => WriteInfo(message);

    /// <summary>Sectioned warnings are never buffered.</summary>
    public void LogWarning(LogConst section, string message)
    {
        if (IsSectionEnabled(section))
        {
            Sink.Write(LogLevel.Warning, message);
        }
    }

    public void LogWarning(string message) => Sink.Write(LogLevel.Warning, message);

    public void LogError(LogConst section, string message)
    {
        if (!IsSectionEnabled(section))
        {
            return;
        }

        if (IsBufferEnabled(section))
        {
            AddToBuffer(section, message, "\n");
            return;
        }

        Sink.Write(LogLevel.Error, message);
    }

    public void LogError(string message) => Sink.Write(LogLevel.Error, message);

    public void LogError(Exception exception) => LogError(null, exception);

    public void LogError(string? message, Exception exception)
    {
        var text = new StringBuilder()
            .Append(exception.GetType().Name).Append(": ").Append(exception.Message);
        if (!string.IsNullOrEmpty(message))
        {
            text.Append("\nCustom message: ").Append(message).Append('\n');
        }

        text.Append("Stack Trace:\n").Append(exception.StackTrace);
        Sink.Write(LogLevel.Error, text.ToString());
    }

    /// <summary>
    /// Writes <paramref name="message"/> as an error only when the condition fails and the caller asks for an
    /// error; an assertion without the flag is silent whatever its condition.
    /// </summary>
    public void Assert(bool condition, string message, bool logAsError = false)
    {
        if (logAsError && !condition)
        {
            LogError(message);
        }
    }

    public void EnableBufferingInfoLogs(LogConst section) => bufferMask |= section;

    public void DisableBufferingInfoLogs(LogConst section)
    {
        bufferMask &= ~section;
        FlushBuffer(section);
    }

    /// <summary>Writes a section's collected text as one info entry; a disabled section keeps its text.</summary>
    public void FlushBuffer(LogConst section)
    {
        if (!IsSectionEnabled(section) || !buffers.TryGetValue(section, out var buffer) || buffer.Length == 0)
        {
            return;
        }

        Sink.Write(LogLevel.Info, buffer.ToString());
        buffer.Clear();
    }

    public void AddToBuffer(LogConst section, string message, string end)
    {
        if (!buffers.TryGetValue(section, out var buffer))
        {
            buffer = new StringBuilder();
            buffers[section] = buffer;
        }

        buffer.Append(message);
        if (!string.IsNullOrEmpty(end))
        {
            buffer.Append(end);
        }
    }

    private void WriteInfo(string message)
    {
        var (frame, time) = Clock();
        Sink.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"{frame}/{time} -> {message}"));
    }
}
