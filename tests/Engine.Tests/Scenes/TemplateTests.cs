/*
 * Checks that templates, which are builder functions registered under a path, create objects by
 * running the builder again. BuildCard is the builder in every test, and its counter shows how
 * often it ran. A copy is expected to come from a fresh build with the original's name, position
 * and active state put on top, so references between its parts point inside the copy.
 */
using System.Numerics;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Tests.Scenes;

public sealed class TemplateTests
{
    private sealed class Card : Component
    {
        public required SceneObject Icon { get; init; }

        public bool IconWasThereOnWake { get; private set; }

        /// <summary>
        /// Icon is set by the object initializer before Attach, so Awake can compare its parent
        /// with the component's own object. The result is stored because the test can only look
        /// after the call has returned.
        /// </summary>
        protected override void Awake() => IconWasThereOnWake = Icon.Parent == SceneObject;
    }

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the count starts at
    /// zero every time.
    /// </summary>
    private int builds;

    private SceneObject BuildCard()
    {
        builds++;
        var root = new SceneObject("Card");
        var icon = root.Add(new SceneObject("Icon"));
        root.Attach(new Card { Icon = icon });
        return root;
    }

    [Fact]
    public void Instantiating_calls_the_factory_and_wakes_the_copy_inside_the_call()
    {
        using var engine = new TestEngine();
        var root = engine.LoadRoot();
        engine.Context.Templates.Register("Cards/Unit", BuildCard);

        var card = engine.Context.Templates.Instantiate<Card>("Cards/Unit", root);

        Assert.True(card.IsAwake);
        Assert.True(card.IconWasThereOnWake);
        Assert.Same(root, card.SceneObject.Parent);
    }

    [Fact]
    public void A_copy_of_a_live_object_is_built_again_and_takes_its_current_state()
    {
        using var engine = new TestEngine();
        var root = engine.LoadRoot();
        var original = engine.Context.Templates.Register("Cards/Unit", BuildCard).Instantiate(root);
        original.Name = "Leader";
        original.Transform.LocalPosition = new Vector3(3, 4, 0);
        original.SetActive(false);
        // Building the original already raised the counter, so it is reset to count only what Copy
        // does.
        builds = 0;

        var copy = original.Copy(root);

        Assert.Equal(1, builds);
        Assert.Equal("Leader", copy.Name);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.False(copy.ActiveSelf);
        // The copy sits under an active root but took over the inactive state, so its card must
        // not have woken, not even briefly during the build.
        Assert.False(copy.GetComponent<Card>()!.IsAwake);
        // Different icons show that the reference was made anew by the builder and not carried
        // over from the original.
        Assert.NotSame(original.GetComponent<Card>()!.Icon, copy.GetComponent<Card>()!.Icon);
    }

    [Fact]
    public void Objects_not_made_from_a_template_and_unknown_paths_cannot_be_copied()
    {
        using var engine = new TestEngine();
        engine.Context.Templates.Register("Cards/Unit", BuildCard);

        Assert.Throws<InvalidOperationException>(() => new SceneObject("Hand-built").Copy());
        Assert.Throws<KeyNotFoundException>(() => engine.Context.Templates.Instantiate("Cards/Missing"));
        Assert.Throws<ArgumentException>(() => engine.Context.Templates.Register("Cards/Unit", BuildCard));
    }

    [Fact]
    public void Asking_for_a_template_twice_registers_it_once_with_the_first_builder()
    {
        using var engine = new TestEngine();
        var first = engine.Context.Templates.GetOrRegister("Cards/Unit", BuildCard);

        // This builder throws if it is ever run, so the Instantiate call below succeeds only if
        // the first builder was kept.
        var again = engine.Context.Templates.GetOrRegister("Cards/Unit", () => throw new InvalidOperationException("built twice"));

        Assert.Same(first, again);
        Assert.NotNull(again.Instantiate().GetComponent<Card>());
    }
}
