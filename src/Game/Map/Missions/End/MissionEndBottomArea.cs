/*
 * Decides which ways out a finished battle offers and carries them out. Show must run first: it
 * stores the context, the flow and the close action, works out the next mission and chapter, and
 * then sets up either the standard buttons or the district claim. The handlers read that stored
 * state when tapped. Those that leave for the map or the landing page close the mission end, bring
 * up the loading screen, trigger the new app state and end the battle flow last, while Next and
 * Change can open the pre-battle dialog instead.
 */
using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>
/// The ways out of a mission end: the next mission, a replay, another team, the map, the mission's own list, the
/// landing page and the upgrade screen; or, after a boss opened a new district, the one button that claims it.
/// </summary>
public sealed class MissionEndBottomArea : SceneGod
{
    private UIContext? context;
    private IMissionEndFlow? battleFlow;
    private Func<Task>? closeAction;

    public required SceneObject StandardFlowParent { get; init; }

    public required KelmButton HomeButton { get; init; }

    public required KelmButton MapButton { get; init; }

    public required KelmButton StageButton { get; init; }

    public required KelmButton UpgradeShortcutButton { get; init; }

    public required PriceButton ChangeButton { get; init; }

    public required PriceButton ReplayButton { get; init; }

    public required PriceButton NextButton { get; init; }

    public required SceneObject ClaimDistrictFlowParent { get; init; }

    public required KelmButton ClaimDistrictButton { get; init; }

    /// <summary>
    /// The mission after the current one in the same chapter or dungeon; null when the current one
    /// is the last.
    /// </summary>
    public BattleSetup? NextMission { get; private set; }

    /// <summary>
    /// Index into ChapterMissionTable, or -1 for side missions and after the last chapter.
    /// </summary>
    public int NextChapter { get; private set; } = -1;

    /// <summary>The battle was the very first mission of the game.</summary>
    public bool FirstMission { get; private set; }

    /// <summary>
    /// Valid once Show has stored the flow; before that it fails on null.
    /// </summary>
    private BattleSetup Current => battleFlow!.BattleSetup;

    private bool MainStory => Current.BattleType.IsMainStory();

