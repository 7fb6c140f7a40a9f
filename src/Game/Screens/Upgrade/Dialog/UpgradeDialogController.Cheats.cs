/*
 * Changes the chosen unit, the purse or the item stock of the loaded user directly when a
 * developer button is pressed. Wire turns a tool into a click handler; the tools that edit data
 * end in Refresh, so that the target card and the open tab show the new state. Tools that act on a
 * unit do nothing without a target. Level, star and cash changes are also written to the local
 * profile, before the redraw.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Game.Screens.Awakening;
using PortKelm.Game.Ui.Controls;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Upgrade.Dialog;

/// <summary>The developer tools of a test profile: they change the target or the stock directly, not through the rules.</summary>
public sealed partial class UpgradeDialogController
{
    public const string CatalogDialogId = "CatalogDialog";
    public const string CheatGearDialogId = "CheatGear";

    private static readonly ItemType[] StockedTypes =
        [ItemType.SummonToken, ItemType.AwakenMaterial, ItemType.XpConsumable, ItemType.RankConsumable, ItemType.SummonTokenPage, ItemType.MultiplayToken];

    public void MaximizeLevel()
    {
        if (TargetUnit is { } unit)
        {
            unit.Level = Calculator.MaxLevel(unit);
            SaveAndRefresh();
        }
    }

    public void Evolve()
    {
        if (TargetUnit is { } unit)
        {
            unit.Level = 1;
            // Six is the ceiling: 5 becomes 6 and 6 stays 6, while the level has gone back to 1
            // either way.
            unit.Star = Math.Min(unit.Star + 1, 6);
            SaveAndRefresh();
        }
    }

    public void AddCash()
    {
        var user = Context.User!;
        user.SC += 100_000;
        user.HC += 1_000;
        Save();
        Signals.Get<CurrencyChangedSignal>().Dispatch(CurrencyType.SC, 0, user.SC);
        Signals.Get<CurrencyChangedSignal>().Dispatch(CurrencyType.HC, 0, user.HC);
        Refresh();
    }

    public void AddCasinoTokens()
    {
        if (TargetUnit is { } unit && unit.CanBeAwaken(Context.World!))
        {
            // The chain is indexed by the present state, so a unit at state 1 gets what entry 1
            // asks for. The check above must come first, as the null-forgiven chain and the index
            // both rely on it.
            foreach (var material in AwakeningChainView.ChainOf(unit, Context.World!)![unit.AwakeningState].RequiredMaterials)
            {
                Stock(material.name, material.required);
            }

            Refresh();
        }
    }

    public void AwakeUnit()
    {
        if (TargetUnit is { } unit && unit.CanBeAwaken(Context.World!))
        {
            unit.AwakeningState++;
            Refresh();
        }
    }

    public void CheatGearPanel() => Context.Manager.Show(CheatGearDialogId);

    public void CheatAll()
    {
        foreach (var item in Context.World!.items.Values.Where(i => StockedTypes.Contains(i.Type)))
        {
            Stock(item.ItemId, 100);
        }

        Refresh();
    }

    private static IUnitCalculator Calculator => ServiceLocator.GetService<IUnitCalculator>();

    private void RegisterCheats()
    {
        Wire(View.CheatMaxLevelButton, MaximizeLevel);
        Wire(View.CheatEvoButton, Evolve);
        Wire(View.CheatCashButton, AddCash);
        Wire(View.CheatCasinoTokensButton, AddCasinoTokens);
        Wire(View.CheatAwakeButton, AwakeUnit);
        Wire(View.CheatGearButton, CheatGearPanel);
        Wire(View.CheatAllButton, CheatAll);
    }

    private static void Wire(KelmButton button, Action tool) => button.RegisterAction(
        InteractionType.Click,
        () =>
        {
            tool();
            return Task.CompletedTask;
        },
        onlyOnInteractable: true);

    private void Stock(string itemId, int amount)
    {
        var items = Context.User!.Items;
        // An item the user does not hold counts as 0, so adding 100 gives 100; with 20 held it
        // gives 120.
        items[itemId] = items.GetValueOrDefault(itemId) + amount;
    }

    private void SaveAndRefresh()
    {
        Save();
        Refresh();
    }

    /// <summary>
    /// The cast reaches the local server behind the action service; any other implementation of
    /// IUserActions would throw here.
    /// </summary>
    private static void Save() => ((UserActionsAsync)ServiceLocator.GetService<IUserActions>()).LocalServer.SaveLocalUserProfile();
}
