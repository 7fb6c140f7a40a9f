/*
 * Shows the break between two waves and drops the currency won from a fallen unit. The wave steps
 * are meant to run in order, in, during and out: the first reports visuals as playing and sets the
 * time scale to 1, and the last restores the battle's scale and reports them as over. A currency
 * drop runs on its own beside the battle, waiting on PlayingVisuals for its moment.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Effects;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Waves;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Visuals;

public sealed partial class VisualManager
{
    public async Task WaveTransitionIn(int waveNumber, int waveCount)
    {
        Signals.Get<VisualsPlayingSignal>().Dispatch(true);
        Clock.TimeScale = 1;
        await Clock.Delay(1);
        if (Ui is { } ui)
        {
            // The banner counts finished waves, so entering wave 3 shows 2 as cleared.
            await ui.ShowAsync(BattleWaveScreen.AreaId, new BattleWaveScreen.Properties { Waves = waveCount, WaveCleared = waveNumber - 1 });
        }
    }

    public Task WaveTransitionDuring() => Clock.Delay(1.2);

    public async Task WaveTransitionOut()
    {
        // Only the left side's figures are told of the new wave.
        foreach (var visual in unitVisuals.Values.Where(v => v.Unit?.Side == Side.Left))
        {
            visual.NewWave();
        }

        if (Ui is { } ui)
        {
            await ui.HideAsync(BattleWaveScreen.AreaId);
        }

        Clock.TimeScale = BattleManager.BattleTimeScale;
        Signals.Get<VisualsPlayingSignal>().Dispatch(false);
    }

    // A stage played without the game's screens around it has no banner to show.
    private static IUi? Ui => ServiceLocator.HasService<IUi>() ? ServiceLocator.GetService<IUi>() : null;

    public void ReceiveCashBack(CashBack cashBack, Unit deadUnit) => DropCashBackAsync(cashBack, deadUnit).Forget();

    private async Task DropCashBackAsync(CashBack cashBack, Unit deadUnit)
    {
        if (!unitVisuals.TryGetValue(deadUnit.Id, out var visual))
        {
            return;
        }

        // Two waits in a row: the first lasts until a presentation has begun, the second until it
        // is over, so the drop does not appear ahead of the visuals. Both give up when this
        // manager is gone.
        while (!PlayingVisuals && Exists)
        {
            await Clock.NextFrame();
        }

        while (PlayingVisuals && Exists)
        {
            await Clock.NextFrame();
        }

        // Checked after the waits, during which the figure may have been removed; the drop also
        // needs an impact point to start from.
        if (!visual.Exists || visual.ImpactPoints.Count == 0)
        {
            return;
        }

        var energy = cashBack.energy > 0;
        var hc = cashBack.hc > 0;
        if (energy)
        {
            // Two currencies are set apart by offsets -1 and 1; a single one drops at 0.
            DropCashBack(visual, CurrencyType.Energy, cashBack.energy, hc ? -1 : 0);
        }

        if (hc)
        {
            DropCashBack(visual, CurrencyType.HC, cashBack.hc, energy ? 1 : 0);
        }
    }

    private void DropCashBack(UnitVisual visual, CurrencyType currency, int amount, int offset)
    {
        // A launched drop is handed the turn system, so without one nothing is dropped.
        if (TurnSystem is not { } turns)
        {
            return;
        }

        var copy = cashbackItemVisual.Instantiate(SceneObject);
        copy.Transform.Position = visual.ImpactPoints[0].Position;
        copy.Transform.Rotation = System.Numerics.Quaternion.Identity;
        var drop = copy.GetComponent<CashbackItemVisual>()!;
        drop.TextCanvas = TextOverlay;
        // The height it is given as its target is this manager's own, not that of the unit.
        drop.Launch(new CashbackItemVisual.Properties { currencyType = currency, value = amount, offset = offset, targetY = Transform.Position.Y }, turns);
    }
}
