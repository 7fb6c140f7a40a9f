/*
 * Carries a focus through four steps: the transition in starts the focus layer and lifts the
 * caster after a delay, the step before play lifts the targets, the step after play waits, and the
 * transition out undoes it all. The layer's own focus task is started in the first step but
 * awaited only in the third, so play can begin while it still runs. FocusUnit does the lifting for
 * caster and targets alike.
 */
using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Dims the stage and brings the caster and its targets in front of the sheet, the caster last and on top.</summary>
public sealed class FocusVisual : ActionVisual
{
    private Task focusTask = Task.CompletedTask;
    private Task casterFocusTask = Task.CompletedTask;

    protected override async Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets)
    {
        var manager = ServiceLocator.GetService<VisualManager>();
        var count = targets.Append(caster).Distinct().Count();
        manager.Screen?.ShowFocus(true);
        manager.FocusLayer.SceneObject.SetActive(true);
        ShowBossDisplay(manager, false);
        // Distinct units, never counted as fewer than 2, set the depth: a caster targeting itself
        // gives 4 - 2 = 2 multipliers, four units give 0 and five give -1.
        manager.DynamicCamera.positionOffset = new Vector3(0, 0, manager.DynamicCamera.zOffsetMultiplier * (4 - Math.Max(count, 2)));
        casterFocusTask = FocusCasterLater(manager.FocusLayer, caster);
        focusTask = manager.FocusLayer.FocusAsync();
        await Task.WhenAll(casterFocusTask, Clock.Delay(manager.FocusLayer.FocusDelay));
    }

    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        await Clock.NextFrame();
        FocusUnits(targets);
    }

    protected override async Task ExecutePlayAfter(UnitVisual caster, List<UnitVisual> targets)
    {
        var manager = ServiceLocator.GetService<VisualManager>();
        await Task.WhenAll(Clock.Delay(manager.FocusLayer.UnFocusDelay), focusTask);
    }

    protected override async Task ExecuteTransitionOut(UnitVisual caster, List<UnitVisual> targets)
    {
        var manager = ServiceLocator.GetService<VisualManager>();
        // The caster joins the passed list itself, so that UnFocusAsync takes it back along with
        // the targets; the caller's list stays longer by one.
        targets.Add(caster);
        manager.Screen?.ShowFocus(false);
        manager.DynamicCamera.positionOffset = Vector3.Zero;
        await manager.FocusLayer.UnFocusAsync(targets);
        // The layer may have been removed during the await above.
        if (manager.FocusLayer.Exists)
        {
            manager.FocusLayer.SceneObject.SetActive(false);
        }

        ShowBossDisplay(manager, true);
        if (manager.BattleManager is { IsBattleOver: false })
        {
            Clock.TimeScale = BattleManager.BattleTimeScale;
        }
    }

    public static void FocusUnits(IReadOnlyList<UnitVisual> unitVisuals)
    {
        for (var i = 0; i < unitVisuals.Count; i++)
        {
            // Neighbours alternate between 1 and 0, which FocusUnit turns into sorting orders 10,
            // 0, 10 and so on.
            FocusUnit(unitVisuals[i], 1 - (i % 2));
        }
    }

    public static void FocusUnit(UnitVisual visual, int sortingOrder)
    {
        visual.Displaced = true;
        visual.SetSortingLayer(SortingLayersOfBattle.FocusAbove, SortingLayersOfBattle.FocusAboveUI);
        // -1 means the unit keeps the sorting order it has, as the caster does.
        if (sortingOrder != -1)
        {
            visual.SetSortingOrder(sortingOrder * 10);
        }

        visual.InFocus = true;
    }

    private static void ShowBossDisplay(VisualManager manager, bool show)
    {
        if (manager.Screen?.BossUnitUi is { SceneObject.ActiveInHierarchy: true } boss)
        {
            boss.ShowHideOnFocus(show);
        }
    }

    private static async Task FocusCasterLater(FocusLayer layer, UnitVisual caster)
    {
        await Clock.Delay(layer.UnitsFocusTime);
        FocusUnit(caster, -1);
        // Must follow FocusUnit, which has just put the caster on the targets' layer.
        caster.SetSortingLayer(SortingLayersOfBattle.FocusAbove1, SortingLayersOfBattle.FocusAboveUI);
    }
}
