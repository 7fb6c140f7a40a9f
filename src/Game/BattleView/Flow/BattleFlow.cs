using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Game.App.States;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.BattleView.Flow;

/// <summary>
/// One battle, or a run of repeated battles, from the start request through the battle screen to the finish
/// request, the mission-end screen and what follows it. The flow is also the properties of the revive and
/// mission-end dialogs. Callers get it with <c>IUi.CreateFlow&lt;BattleFlow&gt;()</c>, call
/// <see cref="Initialize"/> and await <see cref="StartFlow"/>.
/// </summary>
public sealed partial class BattleFlow : IUIFlowControl, IBattleFlow, IUIAreaProperties
{
    public const string MissionEndDialogId = "MissionEndDialog";
    public const string LevelUpDialogId = "LevelUpDialog";
    public const string GearInfoDialogId = "GearInfoDialog";
    public const string MissionSelectionDialogId = "MissionSelectionDialog";
    public const string MultiPlaySummaryDialogId = "MultiPlaySummaryDialog";

    private string battleId = string.Empty;
    private readonly List<FinishBattleResult> multiPlayBattleResults = [];
    private bool blocked;
    private bool decisionMade;
    private bool decisionResult;
    private bool finishedByForceQuiting;
    private bool cancelledMultiPlay;

    /// <summary>Where the flow stands.</summary>
    public enum BattleFlowStates
    {
        InBattle = 0,
        PostBattle = 1,
        BattleEndFollowup = 2,
    }

    public string BattleId => battleId;

    public BattleType BattleType { get; private set; }

    public Difficulty Difficulty { get; private set; }

    public BattleFlowStates FlowState { get; private set; } = BattleFlowStates.InBattle;

    /// <summary>The set-up of the last successful start; null before it.</summary>
    public BattleSetup? BattleSetup { get; private set; }

    public IReadOnlyList<int> SelectedTeam { get; private set; } = [];

    public MultiPlayOptions? MultiplayBattleOptions { get; private set; }

    /// <summary>The record of the last finished battle; cleared at every successful start.</summary>
    public BattleRecord? BattleRecord { get; private set; }

    /// <summary>The result of the last finish; cleared at every successful start.</summary>
    public FinishBattleResult? ServerResult { get; private set; }

    /// <summary>The player's time for the mission before this battle, lower being better; 0 when there is none.</summary>
    public int BestTime { get; private set; }

    /// <summary>For a story boss: its chapter had already been completed at this difficulty before this battle.</summary>
    public bool WasNextChapterUnlocked { get; private set; }

    /// <summary>The battles finished in the current run.</summary>
    public int BattleCount => multiPlayBattleResults.Count;

    public IReadOnlyList<FinishBattleResult> MultiPlayBattleResults => multiPlayBattleResults;

    public bool CanStartMultiPlayBattle =>
        !cancelledMultiPlay && ServerResult is { CanStartMultiplayBattle: true } && !finishedByForceQuiting
        && BattleCount < (MultiplayBattleOptions?.NumberOfRepeats ?? 0);

    public bool Interruptable => false;

    public IUserData User => SessionAsync.Current?.User ?? throw new InvalidOperationException("No profile is loaded.");

    public WorldData World => SessionAsync.Current?.World ?? throw new InvalidOperationException("No world is loaded.");

    /// <summary>A tutorial is guiding the player, so the battle leaves auto-play off.</summary>
    public bool TutorialRunning => Tutorials?.TutorialRunning == true;

    private static IUi Ui => ServiceLocator.GetService<IUi>();

    private static ITutorial? Tutorials => ServiceLocator.HasService<ITutorial>() ? ServiceLocator.GetService<ITutorial>() : null;

    private bool MultiPlayOn => MultiplayBattleOptions?.RunInMultiPlayMode == true;

    /// <summary>Sets the next battle up; a new run of repeated battles begins.</summary>
    public void Initialize(string missionId, BattleType battleType, Difficulty difficulty, IReadOnlyList<int> team, MultiPlayOptions? options)
    {
        battleId = missionId;
        BattleType = battleType;
        Difficulty = difficulty;
        SelectedTeam = [.. team];
        MultiplayBattleOptions = options;
        multiPlayBattleResults.Clear();
    }

    public async Task StartFlow()
    {
        if (BattleType == BattleType.StoryBoss && World.storyMissions.TryGetValue(BattleId, out var mission))
        {
            WasNextChapterUnlocked = User.Progress.IsChapterCompleted(mission.Chapter, Difficulty, World);
        }

        var actions = ServiceLocator.GetService<IUserActions>();
        var result = BattleType.IsPvP()
            ? await actions.StartPvpBattle(0, [.. SelectedTeam])
            : await actions.StartBattleAsync(BattleId, BattleType, [.. SelectedTeam], Difficulty, MultiplayBattleOptions);
        await OnStartBattle(result);
    }

