using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Abilities;

/// <summary>An ability as one unit kind has it: the unit gives the icon its trait colour.</summary>
public sealed record AbilityPair(AbilityDefinition Ability, UnitDefinition Unit);
