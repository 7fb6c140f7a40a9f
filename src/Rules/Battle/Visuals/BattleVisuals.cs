using PortKelm.Core.Bus;

namespace PortKelm.Rules.Battle.Visuals;

/// <summary>Sends battle events to the presentation.</summary>
public static class BattleVisuals
{
    public static void Send(VisualEvent visualEvent) => Signals.Get<VisualEventSignal>().Dispatch(visualEvent);
}
