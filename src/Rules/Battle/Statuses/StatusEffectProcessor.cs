/*
 * Applies the statuses of one unit at one of two moments in its turn, chosen by the constructor.
 * Built with a target system, Process runs the turn-start steps in a fixed order: regroup, stamina
 * healing, the removers, then debuff consumption. Built with an ability processor, it runs only
 * bloodlust, which reads the outcome of the ability just processed. A step does nothing when its
 * status is absent; otherwise it changes positions, health, statuses or the turn meter and sends a
 * visual event. Random picks draw from the generator of the unit passed in, so reordering steps
 * also changes the draws.
 */
using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Statuses;

/// <summary>
/// The statuses whose work is done on their carrier's turn: at its start (regroup, stamina, the removers, consume
/// debuff) and after its ability (bloodlust). One processor serves one run.
/// </summary>
public sealed class StatusEffectProcessor
{
    private const int BloodlustReward = 300;

    private readonly Unit currentUnit;
    private readonly ITargetSystem targetSystem;
    /// <summary>
    /// Null on a turn-start run; only the bloodlust step reads it.
    /// </summary>
    private readonly IAbility? processedAbility;
    private readonly bool isPostAbility;

    public StatusEffectProcessor(Unit currentUnit, ITargetSystem targetSystem)
    {
        this.currentUnit = currentUnit;
        this.targetSystem = targetSystem;
    }

    /// <summary>
    /// The ability must already have been processed when Process is called, because bloodlust reads
    /// the state that the ability left behind.
    /// </summary>
    public StatusEffectProcessor(Unit currentUnit, AbilityProcessor abilityProcessor)
    {
        this.currentUnit = currentUnit;
        targetSystem = abilityProcessor.TargetSystem;
        processedAbility = abilityProcessor.AbilitySelector.SelectedAbility;
        isPostAbility = true;
    }

    /// <summary>The unit's first status of that type in container order, if any.</summary>
    public static StatusEffect? TryGetEffect(Unit unit, StatusEffectType type) => unit.FirstStatusOfType(type);

    public static Unit? GetRandomAliveUnitFromOtherSide(Unit unit) =>
        GetAliveUnitsFromOtherSide(unit).RandomOrder(unit.RNG).FirstOrDefault();

    /// <summary>
    /// The unit itself is in the pool while it is active, so the pick may be the caster.
    /// </summary>
    public static Unit? GetRandomAliveUnitFromThisSide(Unit unit) =>
        GetAliveUnitsFromThisSide(unit).RandomOrder(unit.RNG).FirstOrDefault();

    /// <summary>
    /// Reads the battle manager's turn system, not the target system given to the constructor. The
    /// query is lazy, so callers that remove things while walking copy it first.
    /// </summary>
    public static IEnumerable<Unit> GetAliveUnitsFromOtherSide(Unit unit) =>
        BattleServices.Manager.TurnSystem.AliveUnits.Where(other => other.Side != unit.Side);

    public static IEnumerable<Unit> GetAliveUnitsFromThisSide(Unit unit) =>
        BattleServices.Manager.TurnSystem.AliveUnits.Where(other => other.Side == unit.Side);

    public static StatusEffect? GetRandomGoodNonPassiveEffect(Unit unit) => RandomNonPassive(unit, good: true);

    public static StatusEffect? GetRandomBadNonPassiveEffect(Unit unit) => RandomNonPassive(unit, good: false);

    public void Process()
    {
        if (isPostAbility)
        {
            ProcessBloodlust();
            return;
        }

        ProcessRegroup();
        ProcessStamina();
        ProcessRemoveOneBuff();
        ProcessRemoveAllBuffs();
        ProcessRemoveOneFromEach(StatusEffectType.RemoveOneBuffFromAll, GetAliveUnitsFromOtherSide, GetRandomGoodNonPassiveEffect);
        ProcessRemoveOneFromEach(StatusEffectType.RemoveOneDebuff, GetAliveUnitsFromThisSide, GetRandomBadNonPassiveEffect);
        ProcessRemoveAllDebuffs();
        ProcessRemoveOneFromEach(StatusEffectType.RemoveOneDebuffFromAll, GetAliveUnitsFromThisSide, GetRandomBadNonPassiveEffect);
        // Runs last, so a debuff taken away by the removers above no longer feeds this heal.
        ProcessPassiveConsumeDebuff();
    }

