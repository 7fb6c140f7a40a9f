using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Battle.Units;

/// <summary>The unit's random decisions, each drawn from its own seeded generator.</summary>
public sealed partial class Unit
{
    /// <summary>One draw; true when it falls below the chance clamped to 0..1. A certain chance still draws.</summary>
    public bool CoinFlip(float chance) => RNG.NextDouble() < Math.Clamp(chance, 0f, 1f);

    /// <summary>One draw against the trait pair's boost, the one-on-one bonus and the critical rate.</summary>
    public bool CanDealCriticalDmg(Unit target, CharacterTraitData traits)
    {
        var boost = traits.GetCriticalBoost(Definition.trait, target.Definition.trait);
        var oneOnOne = 0f;
        if (OneOnOneState is { } oneOnOneState && !target.HasBadEffect())
        {
            oneOnOne = oneOnOneState.ParentActionSetup.pwr_1;
        }

        return RNG.NextDouble() < boost + (oneOnOne + CriticalRate);
    }

    /// <summary>The resist roll: free against allies, otherwise at least 15 % of attempts fail.</summary>
    public bool CanStartNegativeActionOnTarget(Unit target)
    {
        var accuracyBonus = 0f;
        if (!target.HasBadEffect())
        {
            foreach (var effect in statusEffects)
            {
                if (effect.Definition.Type == StatusEffectType.BuffAccuracyNoNeg)
                {
                    accuracyBonus += effect.ParentActionSetup.pwr_1;
                }
            }
        }

        if (target.Side == Side)
        {
            return true;
        }

        return RNG.NextDouble() < 1f - Math.Max(MIN_RESISTANCE, target.Resistance - (accuracyBonus + Accuracy));
    }

    /// <summary>Whether this unit may lay a status of that definition on the target; rolls resistance for both kinds.</summary>
    public bool CanCastStatusEffectOnTarget(StatusEffectDefinition definition, Unit target)
    {
        var good = definition.IsGoodEffect;
        var may = (good || SeducedBy != target) && CanStartNegativeActionOnTarget(target);
        if (good)
        {
            return may && CanCastBuffs && !target.IsUnbuffable;
        }

        return may && CanCastDebuffs && !target.HasStatusOfType(StatusEffectType.Protect) && target.ShieldCount == 0;
    }

    private bool HasBadEffect()
    {
        foreach (var effect in statusEffects)
        {
            if (!effect.Definition.IsGoodEffect)
            {
                return true;
            }
        }

        return false;
    }
}
