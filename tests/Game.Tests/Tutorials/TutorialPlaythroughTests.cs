/*
 * Plays the opening tutorials on a fresh game, from the terms dialog through the first battle and
 * its victory screen to the mission choice and the second fight. NewPlayer brings the game to
 * where the first step can come, and the tests go on with the TutorialPlayer extensions, which
 * wait for a step by name and tap where it points. Steps therefore have to be played in the game's
 * order: Strike, Turns, Continue, Pick, Leader, Second, Third, Fight. Around that path the tests
 * press back, tap early or restart, then check the visible screens and the user's recorded
 * progress.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.Game.Tutorials.Content;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Tests.Tutorials;

public sealed class TutorialPlaythroughTests
{
    /// <summary>
    /// Looked up on each use, so after a restart it yields the user of the game now running. It
    /// needs a session with a user, which is why the tests read it only after play has begun.
    /// </summary>
    private static IUser User => SessionAsync.Current!.User!;

    [Fact]
    public void A_new_player_is_led_from_the_first_battle_to_the_second_fight_by_taps_where_the_game_points()
    {
        using var game = NewPlayer();
        // The tap on the thug ends the step even while its words are still being typed.
        game.TapWhileTyping("Strike");
        game.Play("Turns", "2-turns");
        // The condition is checked before each tap, so the fight stops tapping as soon as
        // "Continue" speaks and does not tap that step away.
        game.FightByTaps(() => game.ShownStep()?.SceneObject.Name == "Continue");
        PlayHoldingBack(game, "Continue", "3-continue", "MissionEndDialog");
        PlayHoldingBack(game, "Pick", "5-pick", "MissionSelectionDialog");
        PlayHoldingBack(game, "Leader", "6-leader", "PrebattleScreen");
        game.Play("Second", "7-second");
        game.Play("Third", "8-third");
        PlayHoldingBack(game, "Fight", "9-fight", "PrebattleScreen");
        game.RunUntil(() => game.State == "Battle");
        // All three tutorials must be on record by the time the second fight begins; the id is
        // passed as the message so that a failure names the missing one.
        Assert.All(new[] { "FirstBattle", "FirstBattleEnd", "MissionsAndTeam" }, id => Assert.True(User.Progress.IsFinished(id), id));
    }

    [Fact]
    public void Escape_fast_taps_and_restarts_at_any_step_never_strand_a_new_player()
    {
        // Not a using declaration, because the variable is reassigned: Restart disposes the game
        // it is called on and returns a new one.
        var game = NewPlayer();
        var strike = game.WaitForStep("Strike");
        game.PressBack();
        game.PressBack();
        // Compares the object itself, so a step that closed and was replaced by another of the
        // same name would fail.
        Assert.Same(strike, game.ShownStep());

        game = game.Restart();
        game.Play("Strike");
        var turns = game.WaitForStep("Turns");
        // Unlike "Strike", this step may be read on with the back key, and it has to be gone after
        // at most four presses.
        for (var presses = 0; turns.Content.ActiveInHierarchy; presses++)
        {
            Assert.True(presses < 4, "The back key does not read a speaking step on.");
            game.PressBack();
        }

        game.FightByTaps(() => game.ShownStep()?.SceneObject.Name == "Continue");
        var next = game.WaitForStep("Continue");
        game.RunUntil(() => !next.IsTyping);
        // The words are fully typed, so the first tap can end the step; the second follows at once
        // and must not carry the player past "Pick".
        game.TapOn(next.InteractiveArea!.SceneObject);
        game.TapOn(next.InteractiveArea!.SceneObject);
        game.WaitForStep("Pick");

        using var again = game.Restart();
        // The restart happens while "Pick" is up, in the middle of a tutorial. The finished
        // FirstBattleEnd is kept, while the unfinished MissionsAndTeam is still open and the
        // player is met by "Story".
        again.WaitForStep("Story");
        Assert.True(User.Progress.IsFinished("FirstBattleEnd"));
        Assert.False(User.Progress.IsFinished("MissionsAndTeam"));
    }

    [Fact]
    public void A_tap_on_a_later_job_just_before_the_pointer_comes_leaves_no_message_stuck_under_it()
    {
        using var game = NewPlayer();
        game.Play("Strike");
        game.Play("Turns");
        game.FightByTaps(() => game.ShownStep()?.SceneObject.Name == "Continue");
        game.Play("Continue");
        game.RunUntil(() => game.Ui.IsAreaVisible("MissionSelectionDialog"));
        game.Runner.RunFor(0.3);

        game.Tap("DialogLayer/MissionSelectionDialog/Body/MissionsPanel/MissionList/MissionListContent/Mission3/PlayButton");
        game.Runner.RunFor(0.1);
        // Proves that the tap came before the pointer; otherwise the test would pass without
        // trying the case it is about.
        Assert.Null(game.ShownStep());
        game.WaitForStep("Pick");

        Assert.False(game.Ui.IsAreaVisible("MessageDialog"));
    }

    [Fact]
    public void Taps_on_the_victory_screen_before_the_mentor_speaks_do_not_lead_past_the_way_on()
    {
        using var game = NewPlayer();
        game.Play("Strike");
        game.Play("Turns");
        // Stops at the dialog and not at the "Continue" step, so that the taps below fall in the
        // gap before the mentor speaks.
        game.FightByTaps(() => game.Ui.IsAreaVisible("MissionEndDialog"));

        // Where the thug stood, and the bare screen between the panels and the buttons.
        Vector2[] spots = [new(1350, 675), new(960, 860)];
        // Taps every 0.05 seconds for up to ten seconds. The index is the number of turns so far,
        // modulo two: at 0 the first spot is tapped, at 0.05 the second (0.05 * 20 = 1).
        for (var wait = 0.0; game.ShownStep()?.SceneObject.Name != "Continue"; wait += 0.05)
        {
            Assert.True(wait < 10, "The mentor never pointed the way on.");
            Assert.True(game.Ui.IsAreaVisible("MissionEndDialog"), $"A tap {wait:0.0} s in left the victory screen.");
            game.TapAt(spots[(int)(wait * 20) % spots.Length]);
            game.Runner.RunFor(0.05);
        }

        game.Play("Continue");
        game.WaitForStep("Pick");
        Assert.True(User.Progress.IsFinished("FirstBattleEnd"));
    }

    [Fact]
    public void Presses_of_the_button_the_mentor_is_about_to_point_at_wait_for_her()
    {
        using var game = NewPlayer();
        game.Play("Strike");
        game.Play("Turns");
        game.FightByTaps(() => game.Ui.IsAreaVisible("MissionEndDialog"));
        // Returns with the step on screen but not yet tapped, so Play can go on from there.
        PressUntilSpoken(game, "Continue", "MissionEndDialog", TutorialPaths.MissionEndNext);
        game.Play("Continue");
        game.RunUntil(() => game.Ui.IsAreaVisible("MissionSelectionDialog"));
        PressUntilSpoken(game, "Pick", "MissionSelectionDialog", TutorialPaths.FirstMissionPlay);
        game.Play("Pick");
        game.Play("Leader");
        Assert.True(User.Progress.IsFinished("FirstBattleEnd"));
    }

    // Presses the button as fast as a player could from the moment it is on screen until the step speaks:
    // the screen must stay the one the step points into.
    private static void PressUntilSpoken(TestGame game, string step, string screen, string button)
    {
        for (var wait = 0.0; game.ShownStep()?.SceneObject.Name != step; wait += 0.05)
        {
            Assert.True(wait < 10, $"{step} never spoke.");
            // Both screens are checked, since the prebattle screen could open while the expected
            // one still counts as visible.
            Assert.True(game.Ui.IsAreaVisible(screen) && !game.Ui.IsAreaVisible("PrebattleScreen"), $"A press {wait:0.00} s in left {screen} before {step} spoke.");
            // Looked up anew on each turn, because the button may not exist or be active yet; such
            // a turn only lets time pass.
            if (game.Context.Scenes.Find(UIManager.ObjectName + "/" + button) is { ActiveInHierarchy: true } pressed)
            {
                game.TapOn(pressed);
            }

            game.Runner.RunFor(0.05);
        }
    }

    // The back key neither ends a pointing step nor closes or opens what lies beneath it.
    private static void PlayHoldingBack(TestGame game, string step, string picture, string beneath)
    {
        var shown = game.WaitForStep(step);
        game.PressBack();
        Assert.Same(shown, game.ShownStep());
        Assert.True(game.Ui.IsAreaVisible(beneath), $"The back key closed {beneath} under {step}.");
        // The step is already showing, so Play finds it at once and taps it through.
        game.Play(step, picture);
    }

    /// <summary>
    /// Agreeing to the terms is what lets the first battle begin. The caller must dispose the game,
    /// directly or through Restart.
    /// </summary>
    private static TestGame NewPlayer()
    {
        var game = new TestGame();

        // World points are projected onto the canvas at the window's size: the view must be the canvas's.
        RenderWorld.Current.View = new Viewport(1920, 1080);
        game.RunUntil(() => game.Ui.IsAreaVisible("TermsDialog"));
        game.Runner.RunFor(0.5);
        game.Tap("TermsDialog", "AgreeButton");
        return game;
    }
}
