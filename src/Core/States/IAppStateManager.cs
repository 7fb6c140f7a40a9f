/*
 * Transitions are registered per source state under a trigger name, and Trigger follows the one
 * that leaves CurrentState, which begins as EntryState.
 */
namespace PortKelm.Core.States;

/// <summary>The trigger-driven machine of the app states.</summary>
public interface IAppStateManager
{
    Action<string>? StateEntered { get; set; }

    Action<string>? StateExit { get; set; }

    IAppState? CurrentState { get; }

    IAppState? EntryState { get; set; }

    void Trigger(string transitionName);

    void AddTransition(IAppState state, string triggerName, IAppState endState);
}
