namespace PortKelm.Core.Bus;

/// <summary>A signal with two payload values. Handlers run synchronously in the order they were added.</summary>
public abstract class ASignal<T, U> : ABaseSignal
{
    private HandlerList<Action<T, U>> callback;

    public void AddListener(Action<T, U> handler)
    {
        if (!IsDisposed)
        {
            callback.Add(handler);
        }
    }

    public void RemoveListener(Action<T, U> handler)
    {
        if (!IsDisposed)
        {
            callback.Remove(handler);
        }
    }

    /// <summary>Runs the handlers present at the call; a failing handler ends the dispatch.</summary>
    public void Dispatch(T arg1, U arg2)
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var handler in callback.Snapshot)
        {
            handler(arg1, arg2);
        }
    }

    protected override void DisposeManaged() => callback.Clear();
}
