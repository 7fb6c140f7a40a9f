namespace PortKelm.Core.Bus;

/// <summary>A signal with three payload values. Handlers run synchronously in the order they were added.</summary>
public abstract class ASignal<T, U, V> : ABaseSignal
{
    private HandlerList<Action<T, U, V>> callback;

    public void AddListener(Action<T, U, V> handler)
    {
        if (!IsDisposed)
        {
            callback.Add(handler);
        }
    }

    public void RemoveListener(Action<T, U, V> handler)
    {
        if (!IsDisposed)
        {
            callback.Remove(handler);
        }
    }

    /// <summary>Runs the handlers present at the call; a failing handler ends the dispatch.</summary>
    public void Dispatch(T arg1, U arg2, V arg3)
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var handler in callback.Snapshot)
        {
            handler(arg1, arg2, arg3);
        }
    }

    protected override void DisposeManaged() => callback.Clear();
}
