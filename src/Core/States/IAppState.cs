namespace PortKelm.Core.States;

/// <summary>One coarse state of the app. Enter and exit start their work and return at once.</summary>
public interface IAppState
{
    string Id { get; }

    void Enter(Func<Task>? onEntered);

    void Exit(Func<Task>? onExit);

    void UpdateLoop();
}
