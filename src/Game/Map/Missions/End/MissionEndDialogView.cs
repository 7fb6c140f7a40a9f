/*
 * Holds the five areas of the mission end and passes each step of the reveal on to the one that
 * draws it. MissionEndDialogController calls Hide first, then ShowOutcome, ShowTopArea,
 * ShowUnitArea, ShowLootAreaAsync and ShowBottomArea, with its own pauses between them. The view
 * keeps no record of how far the reveal has come, so the order rests with that caller.
 * MissionEndLayout.Build fills the required parts.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Results;
using SkiaSharp;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The parts of the mission end: the outcome banner, the purse with the times, the team's experience, the loot and the ways on.</summary>
public sealed class MissionEndDialogView : SceneGod
{
    public required MissionEndTopBar TopArea { get; init; }

    public required MissionEndBottomArea BottomArea { get; init; }

    public required MissionEndUnitArea UnitArea { get; init; }

    public required MissionEndLootArea LootArea { get; init; }

    public required SceneObject OutcomeArea { get; init; }

    public required Label OutcomeLabel { get; init; }

    public required SKColor VictoryColor { get; init; }

    public required SKColor DefeatColor { get; init; }

    /// <summary>A tap anywhere on the dialog beside its buttons.</summary>
    public required KelmButton Background { get; init; }

    public void Hide()
    {
        TopArea.Hide();
        BottomArea.Hide();
        UnitArea.Hide();
        LootArea.Hide();
        OutcomeArea.SetActive(false);
    }

    public void ShowOutcome(UIContext context, IMissionEndFlow flow)
    {
        OutcomeArea.SetActive(true);
        var victory = flow.BattleRecord.victory;
        OutcomeLabel.Text = UiLookups.Text(context, victory ? "STR_UI_VICTORY" : "STR_UI_DEFEAT");
        OutcomeLabel.Color = victory ? VictoryColor : DefeatColor;
        // An outcome area without an Animator skips the trigger; its text and colour are already
        // set by then.
        OutcomeArea.GetComponent<Animator>()?.SetTrigger(victory ? "Victory" : "Defeat");
    }

    public void ShowTopArea(UIContext context, IMissionEndFlow flow) => TopArea.ShowTopBar(context, flow);

    public void ShowUnitArea(UIContext context, IMissionEndFlow flow) => UnitArea.Show(context, flow.SelectedTeam, flow.ServerResult.RealUnitXp);

    /// <summary>
    /// The task ends only after the last loot piece has had its delay, and the controller awaits it
    /// before it shows the buttons.
    /// </summary>
    public Task ShowLootAreaAsync(UIContext context, FinishBattleResult result, bool victory = true) => LootArea.ShowAsync(context, result, victory);

    public void ShowBottomArea(UIContext context, Func<Task> close, IMissionEndFlow flow) => BottomArea.Show(context, close, flow);
}
