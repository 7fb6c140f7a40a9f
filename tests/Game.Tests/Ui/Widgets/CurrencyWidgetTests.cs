/*
 * Tests the currency counters and the purse that holds them: running to a new value, a full energy
 * counter, and the countdown for short energy. Each test puts its widget on a WidgetStage and
 * feeds it through Set, a signal or the stage's user. Where a value is animated or filled in
 * later, frames run before it is read.
 */
using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Signals;

namespace PortKelm.Game.Tests.Ui.Widgets;

public sealed class CurrencyWidgetTests
{
    [Fact]
    public void A_counter_runs_on_to_the_latest_value_in_whole_numbers_and_ignores_other_currencies()
    {
        using var stage = new WidgetStage();
        var counter = stage.Place(CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null), new Vector2(400, 400));
        counter.Set(stage.Context, 100, CurrencyType.SC, 0);
        counter.StartListening();
        var shown = new List<string>();

        Signals.Get<CurrencyChangedSignal>().Dispatch(CurrencyType.SC, 100, 150);
        // Few frames pass here, so that the second change can arrive while the first is still
        // running.
        stage.Frames(5);
        Signals.Get<CurrencyChangedSignal>().Dispatch(CurrencyType.SC, 150, 400);
        // If the counter took this other currency, 99999 would break the upper bound of 400 below.
        Signals.Get<CurrencyChangedSignal>().Dispatch(CurrencyType.HC, 10, 99999);
        for (var i = 0; i < 90; i++)
        {
            stage.Frames();
            shown.Add(counter.CurrencyValue.Text);
        }

        counter.StopListening();
        Assert.Equal("400", counter.CurrencyValue.Text);
        // The blanks are digit separators and are removed first. TryParse then rejects fractions,
        // and the range catches a run that overshoots or restarts below 100. The text itself is
        // the failure message.
        Assert.All(shown, s => Assert.True(int.TryParse(s.Replace(" ", string.Empty, StringComparison.Ordinal), out var v) && v is >= 100 and <= 400, s));
    }

    [Fact]
    public void A_full_energy_counter_says_so_instead_of_offering_the_refill()
    {
        using var stage = new WidgetStage();
        var counter = stage.Place(CurrencyBarLayout.Counter("Energy", "Sprites/Currencies/Energy", null), new Vector2(400, 400));
        // The last argument is the maximum: 30 of 30 is full, while the 0 given for SC above
        // leaves a plain number.
        counter.Set(stage.Context, 30, CurrencyType.Energy, 30);
        Assert.Equal("30/30", counter.CurrencyValue.Text);

        stage.Tap(counter.PurchaseButton.SceneObject);

        Assert.True(stage.Game.Ui.IsAreaVisible("MessageDialog"));
    }

    [Fact]
    public async Task Short_energy_shows_its_countdown_inside_the_counter()
    {
        using var stage = new WidgetStage();
        var purse = CurrencyBarLayout.Build(stage.Canvas.SceneObject);
        // Must be set, with the timer, before Show, which reads the user through the context.
        stage.User.Energy = 3;
        stage.User.Timers.Add(new Rules.Data.Events.Timer(Rules.Data.Events.TimerType.Energy, TimeSpan.FromMinutes(4), null));

        await purse.Show(string.Empty, stage.Context, null);
        stage.Frames(3);
        stage.Snapshot("purse-short-energy");
        purse.Hide();

        Assert.True(purse.EnergyTimer.IsActiveAndEnabled);
        // The maximum is computed from the user and the world, so the test holds when the rules
        // data changes.
        Assert.Equal("3/" + stage.User.GetMaxEnergy(stage.World), purse.Energy.CurrencyValue.Text);
        Assert.Empty(stage.Overflowing().Select(l => l.SceneObject.Path + ": " + l.Text));
    }
}
