using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Tests.Battle.Fixtures;

/// <summary>Reaching into a prepared battle: its units, laid statuses and what its events showed.</summary>
public static class BattleTools
{
    public static Unit UnitById(this BattleManager manager, int id) =>
        manager.TurnSystem.AliveUnits.Concat(manager.TurnSystem.DeadUnits).Single(unit => unit.Id == id);

    /// <summary>Lays a status as if an action of that power and duration had.</summary>
    public static StatusEffect Lay(
        this Unit target, WorldData world, string statusId, float power, int duration, Unit? caster = null,
        ActionTarget aim = ActionTarget.Target)
    {
        var setup = new ActionSetup("test", power, 1, duration, aim, null, 0, null, null, 1, false);
        var effect = new StatusEffect(caster ?? target, world.statusEffects[statusId], setup);
        target.AddStatusEffect(effect);
        return effect;
    }

    /// <summary>The ids of the units that started an ability, in order.</summary>
    public static IEnumerable<int> AbilityStarts(this IEnumerable<VisualEvent> events) =>
        events.Where(e => e.eventType == VisualEventType.AbilityStart).Select(e => e.unit!.Id);

    public static IEnumerable<VisualEvent> Damage(this IEnumerable<VisualEvent> events) =>
        events.Where(e => e.eventType == VisualEventType.AttackDamage);

    /// <summary>The player takes no part: auto-play off and every press is the test's.</summary>
    public static void PlayerPresses(this BattleManager manager, Func<Unit, int> ability, Func<Unit, IEnumerable<Unit>, int> target)
    {
        manager.TurnSystem.AvailableAbilities += _ =>
        {
            if (manager.TurnSystem.CurrentUnit is { Side: Side.Left } unit && !manager.IsAISide(Side.Left))
            {
                manager.DelayedButtonPress(ability(unit));
            }
        };
        manager.TurnSystem.SelectedAvailableTargets += (side, targets) =>
        {
            if (side == Side.Left && !manager.IsAISide(Side.Left))
            {
                manager.DelayedButtonPress(target(manager.TurnSystem.CurrentUnit!, targets));
            }
        };
    }
}
