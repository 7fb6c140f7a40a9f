/*
 * Start runs a routine's first step at once and lists it only if that step yields a wait; RunFrame
 * then steps the listed routines that are ready. One whose step returns false is passed to its
 * owner's Forget.
 */
namespace PortKelm.Engine.Time.Routines;

/// <summary>Steps every running routine once per frame, after the updates, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly EngineClock clock;
    private readonly Action<Exception> report;
    private readonly List<Routine> routines = [];

    internal RoutineRunner(EngineClock clock, Action<Exception> report)
    {
        this.clock = clock;
        this.report = report;
    }

    /// <summary>Routines that have not ended yet.</summary>
    public int Count => routines.Count;

    internal bool HasFrameWaiters
    {
        get
        {
            for (var i = 0; i < routines.Count; i++)
            {
                if (routines[i].IsRunning && routines[i].WaitsForFrame)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Takes the smallest delay in real seconds: 2 game seconds left at time scale 4 count as 0.5.
    /// An overdue wait gives a negative value; game-time waits at scale 0 are left out.
    /// </summary>
    internal double? NextDueIn()
    {
        double? best = null;
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && routines[i].DueIn(clock) is { } dueIn)
            {
                best = best is { } b ? Math.Min(b, dueIn) : dueIn;
            }
        }

        return best;
    }

    internal void Start(Routine routine)
    {
        if (routine.Step(clock, report))
        {
            routines.Add(routine);
        }
        else
        {
            routine.Owner.Forget(routine);
        }
    }

    internal void RunFrame()
    {
        // A step may call Start, which appends to the list; the count taken here keeps this pass
        // off those newcomers.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.IsReady(clock) && !routine.Step(clock, report))
            {
                routine.Owner.Forget(routine);
            }
        }

        // Removal waits until the loop is over, so indexes hold while steps stop other routines.
        routines.RemoveAll(static r => !r.IsRunning);
    }
}
