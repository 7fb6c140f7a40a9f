using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Targeting;

/// <summary>One step of a targeting chain: narrows the units still in, from the same point of view.</summary>
public delegate TargetingFilterState TargetingFilter(TargetingFilterState state);

/// <summary>The caster from whose side allies and enemies are judged, and the units still in play.</summary>
public readonly record struct TargetingFilterState
{
    public TargetingFilterState(Unit pointOfView, IEnumerable<Unit>? filteredUnits)
    {
        this.pointOfView = pointOfView;
        this.filteredUnits = filteredUnits ?? [];
    }

    public TargetingFilterState(TargetingFilterState previous, IEnumerable<Unit>? filteredUnits)
        : this(previous.pointOfView, filteredUnits)
    {
    }

    public readonly Unit pointOfView;
    public readonly IEnumerable<Unit> filteredUnits;
}
