using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Signals;

namespace PortKelm.Game.Ui.Widgets.Currency;

/// <summary>
/// One counter of the player's purse, with a button that offers more. A change counts up or down towards the
/// new value; a change that arrives meanwhile only moves the target.
/// </summary>
public sealed class CurrencyWidget : SceneGod
{
    private CurrencyType currency;
    private int value;
    private int maximum;
    private UIContext? context;
    private int targetValue;
    private double timeLastUpdate;
    private bool updating;

    public required Label CurrencyValue { get; init; }

    public SceneObject? SCIcon { get; init; }

    public SceneObject? HCIcon { get; init; }

    public SceneObject? EnergyIcon { get; init; }

    public required KelmButton PurchaseButton { get; init; }

    /// <summary>The cash and gold buttons open the full shop instead of the small cash shop.</summary>
    public bool OpenFullShop { get; set; }

    /// <summary>Seconds of the count; 0 or less jumps.</summary>
    public float ChangeDuration { get; set; } = 0.6f;

    public int Value => value;

    public int PreviousValue { get; private set; }

    public void Set(UIContext uiContext, int shown, CurrencyType counted, int max)
    {
        value = shown;
        maximum = max;
        currency = counted;
        context = uiContext;
        SCIcon?.SetActive(counted == CurrencyType.SC);
        HCIcon?.SetActive(counted == CurrencyType.HC);
        EnergyIcon?.SetActive(counted == CurrencyType.Energy);
        UpdateValue(shown);
        targetValue = shown;
        updating = false;
    }

    public void UpdateValue(int shown) =>
        CurrencyValue.Text = UIUtils.FormatWithSeparators(shown) + (maximum > 0 ? "/" + UIUtils.FormatWithSeparators(maximum) : string.Empty);

    /// <summary>Counts towards a new value; a change during a running count only moves its target.</summary>
    public void UpdateCurrency(CurrencyType changed, int oldValue, int newValue)
    {
        if (changed != currency)
        {
            return;
        }

        timeLastUpdate = Clock.Time;
        PreviousValue = value;
        targetValue = newValue;
        if (!updating)
        {
            UpdateAsync().Forget();
        }
    }

    public void StartListening() => Signals.Get<CurrencyChangedSignal>().AddListener(UpdateCurrency);

    public void StopListening() => Signals.Get<CurrencyChangedSignal>().RemoveListener(UpdateCurrency);

    public Task OnPurchaseClick()
    {
        var ui = context?.Manager;
        switch (currency)
        {
            case CurrencyType.SC or CurrencyType.HC:
                ui?.Show(OpenFullShop ? "ShopDialog" : "ThinCashShopDialog");
                break;
            case CurrencyType.Energy when value < maximum:
                ui?.Show("RefillDialog");
                break;
            case CurrencyType.Energy:
                ui?.ShowMessage(context!.Text?.GetText("STR_UI_REFILL_ENERGY_IS_FULL") ?? "STR_UI_REFILL_ENERGY_IS_FULL");
                break;
        }

        return Task.CompletedTask;
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        PurchaseButton.RegisterAction(InteractionType.Click, OnPurchaseClick, onlyOnInteractable: true);
    }

    protected override void DestroyMe()
    {
        StopListening();
        base.DestroyMe();
    }

    // Each step starts from the value shown by the one before, so the count eases out towards the target.
    private async Task UpdateAsync()
    {
        if (ChangeDuration > 0)
        {
            updating = true;
            while (updating && Exists)
            {
                var t = (Clock.Time - timeLastUpdate) / ChangeDuration;
                if (t > 1)
                {
                    updating = false;
                }
                else
                {
                    value = (int)(value + ((targetValue - value) * t));
                    UpdateValue(value);
                }

                await Clock.NextFrame();
            }
        }

        value = targetValue;
        UpdateValue(value);
    }
}
