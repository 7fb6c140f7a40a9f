using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Caster and targets stand in a row at the stage point for a second.</summary>
public sealed class CenterUnitsVisual(ActionVisualPlayer player) : LineUpVisual(player)
{
    protected override async Task ExecutePlayAfter(UnitVisual caster, List<UnitVisual> targets) => await Clock.Delay(1);
}
