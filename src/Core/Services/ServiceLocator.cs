using PortKelm.Engine.Context;

namespace PortKelm.Core.Services;

/// <summary>
/// The game's service registry: one implementation per interface type, a later registration replacing an
/// earlier one. Each game context has its own table.
/// </summary>
public static class ServiceLocator
{
    private sealed class Table
    {
        public Dictionary<Type, object> Services { get; } = [];
    }

    private static Dictionary<Type, object> Services => EngineContext.Current.Slot(() => new Table()).Services;

    public static void Register(Type type, object? implementation)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (implementation is null)
        {
            throw new NullReferenceException($"Implementation of '{type.FullName}' is null");
        }

        Services[type] = implementation;
    }

    /// <summary>Registers and hands back the implementation, so a component can register itself in one expression.</summary>
    public static T Register<T>(T implementation)
        where T : class
    {
        Register(typeof(T), implementation);
        return implementation;
    }

    public static T GetService<T>()
    {
        if (Services.TryGetValue(typeof(T), out var service) && service is T typed)
        {
            return typed;
        }

        throw new NullReferenceException($"Service '{typeof(T).FullName}' not found");
    }

    public static bool HasService<T>() => Services.ContainsKey(typeof(T));

    public static void Unregister<T>() => Services.Remove(typeof(T));

    public static void UnregisterAll() => Services.Clear();
}
