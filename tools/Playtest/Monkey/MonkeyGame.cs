using System.Numerics;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;
using PortKelm.Game.App.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Tools.Playtest.Monkey;

/// <summary>
/// One start of the real game without a window on a data folder, at a chosen date: input goes in as the
/// window would hand it over, and what the player could see and touch can be read back.
/// </summary>
internal sealed class MonkeyGame : IDisposable
{
    public static readonly Vector2 Screen = UiCanvas.ReferenceSize;

    // The pipeline writes this when a rule turns an action down; the player sees a message, nothing is lost.
    private const string Refusal = "cannot be fixed by repeating";

    private readonly MemoryLogSink log = new();
    private readonly List<string> errors = [];
    private readonly HeadlessPlatform platform;
    private bool disposed;

    public MonkeyGame(string dataFolder, DateTime utcNow, Action? beforeBoot = null)
    {
        Context = EngineContext.Create();
        // Thirty frames a second: every wait and animation still runs its course, at half the cost.
        Runner = new HeadlessRunner(Context) { FrameStep = 1.0 / 30 };
        Context.Errors.Handler = e => errors.Add(e.ToString());
        Dbg.Get().Sink = log;
        platform = new HeadlessPlatform(dataFolder, (int)Screen.X, (int)Screen.Y);
        EngineSetup.Install(Context, platform);
        CanvasSystem.Current.SetWindowSize(Screen);
        Context.Clock.SetUtcNow(utcNow);
        GameScenes.Register(Context.Scenes);
        beforeBoot?.Invoke();
        _ = Context.Scenes.LoadAsync("Boot");
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    /// <summary>The game asked to end, as a reset of the profile does; the window would close at the end of that frame.</summary>
    public bool HasQuit => platform.QuitRequested || Context.Host.HasQuit;

    public DateTime UtcNow => Context.Clock.UtcNow;

    public IUser? User => SessionAsync.Current?.User;

    public string? State => ServiceLocator.HasService<IAppStateManager>() ? ServiceLocator.GetService<IAppStateManager>().CurrentState?.Id : null;

    public bool IsLoading => ServiceLocator.HasService<IUi>() && ServiceLocator.GetService<IUi>().IsLoadingScreenShown;

    /// <summary>The ids of the areas on screen, in a fixed order.</summary>
    public List<string> VisibleAreas()
    {
        if (!ServiceLocator.HasService<IUi>() || ServiceLocator.GetService<IUi>() is not UIManager ui)
        {
            return [];
        }

        return
        [
            .. ui.SceneObject.GetComponentsInChildren<IUIAreaController>(includeInactive: true)
                .Select(a => a.Id)
                .Distinct()
                .Where(ui.IsAreaVisible)
                .Order(StringComparer.Ordinal),
        ];
    }

    public List<Vector2> Targets() => MonkeyTargets.Find(Screen);

    /// <summary>The errors logged or reported since the last call, refusals of an action aside.</summary>
    public List<string> TakeErrors()
    {
        var taken = errors.Concat(log.Errors.Where(e => !e.Contains(Refusal, StringComparison.Ordinal))).ToList();
        errors.Clear();
        log.Clear();
        return taken;
    }

    public void Tap(Vector2 at) => Submit(new Touch(at, Vector2.Zero, Pressed: true, Released: true));

    public void DoubleTap(Vector2 at)
    {
        Tap(at);
        Tap(at);
    }

    public void Hold(Vector2 at, int frames)
    {
        Submit(new Touch(at, Vector2.Zero, Pressed: true, Released: false));
        for (var i = 0; i < frames; i++)
        {
            Submit(new Touch(at, Vector2.Zero, Pressed: false, Released: false));
        }

        Submit(new Touch(at, Vector2.Zero, Pressed: false, Released: true));
    }

    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Submit(new Touch(from, Vector2.Zero, Pressed: true, Released: false));
        var last = from;
        for (var i = 1; i <= steps; i++)
        {
            var next = Vector2.Lerp(from, to, i / (float)steps);
            Submit(new Touch(next, next - last, Pressed: false, Released: i == steps));
            last = next;
        }
    }

    public void PressBack() => Submit(new FrameInput { Back = true });

    public void Wait(double seconds)
    {
        var end = Context.Clock.UnscaledTime + seconds;
        while (!HasQuit && Context.Clock.UnscaledTime < end)
        {
            Runner.RunFor(Math.Min(0.25, end - Context.Clock.UnscaledTime));
        }
    }

    /// <summary>Closes the game as the window's close button does: the quit work runs at the end of the frame.</summary>
    public void Close()
    {
        Context.Host.Quit();
        Runner.RunFrames(1);
    }

    public void JumpDate(TimeSpan by) => Context.Clock.SetUtcNow(UtcNow + by);

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Context.Dispose();
        }
    }

    private void Submit(Touch touch) => Submit(new FrameInput { Touch = touch });

    private void Submit(FrameInput input)
    {
        if (HasQuit)
        {
            return;
        }

        PointerInput.Current.Submit(input);
        Runner.RunFrames(1);
    }
}
