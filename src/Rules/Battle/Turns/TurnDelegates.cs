using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>Several units changed: died, or were put in turn order.</summary>
public delegate void MultipleUnits(IEnumerable<Unit> changedUnits);

/// <summary>One side is left.</summary>
public delegate void BattleEnd(Side winningSide);

/// <summary>One unit's turn starts.</summary>
public delegate void OneUnit(Unit selectedUnit);

/// <summary>The units a caster of that side may choose.</summary>
public delegate void SideAndMultipleUnits(Side casterSide, IEnumerable<Unit> changedUnits);

/// <summary>The usable abilities of the acting unit, each with its targets.</summary>
public delegate void AvailableAbilitiesAndTargets(IEnumerable<(IAbility Ability, IEnumerable<Unit> Targets)> abilitySelector);

/// <summary>The revive question; true revives the player's team.</summary>
public delegate Task<bool> ReviveQuestion();
