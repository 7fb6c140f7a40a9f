using PortKelm.Engine.Hosting;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Time;
using PortKelm.Engine.Time.Routines;

namespace PortKelm.Engine.Context;

/// <summary>
/// All mutable process-wide state of one running game. Static facades of every layer forward to the
/// context of the current thread, so a test that makes a new context has a new game, and games on two
/// threads never see each other. While a context is current, its main-thread context is the thread's
/// synchronisation context, so awaits resume inside the frame loop.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic]
    private static EngineContext? current;

    private readonly Dictionary<Type, object> slots = [];
    private readonly SynchronizationContext? previousSynchronizationContext;

    private EngineContext()
    {
        Errors = new UnhandledErrors();
        Clock = new EngineClock();
        MainThread = new MainThreadContext(Thread.CurrentThread, Errors.Report);
        Scheduler = new FrameScheduler(Clock, MainThread, Errors.Report);
        Routines = new RoutineRunner(Clock, Errors.Report);
        Lifecycle = new Lifecycle(Routines, Errors.Report);
        Scenes = new SceneManager(Lifecycle, Errors.Report);
        Templates = new TemplateRegistry();
        Host = new EngineHost(this);
        previousSynchronizationContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>The context of the calling thread; fails when none was made on it.</summary>
    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("No engine context on this thread; create one first.");

    /// <summary>True when the calling thread has a context.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Failures that nobody awaits end up here.</summary>
    public UnhandledErrors Errors { get; }

    public EngineClock Clock { get; }

    /// <summary>The synchronisation context that resumes awaits on the game's thread.</summary>
    public MainThreadContext MainThread { get; }

    /// <summary>Frame yields and delays on the clock.</summary>
    public FrameScheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>The frame loop.</summary>
    public EngineHost Host { get; }

    /// <summary>Whether the picture can differ from the last one drawn.</summary>
    public PictureChanges Picture { get; } = new();

    internal Lifecycle Lifecycle { get; }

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
        foreach (var slot in slots.Values)
        {
            (slot as IDisposable)?.Dispose();
        }

        slots.Clear();
        if (ReferenceEquals(current, this))
        {
            current = null;
            if (SynchronizationContext.Current == MainThread)
            {
                SynchronizationContext.SetSynchronizationContext(previousSynchronizationContext);
            }
        }
    }
}
