using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Upgrade.Tabs;

/// <summary>
/// A tab whose action uses up the food: it previews the target's level, health, damage and defence, and asks
/// before the food goes. From the tap to the end of the action the dialog is blocked; a cancel keeps the food.
/// </summary>
public abstract class UpgradeDialogFeedTab : UpgradeDialogTabWithUnits
{
    public required Label Message { get; init; }

    public required StatLineWidget Level { get; init; }

    public required StatLineWidget Health { get; init; }

    public required StatLineWidget Damage { get; init; }

    public required StatLineWidget Defense { get; init; }

    protected static IUnitCalculator Calculator => ServiceLocator.GetService<IUnitCalculator>();

    public sealed override Task HandleAction()
    {
        Blocked = true;
        ActionButton.Interactable = false;
        var target = TargetUnit!;
        var unitIds = FoodUnitIds;
        var itemIds = FoodItemIds;
        Ui.Manager.ShowConfirmMessage(Text("STR_UI_SELECTED_GANSTERS_REMOVED"), () => UseFood(target, unitIds, itemIds), CancelAction);
        return Task.CompletedTask;
    }

    /// <summary>Runs the tab's user action on the confirmed food and shows its outcome.</summary>
    protected abstract Task UseFood(UnitInfo target, List<int> unitIds, List<string> itemIds);

    /// <summary>The four stat lines from the target as it is to the target as it would be.</summary>
    protected void ShowStats(UnitInfo now, UnitInfo then)
    {
        var calculator = Calculator;
        Level.PopulateWithArrow(now.Level, then.Level);
        Health.PopulateWithArrow(calculator.MaxHealth(now), calculator.MaxHealth(then));
        Damage.PopulateWithArrow(calculator.Damage(now), calculator.Damage(then));
        Defense.PopulateWithArrow(calculator.Defence(now), calculator.Defence(then));
    }

    /// <summary>After a refused action nothing was used up: the tab is unblocked and drawn again from the profile.</summary>
    protected void ShowRefusal()
    {
        Blocked = false;
        Dialog.Refresh();
    }

    protected string Text(string key) => UiLookups.Text(Ui, key);

    private Task CancelAction()
    {
        Blocked = false;
        Populate();
        return Task.CompletedTask;
    }
}
