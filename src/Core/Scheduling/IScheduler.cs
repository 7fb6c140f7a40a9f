namespace PortKelm.Core.Scheduling;

/// <summary>Runs code every frame or later, for code that is not a scene component.</summary>
public interface IScheduler
{
    /// <summary>Called every frame with the last frame's duration in game seconds.</summary>
    Action<float>? RegisteredUpdates { get; set; }

    void ScheduleAfterTime(float delaySec, Action action, bool unscaledTime = false);

    void ScheduleAfterFrames(int frames, Action action);
}
