namespace PortKelm.Core.Bus;

/// <summary>A signal without payload. Handlers run synchronously in the order they were added.</summary>
public abstract class ASignal : ABaseSignal
{
    private HandlerList<Action> callback;

    public void AddListener(Action handler)
    {
        if (!IsDisposed)
        {
            callback.Add(handler);
        }
    }

    public void RemoveListener(Action handler)
    {
        if (!IsDisposed)
        {
            callback.Remove(handler);
        }
    }

    /// <summary>Runs the handlers present at the call; a failing handler ends the dispatch.</summary>
    public void Dispatch()
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var handler in callback.Snapshot)
        {
            handler();
        }
    }

    protected override void DisposeManaged() => callback.Clear();
}
