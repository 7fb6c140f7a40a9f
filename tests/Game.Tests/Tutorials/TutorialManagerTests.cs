/*
 * Fires battle triggers at a TutorialManager and checks which tutorial starts, which is held back
 * and which is recorded as finished. The tests describe their tables with Due rows, and Game boots
 * a game, builds matching flows in the scene, registers them and calls Init on the manager. A test
 * then calls CheckBattle or CheckBattleEnd, taps the shown step through where needed, and reads
 * the outcome from Shown, TutorialRunning or the user's progress. The test of the unknown trigger
 * sets up its world by hand, because there Init itself has to throw.
 */
using PortKelm.Core.Collections;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Tests.Screens;
using PortKelm.Game.Tutorials.Content;
using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Tutorials;

namespace PortKelm.Game.Tests.Tutorials;

/// <summary>
/// The manager on a booted game whose own tutorials are all done, with a tiny table of its own: one-step
/// tutorials "a", "b", "c", "f" (followed by "c") and "s" (followed by "c", skipped when gear is worn), started
/// by battles of the mission "m1".
/// </summary>
public sealed class TutorialManagerTests
{
    [Fact]
    public void Of_two_tutorials_due_on_one_event_the_first_starts_and_the_second_waits_for_the_next_event_after_it()
    {
        using var game = Game(out var manager, Due("a"), Due("b"));

        manager.CheckBattle("m1");
        // This second trigger comes before "a" has been played, so it must neither start "b" nor
        // keep it in a queue.
        manager.CheckBattle("m1");
        Assert.Equal("a", Shown(game));

        game.TapThrough(game.ShownStep()!);
        // TapThrough returns once the step's content is gone; the further second lets the flow end
        // and the manager record it before the asserts.
        game.Runner.RunFor(1);
        Assert.False(manager.TutorialRunning);
        Assert.True(game.User().Progress.IsFinished("a"));

        // Due ties its rows to "m1", so a battle of "m2" starts nothing although "b" is still due.
        // The next "m1" battle passes over the finished "a" and starts "b".
        manager.CheckBattle("m2");
        Assert.Null(game.ShownStep());
        manager.CheckBattle("m1");
        Assert.Equal("b", Shown(game));
    }

    /// <summary>
    /// The UserLevel rows show that the bound is inclusive: with "5" asked for, level 4 is held
    /// back and level 5 starts. In the MissionCompleted rows the booted user has "pve0001" behind
    /// him but not "pve0101".
    /// </summary>
    [Theory]
    [InlineData(null, null, 4, true)]
    [InlineData(TutorialConditionType.UserLevel, "5", 4, false)]
    [InlineData(TutorialConditionType.UserLevel, "5", 5, true)]
    [InlineData(TutorialConditionType.MissionCompleted, "pve0001", 1, true)]
    [InlineData(TutorialConditionType.MissionCompleted, "pve0101", 1, false)]
    public void A_condition_holds_a_tutorial_back_until_it_is_met(TutorialConditionType? type, string? value, int level, bool starts)
    {
        using var game = Game(out var manager, Due("a", cond: type, value: value));
        // The level is set after Init has run, so the two UserLevel rows can only differ if the
        // condition is read when the trigger comes.
        game.User().Level = level;

        manager.CheckBattle("m1");

        Assert.Equal(starts, manager.TutorialRunning);
    }

    [Fact]
    public void A_tutorial_after_an_unfinished_one_stays_due_until_that_one_is_finished()
    {
        // "b" stands first in the table on purpose: "a" can only come first because "b" names it
        // as its predecessor.
        using var game = Game(out var manager, Due("b", prev: "a"), Due("a"));

        manager.CheckBattle("m1");
        Assert.Equal("a", Shown(game));
        game.TapThrough(game.ShownStep()!);
        game.Runner.RunFor(1);

        manager.CheckBattle("m1");
        Assert.Equal("b", Shown(game));
    }

    [Fact]
    public void A_tutorial_whose_skip_rule_holds_is_recorded_as_done_without_a_step_and_starts_no_follow_up()
    {
        // "c" listens to BattleEnd, which is not fired here, so it could only start as the
        // follow-up of "s". If skipping "s" started it, TutorialRunning would be true below.
        using var game = Game(out var manager, Due("s"), Due("c", trigger: "BattleEnd"));
        var worn = new GearInfo { Id = 900, Slot = 1, Grade = 1, EquippedBy = 1 };
        game.User().Gear[worn.Id] = worn;

        manager.CheckBattle("m1");
        game.Runner.RunFor(1);

        Assert.True(game.User().Progress.IsFinished("s"));
        Assert.False(manager.TutorialRunning);
        Assert.Null(game.ShownStep());
    }

