/*
 * Exercises the landing page: its posters, its locked buttons, the back key, the goals dot, and
 * the match between the world's unlocks and the game's locks. Each test boots a game, waits for
 * the menu state and then acts through taps, the back key or signals. Where progress changes after
 * the boot, the page has to be told, by being shown again or by a signal, before its new look is
 * checked.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Context;
using PortKelm.Engine.Platform;
using PortKelm.Game.App.States;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Map.Landing;
using PortKelm.Game.Screens.Goals;
using PortKelm.Game.Tests.Tutorials;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Tests.Map;

public sealed class LandingTests
{
    [Fact]
    public void The_story_poster_leads_into_the_story_map_after_the_loading_screen()
    {
        using var game = MapGame.Start();
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        var prepared = new List<(MapModes, BattleType?)>();
        // Listens before the tap, so that no call is missed. The check inside runs at the moment
        // of the dispatch and ties the preparation of the map to the time the loading screen is
        // up.
        Signals.Get<PrepareMapModeSignal>().AddListener((mode, type, _) =>
        {
            Assert.True(game.Ui.IsLoadingScreenShown);
            prepared.Add((mode, type));
        });

        game.Tap("NavPanel", "Story");
        game.RunUntil(() => game.State == "Map" && game.Ui.IsAreaVisible("MapContentPanel"));

        // The list must hold exactly one entry, so preparing the map twice would fail as well.
        Assert.Equal([(MapModes.Story, BattleType.Story)], prepared);
    }

    [Fact]
    public void The_back_key_on_the_bare_landing_page_asks_to_leave_and_yes_quits_while_over_a_dialog_it_closes_that()
    {
        using var game = MapGame.Start();
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        // The headless platform only notes the wish to quit, which lets the test read it and carry
        // on.
        var platform = (HeadlessPlatform)Device.Current;

        game.Ui.Show("MapHelpScreen");
        game.Runner.RunFor(1);
        // With a dialog open, the first press is used up by closing it and must not raise the
        // question too.
        game.PressBack();
        Assert.False(game.Ui.IsAreaVisible("MapHelpScreen"));
        Assert.False(game.Ui.IsAreaVisible("YesNoDialog"));

        game.PressBack();
        Assert.True(game.Ui.IsAreaVisible("YesNoDialog"));
        Assert.Equal("Leave Port Kelm?", game.Area<YesNoDialog>("YesNoDialog").MessageLabel.Text);
        // Back on the question counts as a no: it closes and nothing quits.
        game.PressBack();
        Assert.False(game.Ui.IsAreaVisible("YesNoDialog"));
        Assert.False(platform.QuitRequested);

        // Brings the question up again, this time to be answered with yes.
        game.PressBack();
        game.Tap("YesNoDialog", "YesButton");
        game.Runner.RunFor(0.5);
        Assert.True(platform.QuitRequested);
    }

    [Fact]
    public void A_locked_button_ignores_taps_until_its_feature_opens_and_the_landing_is_shown_again()
    {
        using var game = MapGame.Start();
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        var nav = game.Nav();
        Assert.True(nav.Upgrade.Locked);

        game.Tap("NavPanel", "Upgrade");
        game.Runner.RunFor(0.5);
        Assert.False(game.Ui.IsAreaVisible("UpgradeDialog"));

        // A battle won elsewhere clears the mission that opens the upgrades.
        var context = game.Ui.GetContext();
        // Changes the progress directly, with no signal to the page, so the button learns of it
        // only when the page is shown again.
        MapGame.Win((User)context.User!, context.World!, 1, Difficulty.Normal, 2);
        // Hides at once, so that the Show that follows is a fresh showing and the locks are read
        // again.
        game.Ui.Hide(NavController.AreaId, immediately: true);
        game.Ui.Show(NavController.AreaId);
        game.Runner.RunFor(0.5);

        Assert.False(nav.Upgrade.Locked);
        Assert.True(nav.Upgrade.Button.Interactable);
    }

    [Fact]
    public void The_arena_poster_says_it_is_coming_soon()
    {
        using var game = MapGame.Start();
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);

        game.Tap("NavPanel", "Arena");
        game.Runner.RunFor(0.5);

        // Explanation itself fails when the dialog is not up, so no separate check of its
        // visibility is needed.
        var shown = game.Explanation();
        Assert.Equal(UiLookups.Text("STR_UI_MAP_TITLE_ARENA"), shown.TitleText.Text);
        Assert.Equal(UiLookups.Text("STR_UI_COMING_SOON"), shown.RequirementText.Text);
        Assert.Equal(UiLookups.Text("STR_UI_MAP_ARENA_DESC"), shown.DescriptionText.Text);
    }

    /// <summary>
    /// Only the first row lights the dot. Each of the others breaks one condition: a goal of
    /// another screen, not finished, already claimed, or expired a day ago.
    /// </summary>
    [Theory]
    [InlineData(GoalType.Weekly, true, false, 0, true)]
    [InlineData(GoalType.StoryMap, true, false, 0, false)]
    [InlineData(GoalType.Daily, false, false, 0, false)]
    [InlineData(GoalType.Daily, true, true, 0, false)]
    [InlineData(GoalType.Daily, true, false, -1, false)]
    public void The_goals_dot_lights_for_an_unclaimed_finished_goal_of_the_goals_screen(GoalType type, bool finished, bool claimed, int expiresInDays, bool lit)
    {
        using var game = MapGame.Start();
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        var context = game.Ui.GetContext();
        var goal = context.World!.goals.Values.First(g => g.type == type);
        var progress = context.User!.Progress.Goals;
        // Goals finished by the prepared progress could light the dot by themselves, so they are
        // all reset first.
        foreach (var entry in progress.Values)
        {
            entry.isFinished = false;
        }

        var now = new DateTimeOffset(Engine.Time.Clock.UtcNow);
        // Zero days stands for a goal that does not expire; -1 gives a time one day in the past.
        var expiry = expiresInDays == 0 ? GoalProgress.NO_EXPIRATION : now.AddDays(expiresInDays).ToUnixTimeMilliseconds();
        progress[goal.id] = new GoalProgress(goal.id, expiry, null, finished, claimed);

        // The dot is read right after this without running a frame, so it has to be updated within
        // the dispatch.
        Signals.Get<GoalRewardCollectedSignal>().Dispatch();

        Assert.Equal(lit, game.Nav().MissionsNotif.ActiveSelf);
    }

    [Fact]
    public void Every_feature_the_world_gates_is_read_by_a_lock_of_the_game()
    {
        using var game = MapGame.Start();
        game.RunUntil(() => game.State == "Menu");
        var world = game.Ui.GetContext().World!;

        // Gathers the ids from three sources: lockers in the scene, hidden ones included and those
        // without an id dropped; dungeon names with "Unlock" added; and the battle screen's
        // constants.
        var read = EngineContext.Current.Scenes.FindAll<Locker>(includeInactive: true).Select(locker => locker.ID).OfType<string>()
            .Concat(world.dungeons.Values.Select(dungeon => dungeon.Name + "Unlock"))
            .Concat([BattleScreenLayout.QuitUnlockId, BattleScreenLayout.HelpUnlockId, BattleScreenLayout.AutoPlayUnlockId, BattleScreenLayout.SpeedUnlockId]);

        // Works in one direction only: an unlock that no lock reads fails, while a lock whose id
        // the world does not list passes.
        Assert.Empty(world.unlocks!.Keys.Except(read));
    }
}
