using Newtonsoft.Json;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Engine.Platform;
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>
/// Where the local clients put what they would have sent: the latest calls in memory and, when the settings ask
/// for it, one JSON line per call appended to a file of the data folder. It never throws: a file that cannot be
/// written is given up with one warning, and the calls stay in memory.
/// </summary>
public sealed class AnalyticsRecorder
{
    public const int Capacity = 1000;
    public const string FileName = "Analytics.jsonl";

    private readonly Queue<RecordedCall> calls = new();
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
            Append(filePath, ToLine(call));
        }
    }

    private void Append(string path, string line)
    {
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dbg.Get().LogWarning($"Analytics are no longer written to {FileName}: {error.Message}");
            filePath = null;
        }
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
