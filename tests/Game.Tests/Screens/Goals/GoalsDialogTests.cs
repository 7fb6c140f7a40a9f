/*
 * Checks the goals dialog: how its tabs sort and filter goals, how a reward is collected, how
 * expired goals are renewed and how a row is reused for another goal. Tests put goal progress into
 * the running game's user data, open the dialog, and compare its lists and rows with the goal
 * definitions in the world data. The list keeps widgets only for the rows in view, so a goal
 * further down must be scrolled to before its row can be found.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Game.Screens.Goals;
using PortKelm.Game.Tests.Map;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Tests.Screens.Goals;

public sealed class GoalsDialogTests
{
    [Fact]
    public void A_finished_goal_lights_its_tab_and_the_landing_pays_once_and_moves_last_faded()
    {
        using var game = ScreenGame.Start();
        var login = game.User().Progress.Goals["daily_login"];
        // The start of the game alone finishes this goal, and the rest of the test relies on it.
        Assert.True(login.isFinished);
        var sc = game.User().SC;
        game.Open(GoalsDialogController.AreaId);
        Assert.True(Dot(game, v => v.DailyGoalsTabButton));
        Assert.True(game.Nav().MissionsNotif.ActiveSelf);

        var row = Row(game, "daily_login");
        game.Tap(row.CollectButton.SceneObject);
        game.Runner.RunFor(1);
        // Taps the same widget again; the sum checked below has room for one payment only.
        game.Tap(row.CollectButton.SceneObject);
        game.Runner.RunFor(1);

        var paid = game.World().goals["daily_login"].rewards.Single(r => r.rewardType == GoalRewardType.SC).amount;
        Assert.Equal(sc + paid, game.User().SC);
        Assert.True(login.isRewardClaimed);
        Assert.False(Dot(game, v => v.DailyGoalsTabButton));
        Assert.False(game.Nav().MissionsNotif.ActiveSelf);
        var list = Tab<GoalsDialogDailyGoalsTab>(game).GoalScrollView;
        // The claimed goal has moved to the end, so the list jumps there and runs a frame to fill
        // the row before it is looked up again.
        list.List.JumpTo(list.Contents.Count - 1);
        game.Runner.RunFrames(1);
        row = Row(game, "daily_login");
        Assert.Equal("DONE", Buttons.CaptionOf(row.CollectButton)!.Text.ToUpperInvariant());
        Assert.False(row.CollectButton.Interactable);
        // About half of the full alpha of 255, which is the faded look of a claimed row.
        Assert.InRange(row.Description.Color.Alpha, 120, 135);
        Assert.Same(login, Tab<GoalsDialogDailyGoalsTab>(game).GoalScrollView.Contents[^1]);
    }

    [Fact]
    public void After_a_collect_every_row_in_view_shows_the_goal_at_its_place()
    {
        using var game = ScreenGame.Start();
        game.Open(GoalsDialogController.AreaId);
        var list = Tab<GoalsDialogDailyGoalsTab>(game).GoalScrollView;

        game.Tap(Row(game, "daily_login").CollectButton.SceneObject);
        game.Runner.RunFor(1);

        // Makes sure the collected goal has left the first place; without a change of order the
        // check below would prove little.
        Assert.NotEqual("daily_login", list.Contents[0].goalId);
        // A cell's key is its index in the contents, and its row must hold that very progress
        // object, not just one with an equal id.
        Assert.All(list.List.ShownCells, cell =>
            Assert.Same(list.Contents[cell.Key], cell.Value.GetComponent<GoalScrollCell>()!.Widget.Progress));
    }

    [Fact]
    public void A_tab_lists_claimable_goals_first_then_open_ones_by_progress_and_claimed_ones_last()
    {
        using var game = ScreenGame.Start();
        var now = DeviceClock.UtcNow;
        // Two goals are finished and unclaimed, two are open, one is claimed and one is finished
        // but expired. The expected order puts energy, at 48, ahead of kills, at 15.
        Progress(game, "daily_story", "win_story", 3, finished: true);
        Progress(game, "daily_battles", "play_battle", 6, finished: true);
        Progress(game, "daily_kills", "kill_enemy", 15);
        Progress(game, "daily_energy", "use_energy", 48);
        Progress(game, "daily_hire", "summon", 1, finished: true).isRewardClaimed = true;
        var expired = Progress(game, "daily_gear", "upgrade_gear", 3, finished: true);
        // One second in the past, so this goal must be left out although it is finished and
        // unclaimed.
        expired.expirationDate = now.ToUnixTimeMilliseconds() - 1000;

        game.Open(GoalsDialogController.AreaId);

        var listed = Tab<GoalsDialogDailyGoalsTab>(game).GoalScrollView.Contents.Select(p => p.goalId).ToList();
        string[] mine = ["daily_story", "daily_battles", "daily_energy", "daily_kills", "daily_hire"];
        // The tab also lists goals the game made itself, so the list is narrowed to the test's own
        // before the order is compared.
        Assert.Equal(mine, listed.Where(mine.Contains));
        Assert.DoesNotContain("daily_gear", listed);
        var world = game.World();
        foreach (var tab in game.Area<TabController>(GoalsDialogController.AreaId).Tabs.Cast<GoalsDialogTabSheet>())
        {
            game.Tap(GoalsDialogController.AreaId, tab.TabId + "Button");
            Assert.All(tab.GoalScrollView.Contents, p => Assert.Equal(tab.Kind, world.goals[p.goalId].type));
        }
    }

    [Fact]
    public void A_countdown_that_ends_renews_the_goals_while_the_dialog_is_open()
    {
        using var game = ScreenGame.Start();
        var now = DeviceClock.UtcNow.ToUnixTimeMilliseconds();
        var world = game.World();
        var daily = game.User().Progress.Goals.Values.Where(p => world.goals[p.goalId].type == GoalType.Daily).ToList();
        foreach (var progress in daily)
        {
            progress.isFinished = true;
            // Two seconds ahead: the goals are still valid and claimable when the dialog opens,
            // and the three seconds run below carry it past their end.
            progress.expirationDate = now + 2000;
        }

        game.Open(GoalsDialogController.AreaId);
        Assert.True(Dot(game, v => v.DailyGoalsTabButton));
        game.Runner.RunFor(3);

        var renewed = game.User().Progress.Goals.Values.First(p => world.goals[p.goalId].type == GoalType.Daily);
        // An end more than an hour away cannot be the old one, which was two seconds away, so the
        // goal was truly renewed.
        Assert.True(renewed.expirationDate > now + TimeSpan.FromHours(1).TotalMilliseconds);
        Assert.Equal(renewed.expirationDate, game.Area<GoalsDialogView>(GoalsDialogController.AreaId).DailyTimer.EndTimestamp);
        // Looks for the progress objects gathered before the renewal, as the new goals may bear
        // the same ids.
        Assert.DoesNotContain(daily, Tab<GoalsDialogDailyGoalsTab>(game).GoalScrollView.Contents.Contains);
    }

    [Fact]
    public void A_row_shows_only_its_goals_rewards_each_in_its_own_widget_when_reused()
    {
        using var game = ScreenGame.Start();
        game.Open(GoalsDialogController.AreaId);
        var row = game.Area<GoalWidget>(GoalsDialogController.AreaId);
        var world = game.World();
        // Makes progress for display only; it is not stored with the user.
        GoalProgress Fresh(string id) => new(id, world, DeviceClock.UtcNow);

        // Fills the row with another goal first, so that the next call has old widgets to clear
        // away.
        row.Set(Fresh("daily_side"));
        row.Set(Fresh("daily_login"));
        Assert.True(row.GetCurrencyWidget(0).SceneObject.ActiveSelf);
        Assert.False(row.GetItemWidget(0).SceneObject.ActiveSelf);
        Assert.Equal(CurrencyType.SC, row.GetCurrencyWidget(0).Definition!.Currency);
        // This goal has two rewards, so the first two of the six slots are on and the rest are
        // off.
        Assert.Equal([true, true, false, false, false, false], row.RewardSlots.Select(s => s.ActiveSelf));

        // The first reward is now a unit, so the currency widget at the same place must give way
        // to the unit widget.
        row.Set(Fresh("ach_docks"));
        Assert.False(row.GetCurrencyWidget(0).SceneObject.ActiveSelf);
        Assert.True(row.GetUnitWidget(0).SceneObject.ActiveSelf);
        Assert.Equal("nar_05", row.GetUnitWidget(0).Definition!.PrototypeId);

        row.Set(Fresh("daily_energy"));
        Assert.Equal(CurrencyType.BasicToken, row.GetCurrencyWidget(0).Definition!.Currency);
        Assert.False(row.GetUnitWidget(0).SceneObject.ActiveSelf);

        // A gear card wears its set's symbol, not a blank.
        row.Set(Fresh("monthly_loyal"));
        Assert.True(row.GetGearSetWidget(0).SceneObject.ActiveSelf);
        Assert.NotNull(row.GetGearSetWidget(0).Icon.Sprite);
    }

    [Fact]
    public void A_row_reused_for_a_goal_with_more_rewards_keeps_its_collect_button_inside_it()
    {
        using var game = ScreenGame.Start();
        game.Open(GoalsDialogController.AreaId);
        var row = game.Area<GoalWidget>(GoalsDialogController.AreaId);
        var world = game.World();

        row.Set(new GoalProgress("daily_side", world, DeviceClock.UtcNow));
        // A frame after each change lets the layout settle, so the second goal meets a row already
        // sized for the first.
        game.Runner.RunFrames(1);
        row.Set(new GoalProgress("daily_login", world, DeviceClock.UtcNow));
        game.Runner.RunFrames(1);

        var rowRight = ((RectTransform)row.SceneObject.Transform).WorldCorners()[2].X;
        var buttonRight = ((RectTransform)row.CollectButton.SceneObject.Transform).WorldCorners()[2].X;
        // With the row's right edge at 900, the button's must lie from 800 to 900: not past the
        // row, and not far from its end.
        Assert.InRange(buttonRight, rowRight - 100, rowRight);
    }

    /// <summary>
    /// Stores the progress under its id, replacing what was there, and returns the stored object,
    /// so a caller can still mark it claimed or expired. The id must exist in the world data and
    /// the event name in the enum.
    /// </summary>
    private static GoalProgress Progress(TestGame game, string id, string counted, int count, bool finished = false)
    {
        var progress = new GoalProgress(id, game.World(), DeviceClock.UtcNow) { isFinished = finished };
        progress.progress[Enum.Parse<GoalEventName>(counted)] = count;
        game.User().Progress.Goals[id] = progress;
        return progress;
    }

    private static T Tab<T>(TestGame game)
        where T : GoalsDialogTabSheet => game.Area<T>(GoalsDialogController.AreaId);

    /// <summary>
    /// Finds the row by the goal it shows now. Rows without a goal are skipped, and a goal that no
    /// row shows makes the search throw.
    /// </summary>
    private static GoalWidget Row(TestGame game, string goalId) =>
        ((Engine.Scenes.Component)((PortKelm.Game.Ui.Manager.UIManager)game.Ui).GetController(GoalsDialogController.AreaId)!).SceneObject
            .GetComponentsInChildren<GoalWidget>().First(w => w.Progress?.goalId == goalId);

    /// <summary>
    /// Looks only at the button's direct children, so a dot placed deeper would not count.
    /// </summary>
    private static bool Dot(TestGame game, Func<GoalsDialogView, TabSwitch> button) =>
        button(game.Area<GoalsDialogView>(GoalsDialogController.AreaId)).SceneObject.Children
            .Any(c => c.Name.StartsWith("NotificationDot", StringComparison.Ordinal) && c.ActiveSelf);
}
