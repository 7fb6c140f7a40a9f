namespace PortKelm.Core.Lifetime;

/// <summary>Base of plain objects that hold listeners or other resources; their release work runs once.</summary>
public abstract class Disposable : IDisposable
{
    // Null only for an object whose construction never completed.
    private bool? disposed;

    protected Disposable() => disposed = false;

    ~Disposable() => DisposeNative();

    public bool IsDisposed => disposed != false;

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        disposed = true;
        DisposeManaged();
        DisposeNative();
        GC.SuppressFinalize(this);
    }

    protected abstract void DisposeManaged();

    protected virtual void DisposeNative()
    {
    }
}