    private static StatusEffect? RandomNonPassive(Unit unit, bool good) =>
        unit.StatusEffects.OnlyNonPassiveEffects
            .Where(effect => effect.Definition.IsGoodEffect == good)
            .RandomOrder(unit.RNG)
            .FirstOrDefault();

    private void ProcessRegroup()
    {
        if (TryGetEffect(currentUnit, StatusEffectType.Regroup) is not { } regroup)
        {
            return;
        }

        // The countdown lives in the status's own Data, because a processor lasts for one run
        // only. The first run, or Data of another type, starts a new counter.
        var counter = regroup.Data as RegroupPassiveEffectState ?? new RegroupPassiveEffectState(regroup);
        regroup.Data = counter;
        if (!counter.CountDown())
        {
            return;
        }

        // Moves the whole side back, the carrier included.
        foreach (var ally in targetSystem.ActiveUnits.Where(unit => unit.Side == currentUnit.Side).ToList())
        {
            ally.Position = ally.StartingPosition;
        }

        BattleVisuals.Send(VisualEvent.StatusEffect(currentUnit, regroup.Definition));
    }

    private void ProcessStamina()
    {
        foreach (var stamina in currentUnit.StatusEffects.Where(IsOfType(StatusEffectType.Stamina)).ToList())
        {
            // Tested again for each stamina status, since an earlier one may have filled the
            // health: at 185 of 200, a first heal of 20 reaches the maximum and the second status
            // is skipped.
            if (currentUnit.Health >= currentUnit.MaxHealth)
            {
                continue;
            }

            // The share is rounded up to whole health: pwr_1 of 0.25 with a maximum of 210 gives
            // 52.5, so 53.
            var heal = (int)MathF.Ceiling(stamina.ParentActionSetup.pwr_1 * currentUnit.MaxHealth);
            currentUnit.Health += heal;
            BattleVisuals.Send(VisualEvent.Heal(currentUnit, heal));
        }
    }

    private void ProcessRemoveOneBuff()
    {
        // Tested from left to right, so nothing is drawn without the remover status. A single
        // enemy is drawn, and if it has no removable buff the step ends without trying another.
        if (TryGetEffect(currentUnit, StatusEffectType.RemoveOneBuff) is not { } remover
            || GetRandomAliveUnitFromOtherSide(currentUnit) is not { } enemy
            || GetRandomGoodNonPassiveEffect(enemy) is not { } buff)
        {
            return;
        }

        var definition = remover.Definition;
        enemy.RemoveStatusEffect(buff);
        BattleVisuals.Send(VisualEvent.StatusEffect(currentUnit, definition));
    }

    private void ProcessRemoveAllBuffs()
    {
        if (TryGetEffect(currentUnit, StatusEffectType.RemoveAllBuffs) is not { } remover
            || GetRandomAliveUnitFromOtherSide(currentUnit) is not { } enemy)
        {
            return;
        }

        RemoveAll(remover, enemy, good: true);
    }

    private void ProcessRemoveAllDebuffs()
    {
        if (TryGetEffect(currentUnit, StatusEffectType.RemoveAllDebuffs) is not { } remover
            || GetRandomAliveUnitFromThisSide(currentUnit) is not { } ally)
        {
            return;
        }

        RemoveAll(remover, ally, good: false);
    }

