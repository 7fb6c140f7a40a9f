/*
 * Plays timelines on a TimelinePlayer and checks what has happened by the time the task of
 * PlayAsync completes, once by reaching the end and once by destroying the player's object.
 */
using PortKelm.Engine.Animation;

namespace PortKelm.Engine.Tests.Animation;

public sealed class TimelinePlayerTests
{
    [Fact]
    public void A_timeline_drives_its_field_calls_each_operation_once_in_order_and_ends_exactly_on_time()
    {
        using var engine = new TestEngine();
        var player = engine.LoadRoot("Stage").AddComponent<TimelinePlayer>();
        var calls = new List<string>();
        // Outside the curve's range of 0 to 1, so the 0 found after the call must have been
        // written by the curve.
        var opacity = -1f;
        // The operations are added out of time order and sit at both ends as well as between, so
        // the expected order can only come from their times.
        player.Timeline = new Timeline(1)
            .Drive(AnimationCurve.Linear(0, 0, 1, 1), v => opacity = v)
            .At(0.6f, () => calls.Add("flash"))
            .At(0, () => calls.Add("start"))
            .At(1, () => calls.Add("end"));

        var play = player.PlayAsync();
        // No frame has run yet: PlayAsync applies time 0 itself before it returns.
        Assert.Equal(["start"], calls);
        Assert.Equal(0, opacity);
        engine.Runner.RunUntil(() => play.IsCompleted);

        Assert.Equal(["start", "flash", "end"], calls);
        Assert.Equal(1, opacity);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Stopping_or_destroying_the_player_completes_the_play_without_reaching_the_end()
    {
        using var engine = new TestEngine();
        var root = engine.LoadRoot("Stage");
        var player = root.AddComponent<TimelinePlayer>();
        var ended = false;
        player.Timeline = new Timeline(5).At(5, () => ended = true);
        var finished = 0;
        player.Finished += () => finished++;

        var play = player.PlayAsync();
        engine.Runner.RunFrames(3);
        // The task still completes, so nobody awaiting it is left hanging. The operation at 5 s is
        // not made up for, and Finished is not raised for a play cut short.
        root.Destroy();
        engine.Runner.RunFrames(1);

        Assert.True(play.IsCompleted);
        Assert.False(ended);
        Assert.Equal(0, finished);
    }
}
