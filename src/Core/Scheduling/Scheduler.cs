using System.Collections;
using PortKelm.Core.Components;
using PortKelm.Engine.Time;
using PortKelm.Engine.Time.Routines;

namespace PortKelm.Core.Scheduling;

/// <summary>The scheduler of the scene; what it schedules lives as long as this component and cannot be cancelled.</summary>
public sealed class Scheduler : SceneGod, IScheduler
{
    public Action<float>? RegisteredUpdates { get; set; }

    public void ScheduleAfterTime(float delaySec, Action action, bool unscaledTime = false) =>
        StartRoutine(AfterTime(delaySec, action, unscaledTime));

    /// <summary>With 0 frames the action runs within the call; with n, n frames later.</summary>
    public void ScheduleAfterFrames(int frames, Action action) => StartRoutine(AfterFrames(frames, action));

    protected override void Update() => RegisteredUpdates?.Invoke(Clock.DeltaTime);

    private static IEnumerator AfterTime(float delaySec, Action action, bool unscaledTime)
    {
        yield return unscaledTime ? new WaitRealSeconds(delaySec) : new WaitSeconds(delaySec);
        action();
    }

    private static IEnumerator AfterFrames(int frames, Action action)
    {
        for (var counter = 0; counter < frames; counter++)
        {
            yield return null;
        }

        action();
    }
}
