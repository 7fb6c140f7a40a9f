using System.Numerics;
using PortKelm.Core.Localization;
using PortKelm.Core.Logging;
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Game.App.Boot;
using PortKelm.Game.App.Content;
using PortKelm.Game.Ui.Manager;
using SkiaSharp;

namespace PortKelm.Game.Tests;

/// <summary>
/// The UI root on a fresh engine without a window, with the packaged texts. Taps go through hit testing, so a
/// covered or switched-off button is not reached. Any error logged or reported fails the test.
/// </summary>
internal sealed class TestUi : IDisposable
{
    private readonly MemoryLogSink log = new();

    public TestUi(Action<UIManager>? addAreas = null)
    {
        Context = EngineContext.Create();
        Runner = new HeadlessRunner(Context);
        Context.Errors.Handler = Errors.Add;
        Dbg.Get().Sink = log;
        Dbg.EnableAllSections();
        GameContent.Use();
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        Context.Scenes.Register("Ui", scene =>
        {
            var text = scene.Add(new SceneObject("Texts")).Attach(new TextService());
            ServiceLocator.Register<IText>(text);
            Ui = UiRootLayout.Build();
            scene.Add(Ui.SceneObject);
            ServiceLocator.Register<IUi>(Ui);
            addAreas?.Invoke(Ui);
        });
        _ = Context.Scenes.LoadAsync("Ui");
        Frames();
        ServiceLocator.Register<IJsonSerializer>(new JsonLibrarySerializer());
        ServiceLocator.GetService<IText>().Load(PackagedData.Texts());
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public UIManager Ui { get; private set; } = null!;

    public List<Exception> Errors { get; } = [];

    /// <summary>Errors written to the log; a test that expects one takes it out.</summary>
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

    public void Frames(int count = 1) => Runner.RunFrames(count);

    /// <summary>Taps the middle of the object at a path below the UI root.</summary>
    public void Tap(string path) => TapAt(CentreOf(Find(path)));

    /// <summary>Two taps in consecutive frames.</summary>
    public void DoubleTap(string path)
    {
        var at = CentreOf(Find(path));
        TapAt(at);
        TapAt(at);
    }

    public void TapAt(Vector2 at)
    {
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: true, Released: true) });
        Frames();
    }

    public void PressBack()
    {
        PointerInput.Current.Submit(new FrameInput { Back = true });
        Frames();
    }

    public SceneObject Find(string path) =>
        Context.Scenes.Find(UIManager.ObjectName + "/" + path) ?? throw new InvalidOperationException($"Nothing at {path}.");

    public void SavePng(string path) => CanvasSnapshot.SavePng(path, 1920, 1080, SKColors.Black);

    public void Dispose()
    {
        var errors = LoggedErrors;
        Context.Dispose();
        Assert.Empty(Errors);
        Assert.Empty(errors);
    }

    /// <summary>The middle of the object at a path below the UI root, in window pixels.</summary>
    public Vector2 CentreOf(string path) => CentreOf(Find(path));

    private static Vector2 CentreOf(SceneObject element)
    {
        var corners = ((RectTransform)element.Transform).WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, centre.Y);
    }
}
