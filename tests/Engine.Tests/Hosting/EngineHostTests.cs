/*
 * Pins down the order of work in one frame of the host, and its pause, quit and date rules.
 * Components write a line to a shared log as each phase reaches them, the test clears what loading
 * logged where that matters, runs a set number of frames and compares the whole log, so a phase
 * that moves, repeats or goes missing fails.
 */
using System.Collections;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Engine.Tests.Hosting;

public sealed class EngineHostTests
{
    private sealed class Phases(List<string> log) : Component
    {
        protected override void Start() => StartRoutine(Steps());

        protected override void Update()
        {
            // Loading has already used up frame 1, so the single frame the test runs is number 2;
            // the check keeps the frame of loading out of the log.
            if (Clock.FrameCount == 2)
            {
                log.Add("update");
                // Added and destroyed within one update: Awake and OnEnable are logged at once,
                // before "routine", while OnDisable and OnDestroy wait until after "late update".
                SceneObject.Add(new SceneObject("Doomed")).Attach(new Probe("doomed", log)).SceneObject.Destroy();
            }
        }

        protected override void LateUpdate()
        {
            if (Clock.FrameCount == 2)
            {
                log.Add("late update");
            }
        }

        private IEnumerator Steps()
        {
            // Puts the entry off to the frame after the routine starts, which is the one under
            // test.
            yield return null;
            log.Add("routine");
        }
    }

    [Fact]
    public void A_frame_runs_input_tasks_updates_routines_late_updates_destroys_then_drawing()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        engine.Load("Test", scene => scene.Add(new SceneObject("Root")).Attach(new Phases(log)));
        async Task Task()
        {
            await Clock.NextFrame();
            log.Add("task");
        }

        // Runs as far as its await here, outside a frame, so "task" is logged when the next frame
        // resumes it.
        Task().Forget();
        engine.Context.Host.ReadInput += () => log.Add($"input {Clock.FrameCount}");
        engine.Context.Host.Draw += () => log.Add("draw");
        engine.Runner.RunFrames(1);

        Assert.Equal(
            [
                "input 2", "task", "update", "doomed.Awake", "doomed.OnEnable", "routine", "late update",
                "doomed.OnDisable", "doomed.OnDestroy", "draw",
            ],
            log);
    }

    [Fact]
    public void Pause_notices_reach_every_awake_component_once_per_change()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        engine.LoadRoot().Attach(new Probe("root", log));
        log.Clear();

        engine.Context.Host.SetPaused(true);
        // Repeats the state already set, so it must send no notice: three calls, two entries.
        engine.Context.Host.SetPaused(true);
        engine.Context.Host.SetPaused(false);

        Assert.Equal(["root.Pause(True)", "root.Pause(False)"], log);
    }

    [Fact]
    public void Quitting_at_the_end_of_the_frame_runs_every_quit_hook_before_anything_is_destroyed()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = engine.LoadRoot();
        root.Attach(new Probe("root", log));
        // Moves root out of the scene's lifetime, which is why menu, though attached later, is
        // destroyed first.
        root.SurviveSceneLoads();
        engine.Load("Menu", scene => scene.Add(new SceneObject("Menu")).Attach(new Probe("menu", log)), LoadMode.Additive);
        log.Clear();

        engine.Context.Host.Quit();
        // Hooked up after Quit is called and still expected to run: quitting waits for the frame
        // to finish.
        engine.Context.Host.Draw += () => log.Add("draw");
        engine.Runner.RunFrames(1);

        Assert.Equal(
            [
                "root.Update", "menu.Update", "root.LateUpdate", "menu.LateUpdate", "draw",
                "root.Quit", "menu.Quit", "menu.OnDisable", "menu.OnDestroy", "root.OnDisable", "root.OnDestroy",
            ],
            log);
        Assert.True(engine.Context.Host.HasQuit);
        Assert.Throws<InvalidOperationException>(() => engine.Context.Host.RunFrame(0.016));
    }

    [Fact]
    public void The_date_is_set_once_and_then_follows_unscaled_time()
    {
        using var engine = new TestEngine();
        var clock = engine.Context.Clock;
        var start = new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

        clock.SetUtcNow(start);
        // Stops scaled time, so only unscaled time can carry the date forward by the 90 seconds.
        clock.TimeScale = 0;
        engine.Runner.RunFor(90);

        Assert.Equal(start.AddSeconds(90), clock.UtcNow, TimeSpan.FromMilliseconds(1));
        // DateTime.Now is of local kind, and the clock takes only UTC.
        Assert.Throws<ArgumentException>(() => clock.SetUtcNow(DateTime.Now));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = -1);
    }
}
