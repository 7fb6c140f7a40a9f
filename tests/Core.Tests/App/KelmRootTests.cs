/*
 * Drives the application root through booting, scene loads, pause, quit and reset, and checks that
 * two games in two threads stay apart. Each test starts its own CoreTest, and Boot builds a root
 * inside a registered scene and hands it back awake. Nothing moves by itself: scene loads and
 * delays go on as the test runs frames or seconds through its runner. Handlers write into journals
 * and lists, so the assertions check order as well as content.
 */
using PortKelm.Core.App;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Core.Tests.App;

public sealed class KelmRootTests
{
    public sealed class CoinsSignal : ASignal<int>;

    private sealed class TestRoot : KelmRoot
    {
        public List<string> Journal { get; } = [];

        protected override void OnInit()
        {
            // Taking the type name here proves that States is already set when OnInit runs; with a
            // null States the entry would end after "with ".
            Journal.Add($"init with {States?.GetType().Name}");
            Services = new ServiceLocatorKelmWrapper();
            // Reset loads these two names, so a test of Reset has to register scenes under exactly
            // these names.
            RestartSceneName = "Restart";
            BootSceneName = "Boot";
        }
    }

    private static TestRoot Boot(CoreTest test)
    {
        TestRoot? root = null;
        test.Context.Scenes.Register("Boot", scene => root = scene.Add(new SceneObject("Root")).Attach(new TestRoot()));
        test.Context.Scenes.Register("Landing", scene => scene.Add(new SceneObject("Landing")));
        test.Context.Scenes.LoadAsync("Boot");
        // The load is not awaited, so the scene callback that fills root must have run by the end
        // of this frame.
        test.Runner.RunFrames(1);
        return root!;
    }

    /// <summary>
    /// Waits on the game's clock, writes the name and only then throws, so a failing handler still
    /// leaves its entry in the journal.
    /// </summary>
    private static async Task Finish(List<string> journal, string name, double seconds, bool fail = false)
    {
        await Clock.Delay(seconds);
        journal.Add(name);
        if (fail)
        {
            throw new InvalidOperationException(name);
        }
    }

    [Fact]
    public void The_root_wakes_with_a_state_manager_and_survives_scene_loads()
    {
        using var test = CoreTest.Start();
        var root = Boot(test);

        test.Context.Scenes.LoadAsync("Landing");
        test.Runner.RunFrames(1);

        // The single entry also shows that loading the second scene did not initialise the root
        // again.
        Assert.Equal(["init with AppStateManager"], root.Journal);
        Assert.Same(root.GetComponent<AppStateManager>(), root.States);
        Assert.True(root.Exists);
        Assert.Same(test.Context.Scenes.SurvivorScene, root.SceneObject.Scene);
    }

    [Fact]
    public void Boot_finished_without_handlers_is_already_done()
    {
        using var test = CoreTest.Start();

        // No frame runs between the call and the check, so the task has to come back already
        // completed.
        Assert.True(Boot(test).FireBootFinishedAsync().IsCompletedSuccessfully);
    }

    [Fact]
    public void Boot_finished_waits_for_the_last_handler_only()
    {
        using var test = CoreTest.Start();
        var root = Boot(test);
        var journal = new List<string>();
        // The handler added last decides: the task completes after about 2 seconds, when "tracker"
        // (0.5) and "session" (2) are written and "analytics" (30) is still waiting. Its later
        // failure therefore cannot fail the boot task.
        root.BootFinishedAsync += () => Finish(journal, "analytics", 30, fail: true);
        root.BootFinishedAsync += () => Finish(journal, "tracker", 0.5);
        root.BootFinishedAsync += () => Finish(journal, "session", 2);

        var boot = root.FireBootFinishedAsync();
        test.Runner.RunUntil(() => boot.IsCompleted);

        Assert.True(boot.IsCompletedSuccessfully);
        Assert.Equal(["tracker", "session"], journal);
        // Another 40 seconds carry the clock past 30, so the slow handler writes its name and
        // throws without disturbing the runner.
        test.Runner.RunFor(40);
        Assert.Equal(["tracker", "session", "analytics"], journal);
    }

    [Fact]
    public void Pause_and_quit_reach_the_application_events_in_order()
    {
        using var test = CoreTest.Start();
        var root = Boot(test);
        var seen = new List<string>();
        root.ApplicationPause += paused => seen.Add($"pause {paused}");
        // The flag is read inside the handler, which proves it is set before the quit event is
        // raised.
        root.ApplicationQuit += () => seen.Add($"quit, quitting {root.IsAppQuiting}");

        test.Context.Host.SetPaused(true);
        test.Context.Host.SetPaused(false);
        test.Context.Host.Quit();
        test.Runner.RunFrames(1);

        Assert.Equal(["pause True", "pause False", "quit, quitting True"], seen);
    }

    [Fact]
    public void Reset_drops_every_object_and_loads_restart_then_boot()
    {
        using var test = CoreTest.Start();
        var root = Boot(test);
        var loads = new List<string>();
        var resets = 0;
        test.Context.Scenes.Register("Restart", _ => loads.Add("Restart"));
        // Registering "Boot" again replaces the builder from the helper, so the reset only notes
        // the load and creates no second root.
        test.Context.Scenes.Register("Boot", _ => loads.Add("Boot"));
        root.ApplicationReset += () => resets++;

        root.Reset();
        test.Runner.RunFrames(2);

        Assert.False(root.Exists);
        Assert.Equal(1, resets);
        Assert.Equal(["Restart", "Boot"], loads);
    }

    [Fact]
    public void Two_games_in_two_threads_do_not_see_each_other()
    {
        var results = new string[2];
        SideBySide.Run((i, meeting) =>
        {
            using var test = CoreTest.Start();
            var root = Boot(test);
            root.Services!.Register(typeof(string), $"game {i}");
            var heard = new List<int>();
            Signals.Get<CoinsSignal>().AddListener(heard.Add);
            // Both threads wait here until each has its listener in place. A bus shared between
            // them would then deliver 0 and 100 to both lists.
            meeting.SignalAndWait();
            Signals.Get<CoinsSignal>().Dispatch(i * 100);
            test.Runner.RunFor(1);
            results[i] = $"{root.Services.Resolve<string>()} heard {string.Join(",", heard)}";
        });

        Assert.Equal(["game 0 heard 0", "game 1 heard 100"], results);
    }
}
