using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Prices;

/// <summary>
/// A button that carries prices, one per currency, and runs its action only when the player holds enough of
/// each. Short of one, it offers the energy refill, the cash shop or a plain message, and runs nothing. It never
/// charges: the action it runs calls the user action, whose rule takes the payment.
/// </summary>
public sealed class PriceButton : SceneGod, IPriceButton
{
    public const string MultiplayTokenItem = "multi_play_token";

    /// <summary>How long a button that spends gold stays deaf after its screen began to come up; it is deaf until the screen has arrived, too.</summary>
    public const double SpendingDeafSeconds = 0.4;

    private readonly Dictionary<Func<Task>, Func<Task>> checkedActions = [];
    private UIContext? context;

    public required KelmButton Button { get; init; }

    public required SceneObject PriceBlock { get; init; }

    public Image? SCIcon { get; init; }

    public Image? HCIcon { get; init; }

    public Image? EnergyIcon { get; init; }

    public Label? SCPriceLabel { get; init; }

    public Label? HCPriceLabel { get; init; }

    public Label? EnergyPriceLabel { get; init; }

    public Label? MultiPlayPriceLabel { get; init; }

    public Label? RealPriceLabel { get; init; }

    /// <summary>On a shortfall, a plain message instead of the offer of the cash shop.</summary>
    public bool NoShopDialog { get; set; }

    /// <summary>The price is paid to the player: soft, hard currency and energy are not checked.</summary>
    public bool SellingMode { get; set; }

    /// <summary>The costs in the order they were set.</summary>
    public OrderedDictionary<CurrencyType, int> Costs { get; } = [];

    public IAPMetadata? IAPMetadata { get; private set; }

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    SceneObject IPriceButton.SceneObject => SceneObject;

    /// <summary>Whether a click pays in gold, so that only a press made on purpose may click it.</summary>
    public bool SpendsHardCurrency => !SellingMode && Costs.GetValueOrDefault(CurrencyType.HC) > 0;

    /// <summary>Registers an action that runs only while the button is interactable and every cost can be paid.</summary>
    public void RegisterAction(Func<Task> clickAction)
    {
        if (!checkedActions.TryGetValue(clickAction, out var wrapped))
        {
            wrapped = () => TryPurchasing(clickAction);
            checkedActions[clickAction] = wrapped;
        }

        Button.RegisterAction(InteractionType.Click, wrapped, onlyOnInteractable: true);
    }

    /// <summary>Registers an action that runs also while the button is not interactable, without any check.</summary>
    public void RegisterHintAction(Func<Task> clickAction) =>
        Button.RegisterAction(InteractionType.Click, clickAction, onlyOnInteractable: false);

    public void UnregisterAllActions()
    {
        Button.UnregisterAllActions();
        checkedActions.Clear();
    }

    public void SetText(string text) => Button.SetText(text);

    public void SetAction(Func<Task> action) => RegisterAction(action);

    public void Set(UIContext uiContext, int price, CurrencyType currency) => Set(uiContext, price, currency, null, additive: false);

    public void Set(UIContext uiContext, int price, CurrencyType currency, IAPMetadata? optionalIAP, bool additive)
    {
        context = uiContext;
        if (!additive)
        {
            Costs.Clear();
        }

        IAPMetadata = optionalIAP;
        Costs[currency] = price;
        RefreshPrices();
        if (SceneObject.GetComponentInParent<UiCanvas>(includeInactive: true) is { } canvas)
        {
            CanvasLayout.Rebuild(canvas.RootCanvas.Rect);
        }
    }

    public void ClearCosts(bool refreshPrices)
    {
        Costs.Clear();
        if (refreshPrices)
        {
            RefreshPrices();
        }
    }

