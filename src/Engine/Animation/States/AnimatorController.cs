namespace PortKelm.Engine.Animation;

/// <summary>How a condition of a transition compares a float parameter.</summary>
public enum Comparison
{
    Greater,
    Less,
}

/// <summary>A condition of a transition: a trigger that is set (and is then used up), or a float compared with a threshold.</summary>
public sealed record Condition(string Parameter, Comparison? Compare = null, float Threshold = 0)
{
    public bool IsTrigger => Compare is null;
}

/// <summary>
/// A way out of a state (or out of any state, when <see cref="From"/> is null). It is taken when all its
/// conditions hold and, with an exit time, once the state has played that share of its clip.
/// </summary>
public sealed record Transition(string? From, string To, IReadOnlyList<Condition> Conditions, float? ExitTime = null);

/// <summary>A state of the machine: a clip played at a speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1);

/// <summary>The definition of a state machine, shared by every animator that plays it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);

    public AnimatorController(string defaultState, params IEnumerable<AnimatorState> states)
    {
        foreach (var state in states)
        {
            this.states.Add(state.Name, state);
        }

        if (!this.states.ContainsKey(defaultState))
        {
            throw new ArgumentException($"The default state '{defaultState}' is not among the states.", nameof(defaultState));
        }

        DefaultState = defaultState;
    }

    public string DefaultState { get; }

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public List<Transition> Transitions { get; } = [];

    /// <summary>Adds a transition; both ends must be states of this machine.</summary>
    public AnimatorController Add(Transition transition)
    {
        if ((transition.From is { } from && !states.ContainsKey(from)) || !states.ContainsKey(transition.To))
        {
            throw new ArgumentException($"The transition {transition.From ?? "any"} -> {transition.To} names an unknown state.", nameof(transition));
        }

        Transitions.Add(transition);
        return this;
    }

    public AnimatorState State(string name) =>
        states.TryGetValue(name, out var state) ? state : throw new KeyNotFoundException($"The animator has no state '{name}'.");
}
