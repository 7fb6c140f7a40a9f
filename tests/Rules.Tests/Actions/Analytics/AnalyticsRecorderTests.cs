/*
 * Checks the recorder behind the local analytics services: how many calls it keeps in memory, and
 * when and how it also writes them to a file. Recorders are built directly with a path or null,
 * except where the settings have to choose, which needs a booted game.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Analytics;

public sealed class AnalyticsRecorderTests
{
    [Fact]
    public void Memory_keeps_the_latest_calls_only()
    {
        using var game = ActionTest.Empty();
        var recorder = new AnalyticsRecorder(filePath: null);

        for (var i = 0; i < AnalyticsRecorder.Capacity + 5; i++)
        {
            recorder.Record("events", $"e{i}");
        }

        Assert.Equal(AnalyticsRecorder.Capacity, recorder.Calls.Count);
        // Five more than fit are recorded, so e0 to e4 fall out and e5 becomes the oldest.
        // Numbering starts at 0, which makes the newest Capacity + 4.
        Assert.Equal(("e5", $"e{AnalyticsRecorder.Capacity + 4}"), (recorder.Calls[0].Name, recorder.Calls[^1].Name));
    }

    [Fact]
    public void Only_when_the_settings_ask_does_each_call_become_a_json_line_in_the_data_folder()
    {
        using var game = ActionTest.Empty();
        var path = Path.Combine(game.DataFolder, AnalyticsRecorder.FileName);
        new AnalyticsRecorder(filePath: null).Record("events", "level_start");
        Assert.False(File.Exists(path));
        // Set before the boot, so that the calls made while booting are written too and the line
        // count below can match the memory.
        ServiceSettings.Current = new ServiceSettings { RecordAnalyticsToFile = true };

        var analytics = game.BootWithAnalytics();
        analytics.TrackLevelEnd("m1", false, 2, false);

        var lines = File.ReadAllLines(path).Select(JObject.Parse).ToList();
        Assert.Equal(AnalyticsRecorder.Current.Calls.Count, lines.Count);
        // A lost level is level_fail at the engine service, and its wave, 2, is stored under data.
        var fail = lines.Single(l => (string?)l["call"] == "level_fail");
        Assert.Equal(("engine", 2), ((string?)fail["service"], (int)fail["data"]!["mission_wave"]!));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_given_up_with_a_warning()
    {
        using var game = ActionTest.Empty();
        // The folders in between do not exist, so writing fails. The second call adds no second
        // warning, and memory still keeps both calls.
        var recorder = new AnalyticsRecorder(Path.Combine(game.DataFolder, "missing", "folder", AnalyticsRecorder.FileName));

        recorder.Record("events", "shop_opened");
        recorder.Record("events", "shop_opened");

        Assert.Single(game.Log.Warnings);
        Assert.Equal(2, recorder.Calls.Count);
    }
}