    /// <summary>
    /// The order matters: Current reads the stored flow, the two searches read the context and the
    /// flow's difficulty, and UnlockedNewDistrict needs NextChapter.
    /// </summary>
    public void Show(UIContext uiContext, Func<Task> close, IMissionEndFlow flow)
    {
        SceneObject.SetActive(true);
        context = uiContext;
        battleFlow = flow;
        closeAction = close;
        var world = uiContext.World!;
        // Recognised by chapter 0 and the plain Story type, not by a mission id, so a story
        // mission added to chapter 0 would count as well.
        FirstMission = Current.BattleType == BattleType.Story && world.storyMissions.TryGetValue(Current.MissionId, out var story) && story.Chapter == 0;
        NextMission = FindNextMission(Current);
        NextChapter = FindNextChapter(Current);
        if (UnlockedNewDistrict())
        {
            SetUpClaimDistrictFlow();
        }
        else
        {
            SetUpStandardFlow();
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The boss won for the first time at this difficulty opened the chapter after its own.</summary>
    public bool UnlockedNewDistrict() =>
        Current.BattleType == BattleType.StoryBoss
        && NextChapter > 1
        && context!.User!.Progress.IsChapterUnlocked(NextChapter, battleFlow!.Difficulty, context.World!)
        && !battleFlow.WasNextChapterUnlocked;

    /// <summary>
    /// True when the chapter is used up but another follows. Used for the caption of the next
    /// button.
    /// </summary>
    public bool CanGoToNextChapter() => NextMission is null && NextChapter >= 0 && MainStory;

    /// <summary>
    /// At a chapter's end this opens the story map at the first mission of the next chapter; within
    /// a chapter it opens the pre-battle dialog for the next mission. With neither left it does
    /// nothing.
    /// </summary>
    public Task Next()
    {
        if (NextMission is null && NextChapter >= 0)
        {
            var first = context!.World!.Tools.ChapterMissionTable[NextChapter][0];
            return Map(MapModes.Story, Current.BattleType, first.MissionId);
        }

        if (NextMission is not null && !FirstMission)
        {
            ShowPrebattle(NextMission, battleFlow!.Difficulty);
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// A story mission's set-up is built anew from the world data at the same difficulty, while a
    /// side mission reuses the set-up just played.
    /// </summary>
    public Task Change()
    {
        var setup = MainStory
            ? new BattleSetupFactory().CreateFromStoryMission(Clock.UtcNow, context!.World!.storyMissions[Current.MissionId], battleFlow!.Difficulty, generateForUI: true)
            : Current;
        ShowPrebattle(setup, battleFlow!.Difficulty);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The mission end is closed before the battle restarts, and repeated battles are switched off
    /// so that a replay is a single battle.
    /// </summary>
    public async Task Replay()
    {
        await closeAction!();
        battleFlow!.ClearMultiPlayOptions();
        await battleFlow.Restart();
    }

    /// <summary>
    /// The signal goes out before the change to the map, so its listeners know of the new chapter
    /// when the map opens.
    /// </summary>
    public async Task UnlockNextChapter()
    {
        Signals.Get<MapUnlockedChapterSignal>().Dispatch(NextChapter);
        await GoMap();
    }

    /// <summary>
    /// Gives no mission id, so the map opens on the mode as a whole; GoStage passes the current
    /// mission's id to open at that one.
    /// </summary>
    public Task GoMap() => Map(MainStory ? MapModes.Story : MapModes.SideMissions, Current.BattleType, null);

    public Task GoStage() => Map(MainStory ? MapModes.Story : MapModes.SideMissions, Current.BattleType, Current.MissionId);

    /// <summary>
    /// Follows the same order as Map, but with no map mode to prepare.
    /// </summary>
    public async Task Home()
    {
        await closeAction!();
        await context!.Manager.ShowLoadingSceen();
        ServiceLocator.GetService<IAppStateManager>().Trigger(StateConst.Menu);
        await battleFlow!.EndFlow();
    }

    /// <summary>
    /// Leaves the mission end open, with the upgrade dialog shown over it.
    /// </summary>
    public Task UpgradeScreenShortcut()
    {
        context!.Manager.Show("UpgradeDialog");
        return Task.CompletedTask;
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        HomeButton.RegisterAction(InteractionType.Click, Home, onlyOnInteractable: true);
        MapButton.RegisterAction(InteractionType.Click, GoMap, onlyOnInteractable: true);
        StageButton.RegisterAction(InteractionType.Click, GoStage, onlyOnInteractable: true);
        UpgradeShortcutButton.RegisterAction(InteractionType.Click, UpgradeScreenShortcut, onlyOnInteractable: true);
        // The three price buttons are registered again in SetUpStandardFlow, which clears them
        // first; the buttons above are registered here and nowhere else in the class.
        ChangeButton.RegisterAction(Change);
        ReplayButton.RegisterAction(Replay);
        NextButton.RegisterAction(Next);
    }

    private BattleSetup? FindNextMission(BattleSetup current)
    {
        var world = context!.World!;
        if (current.BattleType.IsMainStory())
        {
            var mission = world.storyMissions[current.MissionId];
            var chapter = world.Tools.ChapterMissionTable.First(list => list.Contains(mission));
            // Mission counts from 1 while the list counts from 0, so the number of the current
            // mission is the index of the next. Mission 3 of 10 gives chapter[3], the fourth;
            // mission 10 fails 10 < 10 and gives null.
            return mission.Mission < chapter.Count
                ? new BattleSetupFactory().CreateFromStoryMission(Clock.UtcNow, chapter[mission.Mission], battleFlow!.Difficulty, generateForUI: true)
                : null;
        }

        var missions = world.dungeons[current.BattleType].Missions;
        // Dungeon missions are found by their place in the list. With five missions, index 3 leads
        // to index 4, and index 4 has no successor.
        var position = missions.FindIndex(m => m.MissionId == current.MissionId);
        return position < missions.Count - 1
            ? new BattleSetupFactory().CreateFromDungeonMission(Clock.UtcNow, missions[position + 1])
            : null;
    }

    /// <summary>
    /// With five chapters, 0 to 4, a mission of chapter 3 gives 4, while one of chapter 4 gives 5,
    /// which is past the table and becomes -1.
    /// </summary>
    private int FindNextChapter(BattleSetup current)
    {
        if (!current.BattleType.IsMainStory())
        {
            return -1;
        }

        var world = context!.World!;
        var next = world.storyMissions[current.MissionId].Chapter + 1;
        return next < world.Tools.ChapterMissionTable.Count ? next : -1;
    }

    private void SetUpClaimDistrictFlow()
    {
        StandardFlowParent.SetActive(false);
        ClaimDistrictFlowParent.SetActive(true);
        // Cleared first because Show can run more than once; otherwise one tap would claim the
        // district several times.
        ClaimDistrictButton.UnregisterAllActions();
        ClaimDistrictButton.RegisterAction(InteractionType.Click, UnlockNextChapter, onlyOnInteractable: true);
    }

    // After a lost first mission the replay is the only way on: boot and progress rely on that mission being won first.
    private void SetUpStandardFlow()
    {
        StandardFlowParent.SetActive(true);
        ClaimDistrictFlowParent.SetActive(false);
        foreach (var button in new[] { StageButton, HomeButton, MapButton })
        {
            button.Interactable = !FirstMission;
        }

        ChangeButton.Interactable = !FirstMission;
        // Old actions are dropped before the new ones are added, so repeated shows and the
        // registration in AwakeMe don't make one tap act twice.
        ChangeButton.UnregisterAllActions();
        ReplayButton.UnregisterAllActions();
        NextButton.UnregisterAllActions();
        NextButton.RegisterAction(Next);
        ChangeButton.RegisterAction(Change);
        ReplayButton.RegisterAction(Replay);
        var cost = Current.EnergyCost;
        ChangeButton.Set(context!, cost, CurrencyType.Energy);
        ReplayButton.Set(context!, cost, CurrencyType.Energy);
        var victory = battleFlow!.BattleRecord.victory;
        // Open when exactly one of the two holds: an ordinary mission after a win, the first
        // mission after a loss.
        ReplayButton.Interactable = (!FirstMission && victory) || (FirstMission && !victory);
        // Asks the stored progress, not this battle's outcome: losing a mission that was completed
        // before still leaves the way on open.
        NextButton.Interactable = context!.User!.Progress.IsMissionCompleted(Current, context.World!);
        if (NextMission is not null)
        {
            NextButton.Set(context, NextMission.EnergyCost, CurrencyType.Energy);
        }
        else
        {
            // With no mission left, a following chapter must exist as well, so the last side
            // mission ends here with the button off. Moving on to a chapter costs nothing, hence
            // the price of 0.
            NextButton.Interactable = NextButton.Interactable && NextChapter != -1;
            NextButton.Set(context, 0, CurrencyType.BasicToken);
        }

        NextButton.SetText(UiLookups.Text(context, CanGoToNextChapter() ? "STR_UI_NEXT_CHAPTER" : "STR_UI_CONTINUE"));
    }

    private void ShowPrebattle(BattleSetup mission, Difficulty difficulty) =>
        context!.Manager.Show(PreBattleDialogController.AreaId, new PreBattleDialogController.Properties { Mission = mission, Difficulty = difficulty });

    /// <summary>
    /// The mode signal must go out before the state is triggered, so that the map state finds its
    /// mode, battle type and optional mission ready. The battle flow ends last, once the loading
    /// screen covers the change.
    /// </summary>
    private async Task Map(MapModes mode, BattleType battleType, string? missionId)
    {
        await closeAction!();
        Signals.Get<PrepareMapModeSignal>().Dispatch(mode, battleType, missionId);
        await context!.Manager.ShowLoadingSceen();
        ServiceLocator.GetService<IAppStateManager>().Trigger(StateConst.Map);
        await battleFlow!.EndFlow();
    }
}
