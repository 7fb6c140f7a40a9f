using PortKelm.Rules.Battle.Units;
using static PortKelm.Rules.Battle.Ai.Modules.AiTools;

namespace PortKelm.Rules.Battle.Ai.Modules;

/// <summary>In the last wave, finishes the one enemy left when an attack's first hit would kill it.</summary>
public sealed class KillLastEnemyModule : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        var enemies = Enemies(battleInfo, playingUnit).ToList();
        if (battleInfo.CurrentWave != battleInfo.TotalWaves || enemies.Count != 1)
        {
            return AIModuleResult.Skip;
        }

        var last = enemies[0];
        foreach (var offer in availableAbilities.Where(offer => offer.Ability.Definition.HasAttackAction))
        {
            var firstAction = offer.Ability.ActiveActions.FirstOrDefault();

            // Every prediction is drawn as the offer is walked; only an ability that may take the last enemy can
            // finish it, since a press on a unit it cannot target would be ignored and leave the turn waiting.
            if (firstAction is not null && IsAttack(firstAction) && PredictDamage(firstAction, last) >= last.Health
                && offer.Targets.Contains(last))
            {
                return Select(offer.Ability, last);
            }
        }

        return AIModuleResult.Skip;
    }
}

/// <summary>Takes the first hit, in random order, that kills its target outright.</summary>
public sealed class GuaranteedKillModule : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        foreach (var offer in InRandomOrder(availableAbilities, playingUnit))
        {
            foreach (var action in offer.Ability.ActiveActions.Where(IsAttack))
            {
                foreach (var target in InRandomOrder(offer.Targets, playingUnit))
                {
                    if (target.Health <= PredictDamage(action, target))
                    {
                        return Select(offer.Ability, target);
                    }
                }
            }
        }

        return AIModuleResult.Skip;
    }
}

/// <summary>Picks a random ability and a random target; the first pair drawn decides.</summary>
public sealed class RandomAbilityRandomTargetModule : IAIModule
{
    public AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities)
    {
        if (availableAbilities.Count == 0)
        {
            return AIModuleResult.Skip;
        }

        var offer = Shuffled(availableAbilities, playingUnit)[0];
        var targets = Shuffled(offer.Targets, playingUnit);
        return targets.Count == 0 ? AIModuleResult.Skip : Select(offer.Ability, targets[0]);
    }
}
