using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Ai;

/// <summary>One offered ability with the targets it may take.</summary>
public readonly record struct AbilityOffer(IAbility Ability, List<Unit> Targets);

/// <summary>One decision of the AI: select an ability and a target from the offer, or skip.</summary>
public interface IAIModule
{
    AIModuleResult RunModule(IAIBattleInfo battleInfo, Unit playingUnit, IReadOnlyList<AbilityOffer> availableAbilities);
}
