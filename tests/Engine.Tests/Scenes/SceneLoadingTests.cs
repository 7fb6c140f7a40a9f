/*
 * Checks how scenes are loaded, replaced, reloaded and unloaded, and which objects live through
 * it. A test registers a builder under a name, asks for a load, and runs a frame, since the work
 * is done there and not inside the call; engine.Load does these steps in one go. A load without a
 * mode replaces the loaded scenes, while an additive one joins them. Probes and scene events write
 * to one list, which shows the order of teardown and wake.
 */
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// Gives a builder that makes one root object with a probe of the same name, so log entries
    /// read "menu.Awake" and the like.
    /// </summary>
    private static Action<Scene> Probed(string name, List<string> log) =>
        scene => scene.Add(new SceneObject(name)).Attach(new Probe(name, log));

    [Fact]
    public void A_single_load_unloads_the_old_scenes_before_the_new_one_wakes()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        engine.Scenes.SceneUnloaded += scene => log.Add($"unloaded {scene.Name}");
        engine.Load("Menu", Probed("menu", log));
        engine.Load("Ui", Probed("ui", log), LoadMode.Additive);
        log.Clear();

        engine.Scenes.Register("Battle", Probed("battle", log));
        var load = engine.Scenes.LoadAsync("Battle");
        engine.Runner.RunFrames(1);

        // Scenes go in the order they were loaded, and each is announced as unloaded only after
        // its own objects have had OnDestroy. The old probes get no Update in this frame, because
        // the switch comes before the updates.
        Assert.Equal(
            [
                "menu.OnDisable", "menu.OnDestroy", "unloaded Menu",
                "ui.OnDisable", "ui.OnDestroy", "unloaded Ui",
                "battle.Awake", "battle.OnEnable", "battle.Start", "battle.Update", "battle.LateUpdate",
            ],
            log);
        Assert.Equal(["Battle"], engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(TestEngine.Finished(load), engine.Scenes.ActiveScene);
    }

    [Fact]
    public void Reloading_the_current_scene_builds_it_afresh()
    {
        using var engine = new TestEngine();
        var builds = 0;
        var first = engine.Load("Battle", scene =>
        {
            builds++;
            scene.Add(new SceneObject("Field"));
        });

        // The builder registered by the first load is used again under its name, so builds
        // reaching 2 means that the scene was made anew and not kept.
        var second = engine.Scenes.LoadAsync("Battle");
        engine.Runner.RunFrames(1);

        Assert.Equal(2, builds);
        Assert.NotSame(first, TestEngine.Finished(second));
        Assert.False(first.IsLoaded);
        Assert.Empty(first.Roots);
    }

    [Fact]
    public void The_loaded_event_runs_a_snapshot_of_its_handlers_in_the_order_added()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        Action<Scene, LoadMode> late = (_, _) => log.Add("late");
        Action<Scene, LoadMode> second = (_, _) => log.Add("second");
        // While the event is being raised, this handler adds one and removes another. Neither may
        // affect the raise under way: "second" still runs and "late" does not.
        engine.Scenes.SceneLoaded += (_, _) =>
        {
            log.Add("first");
            engine.Scenes.SceneLoaded += late;
            engine.Scenes.SceneLoaded -= second;
        };
        engine.Scenes.SceneLoaded += second;

        engine.Load("Town", _ => { });

        Assert.Equal(["first", "second"], log);
    }

    [Fact]
    public void A_load_never_finishes_inside_the_call_and_an_unknown_scene_fails_at_once()
    {
        using var engine = new TestEngine();
        engine.Scenes.Register("Town", _ => { });

        var load = engine.Scenes.LoadAsync("Town");

        Assert.False(load.IsCompleted);
        // The exception comes out of the call itself and not through the returned task, so no
        // frame is needed to see it.
        Assert.Throws<KeyNotFoundException>(() => { _ = engine.Scenes.LoadAsync("Nowhere"); });
    }

    [Fact]
    public void A_scene_that_fails_to_build_fails_its_load_and_leaves_nothing_behind()
    {
        using var engine = new TestEngine();
        engine.Scenes.Register("Broken", scene =>
        {
            // An object is already in the scene when the builder throws, so the test covers a
            // half-built scene and not just an empty one.
            scene.Add(new SceneObject("Half"));
            throw new InvalidOperationException("no map");
        });

        var load = engine.Scenes.LoadAsync("Broken");
        engine.Runner.RunFrames(1);

        // The failure travels in the task, whose Exception is an AggregateException around the one
        // thrown. Reading it this way does not rethrow.
        Assert.IsType<InvalidOperationException>(load.Exception?.InnerException);
        Assert.Empty(engine.Scenes.LoadedScenes);
    }

    [Fact]
    public void Survivors_keep_their_children_including_later_and_detached_ones()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        // Filled in by the builder, which has run by the time Load returns; hence the
        // null-forgiving use below.
        SceneObject? root = null;
        engine.Load("Boot", scene =>
        {
            root = scene.Add(new SceneObject("Root"));
            root.Add(new SceneObject("Services"));
        });
        // Called before Later and Detached exist, so survival has to reach objects added to the
        // root afterwards.
        root!.SurviveSceneLoads();
        var later = root.Add(new SceneObject("Later"));
        later.Attach(new Probe("later", log));
        var detached = root.Add(new SceneObject("Detached"));
        // Detached becomes a root of its own but stays in the surviving scene, so it lives on
        // although it is no longer among the root's children.
        detached.SetParent(null);

        engine.Load("Menu", _ => { });

        Assert.Equal(["Services", "Later"], root.Children.Select(c => c.Name));
        Assert.True(detached.Exists);
        Assert.True(detached.Scene!.SurvivesLoads);
        Assert.DoesNotContain("later.OnDestroy", log);
        Assert.Same(root, engine.Scenes.Find("Root"));
    }

    [Fact]
    public void Unloading_an_additive_scene_destroys_only_its_objects()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        engine.Load("Map", Probed("map", log));
        var ui = engine.Load("UiMap", Probed("ui", log), LoadMode.Additive);
        log.Clear();

        var unload = engine.Scenes.UnloadAsync(ui);
        Assert.False(unload.IsCompleted);
        engine.Runner.RunFrames(1);

        // The unload comes ahead of the updates in the same frame: ui is gone before map has its
        // Update, and map gets no teardown hook.
        Assert.Equal(["ui.OnDisable", "ui.OnDestroy", "map.Update", "map.LateUpdate"], log);
        Assert.Equal(["Map"], engine.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void An_object_moved_into_another_scene_lives_and_dies_with_that_scene()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        SceneObject? map = null;
        engine.Load("Map", scene => map = scene.Add(new SceneObject("Map")));
        SceneObject? card = null;
        var ui = engine.Load("Ui", scene => card = scene.Add(new SceneObject("Card")), LoadMode.Additive);
        card!.Attach(new Probe("card", log));

        // Taking a parent in another scene moves the card into that scene, so unloading the scene
        // it was built in must not touch it.
        card.SetParent(map);
        _ = engine.Scenes.UnloadAsync(ui);
        engine.Runner.RunFrames(1);

        Assert.True(card.Exists);
        Assert.Equal("Map", card.Scene!.Name);
        Assert.DoesNotContain("card.OnDestroy", log);

        // Without a parent the card is a root in Map, so it is the scene, and not a destroyed
        // parent, that takes it along when Battle replaces Map.
        card.SetParent(null);
        engine.Load("Battle", _ => { });

        Assert.False(card.Exists);
        Assert.Contains("card.OnDestroy", log);
    }
}
