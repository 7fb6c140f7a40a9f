namespace PortKelm.Engine.Animation;

/// <summary>A value driven along a timeline: each frame the curve's value at the playing time is handed to the setter.</summary>
public sealed record TimelineTrack(AnimationCurve Curve, Action<float> Apply);

/// <summary>An operation called once when the playing time passes its moment.</summary>
public sealed record TimelineMarker(float Time, Action Call);

/// <summary>A scripted sequence: tracks that drive fields and markers that call operations, over a duration.</summary>
public sealed class Timeline(float duration)
{
    public float Duration { get; } = Math.Max(0, duration);

    public List<TimelineTrack> Tracks { get; } = [];

    public List<TimelineMarker> Markers { get; } = [];

    public Timeline Drive(AnimationCurve curve, Action<float> apply)
    {
        Tracks.Add(new TimelineTrack(curve, apply));
        return this;
    }

    public Timeline At(float time, Action call)
    {
        Markers.Add(new TimelineMarker(time, call));
        return this;
    }
}
