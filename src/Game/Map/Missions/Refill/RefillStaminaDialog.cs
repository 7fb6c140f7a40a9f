using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Map.Missions.Refill;

/// <summary>Offers to fill the energy for a fixed price in gold; it closes once the refill went through.</summary>
public sealed class RefillStaminaDialog : BaseModalDialogController<RefillStaminaDialog>
{
    public const string AreaId = "RefillDialog";

    public required Label Label { get; init; }

    public required KelmButton BackButton { get; init; }

    public required PriceButton RefillButton { get; init; }

    public override bool Overlay => true;

    // The price is that of the world loaded when the dialog first opened.
    protected override void Init()
    {
        BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        RefillButton.RegisterAction(Refill);
        RefillButton.Set(Context!, Context!.World!.globals.RefillPriceHC, CurrencyType.HC);
    }

    protected override void OnShow() => Label.Text = UiLookups.Text(Context!, "STR_UI_REFILL_PROMPT");

    /// <summary>Pays for the refill; a refused one leaves the dialog open, its message already shown.</summary>
    public async Task Refill()
    {
        var result = await ServiceLocator.GetService<IUserActions>().PaymentActionAsync(PaymentReason.RefillEnergy);
        if (result.Success)
        {
            await Close();
        }
    }
}
