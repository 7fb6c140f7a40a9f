using System.Reflection;
using System.Runtime.CompilerServices;
using PortKelm.Engine.Context;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Compiles the code of a part of the game ahead of its first call, on background threads, so that the first
/// walk down a path (the first attack of a battle, its first effects) does not stall a frame while the runtime
/// compiles it. Beside the namespace's own methods that covers what their first run would compile besides: the
/// runtime's async machinery made for each of their async methods, the generic code closed over their structs,
/// and the game's code elsewhere that they call. A window turns it on; tests and tools without one compile as
/// they go. Each namespace is warmed once a process: compiled code is the runtime's, shared by every context.
/// Warming is only ahead of time: a warm-up thread that fails is reported once to the context's log and gives
/// up, and what it left is compiled at its first call.
/// </summary>
public sealed class CodeWarmUp
{
    private const int Threads = 3;
    private static readonly HashSet<string> Warmed = [];
    private static readonly HashSet<Type> ListedTypes = [];
    private static readonly SeenMethods Listed = new();

    // Warm-up threads still running, of every context; counted under the lock of Listed.
    private static int running;

    private CodeWarmUp()
    {
    }

    /// <summary>Turns warming on for the calling thread's context.</summary>
    public static void Enable() => EngineContext.Current.Slot(() => new Holder()).IsOn = true;

    /// <summary>Whether the calling thread's context warms code ahead of its first call.</summary>
    public static bool IsOn => EngineContext.HasCurrent && EngineContext.Current.Slot(() => new Holder()).IsOn;

    /// <summary>
    /// Starts compiling every method of the types of <paramref name="assembly"/> under <paramref name="prefix"/>
    /// in the background, where the context warms at all and the namespace is not warm yet.
    /// </summary>
    public static void Start(Assembly assembly, string prefix)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (!IsOn)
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
        var failure = new FailureReport(EngineContext.Current);
        Background(failure, () =>
        {
            List<MethodBase> methods;
            lock (Listed)
            {
                methods = MethodsOf(assembly, prefix, ListedTypes, Listed);
            }

            for (var part = 1; part < Threads; part++)
            {
                var share = methods.Where((_, i) => i % Threads == part).ToList();
                Background(failure, () => Compile(share));
            }

            Compile(methods.Where((_, i) => i % Threads == 0).ToList());
        });
    }

    // A namespace's first thread starts its others before it ends, so the count falls to nought only once every
    // warm-up started so far is done.
    private static void Background(FailureReport failure, Action work)
    {
        lock (Listed)
        {
            running++;
        }

        new Thread(() => Warm(failure, work)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Warm-up" }.Start();
    }

    // Whatever stops a warm-up thread (a part of the game that cannot be loaded, say) must not end the game.
    private static void Warm(FailureReport failure, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            failure.Once(e);
        }
        finally
        {
            Ended();
        }
    }

    private static void Ended()
    {
        lock (Listed)
        {
            if (--running == 0)
            {
                Listed.LetGoOfObjects();
            }
        }
    }

    internal static List<MethodBase> MethodsOf(Assembly assembly, string prefix) => MethodsOf(assembly, prefix, [], new SeenMethods());

    // What one namespace's walk has listed, another's leaves out: the parts of the game reach much of each other.
    private static List<MethodBase> MethodsOf(Assembly assembly, string prefix, HashSet<Type> seenTypes, SeenMethods seen)
    {
        var own = LoadableTypes(assembly)
            .Where(type => !type.ContainsGenericParameters && type.Namespace is { } name && name.StartsWith(prefix, StringComparison.Ordinal))
            .SelectMany(type => MethodsOf(type, seenTypes))
            .Where(seen.Add)
            .ToList();
        return [.. own, .. own.SelectMany(method => Reached(method, seen))];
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

    private static List<MethodBase> Reached(MethodBase method, SeenMethods seen)
    {
        try
        {
            return [.. ReachedMethods.Of(method, seen)];
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or InvalidOperationException or BadImageFormatException)
        {
            return [];
        }
    }

    // A type whose methods reflection cannot list is compiled at its first call, as it would have been.
    private static List<MethodBase> MethodsOf(Type type, HashSet<Type> seen)
    {
        try
        {
            return WarmUpMethods.Of(type, seen).ToList();
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or InvalidOperationException)
        {
            return [];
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

    // The first failure of one namespace's threads, handed to the log on the main thread.
    private sealed class FailureReport(EngineContext context)
    {
        private int reported;

        public void Once(Exception error)
        {
            if (Interlocked.Exchange(ref reported, 1) == 0)
            {
                context.MainThread.Post(_ => context.Errors.Report(new InvalidOperationException("Code warm-up gave up: " + error.Message, error)), null);
            }
        }
    }
}
