using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Visuals;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Puts the caster in its attack pose and the targets in their hit pose, and holds until the attack lands.</summary>
public sealed class CastVisual : ActionVisual
{
    protected override async Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets)
    {
        var landed = false;
        await Clock.NextFrame();
        var manager = ServiceLocator.GetService<VisualManager>();
        if (caster.Unit is not { } unit)
        {
            return;
        }

        manager.AddVisualTrigger(unit, TriggerType.AttackTrigger, null);
        foreach (var target in targets.Where(t => t.Unit is not null))
        {
            manager.AddVisualTrigger(target.Unit!, TriggerType.HitTrigger, null);
        }

        BattleVisuals.Send(VisualEvent.AttackPose(unit));
        landed = false;
        manager.RegisterEventAction(unit, EventAction.AttackLanded, () => landed = true);
        while (!landed && caster.Exists)
        {
            await Clock.NextFrame();
        }
    }
}
