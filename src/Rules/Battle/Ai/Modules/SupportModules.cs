/*
 * These modules pick one support move for the acting unit: a revive, a heal, a cleanse, a buff or
 * a debuff. RunModule reads the battle and the offered abilities and answers with Select, which
 * names an ability and the unit to press, or with Skip when its conditions are not met. Random
 * picks are made through the acting unit, either by shuffling a list and taking its head or by a
 * weighted CoinFlip. Between calls a module holds nothing but the threshold or chance given to its
 * constructor.
 */
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using static PortKelm.Rules.Battle.Ai.Modules.AiTools;

namespace PortKelm.Rules.Battle.Ai.Modules;

/// <summary>Brings back a dead ally when a revive is offered.</summary>
public sealed class ReviveModule : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        foreach (var offer in availableAbilities.Where(offer => IsReviveAbility(offer.Ability)))
        {
            // The shuffle makes the pick random among this offer's targets. An offer without
            // targets is passed over, so a later revive can still be taken.
            var targets = Shuffled(offer.Targets, playingUnit);
            if (targets.Count > 0)
            {
                return Select(offer.Ability, targets[0]);
            }
        }

        return AIModuleResult.Skip;
    }
}

/// <summary>Heals the ally with the least health once it is below the given share of its maximum.</summary>
public sealed class HealAllyModule(float healthPercentage) : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        // The threshold is a share of maximum health, but the ranking uses plain health. With 0.5,
        // an ally at 400 of 1000 qualifies while one at 300 of 500 does not, so the first is
        // chosen despite its higher number. OrderBy is stable, so the random order beforehand
        // settles ties between equally low allies.
        var wounded = InRandomOrder(
                Allies(battleInfo, playingUnit).Where(ally => !ally.IsUnhealable && ally.Health < healthPercentage * ally.MaxHealth),
                playingUnit)
            .OrderBy(ally => ally.Health)
            .FirstOrDefault();
        if (wounded is null)
        {
            return AIModuleResult.Skip;
        }

        foreach (var offer in availableAbilities)
        {
            foreach (var action in offer.Ability.ActiveActions.Where(IsHealing))
            {
                foreach (var target in offer.Targets)
                {
                    // The test is whether the action would reach the wounded ally when this target
                    // is pressed, so the unit returned may be a different one from the unit that
                    // needs the healing.
                    if (action.GetActionTargets(offer.Targets, target).Contains(wounded))
                    {
                        return Select(offer.Ability, target);
                    }
                }
            }
        }

        // One ally was singled out above; if no offered heal reaches it, the module skips even
        // when another ally is below the threshold too.
        return AIModuleResult.Skip;
    }
}

/// <summary>Cleanses an ordinary debuff from an offered target.</summary>
public sealed class RemoveDebuffsModule : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        foreach (var offer in availableAbilities)
        {
            foreach (var action in offer.Ability.ActiveActions)
            {
                // Both conditions must hold for the same target and action. The first action with
                // a candidate decides, so the order of offers and actions sets the priority and
                // chance only picks among its candidates.
                var candidates = offer.Targets.Where(target => HasNormalDebuff(target) && RemovesDebuffs(action, target)).ToList();
                if (candidates.Count > 0)
                {
                    return Select(offer.Ability, InRandomOrder(candidates, playingUnit)[0]);
                }
            }
        }

        return AIModuleResult.Skip;
    }

    // A removal by id counts only when the target carries none of the statuses it names.
    private static bool RemovesDebuffs(Actions.IAction action, Unit target) => action.Definition.type switch
    {
        ActionType.CleanNegative or ActionType.ConsumeDebuff => true,
        ActionType.RemoveStatusEffect => !CarriesListed(target, action),
        _ => false,
    };
}

/// <summary>Buffs an ally that has no good status at all, or else any target that lacks the buff.</summary>
public sealed class BuffAllyModule : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        var world = battleInfo.World;
        // An ally without any status counts as unbuffed. Null means that every ally carries at
        // least one good effect, which opens the wider search further down.
        var unbuffed = InRandomOrder(
                Allies(battleInfo, playingUnit).Where(ally => !ally.StatusEffects.Any(effect => effect.Definition.IsGoodEffect)),
                playingUnit)
            .FirstOrDefault();
        var offers = Shuffled(availableAbilities, playingUnit);
        if (unbuffed is not null)
        {
            foreach (var offer in offers.Where(offer => offer.Targets.Contains(unbuffed)))
            {
                if (offer.Ability.ActiveActions.Any(action =>
                        IsBuffAction(action, world) && action.GetActionTargets(offer.Targets, unbuffed).Contains(unbuffed)))
                {
                    return Select(offer.Ability, unbuffed);
                }
            }

            // The fallback is not tried while an unbuffed ally exists, even if no offered buff can
            // reach the one drawn.
            return AIModuleResult.Skip;
        }

        foreach (var offer in offers)
        {
            foreach (var action in offer.Ability.ActiveActions.Where(action => IsBuffAction(action, world)))
            {
                var target = Shuffled(offer.Targets, playingUnit).FirstOrDefault(target => !CarriesListed(target, action));
                if (target is not null)
                {
                    return Select(offer.Ability, target);
                }
            }
        }

        return AIModuleResult.Skip;
    }
}

/// <summary>Half the time, debuffs an enemy, preferring those whose trait the acting unit beats.</summary>
public sealed class DebuffEnemyModule(float chanceToSkipThisModule) : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        // How often the module passes is set by the constructor argument; it is half the time only
        // when that is 0.5.
        if (playingUnit.CoinFlip(chanceToSkipThisModule))
        {
            return AIModuleResult.Skip;
        }

        var world = battleInfo.World;
        foreach (var offer in InRandomOrder(availableAbilities, playingUnit))
        {
            var candidates = Shuffled(
                offer.Targets.Where(target => target.StatusEffects.Any(effect => effect.Definition.Type != Data.Statuses.StatusEffectType.Protect)),
                playingUnit);
            foreach (var action in Shuffled(offer.Ability.ActiveActions, playingUnit).Where(action => IsDebuffAction(action, world)))
            {
                // A stackable debuff may go on a target that already has it; otherwise targets
                // carrying a status the action lists are dropped.
                var eligible = IsDebuffAndStackableAction(action, world)
                    ? candidates
                    : candidates.Where(target => !CarriesListed(target, action)).ToList();
                if (PreferTargetWithAdvantage(battleInfo, playingUnit, eligible) is { } target)
                {
                    return Select(offer.Ability, target);
                }
            }
        }

        return AIModuleResult.Skip;
    }

    /// <summary>
    /// Candidates get one flip each in the order given, and the first success wins; if all fail,
    /// the first candidate is taken, so null means an empty list. Take an even match (0.3) followed
    /// by an advantage (0.6): the second wins 0.7 × 0.6 = 0.42 of the time and the first 0.3 + 0.28
    /// = 0.58. The preference is therefore a leaning that the shuffled order can outweigh.
    /// </summary>
    private static Unit? PreferTargetWithAdvantage(IAIBattleInfo battleInfo, Unit playingUnit, List<Unit> candidates)
    {
        var traits = battleInfo.World.traits;
        foreach (var candidate in candidates)
        {
            var modifier = traits[playingUnit.Definition.trait, candidate.Definition.trait];
            var chance = modifier > 1 ? 0.6f : modifier == 1 ? 0.3f : 0.1f;
            if (playingUnit.CoinFlip(chance))
            {
                return candidate;
            }
        }

        return candidates.FirstOrDefault();
    }
}
