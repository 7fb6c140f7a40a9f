/*
 * Keeps three purse counters and an energy countdown in step with the player's data between Show
 * and Hide. Show stores the context, subscribes to currency changes, fills the counters from the
 * user and starts a one-second tick if energy is below its maximum. From then on signals reach
 * UpdateCurrency, while ticks reach TimedUpdate, and both redraw the countdown through
 * EnergyRefreshView. The energy code reads the stored context, so Show has to run before it. Hide
 * is the counterpart of Show: it drops the listener and ends the tick.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Signals;

namespace PortKelm.Game.Ui.Widgets.Currency;

/// <summary>
/// The purse at the top of the menus: cash, gold and energy with the energy refill countdown. It follows
/// currency changes from <see cref="Show"/> to <see cref="Hide"/>.
/// </summary>
public class CurrencyBarWidget : SceneGod
{
    private UIContext? context;
    private bool ticking;

    public Label? Title { get; init; }

    public Image? TitleImage { get; init; }

    public Image? TitleImageBg { get; init; }

    public required CurrencyWidget SC { get; init; }

    public required CurrencyWidget HC { get; init; }

    public required CurrencyWidget Energy { get; init; }

    public required Label EnergyTimer { get; init; }

    public bool Ticking => ticking;

    public virtual async Task Show(string title, UIContext uiContext, Sprite? titleImage)
    {
        context = uiContext;
        Title?.Text = title;
        Signals.Get<CurrencyChangedSignal>().AddListener(UpdateCurrency);
        var user = uiContext.User!;
        // A maximum of 0 makes a counter print the bare amount; energy passes its real maximum and
        // reads like "48/60".
        SC.Set(uiContext, user.SC, CurrencyType.SC, 0);
        HC.Set(uiContext, user.HC, CurrencyType.HC, 0);
        Energy.Set(uiContext, user.Energy, CurrencyType.Energy, MaxEnergy);
        TitleImageBg?.SceneObject.SetActive(titleImage is not null);
        if (titleImage is not null)
        {
            TitleImage?.Sprite = titleImage;
            TitleImageBg?.Sprite = titleImage;
        }

        // Awaited before the comparison below because an expired timer triggers a refresh here,
        // and the tick should depend on the energy left after it.
        await EnergyRefreshView();
        if (user.Energy < MaxEnergy)
        {
            StartTicking();
        }
    }

    public virtual void Hide()
    {
        Signals.Get<CurrencyChangedSignal>().RemoveListener(UpdateCurrency);
        if (ticking)
        {
            EndTicking();
        }
    }

    public void StartTicking()
    {
        ticking = true;
        StartTimedUpdate(1);
    }

    public void EndTicking()
    {
        ticking = false;
        StopTimedUpdate();
    }

    /// <summary>
    /// Shows the countdown only while there is an energy timer and energy is below the maximum. The
    /// time left is the timer's end in Unix milliseconds minus the current UTC time, so an end 90
    /// 000 ms ahead gives a minute and a half. Two energy timers on one user would make
    /// SingleOrDefault throw.
    /// </summary>
    public async Task EnergyRefreshView()
    {
        var user = context!.User!;
        var timer = user.Timers.SingleOrDefault(t => t.Type == TimerType.Energy);
        if (timer is not null && user.Energy < MaxEnergy)
        {
            EnergyTimer.SceneObject.SetActive(true);
            var left = TimeSpan.FromMilliseconds(timer.EndTimestamp - new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds());
            EnergyTimer.Text = TimeLeftText.Format(left);
            if (left <= TimeSpan.Zero)
            {
                await ServiceLocator.GetService<IUserActions>().RefreshTimersAsync();
            }
        }
        else
        {
            EnergyTimer.SceneObject.SetActive(false);
        }

        // Energy is read again after the await, so a change made by the refresh shows in the same
        // call.
        Energy.Set(context, user.Energy, CurrencyType.Energy, MaxEnergy);
    }

    public void UpdateCurrency(CurrencyType currency, int oldValue, int newValue)
    {
        switch (currency)
        {
            // Energy jumps straight to its new value through Set, whereas cash and gold count
            // towards theirs.
            case CurrencyType.Energy:
                Energy.Set(context!, newValue, CurrencyType.Energy, MaxEnergy);
                EnergyRefreshView().Forget();
                break;
            case CurrencyType.SC:
                SC.UpdateCurrency(currency, oldValue, newValue);
                break;
            case CurrencyType.HC:
                HC.UpdateCurrency(currency, oldValue, newValue);
                break;
        }
    }

    protected override bool TimedUpdate()
    {
        EnergyRefreshView().Forget();
        return !ticking;
    }

    private int MaxEnergy => context!.User!.GetMaxEnergy(context.World!);
}
