using System.Reflection;
using System.Runtime.CompilerServices;
using PortKelm.Engine.Context;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Compiles the code of a part of the game ahead of its first call, on background threads, so that the first
/// walk down a path (the first attack of a battle, its first effects) does not stall a frame while the runtime
/// compiles it; where the build compiled the code ahead of time it only binds what is there. A window turns it
/// on; tests and tools without one compile as they go. Each namespace is warmed once a process: compiled code is
/// the runtime's, shared by every context.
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

        // Finding the methods is reflection work of its own, so it too is kept off the calling thread.
        Background(() =>
        {
            var methods = MethodsOf(assembly, prefix);

            for (var part = 1; part < Threads; part++)
            {
                var share = methods.Where((_, i) => i % Threads == part).ToList();
                Background(() => Compile(share));
            }

            Compile(methods.Where((_, i) => i % Threads == 0).ToList());
        });
    }

    private static void Background(ThreadStart work) =>
        new Thread(work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Warm-up" }.Start();

    internal static List<MethodBase> MethodsOf(Assembly assembly, string prefix)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return LoadableTypes(assembly)
            .Where(type => !type.ContainsGenericParameters && type.Namespace is { } name && name.StartsWith(prefix, StringComparison.Ordinal))
            .SelectMany(type => type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
            .ToList();
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    internal static void Compile(List<MethodBase> methods)
    {
        foreach (var method in methods)
        {
            try
            {
                // An interface method's entry is made only when first asked for; until then preparing it compiles
                // nothing, and the first call through the interface would.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or InvalidOperationException or NotSupportedException or InvalidProgramException)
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
