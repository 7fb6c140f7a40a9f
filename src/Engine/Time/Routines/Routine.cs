using System.Collections;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Time.Routines;

/// <summary>
/// A frame-stepped routine owned by a component. Each step runs to its next yield: null waits one frame,
/// <see cref="WaitSeconds"/> and <see cref="WaitRealSeconds"/> wait game or real time, a nested enumerator runs
/// as a sub-routine, a task or an <see cref="IRoutineWait"/> is waited for. A step never resumes in the frame it
/// yielded in.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private readonly Stack<IEnumerator> stack = new();
    private WaitKind wait;
    private double due;
    private long notBeforeFrame;
    private object? awaited;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }

    /// <summary>True until the routine ends, fails or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    bool IRoutineWait.KeepWaiting => IsRunning;

    internal enum WaitKind
    {
        Frame,
        ScaledTime,
        UnscaledTime,
        Condition,
    }

    /// <summary>Waiting for a frame or a condition rather than for a time.</summary>
    internal bool WaitsForFrame => wait is WaitKind.Frame or WaitKind.Condition;

    internal void Stop()
    {
        IsRunning = false;
        stack.Clear();
        awaited = null;
    }

    /// <summary>Real seconds until this routine's time wait is due, or null when it waits for no time.</summary>
    internal double? DueIn(EngineClock clock) => wait switch
    {
        WaitKind.UnscaledTime => due - clock.UnscaledTime,
        WaitKind.ScaledTime when clock.TimeScale > 0 => (due - clock.Time) / clock.TimeScale,
        _ => null,
    };

    internal bool IsReady(EngineClock clock)
    {
        if (clock.FrameCount < notBeforeFrame)
        {
            return false;
        }

        return wait switch
        {
            WaitKind.ScaledTime => clock.Time >= due,
            WaitKind.UnscaledTime => clock.UnscaledTime >= due,
            WaitKind.Condition => !KeepsWaiting(awaited),
            _ => true,
        };
    }

    /// <summary>Runs until the next yield that waits; returns false once the routine has ended.</summary>
    internal bool Step(EngineClock clock, Action<Exception> report)
    {
        try
        {
            while (IsRunning && stack.TryPeek(out var top))
            {
                if (!top.MoveNext())
                {
                    // A step can end its own routine, as when it takes its object away.
                    stack.TryPop(out _);
                    continue;
                }

                if (Yielded(top.Current, clock))
                {
                    notBeforeFrame = clock.FrameCount + 1;
                    return true;
                }
            }
        }
        catch (Exception error)
        {
            report(error);
        }

        IsRunning = false;
        stack.Clear();
        return false;
    }

    /// <summary>Sets the wait for a yielded value; false when it needs no waiting and the step goes on.</summary>
    private bool Yielded(object? value, EngineClock clock)
    {
        awaited = null;
        switch (value)
        {
            case null:
                wait = WaitKind.Frame;
                return true;
            case WaitSeconds seconds:
                SetTimeWait(WaitKind.ScaledTime, clock.Time, seconds.Seconds);
                return true;
            case WaitRealSeconds seconds:
                SetTimeWait(WaitKind.UnscaledTime, clock.UnscaledTime, seconds.Seconds);
                return true;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            case Task or IRoutineWait when KeepsWaiting(value):
                wait = WaitKind.Condition;
                awaited = value;
                return true;
            case Task or IRoutineWait:
                return false;
            default:
                wait = WaitKind.Frame;
                return true;
        }
    }

    private void SetTimeWait(WaitKind kind, double now, double seconds)
    {
        wait = seconds > 0 ? kind : WaitKind.Frame;
        due = now + seconds;
    }

    private static bool KeepsWaiting(object? value) => value switch
    {
        Task task => !task.IsCompleted,
        IRoutineWait condition => condition.KeepWaiting,
        _ => false,
    };
}