    /// <summary>
    /// Shared by both remove-all steps; the definition is read before anything is removed, so the
    /// event needs nothing from the remover afterwards.
    /// </summary>
    private void RemoveAll(StatusEffect remover, Unit unit, bool good)
    {
        var definition = remover.Definition;
        var removed = false;
        // Copied to a list first, because each removal changes the container that the query reads.
        foreach (var effect in unit.StatusEffects.OnlyNonPassiveEffects.Where(e => e.Definition.IsGoodEffect == good).ToList())
        {
            // The compound operator still calls the removal once the flag is true, so every match
            // is handled; the event follows if at least one removal succeeded.
            removed |= unit.RemoveStatusEffect(effect);
        }

        if (removed)
        {
            BattleVisuals.Send(VisualEvent.StatusEffect(currentUnit, definition));
        }
    }

    /// <summary>
    /// The type names the remover status, the second argument gives the units to visit and the
    /// third picks one effect on each. A unit without a match is passed over, and one event covers
    /// them all.
    /// </summary>
    private void ProcessRemoveOneFromEach(
        StatusEffectType type, Func<Unit, IEnumerable<Unit>> units, Func<Unit, StatusEffect?> pick)
    {
        if (TryGetEffect(currentUnit, type) is not { } remover)
        {
            return;
        }

        var definition = remover.Definition;
        var removed = false;
        foreach (var unit in units(currentUnit).ToList())
        {
            if (pick(unit) is { } effect)
            {
                removed |= unit.RemoveStatusEffect(effect);
            }
        }

        if (removed)
        {
            BattleVisuals.Send(VisualEvent.StatusEffect(currentUnit, definition));
        }
    }

    private void ProcessPassiveConsumeDebuff()
    {
        if (TryGetEffect(currentUnit, StatusEffectType.ConsumeDebuff) is not { } consume)
        {
            return;
        }

        var setup = consume.ParentActionSetup;
        // AllyTeam includes the carrier here, unlike the targeting filter of that name. Any other
        // target throws, which breaks off the turn start.
        var sources = setup.target switch
        {
            ActionTarget.Self => [currentUnit],
            ActionTarget.AllyTeam => GetAliveUnitsFromThisSide(currentUnit).ToList(),
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "{0} -> target '{1}' is not supported", nameof(ProcessPassiveConsumeDebuff), setup.target)),
        };

        var fraction = 0f;
        var consumed = false;
        foreach (var unit in sources)
        {
            // At most one debuff is consumed per unit, and a stun is never taken.
            var debuff = unit.StatusEffects.OnlyNonPassiveEffects
                .Where(effect => !effect.Definition.IsGoodEffect && effect.Definition.Type != StatusEffectType.Stun)
                .RandomOrder(unit.RNG)
                .FirstOrDefault();
            if (debuff is not null)
            {
                unit.RemoveStatusEffect(debuff);
                fraction += setup.pwr_1;
                consumed = true;
            }
        }

        if (consumed)
        {
            // The shares are summed and rounded up once: three units each losing a debuff at pwr_1
            // 0.25 give 0.75, and with a maximum of 210 that is 157.5, so 158. Only the carrier is
            // healed, whoever lost the debuffs.
            var gained = (int)MathF.Ceiling(currentUnit.MaxHealth * fraction);
            currentUnit.Health += gained;
            BattleVisuals.Send(VisualEvent.Heal(currentUnit, gained));
        }
    }

    private void ProcessBloodlust()
    {
        var definitions = currentUnit.StatusEffects
            .Where(IsOfType(StatusEffectType.Bloodlust))
            .Select(effect => effect.Definition)
            .ToList();
        // The pattern also fails when there is no ability or it has no state, so a missing result
        // counts as no kill.
        if (definitions.Count == 0 || processedAbility?.CurrentState is not { targetWasKilled: true })
        {
            return;
        }

        // Added once however many bloodlust statuses there are: two still give 300, though the
        // event names both definitions.
        currentUnit.TurnPositionBuffer += BloodlustReward;
        BattleVisuals.Send(VisualEvent.StatusEffect(currentUnit, definitions));
    }

    private static Func<StatusEffect, bool> IsOfType(StatusEffectType type) => effect => effect.Definition.Type == type;
}
