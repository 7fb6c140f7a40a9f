using System.Numerics;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Scenes;
using PortKelm.Game.App.Scenes;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Tests;

/// <summary>
/// The real game without a window, on a data folder of its own: it boots from the first scene on a virtual
/// clock. Taps go through hit testing. Any error logged or reported fails the test unless it is taken out.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly string dataFolder = Directory.CreateTempSubdirectory("portkelm-test-").FullName;

    public TestGame(Action<string>? prepareDataFolder = null, Action? beforeBoot = null)
    {
        prepareDataFolder?.Invoke(dataFolder);
        Context = EngineContext.Create();
        Runner = new HeadlessRunner(Context);
        Context.Errors.Handler = Errors.Add;
        Dbg.Get().Sink = log;
        EngineSetup.Install(Context, new HeadlessPlatform(dataFolder, 1920, 1080));
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        GameScenes.Register(Context.Scenes);
        beforeBoot?.Invoke();
        _ = Context.Scenes.LoadAsync("Boot");
        Runner.RunFrames(1);
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public List<Exception> Errors { get; } = [];

    public List<string> LoggedErrors => [.. log.Errors];

    /// <summary>The errors logged so far, taken out so that they do not fail the test.</summary>
    public List<string> TakeLoggedErrors()
    {
        var errors = LoggedErrors;
        var kept = log.Entries.Where(e => e.Level != LogLevel.Error).ToList();
        log.Clear();
        foreach (var (level, text) in kept)
        {
            log.Write(level, text);
        }

        return errors;
    }

    /// <summary>Takes an expected error out of the log; fails when none was written.</summary>
    public void ExpectLoggedError(string part)
    {
        var found = log.Entries.FirstOrDefault(e => e.Level == LogLevel.Error && e.Text.Contains(part, StringComparison.Ordinal));
        Assert.NotEqual(default, found);
        var kept = log.Entries.Where(e => e != found).ToList();
        log.Clear();
        foreach (var (level, text) in kept)
        {
            log.Write(level, text);
        }
    }

    public IUi Ui => ServiceLocator.GetService<IUi>();

    public string DataFolder => dataFolder;

    public string? State => ServiceLocator.GetService<IAppStateManager>().CurrentState?.Id;

    public void RunUntil(Func<bool> condition, double seconds = 60) => Runner.RunUntil(condition, seconds);

    /// <summary>
    /// Taps the middle of the object at a path below the UI root. The rows and columns a layout puts between
    /// need not be named: the last name is looked for below the deepest part of the path that exists.
    /// </summary>
    public void Tap(string path) => TapOn(Resolve(UIManager.ObjectName + "/" + path) ?? throw new InvalidOperationException($"Nothing at {path}."));

    private SceneObject? Resolve(string path)
    {
        if (Context.Scenes.Find(path) is { } exact)
        {
            return exact;
        }

        var segments = path.Split('/');
        for (var count = segments.Length - 1; count > 0; count--)
        {
            if (Context.Scenes.Find(string.Join('/', segments.Take(count))) is { } prefix)
            {
                return Descendants(prefix).FirstOrDefault(o => o.Name == segments[^1] && o.ActiveInHierarchy);
            }
        }

        return null;
    }

    /// <summary>Taps the object of that name inside the area.</summary>
    public void Tap(string areaId, string name)
    {
        var area = ((Component)((UIManager)Ui).GetController(areaId)!).SceneObject;
        TapOn(Descendants(area).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"{areaId} has no {name} on screen."));
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        root.Children.SelectMany(c => Descendants(c).Prepend(c));

    public void TapOn(SceneObject element)
    {
        var corners = ((RectTransform)element.Transform).WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        TapAt(new Vector2(centre.X, centre.Y));
    }

    /// <summary>Taps a point of the 1920 × 1080 screen, whatever lies there.</summary>
    public void TapAt(Vector2 at)
    {
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: true, Released: true) });
        Runner.RunFrames(1);
    }

    public void Dispose()
    {
        var errors = LoggedErrors;
        Context.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        Assert.Empty(Errors);
        Assert.Empty(errors);
    }
}
