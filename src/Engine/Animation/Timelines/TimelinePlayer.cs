using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Engine.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> on game time (or real time): drives its tracks every frame and calls each
/// marker once as the time passes it, in time order. The last frame lands exactly on the end.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private TaskCompletionSource? completion;

    public Timeline? Timeline { get; set; }

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the timeline.</summary>
    public float Time { get; private set; }

    /// <summary>Raised when a play reaches the end (not when stopped).</summary>
    public event Action? Finished;

    /// <summary>Plays from the start; the task completes at the end, or when the play is stopped or its object destroyed.</summary>
    public Task PlayAsync()
    {
        completion?.TrySetResult();
        completion = new TaskCompletionSource();
        Time = 0;
        IsPlaying = Timeline is not null;
        Evaluate(0, includeStart: true);
        if (IsPlaying && Timeline!.Duration <= 0)
        {
            Finish();
        }

        return completion.Task;
    }

    public void Play() => _ = PlayAsync();

    public void Stop()
    {
        IsPlaying = false;
        completion?.TrySetResult();
    }

    protected override void Update()
    {
        if (!IsPlaying || Timeline is not { } timeline)
        {
            return;
        }

        var before = Time;
        Time = Math.Min(timeline.Duration, Time + (UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime));
        CallMarkers(before, Time);
        Drive(Time);
        if (Time >= timeline.Duration)
        {
            Finish();
        }
    }

    protected override void OnDestroy() => Stop();

    private void Evaluate(float time, bool includeStart)
    {
        if (includeStart)
        {
            CallMarkers(float.NegativeInfinity, time);
        }

        Drive(time);
    }

    private void Finish()
    {
        IsPlaying = false;
        Finished?.Invoke();
        completion?.TrySetResult();
    }

    private void Drive(float time)
    {
        foreach (var track in Timeline!.Tracks)
        {
            track.Apply(track.Curve.Evaluate(time));
        }
    }

    private void CallMarkers(float after, float upTo)
    {
        foreach (var marker in Timeline!.Markers.OrderBy(m => m.Time))
        {
            if (marker.Time > after && marker.Time <= upTo)
            {
                marker.Call();
            }
        }
    }
}
