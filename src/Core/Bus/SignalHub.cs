/*
 * Maps each signal class to a single shared instance, so senders and listeners meet by naming the
 * type. Get creates missing signals through Bind, while the hash methods find only signals that
 * already exist. The hub owns its signals and disposes them on removal or with itself; after that
 * Get throws, whereas the listener methods quietly do nothing.
 */
using PortKelm.Core.Lifetime;
using PortKelm.Core.Logging;

namespace PortKelm.Core.Bus;

/// <summary>Holds the one signal object of each signal class, made the first time anybody asks for it.</summary>
public sealed class SignalHub : Disposable
{
    private readonly Dictionary<Type, ISignal> signals = [];

    public T Get<T>()
        where T : class, ISignal, new()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, nameof(SignalHub));
        return signals.TryGetValue(typeof(T), out var signal) ? (T)signal : Bind<T>();
    }

    public T Bind<T>()
        where T : class, ISignal, new()
    {
        if (signals.TryGetValue(typeof(T), out var existing))
        {
            // A second Bind keeps the existing signal and therefore its listeners; the log entry
            // is the only sign of the repeat.
            Dbg.Get().LogError($"Signal already registered for type {typeof(T).FullName}");
            return (T)existing;
        }

        var signal = new T();
        signals.Add(typeof(T), signal);
        return signal;
    }

    public void Remove<T>()
        where T : class, ISignal
    {
        // Taken out of the map before disposal, so a later Get makes a new signal without the old
        // listeners.
        if (!IsDisposed && signals.Remove(typeof(T), out var signal))
        {
            signal.Dispose();
        }
    }

    public ISignal? GetSignalByHash(string hash)
    {
        // Scans all signals because the map is keyed by type, not by hash.
        foreach (var signal in signals.Values)
        {
            if (string.Equals(signal.Hash, hash, StringComparison.Ordinal))
            {
                return signal;
            }
        }

        return null;
    }

    public void AddListenerToHash(string hash, Action handler)
    {
        // Only a payload-free signal matches ASignal. If it has payload values, or nobody has
        // created it yet, the handler is dropped without notice.
        if (!IsDisposed && GetSignalByHash(hash) is ASignal signal)
        {
            signal.AddListener(handler);
        }
    }

    public void RemoveListenerFromHash(string hash, Action handler)
    {
        if (!IsDisposed && GetSignalByHash(hash) is ASignal signal)
        {
            signal.RemoveListener(handler);
        }
    }

    protected override void DisposeManaged()
    {
        foreach (var signal in signals.Values)
        {
            signal.Dispose();
        }

        signals.Clear();
    }
}
