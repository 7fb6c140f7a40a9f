/*
 * Turns two buttons into one yes or no for the battle flow, passed on through MakeDecision. Giving
 * up answers at once; reviving first awaits the payment and answers only if it succeeds. The flags
 * answered and paying are shared by both handlers to keep a second tap out, and OnShow clears them
 * for the next offer.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.BattleView.Dialogs;

/// <summary>
/// The offer made when the team has fallen: pay to fight on, or let the battle go. It takes one answer per show,
/// and a payment that fails is no answer.
/// </summary>
public sealed class ReviveDialog : BaseModalDialogController<ReviveDialog, BattleFlow>
{
    public const string AreaId = "ReviveDialog";

    private bool answered;
    /// <summary>
    /// Set only while a payment is awaited; until it clears, neither button can answer.
    /// </summary>
    private bool paying;

    public required Label Label { get; init; }

    public required KelmButton NextButton { get; init; }

    public required PriceButton ReviveButton { get; init; }

    public override bool Overlay => true;

    protected override void Init()
    {
        NextButton.RegisterAction(InteractionType.Click, NextTap, onlyOnInteractable: true);
        ReviveButton.RegisterAction(ReviveTap);
        // The price is read from the world's globals once, here, and is 0 without a world.
        ReviveButton.Set(Context!, Context!.World?.globals.RevivePriceHC ?? 0, CurrencyType.HC);
    }

    protected override void OnShow()
    {
        answered = false;
        paying = false;
        Label.Text = Context?.Text?.GetText("STR_UI_REVIVE_PROMPT") ?? "STR_UI_REVIVE_PROMPT";
        ReviveButton.RefreshPrices();
    }

    private Task NextTap()
    {
        // Giving up is ignored during a payment, so the battle cannot be let go while the revive
        // is being paid for.
        if (!answered && !paying)
        {
            answered = true;
            ShownProperties?.MakeDecision(false);
        }

        return Task.CompletedTask;
    }

    private async Task ReviveTap()
    {
        if (answered || paying)
        {
            return;
        }

        paying = true;
        var result = await ServiceLocator.GetService<IUserActions>().PaymentActionAsync(PaymentReason.BattleRevive);
        paying = false;
        // After a failed payment answered is still false and paying is cleared, so the player can
        // try again or give up.
        if (result.Success && !answered)
        {
            answered = true;
            ShownProperties?.MakeDecision(true);
        }
    }
}
