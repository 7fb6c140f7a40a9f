using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.Tutorials.Focus;

/// <summary>
/// Lets the player tap exactly one unit, pointed at by an arrow, as the choice of the turn. The tap on it ends
/// the step and presses the unit; every other unit stays disabled until the battle sets its own handlers again.
/// </summary>
public sealed class TutorialBattleFocus : SceneGod
{
    private static readonly Vector3 ArrowOffset = new(0.4f, 1.5f, 0f);

    private BaseTutorialController? tutorialController;
    private RedirectButtonArea? interactiveArea;
    private SceneObject? arrow;

    /// <summary>The focused unit stands on the enemies' side.</summary>
    public bool RightSide { get; init; }

    /// <summary>The focused unit's slot on its side, counted from 1.</summary>
    public int Position { get; init; } = 1;

    public void BlockAndUnlock()
    {
        var battle = ServiceLocator.GetService<VisualManager>().BattleManager
            ?? throw new InvalidOperationException("A battle focus step was shown outside a battle.");
        var visuals = ServiceLocator.GetService<VisualManager>();
        var focused = RightSide ? visuals.RightTeam : visuals.LeftTeam;
        var other = RightSide ? visuals.LeftTeam : visuals.RightTeam;
        foreach (var unit in BattleTeams.Units(other))
        {
            unit.Disable();
        }

        var slot = 0;
        foreach (var unit in BattleTeams.Units(focused))
        {
            slot++;
            if (slot != Position)
            {
                unit.Disable();
                continue;
            }

            unit.Enable();
            unit.SetHandler(() => FirstTap(unit, battle));
            PointAt(unit);
        }
    }

    /// <summary>The first tap on the focused unit: it always ends the step, then later taps only press the unit.</summary>
    public void OnClick(UnitVisual unitVisual, BattleManager battleManager)
    {
        // Always the end of the step, even while its text is still typed: this tap is the only one that can end it.
        tutorialController?.Finish();

        var id = unitVisual.Unit?.Id ?? 0;
        unitVisual.SetHandler(() => battleManager.OnButtonPress(id));
        if (arrow is not null && interactiveArea is not null)
        {
            WorldPointer.PutBack(arrow, interactiveArea.SceneObject);
        }
    }

    protected override void AwakeMe()
    {
        tutorialController = GetComponent<BaseTutorialController>();
        interactiveArea = SceneObject.GetComponentInChildren<RedirectButtonArea>();
        if (interactiveArea is not null)
        {
            interactiveArea.SceneObject.SetActive(false);
            arrow = interactiveArea.SceneObject.Children.FirstOrDefault();
        }

        if (tutorialController is not null)
        {
            tutorialController.OnReady += BlockAndUnlock;
        }
    }

    private void FirstTap(UnitVisual unit, BattleManager battle)
    {
        OnClick(unit, battle);
        battle.OnButtonPress(unit.Unit?.Id ?? 0);
    }

    // The arrow stays on the step's screen canvas and follows the unit as the battle camera moves.
    private void PointAt(UnitVisual unit)
    {
        if (arrow is not null)
        {
            WorldPointer.PointAt(arrow, SceneObject, unit.Transform, ArrowOffset);
        }
    }
}
