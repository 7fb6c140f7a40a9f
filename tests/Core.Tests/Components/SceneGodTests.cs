/*
 * Checks the base component SceneGod: its hooks, the repeated timed update, delayed calls and
 * component lookup. The Ticker subclass records each hook and the game time of each TimedUpdate,
 * and FalseTicks decides how long the update goes on. Tests attach it to the loaded root, run
 * frames or seconds, and compare the records. Clock.TimeScale is changed to tell game time from
 * real time.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Time;

namespace PortKelm.Core.Tests.Components;

public sealed class SceneGodTests
{
    private sealed class Ticker : SceneGod
    {
        public int FalseTicks { get; set; }

        public List<double> CalledAt { get; } = [];

        public List<string> Hooks { get; } = [];

        protected override void AwakeMe() => Hooks.Add("awake");

        protected override void StartMe() => Hooks.Add("start");

        protected override void DestroyMe() => Hooks.Add("destroy");

        protected override bool TimedUpdate()
        {
            CalledAt.Add(Clock.Time);
            // False asks for another call, true ends the series. With FalseTicks at n there are n
            // + 1 calls, and the default of 0 ends it at the first.
            return CalledAt.Count > FalseTicks;
        }
    }

    [Fact]
    public void Engine_hooks_arrive_as_the_three_overridables()
    {
        using var test = CoreTest.Start();
        var ticker = test.LoadRoot().Attach(new Ticker());
        test.Runner.RunFrames(1);

        ticker.Destroy();
        test.Runner.RunFrames(1);

        Assert.Equal(["awake", "start", "destroy"], ticker.Hooks);
    }

    [Fact]
    public void A_timed_update_that_is_done_at_once_runs_once_inside_the_call()
    {
        using var test = CoreTest.Start();
        var ticker = test.LoadRoot().Attach(new Ticker());

        ticker.StartTimedUpdate(0.5f);
        // Checked before any frame runs, so the first call must happen inside StartTimedUpdate and
        // not one interval later.
        Assert.Single(ticker.CalledAt);
        test.Runner.RunFor(3);

        Assert.Single(ticker.CalledAt);
    }

    [Fact]
    public void A_timed_update_repeats_every_interval_of_game_time_until_it_is_done()
    {
        using var test = CoreTest.Start();
        var ticker = test.LoadRoot().Attach(new Ticker { FalseTicks = 4 });
        var start = Clock.Time;

        ticker.StartTimedUpdate(0.5f);
        test.Runner.RunFor(5);

        // Four false answers give five calls. Rounding to one decimal absorbs the small offset of
        // the frame on which each call lands.
        Assert.Equal([0, 0.5, 1, 1.5, 2], ticker.CalledAt.Select(t => Math.Round(t - start, 1)));
    }

    [Fact]
    public void A_frozen_game_clock_holds_the_timed_update_and_stop_ends_it()
    {
        using var test = CoreTest.Start();
        var ticker = test.LoadRoot().Attach(new Ticker { FalseTicks = 100 });
        Clock.TimeScale = 0;

        ticker.StartTimedUpdate(0.5f);
        test.Runner.RunFor(3);
        // The one entry is the immediate first call, which needs no passing time; three seconds
        // with a frozen clock add nothing.
        Assert.Single(ticker.CalledAt);

        // The clock has to run again before the second check, or the freeze alone would explain
        // the missing calls and StopTimedUpdate would not be tested.
        Clock.TimeScale = 1;
        ticker.StopTimedUpdate();
        test.Runner.RunFor(3);
        Assert.Single(ticker.CalledAt);
    }

    [Theory]
    [InlineData(true, 2.0)]
    [InlineData(false, 4.0)]
    public void Invoke_waits_real_or_game_seconds(bool unscaled, double expectedRealSeconds)
    {
        using var test = CoreTest.Start();
        var ticker = test.LoadRoot().Attach(new Ticker());
        // At half speed 2 game seconds take 2 / 0.5 = 4 real seconds, while the unscaled wait
        // still ends after 2.
        Clock.TimeScale = 0.5f;
        var start = Clock.UnscaledTime;
        double? ranAt = null;

        ticker.Invoke(2, () => ranAt = Clock.UnscaledTime, unscaled);
        test.Runner.RunFor(10);

        Assert.Equal(expectedRealSeconds, ranAt!.Value - start, 1);
    }

    [Fact]
    public void Invoke_does_not_run_when_the_object_goes_first()
    {
        using var test = CoreTest.Start();
        var ticker = test.LoadRoot().Attach(new Ticker());
        var ran = false;

        ticker.Invoke(1, () => ran = true);
        // Deactivating the object, without destroying it, is enough to drop the waiting call.
        ticker.SceneObject.SetActive(false);
        test.Runner.RunFor(3);

        Assert.False(ran);
    }

    [Fact]
    public void A_missing_required_component_is_none_and_logs_nothing()
    {
        using var test = CoreTest.Start();
        var ticker = test.LoadRoot().Attach(new Ticker());

        Assert.Null(ticker.GetRequiredComponent<IDisposable>());
        // The search in children starts with the object itself, so the ticker finds itself.
        Assert.Same(ticker, ticker.GetRequiredComponentInChildren<Ticker>());
        Assert.Empty(test.Log.Entries);
    }
}
