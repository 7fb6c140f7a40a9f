using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Steps the caster to its own side of the stage point and a little nearer the camera.</summary>
public sealed class BringCasterToSideVisual(ActionVisualPlayer player) : ActionVisual
{
    protected override async Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets)
    {
        await Clock.NextFrame();
        var k = caster.Unit?.Side == Side.Left ? 5 : -5;
        caster.SetToNewPosition(player.Center - (player.CameraRight * k) - player.CameraForward, true);
    }
}
