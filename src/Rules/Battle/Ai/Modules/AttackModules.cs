using PortKelm.Rules.Battle.Units;
using static PortKelm.Rules.Battle.Ai.Modules.AiTools;

namespace PortKelm.Rules.Battle.Ai.Modules;

/// <summary>
/// Plays the hardest predicted hit with a chance, else hits the weakest enemy with the first attack found. The
/// variants differ in the order of the offer and in which targets each attack considers.
/// </summary>
public abstract class AttackModuleBase(float chanceToUseAbilityWithHighestDMG) : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        if (!Applies(battleInfo, playingUnit))
        {
            return AIModuleResult.Skip;
        }

        AIModuleResult? first = null;
        AIModuleResult? best = null;
        var bestDamage = 0;
        foreach (var offer in OrderOffer(availableAbilities, playingUnit))
        {
            foreach (var action in offer.Ability.ActiveActions.Where(IsAttack))
            {
                foreach (var target in Targets(battleInfo, playingUnit, offer.Targets))
                {
                    first ??= Select(offer.Ability, target);
                    var damage = PredictDamage(action, target);
                    if (damage > bestDamage)
                    {
                        best = Select(offer.Ability, target);
                        bestDamage = damage;
                    }
                }
            }
        }

        if (best is { } hardest && playingUnit.CoinFlip(chanceToUseAbilityWithHighestDMG))
        {
            return hardest;
        }

        return first ?? AIModuleResult.Skip;
    }

    protected virtual bool Applies(IAIBattleInfo battleInfo, Unit playingUnit) => true;

    protected virtual IEnumerable<AbilityOffer> OrderOffer(IReadOnlyList<AbilityOffer> offer, Unit playingUnit) =>
        Shuffled(offer, playingUnit);

    /// <summary>The targets one attack considers, in the order it tries them.</summary>
    protected virtual IEnumerable<Unit> Targets(IAIBattleInfo battleInfo, Unit playingUnit, List<Unit> targets) =>
        targets.OrderBy(unit => unit.Health);
}

/// <summary>Attacks, trying the enemy with the least health first.</summary>
public sealed class AttackLeastHPEnemyModule(float chanceToUseAbilityWithHighestDMG)
    : AttackModuleBase(chanceToUseAbilityWithHighestDMG);

/// <summary>Attacks a debuffed defence when every enemy is down on defence and none has the better trait.</summary>
public sealed class AttackEnemyWithDefDownModule(float chanceToUseAbilityWithHighestDMG)
    : AttackModuleBase(chanceToUseAbilityWithHighestDMG)
{
    protected override bool Applies(IAIBattleInfo battleInfo, Unit playingUnit) =>
        Enemies(battleInfo, playingUnit).All(enemy =>
            enemy.HasStatusOfType(Data.Statuses.StatusEffectType.DebuffDefence)
            && battleInfo.World.traits.HasAdvantageOrNeutral(playingUnit.Definition.trait, enemy.Definition.trait));

    protected override IEnumerable<Unit> Targets(IAIBattleInfo battleInfo, Unit playingUnit, List<Unit> targets) =>
        targets.Where(target => battleInfo.World.traits.HasAdvantageOrNeutral(playingUnit.Definition.trait, target.Definition.trait))
            .OrderBy(unit => unit.Health);
}

/// <summary>Attacks enemies whose trait the acting unit's trait beats.</summary>
public sealed class AttackEnemyWithTraitAdvantageModule(float chanceToUseAbilityWithHighestDMG)
    : AttackModuleBase(chanceToUseAbilityWithHighestDMG)
{
    protected override IEnumerable<AbilityOffer> OrderOffer(IReadOnlyList<AbilityOffer> offer, Unit playingUnit) =>
        InRandomOrder(offer, playingUnit);

    protected override IEnumerable<Unit> Targets(IAIBattleInfo battleInfo, Unit playingUnit, List<Unit> targets) =>
        InRandomOrder(
            targets.Where(target => battleInfo.World.traits.HasAdvantage(playingUnit.Definition.trait, target.Definition.trait)),
            playingUnit);
}