    [Fact]
    public void A_follow_up_starts_as_soon_as_its_tutorial_ends_and_triggers_meanwhile_are_dropped()
    {
        // "b" shares the trigger of "f", and "c" has a trigger of its own that fires while "f"
        // runs. That "c" shows in the end is therefore due to "f" naming it as follow-up, and "b"
        // does not get in between.
        using var game = Game(out var manager, Due("f"), Due("b"), Due("c", trigger: "BattleEnd"));

        manager.CheckBattle("m1");
        manager.CheckBattleEnd("m1");
        Assert.Equal("f", Shown(game));
        game.TapThrough(game.ShownStep()!);
        game.Runner.RunFor(1);

        Assert.True(manager.TutorialRunning);
        Assert.Equal("c", Shown(game));
    }

    [Fact]
    public void An_unknown_trigger_kind_stops_the_start()
    {
        using var game = ScreenGame.Start();
        var world = game.World();
        // No trigger kind is known under "Shop", and the lookup fails inside Init, before a battle
        // is reported. The table has to be in the world by then.
        world.tutorial = Table(Due("a", trigger: "Shop"));

        Assert.Throws<KeyNotFoundException>(() => new TutorialManager().Init(game.User(), world));
    }

    /// <summary>
    /// Gives a started step a second to appear, then names the step's parent, which is the flow
    /// object carrying the tutorial id. The result is "none" when no step shows.
    /// </summary>
    private static string Shown(TestGame game)
    {
        game.Runner.RunFor(1);
        return game.ShownStep()?.SceneObject.Parent?.Name ?? "none";
    }

    /// <summary>
    /// Sets up in an order that matters: the table goes into the world and the flows are registered
    /// before Init runs. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame Game(out TutorialManager manager, params TutorialDefinition[] table)
    {
        var game = ScreenGame.Start();
        var world = game.World();
        world.tutorial = Table(table);
        manager = new TutorialManager();
        ServiceLocator.Register<ITutorial>(manager);
        ServiceLocator.Register<ITutorialRegistry>(manager);
        var root = new SceneObject("TestTutorials", new RectTransform());
        ((RectTransform)root.Transform).Fill();
        ((UIManager)game.Ui).TutorialLayer.SceneObject.Add(root);
        foreach (var id in new[] { "a", "b", "c", "f", "s" })
        {
            var flow = TutorialLayout.Tutorial(root, id, followUp: id is "f" or "s" ? "c" : string.Empty);
            TutorialLayout.Speak(flow, "Step", "STR_TUTORIAL_BATTLE_TURNS", SpeechPlaces.Top);
            if (id == "s")
            {
                flow.Attach(new TutorialNoGearEquippedCondition());
            }
        }

        game.Runner.RunFrames(1);
        // Inactive objects are searched too, so a flow that is hidden at this point is still
        // registered.
        foreach (var flow in root.GetComponentsInChildren<TutorialFlow>(includeInactive: true))
        {
            manager.RegisterFlow(flow);
        }

        var user = game.User();
        // Makes the test tutorials due whatever the boot recorded, and leaves longer ids finished
        // so that the game's own tutorials stay out of the way. A tutorial added to this fixture
        // needs a one-letter id to be cleared here.
        user.Progress.FinishedTutorials.RemoveWhere(id => id.Length == 1);
        manager.Init(user, world);
        return game;
    }

    private static StringKeyAwareDictionary<TutorialDefinition> Table(params TutorialDefinition[] definitions)
    {
        var table = new StringKeyAwareDictionary<TutorialDefinition>();
        foreach (var definition in definitions)
        {
            table[definition.Id] = definition;
        }

        return table;
    }

    /// <summary>
    /// The defaults give an active tutorial due at a battle of "m1" with no predecessor and no
    /// condition, so each test spells out only what it is about.
    /// </summary>
    private static TutorialDefinition Due(string id, string trigger = "Battle", string? prev = null, TutorialConditionType? cond = null, string? value = null) =>
        new(id, active: true, trigger, "m1", prev, cond, value);
}
