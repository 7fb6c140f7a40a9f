using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Time;
using PortKelm.Game.App.States;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.BattleView.Flow;

/// <summary>The flow after a battle: the revive offer, the repeated run and the follow-up of the mission-end screen.</summary>
public sealed partial class BattleFlow
{
    /// <summary>Shows the revive offer and completes with the answer, true to revive.</summary>
    public async Task<bool> AskReviveAsync()
    {
        await Ui.ShowAsync(ReviveDialog.AreaId, this);
        return await AwaitDecision();
    }

    public void HideRevive() => Ui.Hide(ReviveDialog.AreaId);

    /// <summary>
    /// Waits for the revive dialog's answer, checked once a frame. The answer is used up when read, so one given
    /// before the wait began is the one this wait returns.
    /// </summary>
    public async Task<bool> AwaitDecision()
    {
        while (!decisionMade)
        {
            await Clock.NextFrame();
        }

        decisionMade = false;
        return decisionResult;
    }

    public void MakeDecision(bool revive)
    {
        decisionResult = revive;
        decisionMade = true;
    }

    /// <summary>The next battle of the run, when the countdown ends.</summary>
    public void StartMultiPlayBattle()
    {
        Ui.Hide(MissionEndDialogId, immediately: true);
        FlowState = BattleFlowStates.InBattle;
        Reset();
        StartFlow().Forget();
    }

    public void CancelMultiPlayBattle() => FinishMultiPlayBattle();

    /// <summary>The run's summary, over the battles it played.</summary>
    public void FinishMultiPlayBattle() =>
        Ui.Show(MultiPlaySummaryDialogId, new MultiPlaySummaryProperties
        {
            MultiPlayOptions = MultiplayBattleOptions,
            SelectedTeam = SelectedTeam,
            BattleResults = multiPlayBattleResults,
            OnClose = DismissMultiPlaySummary,
        });

    public void DismissMultiPlaySummary()
    {
        cancelledMultiPlay = true;
        multiPlayBattleResults.Clear();
    }

    /// <summary>The player's tap on the mission-end screen: it leads on once no repeated battle is to come.</summary>
    public void PostBattleTap()
    {
        if (!CanStartMultiPlayBattle && (!MultiPlayOn || cancelledMultiPlay) && FlowState == BattleFlowStates.PostBattle)
        {
            NextStep();
        }
    }

    private void NextStep()
    {
        if (blocked)
        {
            return;
        }

        switch (FlowState)
        {
            case BattleFlowStates.PostBattle when ServerResult is not null:
                FlowState = BattleFlowStates.BattleEndFollowup;
                if (ServerResult.LevelUp)
                {
                    Ui.Show(LevelUpDialogId);
                    Ui.OnAreaHidden += OnAreaHidden;
                    blocked = true;
                    return;
                }

                SetStateFollowup().Forget();
                break;
            case BattleFlowStates.BattleEndFollowup:
                SetStateFollowup().Forget();
                break;
        }
    }

    private void OnAreaHidden(string areaId)
    {
        if (areaId != LevelUpDialogId && areaId != GearInfoDialogId)
        {
            return;
        }

        Ui.OnAreaHidden -= OnAreaHidden;
        blocked = false;
        NextStep();
    }

    // After the very first mission the player is taken to the map; other missions' end screens lead on themselves.
    private async Task SetStateFollowup()
    {
        FlowState = BattleFlowStates.BattleEndFollowup;
        if (BattleSetup?.MissionId != World.Tools.FirstTutorialMission.MissionId)
        {
            return;
        }

        await Ui.ShowLoadingSceen();
        Signals.Get<PrepareMapModeSignal>().Dispatch(MapModes.Story, BattleType.Story, null);
        ServiceLocator.GetService<IAppStateManager>().Trigger(StateConst.Map);
        await EndFlow();
    }
}
