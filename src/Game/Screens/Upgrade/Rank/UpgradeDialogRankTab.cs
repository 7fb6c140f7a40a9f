/*
 * Decides whether the dialog's target can rise a star and runs the evolve that uses up its food.
 * Populate redraws the tab from the target card and the food slots, and the inherited tap handlers
 * call it after target or food changes, so no rank state is kept here. The inherited HandleAction
 * blocks the dialog and asks for confirmation, then UseFood sends the evolve. On success
 * OnEvolvingCompleted dissolves the food, redraws and lifts the block; a refusal lifts it at once.
 */
using System.Globalization;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Upgrade.Rank;

/// <summary>
/// The rank tab: a target at its maximum level takes as many pieces of food of its own star as it has stars,
/// units or rank consumables, and rises one star back to level 1. It previews the stars and the stats at the
/// next star and shows the price.
/// </summary>
public sealed class UpgradeDialogRankTab : UpgradeDialogFeedTab
{
    public required StatLineWidget MaxLevel { get; init; }

    public required AwakenedStars OrigStars { get; init; }

    public required AwakenedStars NewStars { get; init; }

    public required SceneObject Arrow { get; init; }

    public override void Populate()
    {
        // Runs first because it may initialise the item cards again, and the rank filter has to be
        // applied after that.
        base.Populate();
        var target = TargetUnit;
        var canRank = false;
        if (target is null)
        {
            PopulateWithoutTarget();
        }
        else
        {
            canRank = PopulateForTarget(target);
        }

        // A target of 3 stars switches on slots 0 to 2 and no target switches on none. FreeSlot
        // skips inactive slots, so this also caps how much food can be added.
        var active = target?.Star ?? 0;
        for (var i = 0; i < FoodSlots.Count; i++)
        {
            FoodSlots[i].SceneObject.SetActive(i < active);
        }

        // Without a possible rank-up ShowPreview has not run, so these would still show an earlier
        // target's figures.
        foreach (var piece in new[] { OrigStars.SceneObject, NewStars.SceneObject, Level.SceneObject, MaxLevel.SceneObject, Health.SceneObject, Damage.SceneObject, Defense.SceneObject, Arrow })
        {
            piece.SetActive(canRank);
        }
    }

    /// <summary>Writes why the target cannot be ranked up, the first reason that applies.</summary>
    public void CantUpgrade(UnitInfo target, IUnitCalculator unitCalculator, bool levelCondition, bool starsCondition, bool fusionCondition)
    {
        Message.SceneObject.SetActive(true);
        // The star limit is tested first: a target at its last star gets the maximum message even
        // when its level is low too. PopulateForTarget calls this only when a condition fails, so
        // the empty text is not reached from there.
        Message.Text = !starsCondition ? Text("STR_UI_UPGRADE_RANK_MAX")
            : !levelCondition ? UiLookups.Text(Ui, "STR_UI_UPGRADE_RANK_LOW_LEVEL", "X", unitCalculator.MaxLevel(target).ToString(CultureInfo.InvariantCulture))
            : !fusionCondition ? Text("STR_UI_NO_PROMOTE_RECIPE")
            : string.Empty;
    }

    /// <summary>The end of an evolve that went through: the food dissolves, then the target and the tab redraw.</summary>
    public async Task OnEvolvingCompleted(EvolveUnitResult result, int targetId)
    {
        try
        {
            await DissolveFood(result.LevelUp);
            Target.Refresh();
            Dialog.Units.FindWidget(targetId)?.Refresh();
            Populate();
        }
        catch (Exception e)
        {
            Dbg.Get().LogError(e.Message + e.StackTrace);
        }
        finally
        {
            // Runs after a failure too, otherwise the dialog would stay blocked.
            Blocked = false;
        }
    }

    protected override async Task UseFood(UnitInfo target, List<int> sourceUnitIds, List<string> sourceItemIds)
    {
        var result = await ServiceLocator.GetService<IUserActions>().EvolveUnitAsync(target.Id, sourceUnitIds, sourceItemIds);

        // A refused evolve changed nothing, so nothing may look used up.
        if (!result.Success)
        {
            ShowRefusal();
            return;
        }

        // Not awaited, so the confirm callback returns while the food dissolves; the block holds
        // until OnEvolvingCompleted ends.
        OnEvolvingCompleted(result, target.Id).Forget();
    }

    private void PopulateWithoutTarget()
    {
        Dialog.Units.FilterVisible(static _ => true);
        FillGrid();
        Dialog.Items.FilterRankConsumable(-1);
        ActionButton.Interactable = false;
        ActionButton.Set(Ui, 0, CurrencyType.SC);
        Dialog.InventoryMessage.Text = Text("STR_UI_UPGRADE_RANK_INFO_GENERAL");
        Message.SceneObject.SetActive(true);
        Message.Text = Text("STR_UI_UPGRADE_INSERT_UNIT");
        for (var i = 0; i < FoodSlots.Count; i++)
        {
            RemoveFood(i);
        }
    }

    /// <summary>
    /// Returns whether level, stars and fusion all allow the rank-up, whatever the food.
    /// </summary>
    private bool PopulateForTarget(UnitInfo target)
    {
        var calculator = Calculator;
        Dialog.Units.FilterVisible(u => u.Star == target.Star);
        Dialog.Items.FilterRankConsumable(target.Star);
        // Counts the visible cards, so it must follow both filters.
        FillGrid();
        var levelCondition = target.Level == calculator.MaxLevel(target);
        var starsCondition = target.Star < calculator.MaxStar(target);
        var fusionCondition = ServiceLocator.GetService<IFusionTools>().CanEvolveUnit(target.Id);
        var canRank = levelCondition && starsCondition && fusionCondition;
        // A target of 3 stars with two full slots gets its preview, but the button stays off until
        // the third is filled.
        var foodComplete = canRank && FullSlots.Count() == target.Star;
        if (canRank)
        {
            ShowPreview(target, foodComplete);
        }
        else
        {
            CantUpgrade(target, calculator, levelCondition, starsCondition, fusionCondition);
        }

        // A unit bound to a fusion recipe fills a slot, yet keeps the button off while it is
        // there.
        ActionButton.Interactable = foodComplete && IndestructableUnitsInFood <= 0;
        ActionButton.Set(Ui, calculator.TierUpCost(target), CurrencyType.SC);
        return canRank;
    }

    private void ShowPreview(UnitInfo target, bool foodComplete)
    {
        var calculator = Calculator;
        // A throwaway unit for the calculator and the stars; the target itself is not changed.
        var next = new UnitInfo(target, 1, target.Star + 1);
        ShowStats(target, next);
        // The current level serves as the old maximum, since a preview is drawn only when the two
        // are equal.
        MaxLevel.PopulateWithArrow(target.Level, calculator.MaxLevel(next));
        var awakens = Ui.World!.awakening.ContainsKey(target.PrototypeId);
        OrigStars.Set(target, awakens);
        NewStars.Set(next, awakens);
        Message.SceneObject.SetActive(false);
        if (!foodComplete)
        {
            Dialog.InventoryMessage.Text = UiLookups.Text(Ui, "STR_UI_UPGRADE_RANK_INFO", "X", target.Star);
        }
    }
}
