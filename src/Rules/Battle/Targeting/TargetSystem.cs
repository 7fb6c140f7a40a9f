using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Core.Lifetime;
using PortKelm.Core.Random;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Targeting;

/// <summary>
/// The units of one wave: the active ones in a random order drawn again with a unit's own generator at every change,
/// and the removed ones (the dead, kept for revives). The lists are replaced, never edited, so a caller holding one
/// walks a stable copy.
/// </summary>
public sealed class TargetSystem : Disposable, ITargetSystem
{
    private const int MaxUnitsPerSide = 4;

    private List<Unit> activeUnits;
    private List<Unit> removedUnits;

    public TargetSystem(IEnumerable<Unit> allUnits)
        : this(allUnits, [])
    {
    }

    public TargetSystem(IEnumerable<Unit> allUnits, IEnumerable<Unit> removedUnits)
    {
        var units = allUnits.ToList();
        activeUnits = units.Count == 0 ? [] : Reordered(units, units[0].RNG);
        this.removedUnits = removedUnits.ToList();
    }

    public IReadOnlyList<Unit> ActiveUnits => activeUnits;

    public IReadOnlyList<Unit> RemovedUnits => removedUnits;

    public IEnumerable<Unit> Pick(Unit pointOfView, TargetingFilter[] filters)
    {
        var state = new TargetingFilterState(pointOfView, activeUnits.Concat(removedUnits));
        return filters.CombineFilters()(state).filteredUnits;
    }

    public void RemoveUnits(IEnumerable<Unit> units)
    {
        foreach (var unit in units)
        {
            RemoveUnit(unit);
        }
    }

    public void RemoveUnit(Unit unit)
    {
        removedUnits = Reordered(removedUnits.Append(unit), unit.RNG);
        activeUnits = Reordered(activeUnits.Where(active => active != unit), unit.RNG);
    }

    /// <summary>A unit revived twice in one blow stands once among the active, so no chain can offer it twice.</summary>
    public void AddUnit(Unit unit)
    {
        removedUnits = Reordered(removedUnits.Where(removed => removed != unit), unit.RNG);
        if (activeUnits.Count(active => active.Side == unit.Side) >= MaxUnitsPerSide)
        {
            throw new ArgumentOutOfRangeException(nameof(unit), string.Format(CultureInfo.InvariantCulture,
                "You can't add more units to team on {0} side", unit.Side));
        }

        activeUnits = Reordered(activeUnits.Where(active => active != unit).Append(unit), unit.RNG);
    }

    /// <summary>Disposes and drops the removed units of one side.</summary>
    public void ClearUnits(Side side)
    {
        foreach (var unit in removedUnits.Where(unit => unit.Side == side))
        {
            unit.Dispose();
        }

        removedUnits = removedUnits.Where(unit => unit.Side != side).ToList();
    }

    protected override void DisposeManaged()
    {
        activeUnits = [];
        removedUnits = [];
    }

    private static List<Unit> Reordered(IEnumerable<Unit> units, IRandom random) => units.RandomOrder(random).ToList();
}
