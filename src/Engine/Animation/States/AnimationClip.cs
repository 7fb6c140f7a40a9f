using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Animation;

/// <summary>A curve that drives one value of an object below the animated one, found by its path ("" is the object itself).</summary>
public sealed record AnimationTrack(string Path, AnimationCurve Curve, Action<SceneObject, float> Apply);

/// <summary>A text sent to the animated object's event receivers when a clip passes its time.</summary>
public sealed record AnimationEvent(float Time, string Text);

/// <summary>One animation: tracks that move values, events at moments, a length, and whether it loops.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    public string Name { get; } = name;

    /// <summary>Seconds; at least a thousandth, so that normalised time is always defined.</summary>
    public float Length { get; } = Math.Max(length, 1e-3f);

    public bool Loop { get; } = loop;

    public List<AnimationTrack> Tracks { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    public AnimationClip Track(string path, AnimationCurve curve, Action<SceneObject, float> apply)
    {
        Tracks.Add(new AnimationTrack(path, curve, apply));
        return this;
    }

    public AnimationClip Event(float time, string text)
    {
        Events.Add(new AnimationEvent(time, text));
        return this;
    }
}
