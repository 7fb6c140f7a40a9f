using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Analytics.Local;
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
        Assert.Equal(("e5", $"e{AnalyticsRecorder.Capacity + 4}"), (recorder.Calls[0].Name, recorder.Calls[^1].Name));
    }

    [Fact]
    public void The_file_gets_one_json_line_per_call_once_flushed()
    {
        using var game = ActionTest.Empty();
        var path = Path.Combine(game.DataFolder, AnalyticsRecorder.FileName);
        var recorder = new AnalyticsRecorder(path);

        recorder.Record("events", "level_start", new Dictionary<string, object?> { ["level_name"] = "m1" });
        recorder.Record("engine", "level_fail", new Dictionary<string, object?> { ["mission_wave"] = 2 });
        Assert.False(File.Exists(path));
        recorder.Flush();

        var lines = File.ReadAllLines(path).Select(JObject.Parse).ToList();
        Assert.Equal(["level_start", "level_fail"], lines.Select(l => (string?)l["call"]));
        Assert.Equal(2, (int)lines[1]["data"]!["mission_wave"]!);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_given_up_with_a_warning()
    {
        using var game = ActionTest.Empty();
        var recorder = new AnalyticsRecorder(Path.Combine(game.DataFolder, "missing", "folder", AnalyticsRecorder.FileName));

        recorder.Record("events", "shop_opened");
        recorder.Flush();
        recorder.Record("events", "shop_opened");
        recorder.Flush();

        Assert.Single(game.Log.Warnings);
        Assert.Equal(2, recorder.Calls.Count);
    }
}
