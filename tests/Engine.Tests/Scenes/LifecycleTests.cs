/*
 * Checks when components get their hooks: Awake, OnEnable, Start, Update, LateUpdate, OnDisable
 * and OnDestroy. Most tests attach a Probe, which writes its name and the hook to a shared list,
 * then step the engine frame by frame and compare the whole list, so a missing, extra or misplaced
 * call fails. Clearing the list partway drops the hooks of the setup. Awake and OnEnable can come
 * inside the call that makes an object live, while Start waits for a frame. The small components
 * at the end stand in where a Probe is not enough.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    [Fact]
    public void A_scene_wakes_root_first_and_starts_only_after_every_wake_and_the_loaded_event()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        engine.Scenes.SceneLoaded += (scene, _) => log.Add($"loaded {scene.Name}");
        engine.Scenes.Register("Town", scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            root.Attach(new Probe("root", log));
            root.Add(new SceneObject("Child")).Attach(new Probe("child", log));
            scene.Add(new SceneObject("Second")).Attach(new Probe("second", log));
            log.Add("built");
        });

        // The call only queues the load. The builder and the wakes run in the next frame, and
        // "built" comes first in the log because attaching to a scene still being built wakes
        // nothing.
        var load = engine.Scenes.LoadAsync("Town");
        Assert.False(load.IsCompleted);
        engine.Runner.RunFrames(1);

        // Awake and OnEnable go in pairs, object by object, parents before their children and
        // roots in the order added. Start, Update and LateUpdate are each a full pass over the
        // objects before the next begins.
        Assert.Equal(
            [
                "built",
                "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable", "second.Awake", "second.OnEnable",
                "loaded Town",
                "root.Start", "child.Start", "second.Start",
                "root.Update", "child.Update", "second.Update",
                "root.LateUpdate", "child.LateUpdate", "second.LateUpdate",
            ],
            log);
        Assert.True(load.IsCompletedSuccessfully);
    }

    [Fact]
    public void Nothing_wakes_or_updates_while_inactive_and_wake_comes_once_on_first_activation()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = engine.LoadRoot();
        var hidden = new SceneObject("Hidden");
        // Switched off before it joins the scene; joining while active would wake the probe inside
        // Add.
        hidden.SetActive(false);
        hidden.Attach(new Probe("hidden", log));

        root.Add(hidden);
        engine.Runner.RunFrames(1);
        Assert.Empty(log);

        // The first activation wakes inside the call, with no frame needed. The second one below
        // gives OnEnable but no Awake, and Start comes only with the next frame.
        hidden.SetActive(true);
        Assert.Equal(["hidden.Awake", "hidden.OnEnable"], log);
        hidden.SetActive(false);
        hidden.SetActive(true);
        engine.Runner.RunFrames(1);

        Assert.Equal(
            ["hidden.Awake", "hidden.OnEnable", "hidden.OnDisable", "hidden.OnEnable", "hidden.Start", "hidden.Update", "hidden.LateUpdate"],
            log);
    }

    [Fact]
    public void A_component_added_under_a_live_object_wakes_inside_the_call_with_its_references_set()
    {
        using var engine = new TestEngine();
        var root = engine.LoadRoot();
        var label = new SceneObject("Label");

        // The initializer sets Label before Attach gets the component, so Awake, which runs inside
        // Attach, can already read it.
        var view = root.Attach(new WiredView { Label = label });

        Assert.Same(label, view.LabelSeenOnWake);
    }

    [Fact]
    public void Destruction_leaves_the_hierarchy_at_once_and_runs_its_hooks_at_the_end_of_the_frame()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = engine.LoadRoot();
        var doomed = root.Add(new SceneObject("Doomed"));
        doomed.Attach(new Probe("doomed", log));
        var keeper = root.Add(new SceneObject("Keeper"));
        keeper.Attach(new DestroyOnUpdate(doomed, log));
        // This frame gets Start and the first updates out of the way. The destroyer waits for
        // frame 3, which must be the second run below, so a change in how many frames LoadRoot
        // takes would upset this test.
        engine.Runner.RunFrames(1);
        log.Clear();

        engine.Runner.RunFrames(1);

        Assert.False(doomed.Exists);
        Assert.Equal(["Keeper"], root.Children.Select(c => c.Name));
        Assert.Null(root.GetComponentInChildren<Probe>());
        // Doomed is the earlier sibling and has its Update before the request. It gets no
        // LateUpdate after it, although OnDisable and OnDestroy wait for the end of the frame.
        Assert.Equal(["doomed.Update", "destroy asked", "doomed.OnDisable", "doomed.OnDestroy"], log);
    }

    [Fact]
    public void Immediate_destruction_runs_the_hooks_inside_the_call()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = engine.LoadRoot();
        var child = root.Add(new SceneObject("Child"));
        child.Attach(new Probe("child", log));
        log.Clear();

        // Only the root is named, yet the child's hooks must run too, and no frame is run before
        // the log is compared.
        root.DestroyImmediate();

        Assert.Equal(["child.OnDisable", "child.OnDestroy"], log);
        Assert.False(child.Exists);
    }

    [Fact]
    public void Disabling_a_component_stops_its_hooks_and_a_start_waits_until_it_is_enabled()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = engine.LoadRoot();
        var probe = root.Attach(new Probe("p", log));

        probe.Enabled = false;
        // This frame passes with the probe disabled and must add nothing to the log. Start is put
        // off, not lost, and comes in the first frame after enabling.
        engine.Runner.RunFrames(1);
        probe.Enabled = true;
        engine.Runner.RunFrames(1);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], log);
    }

    [Fact]
    public void A_removed_component_stops_existing_at_once_and_is_destroyed_at_the_end_of_the_frame()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = engine.LoadRoot();
        var probe = root.Attach(new Probe("p", log));
        engine.Runner.RunFrames(1);
        log.Clear();

        // Removal takes effect for lookups at once, but the hooks wait. In the frame that follows,
        // the probe gets OnDisable and OnDestroy without another Update.
        probe.Remove();

        Assert.False(probe.Exists);
        Assert.Null(root.GetComponent<Probe>());
        engine.Runner.RunFrames(1);
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], log);
        Assert.Empty(root.Components);
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_others_still_run()
    {
        using var engine = new TestEngine();
        var log = new List<string>();

        engine.Load("Test", scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            // Attached ahead of the probe on the same object, so an exception that stopped the
            // pass would leave the log empty. Load itself runs the frame that fills it.
            root.Attach(new FailsToWake());
            root.Attach(new Probe("after", log));
        });

        Assert.Equal(["after.Awake", "after.OnEnable", "after.Start", "after.Update", "after.LateUpdate"], log);
        // Single also proves that the failed wake is reported once and not tried again in a way
        // that fails again.
        Assert.Equal("no wake", Assert.Single(engine.Errors).Message);
        engine.Errors.Clear();
    }

    private sealed class FailsToWake : Component
    {
        protected override void Awake() => throw new InvalidOperationException("no wake");
    }

    /// <summary>
    /// Keeps what Label held at the moment of Awake, so the test can tell a reference set in time
    /// from one set afterwards.
    /// </summary>
    private sealed class WiredView : Component
    {
        public required SceneObject Label { get; init; }

        public SceneObject? LabelSeenOnWake { get; private set; }

        protected override void Awake() => LabelSeenOnWake = Label;
    }

    /// <summary>
    /// Asks for the target's destruction from inside an Update pass, in one fixed frame, and logs
    /// the request so that its place among the hooks can be seen.
    /// </summary>
    private sealed class DestroyOnUpdate(SceneObject target, List<string> log) : Component
    {
        protected override void Update()
        {
            if (target.Exists && Clock.FrameCount == 3)
            {
                target.Destroy();
                log.Add("destroy asked");
            }
        }
    }
}
