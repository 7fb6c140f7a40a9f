using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Visuals;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>
/// Puts the caster in its attack pose and the targets in their hit pose, and holds until the attack lands; help for
/// the caster's own side keeps it out of its attack pose.
/// </summary>
public sealed class CastVisual : ActionVisual
{
    private const float LandingTimeout = 2;

    protected override async Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets)
    {
        var landed = false;
        await Clock.NextFrame();
        var manager = ServiceLocator.GetService<VisualManager>();
        if (caster.Unit is not { } unit)
        {
            return;
        }

        landed = false;
        manager.RegisterEventAction(unit, EventAction.AttackLanded, () => landed = true);
        if (IsHelp(unit, targets))
        {
            // Help for the caster's own side (a heal, a buff, a cleanse) is no blow: no strike, nobody hit.
            caster.unitAnimationController.Help(unit);
        }
        else
        {
            Strike(manager, unit, targets);
        }

        // A figure that never reports its hit must not hold the battle: the action goes on after a while.
        var waited = 0f;
        while (!landed && caster.Exists && waited < LandingTimeout)
        {
            await Clock.NextFrame();
            waited += Clock.DeltaTime;
        }
    }

    // Help goes only to the caster's own side; a cast at nobody is still a strike.
    private static bool IsHelp(Rules.Battle.Units.Unit caster, List<UnitVisual> targets) =>
        targets.Any(t => t.Unit is not null) && targets.All(t => t.Unit is not { } other || other.Side == caster.Side);

    private static void Strike(VisualManager manager, Rules.Battle.Units.Unit unit, List<UnitVisual> targets)
    {
        manager.AddVisualTrigger(unit, TriggerType.AttackTrigger, null);
        foreach (var target in targets.Where(t => t.Unit is not null))
        {
            manager.AddVisualTrigger(target.Unit!, TriggerType.HitTrigger, null);
        }

        BattleVisuals.Send(VisualEvent.AttackPose(unit));
    }
}
