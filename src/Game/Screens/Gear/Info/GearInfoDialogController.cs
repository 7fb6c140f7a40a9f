/*
 * Shows one gear piece and runs the sell, equip, unequip and power-up actions on it. As a dialog
 * of its own, Init binds the buttons through NestedInit(false) and OnShow passes the shown
 * properties to NestedShow; as a panel in a host, NestedInit(true) and then NestedShow do the same
 * work. NestedShow stores the properties and context that the button handlers read later, so it
 * has to come before any of them. Selling, equipping and unequipping wait for the user action,
 * close, and dispatch UserGearChangedSignal only on success, while powering up goes to another
 * dialog that calls back here.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Game.Screens.Gear.Powerup;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Data.Texts;

namespace PortKelm.Game.Screens.Gear.Info;

/// <summary>
/// One gear piece with what may be done to it: sell, equip (asking first when the slot is taken), unequip, power
/// up. Stands alone as "GearInfoDialog", or sits inside the gear selection as one of its two panels.
/// </summary>
public sealed class GearInfoDialogController : BaseModalDialogController<GearInfoDialogController, GearDetailProperties>
{
    /// <summary>Pieces above this grade ask before they are sold.</summary>
    public const int SellWithoutAskingMaxGrade = 4;

    /// <summary>Pieces at this level or above ask before they are sold.</summary>
    public const int SellAskingLevel = 12;

    /// <summary>
    /// Set by NestedInit and read at each close: true hides the panel's canvas, false closes the
    /// dialog through the base class.
    /// </summary>
    private bool nested;

    public required GearInfoBlock GearInfoBlock { get; init; }

    public required KelmButton BackButton { get; init; }

    public required KelmButton CollectButton { get; init; }

    public required KelmButton EquipButton { get; init; }

    public required KelmButton PowerupButton { get; init; }

    public required PriceButton SellButton { get; init; }

    public required PriceButton UnequipButton { get; init; }

    public override bool Overlay => true;

    /// <summary>The piece and mode on show, as last given.</summary>
    public GearDetailProperties? Parameters { get; private set; }

    /// <summary>
    /// The context last given to NestedShow. Handlers use it instead of Context because a host
    /// passes one in without going through OnShow.
    /// </summary>
    private UIContext? PanelContext { get; set; }

    /// <summary>Whether this mode offers the button, before what the profile says about the piece.</summary>
    public static bool Offers(GearDetailMode mode, string button) => (mode, button) switch
    {
        (GearDetailMode.Dropped, nameof(CollectButton)) => true,
        (GearDetailMode.Equipped, nameof(UnequipButton)) => true,
        (GearDetailMode.Inventory, nameof(EquipButton)) => true,
        (GearDetailMode.Inventory or GearDetailMode.Equipped, nameof(PowerupButton)) => true,
        (not GearDetailMode.Equipped, nameof(SellButton)) => true,
        _ => false,
    };

    /// <summary>
    /// One limit is exclusive and the other inclusive: grade 5 asks at any level, grade 4 asks at
    /// level 12 but not at level 11.
    /// </summary>
    public static bool AsksBeforeSelling(GearInfo gear) => gear.Grade > SellWithoutAskingMaxGrade || gear.Level >= SellAskingLevel;

    /// <summary>Binds the buttons once; a nested panel's back and close only switch its canvas off.</summary>
    public void NestedInit(bool isNested)
    {
        nested = isNested;
        BackButton.RegisterAction(InteractionType.Click, () => nested ? HideCanvasAsync() : Close(), onlyOnInteractable: true);
        SellButton.SellingMode = true;
        SellButton.RegisterAction(SellGear);
        CollectButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        UnequipButton.RegisterAction(Unequip);
        EquipButton.RegisterAction(InteractionType.Click, TryEquipping, onlyOnInteractable: true);
        PowerupButton.RegisterAction(InteractionType.Click, Powerup, onlyOnInteractable: true);
        // The action buttons start hidden, and NestedShow then turns on those the mode offers.
        foreach (var button in new[] { CollectButton.SceneObject, EquipButton.SceneObject, PowerupButton.SceneObject, SellButton.SceneObject, UnequipButton.SceneObject })
        {
            button.SetActive(false);
        }
    }

    public void NestedShow(GearDetailProperties parameters, UIContext context)
    {
        // Stored before anything is drawn, since the handlers act on whatever piece and mode were
        // given last.
        Parameters = parameters;
        PanelContext = context;
        var mode = parameters.Mode;
        var gear = parameters.GearInfo;
        CollectButton.SceneObject.SetActive(Offers(mode, nameof(CollectButton)));
        // Offers allows selling in each mode but Equipped, so a ViewOnly piece needs the further
        // check that the player holds it unworn. The other modes go by Offers alone.
        SellButton.SceneObject.SetActive(Offers(mode, nameof(SellButton)) && (mode != GearDetailMode.ViewOnly || Sellable(context, gear)));
        UnequipButton.SceneObject.SetActive(Offers(mode, nameof(UnequipButton)));
        EquipButton.SceneObject.SetActive(Offers(mode, nameof(EquipButton)));
        PowerupButton.SceneObject.SetActive(Offers(mode, nameof(PowerupButton)));
        SellButton.Set(context, gear.Price, CurrencyType.SC);
        UnequipButton.Set(context, Tools.GetUnequipCost(gear.Grade), CurrencyType.SC);
        GearInfoBlock.Populate(context.World!, gear);
    }

    /// <summary>Switches the panel's canvas off: how a nested panel hides.</summary>
    public void HideCanvas()
    {
        if (GetComponent<UiCanvas>() is { } canvas)
        {
            canvas.Enabled = false;
        }
    }

    /// <summary>Switches a nested panel's canvas on, drawn just above the dialog it sits in.</summary>
    public void ShowCanvas()
    {
        if (GetComponent<UiCanvas>() is { } canvas)
        {
            // Worked out at each show, so the panel follows a host whose order has changed: a host
            // at 10 gives 11, and no parent canvas gives 1.
            canvas.SortingOrder = (canvas.ParentCanvas?.SortingOrder ?? 0) + 1;
            canvas.Enabled = true;
        }
    }

    public bool CanvasShown => GetComponent<UiCanvas>() is { Enabled: true };

    /// <summary>
    /// The handlers end by calling this, so the choice made here lets the same code serve both the
    /// dialog and the panel.
    /// </summary>
    public override Task Close()
    {
        if (nested)
        {
            HideCanvas();
            return Task.CompletedTask;
        }

        return base.Close();
    }

    /// <summary>
    /// When the piece needs a confirmation, the returned task completes as soon as the question is
    /// shown, and Sell runs later from OnConfirm. A worn piece, or a call before anything is shown,
    /// does nothing.
    /// </summary>
    public Task SellGear()
    {
        if (Parameters is not { } p || p.Mode == GearDetailMode.Equipped)
        {
            return Task.CompletedTask;
        }

        if (AsksBeforeSelling(p.GearInfo))
        {
            Ui.Show("ConfirmMessageDialog", new ConfirmMessageDialog.Properties
            {
                Message = UiLookups.Text("STR_UI_GEAR_SELL_CONFIRMATION"),
                OnConfirm = Sell,
            });
            return Task.CompletedTask;
        }

        return Sell();
    }

    /// <summary>
    /// Works only for an inventory piece with a selected unit; otherwise nothing is sent.
    /// </summary>
    public Task TryEquipping()
    {
        if (Parameters is not { Mode: GearDetailMode.Inventory, SelectedUnit: { } unit } p)
        {
            return Task.CompletedTask;
        }

        // Both lookups must succeed: the unit has an id in this slot, and the profile holds a
        // piece under that id. If either fails there is no piece to name or price, so equipping
        // goes ahead without a question.
        if (unit.EquippedGear.TryGetValue(p.GearInfo.Slot, out var oldId) && PanelContext!.User!.Gear.TryGetValue(oldId, out var old))
        {
            // The price shown is the cost of taking off the old piece, so it follows the old grade
            // and not that of the new piece.
            Ui.Show("ConfirmMessageDialog", new ConfirmMessageDialog.Properties
            {
                Message = UiLookups.Text("STR_UI_REPLACE_GEAR_MSG", "X", Tools.GetPrettyName(old, true), "Y", Tools.GetPrettyName(p.GearInfo, true)),
                OnConfirm = CallEquip,
                ConfirmPrice = Tools.GetUnequipCost(old.Grade),
                Currency = CurrencyType.SC,
            });
            return Task.CompletedTask;
        }

        return CallEquip();
    }

    public async Task CallEquip()
    {
        // Held in a local across the awaits, so the signal names the piece that was sent even if
        // Parameters change meanwhile.
        var p = Parameters!;
        var result = await Actions.EquipGearAsync(p.SelectedUnit!.Id, p.GearInfo.Id);
        // Closes on failure too; only the signal depends on success, and it goes out after the
        // close.
        await Close();
        if (result.Success)
        {
            Signals.Get<UserGearChangedSignal>().Dispatch(p.GearInfo, GearStateChanges.Equipped);
        }
    }

    public async Task Unequip()
    {
        // The pattern checks mode and unit together, so the unit's id can be read below without a
        // null check.
        if (Parameters is not { Mode: GearDetailMode.Equipped, SelectedUnit: { } unit } p)
        {
            return;
        }

        var result = await Actions.RemoveGearAsync(unit.Id, p.GearInfo.Id);
        await Close();
        if (result.Success)
        {
            Signals.Get<UserGearChangedSignal>().Dispatch(p.GearInfo, GearStateChanges.Unequiped);
        }
    }

    public Task Powerup()
    {
        if (Parameters is { } p)
        {
            // The callback brings the raised piece back into this view, which otherwise would go
            // on showing the old level.
            Ui.Show(GearPowerupDialogController.AreaId, new GearPowerupDialogController.Parameters { GearInfo = p.GearInfo, OnClose = RefreshAfterPowerup });
        }

        return Task.CompletedTask;
    }

    protected override void Init()
    {
        base.Init();
        NestedInit(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        NestedShow(ShownProperties!, Context!);
    }

    private static IGearTools Tools => ServiceLocator.GetService<IGearTools>();

    private static IUserActions Actions => ServiceLocator.GetService<IUserActions>();

    private static IUi Ui => ServiceLocator.GetService<IUi>();

    // Only a piece the player holds and no one wears can be sold: a preview or a worn piece would sell nothing.
    private static bool Sellable(UIContext context, GearInfo gear) =>
        context.User?.Gear.TryGetValue(gear.Id, out var held) == true && !held.IsEquipped;

    private Task HideCanvasAsync()
    {
        HideCanvas();
        return Task.CompletedTask;
    }

    private async Task Sell()
    {
        // Taken before the awaits for the same reason as in CallEquip: OnSell and the signal must
        // belong to the piece sold.
        var p = Parameters!;
        var result = await Actions.SellGearAsync([p.GearInfo.Id]);
        await Close();
        if (result.Success)
        {
            // The opener's own callback runs before the general signal, and neither runs when the
            // sale fails.
            p.OnSell?.Invoke();
            Signals.Get<UserGearChangedSignal>().Dispatch(p.GearInfo, GearStateChanges.Sold);
        }
    }

    private void RefreshAfterPowerup()
    {
        // Comparing with true also covers null, so a missing context, user or piece ends here, and
        // fresh is set on the lines below.
        if (Parameters is not { } p || PanelContext?.User?.Gear.TryGetValue(p.GearInfo.Id, out var fresh) != true)
        {
            return;
        }

        // The properties take over the profile's current entry, so later actions judge the new
        // level: a grade 4 piece raised from 11 to 12 now asks before it is sold.
        p.GearInfo = fresh!;
        GearInfoBlock.Populate(PanelContext.World!, fresh!);
        Signals.Get<UserGearChangedSignal>().Dispatch(fresh!, GearStateChanges.PoweredUp);
    }
}
