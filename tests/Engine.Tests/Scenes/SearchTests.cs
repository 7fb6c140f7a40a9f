/*
 * Checks how scene objects are found, ordered and moved, using small trees of named objects built
 * by hand. Searches that start from an object run on a tree that is never loaded, so they are
 * tested without any component having woken. Searches through the scene manager need a root loaded
 * by the test engine. The last test also uses the shared probe log to see which hooks a move
 * between scenes triggers.
 */
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Tests.Scenes;

public sealed class SearchTests
{
    private interface IMarker;

    private sealed class Marker(string id) : Component, IMarker
    {
        public string Id { get; } = id;
    }

    /// <summary>Root [a] / Panel (off) [b] / Button [c]; Root / Footer [d].</summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("Root");
        root.Attach(new Marker("a"));
        var panel = root.Add(new SceneObject("Panel"));
        panel.Attach(new Marker("b"));
        // Only Panel is switched off, yet Button beneath it counts as inactive too, which is why
        // the search without inactive objects yields "a,d" and not "a,c,d".
        panel.SetActive(false);
        panel.Add(new SceneObject("Button")).Attach(new Marker("c"));
        root.Add(new SceneObject("Footer")).Attach(new Marker("d"));
        return root;
    }

    [Theory]
    [InlineData(false, "a,d")]
    [InlineData(true, "a,b,c,d")]
    public void Children_are_searched_depth_first_by_interface_before_anything_woke(bool includeInactive, string expected)
    {
        using var engine = new TestEngine();
        var root = Tree();

        // The search is by interface, so the cast back to Marker is needed to read the Id. Joining
        // the ids in result order makes the assertion cover the order as well as the set.
        var found = root.GetComponentsInChildren<IMarker>(includeInactive).Cast<Marker>().Select(m => m.Id);

        Assert.Equal(expected, string.Join(",", found));
        Assert.False(root.GetComponent<Marker>()!.IsAwake);
    }

    [Fact]
    public void Parents_are_searched_nearest_first_and_inactive_ones_only_when_asked()
    {
        using var engine = new TestEngine();
        // A path given to FindChild is relative and leaves out the starting object, while Path and
        // the scene-wide Find include the root's name.
        var button = Tree().FindChild("Panel/Button")!;

        Assert.Equal("c", button.GetComponentInParent<Marker>(includeInactive: true)!.Id);
        // The default search passes over Button's own marker "c" and Panel's "b", since both
        // objects are inactive through Panel, and stops at "a" on Root.
        Assert.Equal("a", button.GetComponentInParent<Marker>()!.Id);
        Assert.Equal(["c", "b", "a"], button.GetComponentsInParent<Marker>(includeInactive: true).Select(m => m.Id));
        Assert.Equal("Root/Panel/Button", button.Path);
    }

    [Fact]
    public void Objects_are_found_by_name_path_tag_and_type_in_loaded_scenes_only_while_active()
    {
        using var engine = new TestEngine();
        var root = engine.LoadRoot();
        var panel = root.Add(new SceneObject("Panel") { Tag = "Dialog" });
        panel.Add(new SceneObject("Button")).Attach(new Marker("x"));

        Assert.Same(panel, engine.Scenes.Find("Panel"));
        Assert.Same(panel.GetChild(0), engine.Scenes.Find("Root/Panel/Button"));
        Assert.Same(panel, engine.Scenes.FindWithTag("Dialog"));
        Assert.Equal("x", engine.Scenes.FindFirst<IMarker>() is Marker m ? m.Id : null);

        panel.SetActive(false);
        Assert.Null(engine.Scenes.Find("Panel"));
        Assert.Null(engine.Scenes.FindFirst<Marker>());
        // The inactive Button is still in the loaded scene, so asking for inactive objects finds
        // its marker again.
        Assert.Single(engine.Scenes.FindAll<Marker>(includeInactive: true));
    }

    [Fact]
    public void Children_keep_their_order_and_can_be_reordered()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Root");
        var a = root.Add(new SceneObject("A"));
        root.Add(new SceneObject("B"));
        var c = root.Add(new SceneObject("C"));

        // The order goes from A, B, C to C, A, B here. A then already stands at index 1, so the
        // next assignment must leave the order as it is.
        c.SetAsFirstSibling();
        a.SiblingIndex = 1;

        Assert.Equal(["C", "A", "B"], root.Children.Select(x => x.Name));
        Assert.Equal(2, root.GetChild(2).SiblingIndex);
    }

    [Fact]
    public void An_object_cannot_be_placed_under_itself_or_after_it_was_destroyed()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Root");
        var child = root.Add(new SceneObject("Child"));

        // Root is an ancestor of child, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => child.Add(root));
        child.Destroy();
        // No frame runs after Destroy, so the refusal has to hold as soon as that call returns.
        Assert.Throws<InvalidOperationException>(() => root.Add(child));
    }

    [Fact]
    public void Moving_an_object_into_another_scene_makes_it_live_or_dormant_with_that_scene()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = engine.LoadRoot();
        var ui = engine.Load("Ui", scene => scene.Add(new SceneObject("Canvas")), LoadMode.Additive);
        var loose = new SceneObject("Card");
        loose.Attach(new Probe("card", log));

        ui.Roots[0].Add(loose);
        Assert.Same(ui, loose.Scene);
        Assert.Equal(["card.Awake", "card.OnEnable"], log);

        // Root is inactive before the move, so arriving under it must disable the card. Awake is
        // not logged again, and no Start appears because no frame runs after the card went live.
        root.SetActive(false);
        loose.SetParent(root);

        Assert.Equal(["card.Awake", "card.OnEnable", "card.OnDisable"], log);
        Assert.Same(root.Scene, loose.Scene);
    }
}
