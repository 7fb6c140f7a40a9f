/*
 * Checks repeated battles started as one run: the countdown between them, the summary at the end,
 * and the two ways to stop early. StartRun launches a BattleFlow with a strong crew on auto-play,
 * and the tests advance frames until the dialog or flow state they need appears. BattleCount and
 * FlowState show how far the run has come. A tap on the mission end moves the flow on only after
 * the summary is closed and the count is back at zero.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Map.Missions.MultiPlay;
using PortKelm.Game.Tests.Map.Missions;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using static PortKelm.Game.BattleView.Flow.BattleFlow;

namespace PortKelm.Game.Tests.BattleView.Flow;

public sealed class MultiPlayRunTests
{
    // A tap on the mission end leads nowhere while the run goes on, nor while its summary stands.
    [Fact]
    public void A_run_of_three_counts_down_between_its_battles_and_sums_them_up_after_the_third()
    {
        using var game = MissionGame.Start(Strong);
        var flow = StartRun(game, repeats: 3);

        // Covers just the first two battles, since the third is followed by the summary and not by
        // another countdown.
        for (var battle = 1; battle <= 2; battle++)
        {
            game.RunUntil(() => flow.BattleCount == battle && game.Ui.IsAreaVisible(MultiPlayIntermediateDialog.AreaId), 600);
            var shown = Clock.Time;
            flow.PostBattleTap();
            Assert.Equal(BattleFlowStates.PostBattle, flow.FlowState);

            game.RunUntil(() => flow.FlowState == BattleFlowStates.InBattle, 30);
            // The countdown lasts five seconds. The dialog is noticed up to a frame after it
            // opened, so the lower bound gives one frame away: with a step of 0.02 the wait must
            // lie between 4.98 and 5.5.
            Assert.InRange(Clock.Time - shown, 5 - game.Runner.FrameStep, 5.5);
        }

        game.RunUntil(() => flow.BattleCount == 3 && game.Ui.IsAreaVisible(MultiPlaySummaryDialog.AreaId), 600);
        Assert.False(game.Ui.IsAreaVisible(MultiPlayIntermediateDialog.AreaId));
        Assert.Equal("3 / 3", game.Area<MultiPlaySummaryDialog>(MultiPlaySummaryDialog.AreaId).BattlesCompletedText.Text);
        flow.PostBattleTap();
        Assert.Equal(BattleFlowStates.PostBattle, flow.FlowState);

        game.Runner.RunFor(1);
        game.Tap(MultiPlaySummaryDialog.AreaId, "CloseButton");
        game.RunUntil(() => !game.Ui.IsAreaVisible(MultiPlaySummaryDialog.AreaId));
        game.Runner.RunFor(1);
        // Closing the summary resets the count, and from here the same tap that was ignored above
        // leads on to the follow-up.
        Assert.Equal(0, flow.BattleCount);
        flow.PostBattleTap();
        Assert.Equal(BattleFlowStates.BattleEndFollowup, flow.FlowState);
    }

    [Fact]
    public void A_cancelled_countdown_sums_up_the_battles_so_far_and_a_quit_battle_ends_the_run_at_once()
    {
        using var game = MissionGame.Start(Strong);
        var flow = StartRun(game, repeats: 3);

        game.RunUntil(() => flow.BattleCount == 1 && game.Ui.IsAreaVisible(MultiPlayIntermediateDialog.AreaId), 600);
        game.Runner.RunFor(1);
        game.Tap(MultiPlayIntermediateDialog.AreaId, "MultiPlayCancelButton");
        game.RunUntil(() => game.Ui.IsAreaVisible(MultiPlaySummaryDialog.AreaId));
        Assert.Equal("1 / 3", game.Area<MultiPlaySummaryDialog>(MultiPlaySummaryDialog.AreaId).BattlesCompletedText.Text);
        // Six seconds outlast the five-second countdown, so a countdown that survived the cancel
        // would have started the next battle by now.
        game.Runner.RunFor(6);
        Assert.Equal(BattleFlowStates.PostBattle, flow.FlowState);
        Assert.Equal(1, flow.BattleCount);

        game.Tap(MultiPlaySummaryDialog.AreaId, "CloseButton");
        game.RunUntil(() => !game.Ui.IsAreaVisible(MultiPlaySummaryDialog.AreaId));
        var quit = StartRun(game, repeats: 3);
        // CreateFlow hands back the flow that is already there, so the second run must start from
        // clean counters on the same object.
        Assert.Same(flow, quit);
        // The state can say InBattle before the screen has its battle, and the quit signal needs
        // that battle, so both are awaited.
        game.RunUntil(() => flow.FlowState == BattleFlowStates.InBattle && ServiceLocator.GetService<BattleUI>().Battle is not null, 60);
        game.Runner.RunFor(2);
        ServiceLocator.GetService<BattleUI>().QuitBattleSignal();
        // A battle that was quit still counts as one, and the run goes straight to its summary
        // without a countdown.
        game.RunUntil(() => flow.BattleCount == 1 && game.Ui.IsAreaVisible(MultiPlaySummaryDialog.AreaId), 300);
        Assert.False(flow.CanStartMultiPlayBattle);
        Assert.False(game.Ui.IsAreaVisible(MultiPlayIntermediateDialog.AreaId));
    }

    // A crew grown strong enough to win the first job on auto, with tickets and energy for a run.
    private static void Strong(Rules.Data.Profile.User user, WorldData world)
    {
        user.Energy = 300;
        user.Items[WorldData.MULTIPLAY_TOKEN_ID] = 10;
        foreach (var unit in user.Units.Values)
        {
            unit.Star = 5;
            unit.Level = 60;
        }
    }

    private static BattleFlow StartRun(TestGame game, int repeats)
    {
        // Set before the flow starts, because no one taps during these battles.
        BattleManager.AutoPlay = true;
        var world = MissionGame.World;
        var mission = world.Tools.ChapterMissionTable[1][0];
        var flow = game.Ui.CreateFlow<BattleFlow>();
        flow.Initialize(mission.MissionId, BattleType.Story, Difficulty.Normal, [.. MissionGame.User.Units.Keys.Take(4)],
            new MultiPlayOptions(true) { NumberOfRepeats = repeats, ContinueIfAllMaxLevel = true });
        // Not awaited: the flow advances only as the test runs frames, so waiting for it here
        // would never end.
        flow.StartFlow().Forget();
        return flow;
    }
}
