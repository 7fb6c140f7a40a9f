namespace PortKelm.Engine.Context;

/// <summary>
/// All mutable process-wide state of one running game. Static facades of every layer forward to the
/// context of the current thread, so a test that makes a new context has a new game, and games on two
/// threads never see each other.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic]
    private static EngineContext? current;

    private readonly Dictionary<Type, object> slots = [];

    /// <summary>The context of the calling thread; fails when none was made on it.</summary>
    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("No engine context on this thread; create one first.");

    /// <summary>True when the calling thread has a context.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Makes a new context current on the calling thread, replacing any earlier one.</summary>
    public static EngineContext Create()
    {
        current?.Dispose();
        current = new EngineContext();
        return current;
    }

    /// <summary>
    /// The state that a higher layer keeps in this context, made on first use. Layers above the engine keep
    /// their process-wide state here instead of in static fields.
    /// </summary>
    public T Slot<T>(Func<T> create)
        where T : class
    {
        if (!slots.TryGetValue(typeof(T), out var value))
        {
            value = create();
            slots[typeof(T)] = value;
        }

        return (T)value;
    }

    /// <summary>Ends this context; the calling thread then has none.</summary>
    public void Dispose()
    {
        foreach (var slot in slots.Values.OfType<IDisposable>())
        {
            slot.Dispose();
        }

        slots.Clear();
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
