/*
 * Wires buttons to tools that change the profile and refresh the host dialog, or that open another
 * dialog. Bind must run first, to supply the dialog and the function that yields its unit; ShowFor
 * must follow before the tools are used, because it stores the context that several of them read.
 * The unit is fetched through that function at each use, so a change of target needs no new
 * binding. The level, star and currency tools save the local profile themselves; the others make
 * no save call here.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.TestUser;

/// <summary>
/// The upgrade dialog's developer panel: eight tools acting on the dialog's target unit, shown only to a test
/// profile. The dialog hands it its target and itself, and calls <see cref="ShowFor"/> on every show and refresh.
/// </summary>
public sealed class UpgradeCheatPanel : SceneGod
{
    /// <summary>
    /// The item types CheatAll hands out; an item of another type is left as it is.
    /// </summary>
    private static readonly ItemType[] StockedTypes =
    [
        ItemType.SummonToken, ItemType.AwakenMaterial, ItemType.XpConsumable, ItemType.RankConsumable,
        ItemType.SummonTokenPage, ItemType.MultiplayToken,
    ];

    /// <summary>
    /// Null until ShowFor runs; the tools that read it do so without a check.
    /// </summary>
    private UIContext? context;
    private IRefreshingArea? dialog;
    /// <summary>
    /// Starts as a function returning null, so before Bind the code sees "no unit" and needs no
    /// null check on the function itself.
    /// </summary>
    private Func<UnitInfo?> target = static () => null;

    public required SceneObject CheatPanel { get; init; }

    public required KelmButton CheatMaxLevelButton { get; init; }

    public required KelmButton CheatNewUnitButton { get; init; }

    public required KelmButton CheatEvoButton { get; init; }

    public required KelmButton CheatCashButton { get; init; }

    public required KelmButton CheatCasinoTokensButton { get; init; }

    public required KelmButton CheatAwakeButton { get; init; }

    public required KelmButton CheatGearButton { get; init; }

    public required KelmButton CheatAllButton { get; init; }

    /// <summary>Binds the tools to a dialog and the unit it is showing; call once.</summary>
    public void Bind(IRefreshingArea upgradeDialog, Func<UnitInfo?> targetUnit)
    {
        // Wire does not clear earlier registrations, which is why binding is a one-time step.
        dialog = upgradeDialog;
        target = targetUnit;
        Wire(CheatMaxLevelButton, MaximizeLevel);
        Wire(CheatNewUnitButton, OpenCatalog);
        Wire(CheatEvoButton, Evolve);
        Wire(CheatCashButton, AddCash);
        Wire(CheatCasinoTokensButton, AddCasinoTokens);
        Wire(CheatAwakeButton, AwakeUnit);
        Wire(CheatGearButton, CheatGearPanel);
        Wire(CheatAllButton, CheatAll);
    }

    /// <summary>Shows the panel to a test profile only, with each tool usable where it has something to do.</summary>
    public void ShowFor(UIContext uiContext)
    {
        // Stored before the Test check because RefreshCheatButtons reads it.
        context = uiContext;
        var test = uiContext.User!.Test;
        CheatPanel.SetActive(test);
        if (test)
        {
            RefreshCheatButtons();
        }
    }

    public void RefreshCheatButtons()
    {
        var unit = target();
        var world = context!.World!;
        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        // Needs both a chain for the prototype and fewer steps done than stars: 2 steps on a
        // 3-star unit enable the two tools, 3 steps disable them.
        var awakens = unit is not null && world.awakening.ContainsKey(unit.PrototypeId) && unit.AwakeningState < unit.Star;
        CheatAwakeButton.Interactable = awakens;
        CheatCasinoTokensButton.Interactable = awakens;
        CheatEvoButton.Interactable = unit is not null && unit.Star < calculator.MaxStar(unit);
        CheatMaxLevelButton.Interactable = unit is not null && unit.Level < calculator.MaxLevel(unit);
    }

    public void MaximizeLevel()
    {
        if (target() is not { } unit)
        {
            return;
        }

        // Writes the level straight to the unit, so no price is asked.
        unit.Level = ServiceLocator.GetService<IUnitCalculator>().MaxLevel(unit);
        SaveAndRefresh();
    }

    public void Evolve()
    {
        if (target() is not { } unit)
        {
            return;
        }

        // The level restarts at 1 with the new star, and the star stops at 6: a 4-star unit at
        // level 50 becomes a 5-star unit at level 1.
        unit.Level = 1;
        unit.Star = Math.Min(unit.Star + 1, 6);
        SaveAndRefresh();
    }

    public void AddCash()
    {
        var user = context!.User!;
        user.SC += 100_000;
        user.HC += 1_000;
        Save();
        // Both balances are raised and saved before either signal goes out, so a listener that
        // reads the user finds the new amounts.
        Signals.Get<CurrencyChangedSignal>().Dispatch(CurrencyType.SC, 0, user.SC);
        Signals.Get<CurrencyChangedSignal>().Dispatch(CurrencyType.HC, 0, user.HC);
        dialog?.Refresh();
    }

    public void AddCasinoTokens()
    {
        var world = context!.World!;
        // The check guards the lookup below, which indexes the chain by prototype and by steps
        // done and would throw for a unit without a chain or with its chain complete.
        if (target() is not { } unit || !unit.CanBeAwaken(world))
        {
            return;
        }

        var items = context.User!.Items;
        foreach (var (itemId, amount) in world.awakening[unit.PrototypeId][unit.AwakeningState].RequiredMaterials)
        {
            // Adds one full set for the next step on top of the stock: 2 owned and 5 required make
            // 7, and an item not yet owned counts as 0.
            items[itemId] = items.GetValueOrDefault(itemId) + amount;
        }

        dialog?.Refresh();
    }

    public void AwakeUnit()
    {
        if (target() is { } unit && unit.CanBeAwaken(context!.World!))
        {
            // Moves one step on without taking any materials.
            unit.AwakeningState++;
            dialog?.Refresh();
        }
    }

    public void CheatGearPanel() => context!.Manager.Show(CheatGearDialogController.AreaId);

    public void OpenCatalog() => context!.Manager.Show(CatalogDialogController.AreaId, new CatalogDialogController.Properties { Parent = dialog });

    public void CheatAll()
    {
        var items = context!.User!.Items;
        foreach (var item in context.World!.items.Values.Where(i => StockedTypes.Contains(i.Type)))
        {
            // Adds rather than sets, so each click gives another 100: 3 become 103, then 203.
            items[item.ItemId] = items.GetValueOrDefault(item.ItemId) + 100;
        }

        dialog?.Refresh();
    }

    private static void Save() => ServiceLocator.GetService<IUserActions>().LocalServer.SaveLocalUserProfile();

    /// <summary>
    /// Wraps a plain action as the task the click handler must return. Registering for interactable
    /// buttons only makes the flags set in RefreshCheatButtons the tools' first guard.
    /// </summary>
    private static void Wire(KelmButton button, Action tool) => button.RegisterAction(InteractionType.Click, () =>
    {
        tool();
        return Task.CompletedTask;
    }, onlyOnInteractable: true);

    private void SaveAndRefresh()
    {
        Save();
        dialog?.Refresh();
    }
}
