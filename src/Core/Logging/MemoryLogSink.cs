/*
 * Collects entries in memory in the order they are written, with one filtered view of the texts
 * per level.
 */
namespace PortKelm.Core.Logging;

/// <summary>Keeps every written entry, so that a test can look at what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Text)> entries = [];

    /// <summary>
    /// Exposes the live list: later writes appear in it, and Clear empties it for whoever holds it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Entries => entries;

    /// <summary>
    /// Filters again at each enumeration, so a write during a loop over it makes the loop throw.
    /// </summary>
    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    public IEnumerable<string> Warnings => entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    public IEnumerable<string> Infos => entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Text);

    public void Write(LogLevel level, string text) => entries.Add((level, text));

    public void Clear() => entries.Clear();
}
