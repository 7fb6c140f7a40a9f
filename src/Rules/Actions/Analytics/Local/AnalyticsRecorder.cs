using Newtonsoft.Json;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Engine.Platform;
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>
/// Where the local clients put what they would have sent: the latest calls in memory and, when the settings ask
/// for it, one JSON line per call in a file of the data folder. It never throws and never waits on the disk
/// for long: lines are written in batches, and a file that cannot be written is given up with one warning.
/// </summary>
public sealed class AnalyticsRecorder
{
    public const int Capacity = 1000;
    public const string FileName = "Analytics.jsonl";

    private const int LinesPerWrite = 32;

    private readonly Queue<RecordedCall> calls = new();
    private readonly List<string> pendingLines = [];
    private string? filePath;

    public AnalyticsRecorder(string? filePath) => this.filePath = filePath;

    /// <summary>The recorder of this game, writing to the data folder when the settings ask for it.</summary>
    public static AnalyticsRecorder Current => EngineContext.Current.Slot(() => new AnalyticsRecorder(
        ServiceSettings.Current.RecordAnalyticsToFile ? Path.Combine(Device.Current.DataFolder, FileName) : null));

    /// <summary>The latest calls, oldest first; at most <see cref="Capacity"/>.</summary>
    public IReadOnlyList<RecordedCall> Calls => [.. calls];

    public void Record(string service, string name, IReadOnlyDictionary<string, object?>? data = null)
    {
        var call = new RecordedCall(service, name, data is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(data));
        if (calls.Count == Capacity)
        {
            calls.Dequeue();
        }

        calls.Enqueue(call);
        if (filePath is not null)
        {
            pendingLines.Add(ToLine(call));
            if (pendingLines.Count >= LinesPerWrite)
            {
                Flush();
            }
        }
    }

    /// <summary>Writes the lines not yet in the file.</summary>
    public void Flush()
    {
        if (filePath is null || pendingLines.Count == 0)
        {
            return;
        }

        try
        {
            File.AppendAllLines(filePath, pendingLines);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dbg.Get().LogWarning($"Analytics are no longer written to {FileName}: {error.Message}");
            filePath = null;
        }

        pendingLines.Clear();
    }

    private static string ToLine(RecordedCall call)
    {
        try
        {
            return JsonConvert.SerializeObject(new
            {
                at = DeviceClock.UtcNow.ToUnixTimeMilliseconds(),
                service = call.Service,
                call = call.Name,
                data = call.Data,
            });
        }
        catch (JsonException error)
        {
            return JsonConvert.SerializeObject(new { service = call.Service, call = call.Name, unwritable = error.Message });
        }
    }
}
