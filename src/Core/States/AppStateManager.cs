using PortKelm.Core.Components;

namespace PortKelm.Core.States;

/// <summary>
/// Holds the current app state and follows named transitions. A trigger exits the old state and enters the new
/// one back to back without waiting for either: their work then runs side by side on the main thread.
/// </summary>
public sealed class AppStateManager : SceneGod, IAppStateManager
{
    private readonly Dictionary<IAppState, List<Transition>> transitions = [];

    public Action<string>? StateEntered { get; set; }

    public Action<string>? StateExit { get; set; }

    public IAppState? EntryState { get; set; }

    public IAppState? CurrentState { get; private set; }

    public void AddTransition(IAppState state, string triggerName, IAppState endState)
    {
        if (!transitions.TryGetValue(state, out var list))
        {
            list = [];
            transitions.Add(state, list);
        }

        if (list.Exists(t => t.Trigger == triggerName))
        {
            throw new InvalidOperationException("Trigger " + triggerName + " already exists from state " + state);
        }

        list.Add(new Transition(triggerName, endState));
    }

    public void Trigger(string transitionName)
    {
        var from = CurrentState ?? throw new KeyNotFoundException("The app-state manager has no current state yet.");
        if (!transitions.TryGetValue(from, out var list))
        {
            throw new KeyNotFoundException($"No transitions are defined from state {from}.");
        }

        var transition = list.Find(t => t.Trigger == transitionName)
            ?? throw new InvalidOperationException("No transition with name " + transitionName + " defined from state " + from);

        from.Exit(OnExit);
        CurrentState = transition.State;
        CurrentState.Enter(OnEntered);
    }

    protected override void StartMe()
    {
        CurrentState = EntryState;
        CurrentState?.Enter(OnEntered);
    }

    protected override void Update() => CurrentState?.UpdateLoop();

    // Both callbacks name the state that is current when they run, which may be a later one.
    private Task OnEntered()
    {
        StateEntered?.Invoke(CurrentState?.Id ?? string.Empty);
        return Task.CompletedTask;
    }

    private Task OnExit()
    {
        StateExit?.Invoke(CurrentState?.Id ?? string.Empty);
        return Task.CompletedTask;
    }

    /// <summary>A named way from one state to another.</summary>
    public sealed record Transition(string Trigger, IAppState State);
}
