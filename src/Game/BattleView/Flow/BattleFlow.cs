using PortKelm.Core.Build;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen;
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
/// One battle, or a run of them, from the start request through the battle screen to the finish request and the
/// mission-end screen. The flow is also the properties of the revive and mission-end dialogs.
/// </summary>
public sealed class BattleFlow : IUIFlowControl, IBattleFlow, IUIAreaProperties
{
    private bool decisionMade;
    private bool decisionResult;

    public enum FlowState
    {
        None,
        InBattle,
        PostBattle,
        BattleEndFollowup,
    }

    public string BattleId { get; private set; } = string.Empty;

    public BattleType BattleType { get; private set; }

    public Difficulty Difficulty { get; private set; }

    public FlowState State { get; private set; }

    public BattleSetup? BattleSetup { get; private set; }

    public IReadOnlyList<int> SelectedTeam { get; private set; } = [];

    public MultiPlayOptions? MultiplayBattleOptions { get; private set; }

    public BattleRecord? BattleRecord { get; private set; }

    public FinishBattleResult? ServerResult { get; private set; }

    /// <summary>The chapter had been completed before this battle.</summary>
    public bool WasNextChapterUnlocked { get; private set; }

    public bool Interruptable => false;

    public IUserData User => SessionAsync.Current?.User ?? throw new InvalidOperationException("No profile is loaded.");

    public WorldData World => SessionAsync.Current?.World ?? throw new InvalidOperationException("No world is loaded.");

    public bool TutorialRunning { get; init; }

    /// <summary>Whether the revive dialog still takes an answer for its current offer.</summary>
    public bool AwaitingDecision { get; private set; }

    private static IUi Ui => ServiceLocator.GetService<IUi>();

    public void Initialize(string missionId, BattleType battleType, Difficulty difficulty, IReadOnlyList<int> team, MultiPlayOptions? options)
    {
        BattleId = missionId;
        BattleType = battleType;
        Difficulty = difficulty;
        SelectedTeam = [.. team];
        MultiplayBattleOptions = options;
    }

    public async Task StartFlow()
    {
        if (BattleType == BattleType.StoryBoss && World.storyMissions.TryGetValue(BattleId, out var mission))
        {
            WasNextChapterUnlocked = User.Progress.IsChapterCompleted(mission.Chapter, Difficulty, World);
        }

        var result = await ServiceLocator.GetService<IUserActions>().StartBattleAsync(BattleId, BattleType, [.. SelectedTeam], Difficulty, MultiplayBattleOptions);
        await OnStartBattle(result);
    }

    public async Task EndFlow()
    {
        Reset();
        Ui.EndFlow<BattleFlow>();
        await Task.CompletedTask;
    }

    public void Reset()
    {
        if (State == FlowState.PostBattle)
        {
            Ui.Hide("MissionEndDialog");
            Ui.Hide("LevelUpDialog");
        }
    }

    public void ShowBattleMenu(BattleMenuPreset preset)
    {
        // The battle screen follows the battle itself; the wave counter and the preset shows need no area here.
    }

    public async Task<bool> AskReviveAsync()
    {
        OfferDecision();
        await Ui.ShowAsync("ReviveDialog", this);
        return await AwaitDecision();
    }

    /// <summary>Opens a new revive offer: an answer given to an earlier one does not carry over.</summary>
    public void OfferDecision()
    {
        decisionMade = false;
        AwaitingDecision = true;
    }

    public void HideRevive() => Ui.Hide("ReviveDialog");

    public async Task<bool> AwaitDecision()
    {
        while (!decisionMade)
        {
            await Clock.NextFrame();
        }

        decisionMade = false;
        return decisionResult;
    }

    /// <summary>The answer to the revive offer; only the first answer to an offer counts.</summary>
    public void MakeDecision(bool revive)
    {
        if (!AwaitingDecision)
        {
            return;
        }

        AwaitingDecision = false;
        decisionResult = revive;
        decisionMade = true;
    }

    public async Task FinishBattle(BattleRecord record, bool isForceQuit)
    {
        Ui.Hide("BattleMenu");
        State = FlowState.PostBattle;
        BattleRecord = record;
        ServerResult = await ServiceLocator.GetService<IUserActions>().FinishBattleAsync(BattleSetup!.MissionId, record);
        Ui.Show("MissionEndDialog", this);
        State = FlowState.PostBattle;
    }

    // A refused start must not leave the loading screen up: the flow ends and the player is put back on the map.
    private async Task OnStartBattle(StartBattleResult result)
    {
        if (result.Success && result.BattleSetup is { } setup)
        {
            BattleRecord = null;
            ServerResult = null;
            BattleSetup = setup;
            if (State == FlowState.PostBattle)
            {
                Ui.Hide("MissionEndDialog");
            }

            State = FlowState.InBattle;
            ServiceLocator.GetService<IAppStateManager>().Trigger(StateConst.Battle);
            return;
        }

        Dbg.Get().LogWarning("For some reason battle couldn't start");
        await EndFlow();
        await Ui.HideLoadingScreen();
        var states = ServiceLocator.GetService<IAppStateManager>();
        if (states.CurrentState?.Id == StateConst.Battle)
        {
            states.Trigger(StateConst.Map);
        }
        else if (states.CurrentState?.Id == StateConst.Boot)
        {
            states.Trigger(StateConst.Menu);
        }

        if (result.ErrorCode == ErrorCodeResult.BATTLE_IS_EXPIRED)
        {
            Ui.ShowMessage(BattleTexts.Get("STR_UI_DUNGEON_CLOSED"));
        }
    }
}
