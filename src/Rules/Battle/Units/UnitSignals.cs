using PortKelm.Core.Bus;

namespace PortKelm.Rules.Battle.Units;

/// <summary>Something shown about the battle unit changed.</summary>
public sealed class UnitDataChangedSignal : ASignal<Unit>;

/// <summary>A unit's health changed; the payload is the difference, new minus old.</summary>
public sealed class HealthChangedSignal : ASignal<Unit, int>;

/// <summary>A unit moved to another slot.</summary>
public sealed class PositionChangedSignal : ASignal<Unit>;
