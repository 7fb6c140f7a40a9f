using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>
/// The turn meter of one wave: every tick each active unit gains turn position by its speed, and the first to reach
/// 100 acts. Its pace is real time, not the battle speed.
/// </summary>
public sealed class UnitSelector(ITargetSystem targetSystem)
{
    public const float MAX_TURN_POINTS = 100;
    public const float CHUNK_INCREMENT = 0.07f;
    public const int TICK_DELAY = 1;

    public event Action<Unit>? UnitSelected;

    public Unit? CurrentlySelectedUnit { get; set; }

    /// <summary>The current order followed by the predicted next order; read again on every walk.</summary>
    public IEnumerable<Unit> SortedUnits => CurrentOrder.Concat(FutureOrder);

    public IEnumerable<Unit> QueueContent => SortedUnits;

    public IEnumerable<Unit> CurrentOrder => targetSystem.ActiveUnits.OrderByDescending(unit => unit.TurnPosition);

    public IEnumerable<Unit> FutureOrder => targetSystem.ActiveUnits.OrderByDescending(FutureKey);

    public async Task Tick()
    {
        var units = targetSystem.ActiveUnits;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            unit.TurnPosition += (unit.Speed * CHUNK_INCREMENT) + unit.TurnPositionBuffer;
            unit.TurnPositionBuffer = 0;
        }

        var first = Leader(units);
        if (first is { TurnPosition: >= MAX_TURN_POINTS })
        {
            CurrentlySelectedUnit = first;
            UnitSelected?.Invoke(first);
        }

        await Clock.Delay(TICK_DELAY / 1000.0, unscaledTime: true);
    }

    public void TryResetTurnPositionOfCurrentUnit()
    {
        if (CurrentlySelectedUnit is { } unit)
        {
            unit.TurnPosition = 0;
        }
    }

    /// <summary>Ticks until a unit is due; the previous unit's meter empties first.</summary>
    public async Task<Unit> SelectNextUnitAsync()
    {
        TryResetTurnPositionOfCurrentUnit();
        var waiting = true;
        void Found(Unit unit) => waiting = false;
        UnitSelected += Found;
        while (waiting)
        {
            await Tick();
        }

        UnitSelected -= Found;
        return CurrentlySelectedUnit!;
    }

    /// <summary>The first of the current order: the highest turn position, the earliest in the list on ties.</summary>
    private static Unit? Leader(IReadOnlyList<Unit> units)
    {
        Unit? leader = null;
        for (var i = 0; i < units.Count; i++)
        {
            if (leader is null || units[i].TurnPosition > leader.TurnPosition)
            {
                leader = units[i];
            }
        }

        return leader;
    }

    // A unit that would be due at the next tick ranks as if it had acted and started again from 0.
    private static float FutureKey(Unit unit)
    {
        var step = unit.Speed * CHUNK_INCREMENT;
        var next = unit.TurnPosition + unit.TurnPositionBuffer + step;
        return step + (next < MAX_TURN_POINTS ? next : 0);
    }
}
