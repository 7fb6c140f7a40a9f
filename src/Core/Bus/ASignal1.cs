namespace PortKelm.Core.Bus;

/// <summary>A signal with one payload value. Handlers run synchronously in the order they were added.</summary>
public abstract class ASignal<T> : ABaseSignal
{
    private HandlerList<Action<T>> callback;

    public void AddListener(Action<T> handler)
    {
        if (!IsDisposed)
        {
            callback.Add(handler);
        }
    }

    public void RemoveListener(Action<T> handler)
    {
        if (!IsDisposed)
        {
            callback.Remove(handler);
        }
    }

    /// <summary>Runs the handlers present at the call; a failing handler ends the dispatch.</summary>
    public void Dispatch(T arg1)
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var handler in callback.Snapshot)
        {
            handler(arg1);
        }
    }

    protected override void DisposeManaged() => callback.Clear();
}
