/*
 * Turns the turn system's events into the state of the figures: who is selected, who can be picked
 * as a target, and who is shown as dead or alive. Offering targets first wipes the previous offer
 * from all figures and then marks the new one. The end of a turn wipes it again and brings figures
 * in line with units that have died or come back. Binding and unbinding must list the same
 * handlers, or a replaced turn system would go on calling this manager.
 */
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Visuals;

public sealed partial class VisualManager
{
    private void BindTurnSystem(ITurnSystem turns)
    {
        turns.UnitSelected += OnUnitSelected;
        turns.UnitsDied += OnUnitsDied;
        turns.TurnEnd += OnTurnEnd;
        turns.BattleEnd += OnBattleEnd;
        turns.SelectedAvailableTargets += OnTargetsOffered;
    }

    private void UnbindTurnSystem()
    {
        if (TurnSystem is not { } turns)
        {
            return;
        }

        turns.UnitSelected -= OnUnitSelected;
        turns.UnitsDied -= OnUnitsDied;
        turns.TurnEnd -= OnTurnEnd;
        turns.BattleEnd -= OnBattleEnd;
        turns.SelectedAvailableTargets -= OnTargetsOffered;
    }

    private void OnUnitSelected(Unit unit)
    {
        if (!unitVisuals.TryGetValue(unit.Id, out var visual))
        {
            return;
        }

        // In fast mode the camera lets go of its unit instead of moving to the selected one.
        if (BattleManager.FastMode)
        {
            DynamicCamera.DeselectUnit();
        }
        else
        {
            DynamicCamera.SelectUnit(visual);
        }

        visual.SetAsSelected();
    }

    private void OnTargetsOffered(Side casterSide, IEnumerable<Unit> targets)
    {
        foreach (var visual in unitVisuals.Values)
        {
            if (!keepUnitsClickable)
            {
                visual.Disable();
            }

            visual.RemoveAnyTargeting(true);
        }

        // Comes before the loop over the targets, so that a dead unit which is itself offered ends
        // in its revive state and not in the dead one.
        foreach (var visual in unitVisuals.Values.Where(v => v.Unit is { IsDead: true } && v.unitAnimationController.Died))
        {
            visual.SetToDeadState();
        }

        foreach (var target in targets)
        {
            if (!unitVisuals.TryGetValue(target.Id, out var visual))
            {
                continue;
            }

            if (target.IsDead)
            {
                visual.SetToReviveState();
                visual.UpdatePosition(target);
            }

            // Without a screen, input counts as accepted. When it is refused, dead targets are
            // still shown for revival but nothing becomes clickable.
            if (Screen?.AcceptInput ?? true)
            {
                visual.SetAsTarget();
                visual.Enable();
            }
        }
    }

    /// <summary>
    /// The winner makes no difference here; the end of a battle needs the same clean-up as the end
    /// of a turn.
    /// </summary>
    private void OnBattleEnd(Side winner) => OnTurnEnd();

    private void OnTurnEnd()
    {
        foreach (var visual in unitVisuals.Values.Where(v => v.Exists && v.Unit is not null))
        {
            visual.RemoveAnyTargeting(false);
            if (!keepUnitsClickable)
            {
                visual.Disable();
            }

            var unit = visual.Unit!;
            if (!unit.IsDead)
            {
                visual.SceneObject.SetActive(true);
                // A living unit whose figure is still marked as died has been revived, so its
                // health, flag and opacity are restored.
                if (visual.unitAnimationController.Died)
                {
                    visual.SetHealth(unit.Health, unit.MaxHealth, true);
                    visual.unitAnimationController.Died = false;
                    visual.SetAlpha(1);
                }
            }
            else if (visual.unitAnimationController.Died)
            {
                // Reached only once the figure is marked as died; a dead unit whose figure is not
                // yet marked is left for a later pass.
                visual.Vanish();
            }
        }
    }

    private void OnUnitsDied(IEnumerable<Unit> units)
    {
        foreach (var unit in units)
        {
            if (unitVisuals.TryGetValue(unit.Id, out var visual))
            {
                visual.OnDataChanged(unit);
            }
        }
    }
}
