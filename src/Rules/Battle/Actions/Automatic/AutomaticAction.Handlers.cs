/*
 * Holds the reactions of a passive action to battle events. Handlers first check that the event
 * concerns the owner, mostly by comparing the unit they were given, and return if it doesn't.
 * After that, values or statuses change on the spot, a copy of an ability is processed at once, or
 * a copy is added to the ability queue. Power and ActionSetup supply the strengths, while flags on
 * the owner and the action's Data carry what has to be remembered from one event to the next.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Automatic;

/// <summary>What each trigger does when its signal concerns the owner. None rolls the set-up's chance.</summary>
public sealed partial class AutomaticAction
{
    private void OnPositionChanged(Unit unit)
    {
        // Power holds a position counted from 1, while the Position value counts from 0: a Power
        // of 2 matches a Position value of 1. With 0, any position will do.
        var wanted = (int)Power;
        if (unit != Owner || (wanted != 0 && (int)Owner.Position + 1 != wanted))
        {
            return;
        }

        var turnSystem = BattleManager.TurnSystem;
        var copy = new AbilityBuilder(ParentAbility, world)
            .SetActiveUnits([.. turnSystem.AliveUnits])
            .SetAvailableTargets(TargetSelector.GetAvailableTargets(Owner, ParentAbility, turnSystem.TargetingSystem))
            .SetSelectedTarget(Owner)
            .ExcludePassiveActions(true)
            .Build();
        AbilityQueueService.Current.Add(copy);
    }

    private void OnTeamUp(IAbility ability)
    {
        // Only the owner's use of this very ability counts, and it must have a current state,
        // since the ally's copy takes its units and targets from there.
        if (ability != ParentAbility || ability.AbilityOwner != Owner || ability.CurrentState is not { } state)
        {
            return;
        }

        var ally = state.ActiveUnits
            .Where(unit => unit.Side == Owner.Side && unit != Owner)
            .RandomOrder(Owner.RNG)
            .FirstOrDefault();
        if (ally is null)
        {
            return;
        }

        Signals.Get<SetUnitIdleSignal>().Dispatch(Owner);
        state.lastTeamUpUnit = ally;
        BattleVisuals.Send(VisualEvent.Message(ally, "STR_BATTLE_TEAM_UP"));
        if (ally.ActiveAbilities.Count == 0)
        {
            return;
        }

        var copy = new AbilityBuilder(ally.ActiveAbilities[0], world)
            .SetActiveUnits(state.ActiveUnits)
            .SetAvailableTargets(state.AvailableTargets)
            .SetSelectedTarget(state.SelectedTarget)
            .ExcludePassiveActions(true)
            .Build();
        AbilityQueueService.Current.Add(copy);
    }

    private void OnWillToLive(Unit unit, int difference)
    {
        if (unit != Owner)
        {
            return;
        }

        var fraction = Owner.Health / (float)Owner.MaxHealth;
        // The flag lets the bonus be set once per drop below the threshold and cleared once on the
        // way back; exactly at the threshold counts as recovered. With a Power of 0.25 and a
        // BaseDefence of 30 the bonus is ceil(7.5) = 8.
        if (!Owner.IsActiveWillToLive && fraction < WILL_TO_LIVE__HEALTH_THRESHOLD)
        {
            Owner.IsActiveWillToLive = true;
            Owner.WillToLiveBonus = (int)MathF.Ceiling(Power * Owner.BaseDefence);
            BattleVisuals.Send(VisualEvent.Message(Owner, "STR_BATTLE_WILL_TO_LIVE"));
        }
        else if (Owner.IsActiveWillToLive && fraction >= WILL_TO_LIVE__HEALTH_THRESHOLD)
        {
            Owner.IsActiveWillToLive = false;
            Owner.WillToLiveBonus = 0;
        }
    }

    private void OnMotivation(Unit attacker)
    {
        if (attacker != Owner)
        {
            return;
        }

        foreach (var ally in ActiveUnits.Where(unit => unit.Side == Owner.Side))
        {
            // The owner is on its own side and gains too if it is among the active units: a Power
            // of 0.15 adds 15.
            ally.TurnPositionBuffer += Power * 100;
        }

        BattleVisuals.Send(VisualEvent.Message(Owner, "STR_BATTLE_MOTIVATION"));
    }

    private void OnFightingSpirit(Unit unit, int difference)
    {
        if (unit != Owner)
        {
            return;
        }

        var fraction = Owner.Health / (float)Owner.MaxHealth;
        // Power is both the health limit and the size of the bonus. At 0.5 with a BaseDamage of
        // 25, the owner gets a bonus of 13 while above half health and loses it at exactly half.
        if (!Owner.IsActiveFightingSpirit && Power < fraction)
        {
            Owner.IsActiveFightingSpirit = true;
            Owner.FightingSpiritBonus = (int)MathF.Ceiling(Power * Owner.BaseDamage);
            BattleVisuals.Send(VisualEvent.Message(Owner, "STR_BATTLE_FIGHTING_SPIRIT"));
        }
        else if (Owner.IsActiveFightingSpirit && Power >= fraction)
        {
            Owner.IsActiveFightingSpirit = false;
            Owner.FightingSpiritBonus = 0;
        }
    }

    private void OnExploitMoment(Unit unit)
    {
        if (unit.Side == Owner.Side || !Owner.CoinFlip(Power))
        {
            return;
        }

        Owner.TurnPositionBuffer += 300;
        BattleVisuals.Send(VisualEvent.Message(unit, "STR_BATTLE_EXPLOIT_MOMENT"));
    }

    private void OnNotToday(Unit unit)
    {
        if (unit != Owner)
        {
            return;
        }

        // Health is restored before the signal goes out, so that its listeners find a unit with
        // health.
        Owner.Health = (int)MathF.Ceiling(Power * Owner.MaxHealth);
        Signals.Get<ReviveUnitSignal>().Dispatch(Owner);
        BattleVisuals.Send(VisualEvent.Message(Owner, "STR_BATTLE_NOT_TODAY"));
        var definition = world.statusEffects[BuiltInStatusEffects.NotTodayInvincible];
        var invincible = StatusFactory.CreateEffect(Owner, definition, this);
        invincible.ExpireImmediately();
        // Has to follow the expiry call; the other way round, expiry would come last and act on
        // the added turn.
        invincible.IncreaseTurnsBy(1);
        Owner.AddStatusEffect(invincible);
        BattleVisuals.Send(VisualEvent.StatusEffect(Owner, definition));
    }

    private void OnKamikaze(Unit unit)
    {
        if (unit != Owner)
        {
            return;
        }

        BattleVisuals.Send(VisualEvent.Message(Owner, "STR_BATTLE_KAMIKAZE"));
        var definition = world.statusEffects[BuiltInStatusEffects.KamikazeGrenade];
        var turnSystem = BattleManager.TurnSystem;
        foreach (var enemy in turnSystem.AliveUnits.Where(other => other.Side != Owner.Side).ToList())
        {
            var grenade = StatusFactory.CreateEffect(Owner, definition, this);
            if (enemy == turnSystem.CurrentUnit)
            {
                grenade.ProtectForOneTurn();
            }

            enemy.AddStatusEffect(grenade);
        }
    }

    private void OnThief(Unit attacker, Unit target)
    {
        if (attacker != Owner)
        {
            return;
        }

        var picked = target.StatusEffects
            .Where(effect => !effect.IsPersistent && !effect.Definition.IsTag && effect.Definition.IsGoodEffect)
            .RandomOrder(attacker.RNG)
            .FirstOrDefault();
        if (picked is null)
        {
            return;
        }

        // Kept in a local because TakeOver removes and disposes the picked status.
        var definition = picked.Definition;
        TakeOver(picked, target, attacker, protect: true);
        BattleVisuals.Send(VisualEvent.Message(attacker, "STR_BATTLE_THIEF"));
        BattleVisuals.Send(VisualEvent.StatusEffect(attacker, definition));
    }

    private void OnTrader(Unit attacker, Unit target)
    {
        if (attacker != Owner)
        {
            return;
        }

        // Both picks are drawn from the attacker's RNG before anything moves, the buff first, so
        // taking the buff has no influence on which debuff is chosen.
        var good = RandomOrdinary(target, attacker, good: true);
        var bad = RandomOrdinary(attacker, attacker, good: false);
        var traded = false;
        if (good is not null)
        {
            var definition = good.Definition;
            TakeOver(good, target, attacker, protect: true);
            BattleVisuals.Send(VisualEvent.StatusEffect(attacker, definition));
            traded = true;
        }

        // The buff just taken may have lifted the debuff (a can't-touch-me cleanses as it lands); a lifted one is gone.
        if (bad is not null && attacker.StatusEffects.Any(effect => ReferenceEquals(effect, bad)) && target.ShieldCount == 0)
        {
            var definition = bad.Definition;
            // The shield check above runs after the buff has moved: taking the target's last
            // shield opens the way for the debuff.
            TakeOver(bad, attacker, target, protect: false);
            BattleVisuals.Send(VisualEvent.StatusEffect(target, definition));
            traded = true;
        }

        if (traded)
        {
            BattleVisuals.Send(VisualEvent.Message(attacker, "STR_BATTLE_TRADER"));
        }
    }

    private void OnEffectOnHit(Unit attacker, Unit target)
    {
        if (target == Owner)
        {
            LayListedOnOwner(Definition.statusEffectIds);
        }
    }

    private void OnEffectOnCast(Unit caster, Unit target, StatusEffect effect)
    {
        // The first id is the trigger, compared by type and not by id; the rest are laid on the
        // owner. From a list of A, B and C, an effect of A's type brings B and C, and a list with
        // one id brings nothing.
        var ids = Definition.statusEffectIds;
        if (ids.Length == 0 || caster != Owner || !world.statusEffects.TryGetValue(ids[0], out var trigger)
            || effect.Definition.Type != trigger.Type)
        {
            return;
        }

        LayListedOnOwner(ids.Skip(1));
    }

    private void OnTurnMeterOnDebuff(Unit caster, Unit target, StatusEffect effect)
    {
        if (caster != Owner || effect.Definition.IsGoodEffect)
        {
            return;
        }

        // Added as it stands, where OnMotivation multiplies Power by 100: here 12.5 gives 13.
        var gain = (int)MathF.Ceiling(Power);
        Owner.TurnPositionBuffer += gain;
        BattleVisuals.Send(VisualEvent.EnergyChange(Owner, gain));
    }

    private void OnSpeedOnHealthLoss(Unit unit, int difference)
    {
        if (unit != Owner)
        {
            return;
        }

        Driver.BattleLog.Assert(Power <= 1, "power should be in range from 0 to 1");
        // The stack is rebuilt from scratch on each call, so it can shrink as well as grow. The
        // tag picks out the effects laid here, and ToList takes a snapshot because the loop
        // removes from what it reads.
        foreach (var old in Owner.StatusEffects.OnlyPassiveEffects.Where(IsSpeedOnHealthLoss).ToList())
        {
            Owner.RemoveStatusEffect(old);
        }

        var definition = world.statusEffects.GetValueOrDefault(BuiltInStatusEffects.SpeedOnHealthLoss)
            ?? throw new NullReferenceException(BuiltInStatusEffects.SpeedOnHealthLoss);
        // One effect for each started Power-sized share of health lost: 130 of 200 left with a
        // Power of 0.1 is 0.35 / 0.1 = 3.5, so 4 effects. Full health gives none.
        var count = (int)MathF.Ceiling((Owner.MaxHealth - Owner.Health) / (float)Owner.MaxHealth / Power);
        var setup = new ActionSetup(ActionSetup.actionId, 1f / Owner.BaseSpeed, 1f, 1, ActionTarget.Target,
            null, float.NaN, null, null, 1f, false);
        for (var i = 0; i < count; i++)
        {
            Owner.AddStatusEffect(new StatusEffect(Owner, definition, setup) { Data = SpeedOnHealthLossTag });
        }
    }

    private void OnEveryNthHit(Unit attacker, Unit target)
    {
        if (target != Owner)
        {
            return;
        }

        // Data holds the hits left and starts from the duration. With 3, the first two hits leave
        // 2 and 1, and the third lays the statuses and sets 3 again; with 1, every hit lays them.
        var remaining = Data is int left ? left : ActionSetup.duration;
        Data = remaining - 1;
        if (remaining - 1 > 0)
        {
            return;
        }

        Data = ActionSetup.duration;
        LayListedOnOwner(Definition.statusEffectIds);
    }

    private void OnOwnTurnStart(Unit unit)
    {
        if (unit == Owner)
        {
            GenerateThisAbility()?.Process(null);
        }
    }

    private void OnOwnDeath(Unit unit)
    {
        if (unit == Owner)
        {
            GenerateThisAbility()?.Process(null);
        }
    }

    private void OnCriticalLanded(Unit attacker)
    {
        if (attacker == Owner && GenerateThisAbility() is { } copy)
        {
            // Queued and not processed at once: AttackAction announces a critical in the middle of
            // a hit, before the target has lost health.
            AbilityQueueService.Current.Add(copy);
        }
    }

    private void OnOthersDeath(Unit unit)
    {
        if (unit != Owner)
        {
            GenerateThisAbility()?.Process(null);
        }
    }

    private void OnWaveStart(int wave)
    {
        // Runs on any wave, whatever its number, as long as the owner has health left.
        if (Owner.Health > 0)
        {
            GenerateThisAbility()?.Process(null);
        }
    }

    private IStatusEffectFactory StatusFactory => Core.Services.ServiceLocator.GetService<IStatusEffectFactory>();

    private static bool IsSpeedOnHealthLoss(StatusEffect effect) => effect.Data is SpeedOnHealthLossTag;

    /// <summary>
    /// The pick uses the drawer's RNG even when another unit carries the statuses; null means that
    /// nothing matched.
    /// </summary>
    private static StatusEffect? RandomOrdinary(Unit carrier, Unit drawer, bool good) =>
        carrier.StatusEffects
            .Where(effect => !effect.Definition.IsPassive && !effect.Definition.IsTag && effect.Definition.IsGoodEffect == good)
            .RandomOrder(drawer.RNG)
            .FirstOrDefault();

    /// <summary>Moves a copy of the status to another unit; the original leaves (and is disposed).</summary>
    private static void TakeOver(StatusEffect effect, Unit from, Unit to, bool protect)
    {
        // Cloned before the removal, which disposes the original, and protected before it is
        // added, so the new carrier never holds a copy still waiting for its protection.
        var copy = effect.Clone();
        from.RemoveStatusEffect(effect);
        if (protect)
        {
            copy.ProtectForOneTurn();
        }

        to.AddStatusEffect(copy);
    }

    /// <summary>
    /// Statuses are laid in list order, an id listed twice is laid twice, and an empty list does
    /// nothing. Each id must be known to world.statusEffects.
    /// </summary>
    private void LayListedOnOwner(IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            Owner.AddStatusEffect(StatusFactory.CreateEffect(Owner, world.statusEffects[id], this));
        }
    }
}