    public void RefreshPrices()
    {
        PriceBlock.SetActive(Costs.Count > 0 || IAPMetadata is not null);
        foreach (var label in new[] { SCPriceLabel, HCPriceLabel, EnergyPriceLabel, MultiPlayPriceLabel, RealPriceLabel })
        {
            label?.SceneObject.SetActive(false);
        }

        foreach (var icon in new[] { SCIcon, HCIcon, EnergyIcon })
        {
            icon?.SceneObject.SetActive(false);
        }

        foreach (var (currency, price) in Costs)
        {
            ShowCost(currency, price);
        }
    }

    /// <summary>Runs the action when every cost passes; on the first that does not, offers a way to get more.</summary>
    public async Task TryPurchasing(Func<Task>? clickAction)
    {
        var user = context?.User;
        foreach (var (currency, price) in Costs)
        {
            var shortfall = currency switch
            {
                CurrencyType.SC => !SellingMode && user!.SC < price,
                CurrencyType.HC => !SellingMode && user!.HC < price,
                CurrencyType.Energy => !SellingMode && user!.Energy < price,
                CurrencyType.MultiplayToken => user!.Items.GetValueOrDefault(MultiplayTokenItem) == 0,
                _ => false,
            };
            if (shortfall)
            {
                ShowNotEnoughCurrency(currency);
                return;
            }
        }

        if (clickAction is not null)
        {
            await clickAction();
        }
    }

    public void ShowNotEnoughCurrency(CurrencyType currency)
    {
        var ui = context!.Manager;
        var name = currency.ToString().ToUpperInvariant();
        if (currency == CurrencyType.Energy && context.User!.HC >= context.World!.globals.RefillPriceHC)
        {
            ui.Show("RefillDialog");
            return;
        }

        if (NoShopDialog)
        {
            ui.ShowMessage(Text("STR_UI_NOT_ENOUGH_X", "X", Text("STR_UI_" + name)));
            return;
        }

        ui.ShowConfirmMessage(
            Text("STR_UI_NOT_ENOUGH_" + name) + " " + Text("STR_UI_DO_YOU_WANT_TO_GET_SOME_MORE"),
            OpenThinCashShop);
    }

    private Task OpenThinCashShop()
    {
        context!.Manager.Show("ThinCashShopDialog");
        return Task.CompletedTask;
    }

    private void ShowCost(CurrencyType currency, int price)
    {
        var (label, icon) = currency switch
        {
            CurrencyType.SC => (SCPriceLabel, SCIcon),
            CurrencyType.HC => (HCPriceLabel, HCIcon),
            CurrencyType.Energy => (EnergyPriceLabel, EnergyIcon),
            CurrencyType.MultiplayToken => (MultiPlayPriceLabel, null),
            _ => (RealPriceLabel, (Image?)null),
        };
        if (label is null)
        {
            return;
        }

        label.SceneObject.SetActive(price > 0);
        if (currency == CurrencyType.MultiplayToken)
        {
            label.SceneObject.SetActive(true);
            label.Text = Text("STR_UI_MULTIPLAY_AVAILABLE", "X", UIUtils.Format(price));
        }
        else if (currency == CurrencyType.Real && IAPMetadata is not null)
        {
            label.SceneObject.SetActive(true);
            label.Text = IAPMetadata.localizedPriceString;
        }
        else
        {
            label.Text = UIUtils.FormatWithSeparators(price);
        }

        if (price > 0 || IAPMetadata is not null)
        {
            icon?.SceneObject.SetActive(true);
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Button.AcceptsPress = AcceptsPress;
    }

    // A press that began before the screen had arrived, or just after, was aimed at what stood there before.
    private bool AcceptsPress(double pressStartedAt)
    {
        if (!SpendsHardCurrency)
        {
            return true;
        }

        if (SceneObject.GetComponentInParent<IShownMoment>(includeInactive: true) is not { } area)
        {
            return true;
        }

        return area is { FullyShownAt: { } shown, ShowingSince: { } since } && pressStartedAt >= shown && pressStartedAt >= since + SpendingDeafSeconds;
    }

    private string Text(string key, params object[] values) => context?.Text?.GetText(key, values) ?? key;
}
