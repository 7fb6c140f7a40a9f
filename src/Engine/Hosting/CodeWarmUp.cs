using System.Reflection;
using System.Runtime.CompilerServices;
using PortKelm.Engine.Context;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Compiles the code of a part of the game ahead of its first call, on background threads, so that the first
/// walk down a path (the first attack of a battle, its first effects) does not stall a frame while the runtime
/// compiles it. A window turns it on; tests and tools without one compile as they go. Each namespace is warmed
/// once a process: compiled code is the runtime's, shared by every context.
/// </summary>
public sealed class CodeWarmUp
{
    private const int Threads = 3;
    private static readonly HashSet<string> Warmed = [];

    private CodeWarmUp()
    {
    }

    /// <summary>Turns warming on for the calling thread's context.</summary>
    public static void Enable() => EngineContext.Current.Slot(() => new Holder()).IsOn = true;

    /// <summary>
    /// Starts compiling every method of the types of <paramref name="assembly"/> under <paramref name="prefix"/>
    /// in the background, where the context warms at all and the namespace is not warm yet.
    /// </summary>
    public static void Start(Assembly assembly, string prefix)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (!EngineContext.HasCurrent || !EngineContext.Current.Slot(() => new Holder()).IsOn)
        {
            return;
        }

        lock (Warmed)
        {
            if (!Warmed.Add(prefix))
            {
                return;
            }
        }

        var methods = MethodsOf(assembly, prefix);
        for (var part = 0; part < Threads; part++)
        {
            var share = methods.Where((_, i) => i % Threads == part).ToList();
            var thread = new Thread(() => Compile(share)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Warm-up" };
            thread.Start();
        }
    }

    private static List<RuntimeMethodHandle> MethodsOf(Assembly assembly, string prefix)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var handles = new List<RuntimeMethodHandle>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || type.Namespace is not { } name || !name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                {
                    handles.Add(method.MethodHandle);
                }
            }
        }

        return handles;
    }

    private static void Compile(List<RuntimeMethodHandle> methods)
    {
        foreach (var method in methods)
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method);
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException)
            {
                // A method the runtime cannot prepare ahead is compiled at its first call, as it would have been.
            }
        }
    }

    private sealed class Holder
    {
        public bool IsOn { get; set; }
    }
}
