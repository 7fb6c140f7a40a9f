using PortKelm.Engine.Context;

namespace PortKelm.Core.Bus;

/// <summary>The signal bus of the running game; each game context has its own hub.</summary>
public static class Signals
{
    private static SignalHub Hub => EngineContext.Current.Slot(() => new SignalHub());

    public static T Get<T>()
        where T : class, ISignal, new() => Hub.Get<T>();

    public static void AddListenerToHash(string hash, Action handler) => Hub.AddListenerToHash(hash, handler);

    public static void RemoveListenerFromHash(string hash, Action handler) => Hub.RemoveListenerFromHash(hash, handler);
}
