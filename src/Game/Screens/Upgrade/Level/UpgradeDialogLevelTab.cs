using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Game.Ui.Widgets.Values;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Upgrade.Level;

/// <summary>
/// The level tab: units of any star and experience consumables are fed to the target. It previews the level
/// and three stats after the feeding and the price, and runs the fuse while the food dissolves and the bar runs
/// through the levels gained.
/// </summary>
public sealed class UpgradeDialogLevelTab : UpgradeDialogFeedTab
{
    public required MultiStepBarValueController XpBar { get; init; }

    /// <summary>The bar with its caption and mirror number, shown while the target can still level.</summary>
    public required SceneObject XpBarLabel { get; init; }

    /// <summary>A copy of the target at the level and experience the food would bring it to.</summary>
    public static UnitInfo GetLeveledUnit(UnitInfo target, IEnumerable<UnitInfo> foodUnits, IEnumerable<string> consumables)
    {
        var calculator = Calculator;
        var xp = foodUnits.Sum(calculator.XpReceived) + consumables.Sum(id => calculator.XpReceivedFromConsumable(target, id));
        var info = calculator.LevelUpInfo(target, xp);
        return new UnitInfo(target, info.NewUnitLevel) { Xp = info.NewUnitXp };
    }

    public override void Populate()
    {
        base.Populate();
        Dialog.Units.FilterVisible(static _ => true);

        // The empty cells are counted before the item cards are narrowed to experience.
        FillGrid();
        var target = TargetUnit;
        var belowMax = target is not null && target.Level < Calculator.MaxLevel(target);
        var pieces = FullSlots.Count();
        var ready = belowMax && pieces > 0;
        var price = ready ? Calculator.LevelUpCost(target!, pieces) : 0;
        ShowBarAndPreview(belowMax ? target : null);
        Dialog.Items.FilterXpConsumable();
        ActionButton.Set(Ui, price, CurrencyType.SC);
        ActionButton.Interactable = ready && IndestructableUnitsInFood <= 0;
        Dialog.InventoryMessage.Text = Text("STR_UI_UPGRADE_LEVEL_INFO");
        ShowMessage(target);
    }

    /// <summary>Redraws the target and the tab after a fuse that used experience.</summary>
    public void OnFusingCompleted(FuseUnitsResult result)
    {
        try
        {
            if (result.RealXp > 0)
            {
                Target.Refresh();
                Show();
                Populate();
            }
        }
        catch (Exception e)
        {
            Dbg.Get().LogError(e.Message + " " + e.StackTrace);
        }

        Blocked = false;
    }

    protected override async Task UseFood(UnitInfo target, List<int> sourceUnitIds, List<string> consumableIds)
    {
        var preview = UserActionLogicTools.CalculateFuseUnitXP(Ui.User!, Ui.World!, Calculator, target.Id, sourceUnitIds, consumableIds);
        var end = new UnitInfo(target, preview.LevelUpInfo.NewUnitLevel) { Xp = preview.LevelUpInfo.NewUnitXp };
        var steps = UIUtils.GenerateSteps(end, preview.LevelUpInfo.RealUsedXp);
        var result = await ServiceLocator.GetService<IUserActions>().FuseUnitsAsync(target.Id, sourceUnitIds, consumableIds);

        // A refused fuse changed nothing, so nothing may look used up.
        if (!result.Success)
        {
            ShowRefusal();
            return;
        }

        await Task.WhenAll(DissolveFood(preview.PlayerLevelsUp), XpBar.SetValuesAsync(steps));
        OnFusingCompleted(result);
    }

    private void ShowBarAndPreview(UnitInfo? target)
    {
        XpBar.SceneObject.SetActive(target is not null);
        XpBarLabel.SetActive(target is not null);
        foreach (var line in new[] { Level, Health, Damage, Defense })
        {
            line.SceneObject.SetActive(target is not null);
        }

        if (target is null)
        {
            return;
        }

        var calculator = Calculator;
        _ = XpBar.SetValue(target.Xp, calculator.XpNeeded(target), instant: true);
        var preview = GetLeveledUnit(target, FoodUnitIds.Select(id => Ui.User!.Units[id]), FoodItemIds);
        ShowStats(target, preview);
    }

    private void ShowMessage(UnitInfo? target)
    {
        var calculator = Calculator;
        string? key = target is null ? "STR_UI_UPGRADE_INSERT_UNIT"
            : target.Level != calculator.MaxLevel(target) ? null
            : target.Star < calculator.MaxStar(target) ? "STR_UI_UPGRADE_LEVEL_LOW_GRADE"
            : "STR_UI_UPGRADE_LEVEL_MAX_GRADE";
        Message.SceneObject.SetActive(key is not null);
        if (key is not null)
        {
            Message.Text = Text(key);
        }
    }
}
