using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, moved on by triggers, floats
/// and exit times. Each frame it advances the state's clip, sends the clip's text events passed on the way to the
/// object's <see cref="IAnimationEventReceiver"/>s, applies the clip's tracks and takes the first transition
/// whose conditions hold. Leaving a state runs its exit callbacks.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action>> exitCallbacks = new(StringComparer.Ordinal);
    private readonly List<IAnimationEventReceiver> receivers = [];
    private AnimatorState? state;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies every state's speed; 0 holds the animation.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Plays on real time, unaffected by the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentState => State?.Name;

    /// <summary>Seconds played in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Plays of the current clip so far: 0.5 halfway through the first, 1.5 halfway through the second.</summary>
    public float NormalizedTime => State is { } current ? StateTime / current.Clip.Length : 0;

    private AnimatorState? State => state ??= Controller is { } controller ? controller.State(controller.DefaultState) : null;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Runs <paramref name="callback"/> every time the machine leaves the state <paramref name="stateName"/>.</summary>
    public void OnStateExit(string stateName, Action callback)
    {
        if (!exitCallbacks.TryGetValue(stateName, out var list))
        {
            exitCallbacks[stateName] = list = [];
        }

        list.Add(callback);
    }

    /// <summary>
    /// Switches to a state at once, starting <paramref name="normalizedTime"/> of the way into its clip (a random
    /// offset keeps a row of idle figures from breathing in step). Events before the start point are not sent.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        var controller = Controller ?? throw new InvalidOperationException("The animator has no controller.");
        Enter(controller.State(stateName), normalizedTime);
    }

    /// <summary>Advances by <paramref name="seconds"/> of animation time now; the frame loop calls this every frame.</summary>
    public void Advance(float seconds)
    {
        if (State is not { } current)
        {
            return;
        }

        var before = StateTime;
        StateTime += seconds * Speed * current.Speed;
        SendEvents(current.Clip, before, StateTime);
        Apply(current.Clip, StateTime);
        if (ChooseTransition(current) is { } transition)
        {
            Enter(Controller!.State(transition.To), 0);
        }
    }

    protected override void Update() => Advance(UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    private void Enter(AnimatorState next, float normalizedTime)
    {
        if (state is { } previous && exitCallbacks.TryGetValue(previous.Name, out var callbacks))
        {
            foreach (var callback in callbacks.ToArray())
            {
                callback();
            }
        }

        state = next;
        StateTime = normalizedTime * next.Clip.Length;
        Apply(next.Clip, StateTime);
    }

    private Transition? ChooseTransition(AnimatorState current)
    {
        foreach (var transition in Controller!.Transitions)
        {
            var fromHere = transition.From == current.Name;
            var fromAny = transition.From is null && (transition.To != current.Name || transition.Conditions.Any(c => c.IsTrigger));
            if ((fromHere || fromAny) && Holds(transition))
            {
                foreach (var condition in transition.Conditions)
                {
                    if (condition.IsTrigger)
                    {
                        triggers.Remove(condition.Parameter);
                    }
                }

                return transition;
            }
        }

        return null;
    }

    private bool Holds(Transition transition)
    {
        if (transition.ExitTime is { } exit && NormalizedTime < exit)
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            var holds = condition.Compare switch
            {
                null => triggers.Contains(condition.Parameter),
                Comparison.Greater => GetFloat(condition.Parameter) > condition.Threshold,
                _ => GetFloat(condition.Parameter) < condition.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        return transition.ExitTime is not null || transition.Conditions.Count > 0;
    }

    private void SendEvents(AnimationClip clip, float from, float to)
    {
        if (clip.Events.Count == 0 || to <= from)
        {
            return;
        }

        receivers.Clear();
        SceneObject.GetComponents(receivers);
        var length = clip.Length;
        var end = clip.Loop ? to : Math.Min(to, length);
        var startLoop = clip.Loop ? MathF.Floor(from / length) : 0;
        for (var loop = startLoop; loop * length < end; loop++)
        {
            foreach (var animationEvent in clip.Events)
            {
                var at = (loop * length) + animationEvent.Time;
                if (at > from && at <= end || (at == 0 && from == 0 && to > 0))
                {
                    Send(animationEvent.Text);
                }
            }

            if (!clip.Loop)
            {
                break;
            }
        }
    }

    private void Send(string text)
    {
        foreach (var receiver in receivers)
        {
            receiver.OnAnimationEvent(text);
        }
    }

    private void Apply(AnimationClip clip, float time)
    {
        var local = clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? SceneObject : SceneObject.FindChild(track.Path);
            if (target is not null)
            {
                track.Apply(target, track.Curve.Evaluate(local));
            }
        }
    }
}
