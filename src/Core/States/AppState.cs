using PortKelm.Core.Components;
using PortKelm.Engine.Time;

namespace PortKelm.Core.States;

/// <summary>
/// Base of the app states: the manager's fire-and-forget calls become awaitable hooks. A failure inside a hook
/// goes to the error log; by then the manager has moved on.
/// </summary>
public abstract class AppState : SceneGod, IAppState
{
    public abstract string Id { get; }

    public void Enter(Func<Task>? onEntered) => CustomEnter(onEntered).Forget();

    public void Exit(Func<Task>? onExit) => CustomExit(onExit).Forget();

    public void UpdateLoop() => CustomUpdateLoop().Forget();

    /// <summary>A state calls <paramref name="onEnter"/> when its work has reached the point it chooses.</summary>
    protected virtual Task CustomEnter(Func<Task>? onEnter) => Task.CompletedTask;

    protected virtual Task CustomExit(Func<Task>? onExit) => Task.CompletedTask;

    protected virtual Task CustomUpdateLoop() => Task.CompletedTask;
}