    public Task EndFlow()
    {
        Reset();
        Ui.EndFlow<BattleFlow>();
        return Task.CompletedTask;
    }

    /// <summary>The same battle again, with the same flow.</summary>
    public Task Restart()
    {
        Reset();
        return StartFlow();
    }

    public void Reset()
    {
        if (FlowState == BattleFlowStates.PostBattle)
        {
            Ui.Hide(MissionEndDialogId);
            Ui.Hide(LevelUpDialogId);
        }
    }

    public void ClearMultiPlayOptions() => MultiplayBattleOptions = MultiPlayOptions.NoMultiPlay;

    public void ShowBattleMenu(BattleMenuPreset preset) => Ui.Show(BattleMenuPanelController.AreaId, BattleMenuPanelController.Of(preset));

    public async Task FinishBattle(BattleRecord record, bool isForceQuit)
    {
        Ui.Hide(BattleMenuPanelController.AreaId);
        FlowState = BattleFlowStates.PostBattle;
        BattleRecord = record;
        var actions = ServiceLocator.GetService<IUserActions>();
        var result = BattleType.IsPvP()
            ? await actions.FinishPvpBattle(0, record)
            : await actions.FinishBattleAsync(BattleSetup!.MissionId, record);
        OnFinishBattleReceived(result, isForceQuit);
    }

    private void OnFinishBattleReceived(FinishBattleResult result, bool forceQuit)
    {
        ServerResult = result;
        multiPlayBattleResults.Add(result);
        finishedByForceQuiting = forceQuit;
        if (result.Success && BattleRecord?.victory == true && BattleSetup is { } setup)
        {
            Tutorials?.CheckBattleEnd(setup.MissionId);
        }

        Ui.Show(MissionEndDialogId, this);
        FlowState = BattleFlowStates.PostBattle;
        if (CanStartMultiPlayBattle)
        {
            Ui.Show(MultiPlayIntermediateDialog.AreaId, new MultiPlayIntermediateDialog.Properties
            {
                BattleCount = BattleCount,
                Options = MultiplayBattleOptions!,
                OnTimeOut = StartMultiPlayBattle,
                OnCancelMultiPlay = CancelMultiPlayBattle,
            });
        }
        else if (MultiPlayOn)
        {
            FinishMultiPlayBattle();
        }
    }

    private async Task OnStartBattle(StartBattleResult result)
    {
        if (result.Success && result.BattleSetup is { } setup)
        {
            BattleRecord = null;
            ServerResult = null;
            cancelledMultiPlay = false;
            BattleSetup = setup;
            Tutorials?.CheckBattle(setup.MissionId);
            if (FlowState == BattleFlowStates.PostBattle)
            {
                Ui.Hide(MissionEndDialogId);
            }

            FlowState = BattleFlowStates.InBattle;
            ServiceLocator.GetService<IAppStateManager>().Trigger(StateConst.Battle);
            BestTime = StoredResult(setup)?.Time ?? 0;
            return;
        }

        if (result.ErrorCode != ErrorCodeResult.BATTLE_IS_EXPIRED)
        {
            Dbg.Get().LogWarning("For some reason battle couldn't start");
        }

        await LeaveRefusedStart(result);
    }

    // A refused start must not leave the loading screen up nor a finished battle without buttons: the flow ends
    // and the player stands on a working screen, the map after a replay and the landing page at boot.
    private async Task LeaveRefusedStart(StartBattleResult result)
    {
        await EndFlow();
        await Ui.HideLoadingScreen();
        var states = ServiceLocator.GetService<IAppStateManager>();
        if (states.CurrentState?.Id == StateConst.Battle)
        {
            Signals.Get<PrepareMapModeSignal>().Dispatch(MapModeOf(BattleType), BattleType, BattleId);
            states.Trigger(StateConst.Map);
        }

        if (result.ErrorCode == ErrorCodeResult.BATTLE_IS_EXPIRED)
        {
            // The pipeline has already put up its bare error code: the reason a player can read takes its place.
            Ui.Hide(MissionSelectionDialogId);
            await Ui.HideAsync(UIManager.MessageDialogId, immediately: true);
            Ui.ShowMessage(BattleType.IsPvP() ? "! old PvP opponent !" : BattleTexts.Get("STR_UI_DUNGEON_CLOSED"));
        }
    }

    private static MapModes MapModeOf(BattleType type) =>
        type.IsMainStory() ? MapModes.Story : type.IsPvP() ? MapModes.Arena : MapModes.SideMissions;

    private MissionResult? StoredResult(BattleSetup setup) => setup.BattleType.IsMainStory()
        ? User.Progress.GetStoryMissionResult(setup.MissionId, Difficulty, World)
        : User.Progress.GetDungeonMissionResult(setup.MissionId, setup.BattleType);
}
