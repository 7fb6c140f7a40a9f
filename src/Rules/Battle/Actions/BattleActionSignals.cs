using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Actions;

/// <summary>A status was laid: caster, target and the status.</summary>
public sealed class CastedStatusEffectSignal : ASignal<Unit, Unit, StatusEffect>;

/// <summary>The attacker landed a critical hit.</summary>
public sealed class CriticalHitLandedSignal : ASignal<Unit>;

/// <summary>A unit died; its kamikaze passive answers.</summary>
public sealed class KamikazeDeathSignal : ASignal<Unit>;

/// <summary>A unit died; its last-chance passive answers.</summary>
public sealed class NotTodayDeathSignal : ASignal<Unit>;

/// <summary>A dead unit came back and returns to play.</summary>
public sealed class ReviveUnitSignal : ASignal<Unit>;

/// <summary>An ability starts a run, before any of its actions.</summary>
public sealed class TeamUpSignal : ASignal<IAbility>;

/// <summary>A hit reached its target: attacker, target.</summary>
public sealed class ThiefAttackSignal : ASignal<Unit, Unit>;

/// <summary>Raised right after <see cref="ThiefAttackSignal"/>: attacker, target.</summary>
public sealed class TraderAttackSignal : ASignal<Unit, Unit>;

/// <summary>A hit left its target standing and may be answered: attacker, target, the attacking run.</summary>
public sealed class UnitCanCounterAttackSignal : ASignal<Unit, Unit, AbilityState>;

/// <summary>A hit reached its target, even one of 0 damage: attacker, target.</summary>
public sealed class UnitWasAttackedSignal : ASignal<Unit, Unit>;
