using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>A unit died; raised for every dead unit, before its statuses are cleared.</summary>
public sealed class UnitDiedSignal : ASignal<Unit>;

/// <summary>A boss is among the dead: its whole side falls with it.</summary>
public sealed class BossEnemyDeathSignal : ASignal<Unit>;

/// <summary>Damage was dealt: the damaged unit and the amount.</summary>
public sealed class DamageDealtSignal : ASignal<Unit, int>;

/// <summary>A unit starts a turn in which it may act.</summary>
public sealed class TurnStartSignal : ASignal<Unit>;

/// <summary>A unit's turn ended and the battle goes on.</summary>
public sealed class TurnEndSignal : ASignal<Unit>;

/// <summary>A wave starts; the payload is its number, from 1.</summary>
public sealed class WaveStartSignal : ASignal<int>;
