using PortKelm.Core.Logging;

namespace PortKelm.Desktop.Launch;

/// <summary>
/// Writes the log to the data folder as well as to the console. The log of the previous run is kept beside it,
/// so that a player who reports a crash after restarting still has it.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "PortKelm.log";
    public const string PreviousFileName = "PortKelm.previous.log";

    private readonly ConsoleLogSink console = new();
    private readonly StreamWriter writer;

    private FileLogSink(StreamWriter writer) => this.writer = writer;

    public static FileLogSink Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
        }

        return new FileLogSink(new StreamWriter(path, append: false) { AutoFlush = true });
    }

    public void Write(LogLevel level, string text)
    {
        console.Write(level, text);
        writer.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
    }

    public void Dispose() => writer.Dispose();
}
