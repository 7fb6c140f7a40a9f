using PortKelm.Engine.Context;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// The frame loop of one engine context. A frame runs: the clock advances; input is read; posted work, frame
/// yields, due delays and scene loads run; starts; updates; routines; late updates; end-of-frame destruction;
/// drawing; and, when asked for, the quit. The window calls <see cref="RunFrame"/> with real frame times; the
/// <see cref="HeadlessRunner"/> calls it on a virtual clock.
/// </summary>
public sealed class EngineHost
{
    private readonly EngineContext context;
    private bool quitRequested;
    private bool inFrame;

    internal EngineHost(EngineContext context) => this.context = context;

    /// <summary>Reads the frame's input, before any game code runs.</summary>
    public event Action? ReadInput;

    /// <summary>Draws the frame, after all game code and destruction.</summary>
    public event Action? Draw;

    public bool IsPaused { get; private set; }

    /// <summary>True from the start of the quit: the quit hooks run while nothing has been destroyed yet.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>True once every scene has been destroyed at the end of the game; no frame runs after that.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Something waits for the very next frame rather than for a time.</summary>
    public bool HasFrameWork =>
        context.Scheduler.HasFrameWaiters
        || context.MainThread.HasPending
        || context.Routines.HasFrameWaiters
        || context.Scenes.HasPending
        || quitRequested;

    /// <summary>Real seconds until the next delay or routine wait is due, or null when nothing waits for a time.</summary>
    public double? NextDueIn
    {
        get
        {
            var tasks = context.Scheduler.NextDueIn();
            var routines = context.Routines.NextDueIn();
            return tasks is { } t && routines is { } r ? Math.Min(t, r) : tasks ?? routines;
        }
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    public void RunFrame(double unscaledDelta)
    {
        if (HasQuit)
        {
            throw new InvalidOperationException("The game has quit; no further frames run.");
        }

        if (inFrame)
        {
            throw new InvalidOperationException("A frame cannot run inside another frame.");
        }

        inFrame = true;
        try
        {
            RunPhases(unscaledDelta);
        }
        finally
        {
            inFrame = false;
        }

        if (quitRequested)
        {
            FinishQuit();
        }
    }

    /// <summary>The application went to the background (true) or came back (false); repeated notices are dropped.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        context.Lifecycle.NotifyPause(context.Scenes.AllRoots(), paused);
    }

    /// <summary>Asks the game to quit at the end of the current frame.</summary>
    public void Quit() => quitRequested = true;

    private void RunPhases(double unscaledDelta)
    {
        context.Clock.BeginFrame(unscaledDelta);
        Raise(ReadInput);
        context.Scheduler.RunFrame();
        context.Scenes.RunFrame();
        context.Lifecycle.RunStarts();
        context.Lifecycle.RunUpdates();
        context.Routines.RunFrame();
        context.Lifecycle.RunLateUpdates();
        context.Lifecycle.RunDestroys();
        Raise(Draw);
    }

    private void FinishQuit()
    {
        IsQuitting = true;
        context.Lifecycle.NotifyQuit(context.Scenes.AllRoots());
        context.Scenes.UnloadAll();
        context.Lifecycle.RunDestroys();
        HasQuit = true;
    }

    private void Raise(Action? hook)
    {
        try
        {
            hook?.Invoke();
        }
        catch (Exception error)
        {
            context.Errors.Report(error);
        }
    }
}
