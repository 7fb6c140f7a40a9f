using PortKelm.Core.Bus;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Game.App.Scenes;
using PortKelm.Game.App.States;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Missions;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>
/// Pictures the map screen on the real game: the story on the drawn city, the same at a harder difficulty, the
/// side missions as cards, and the claim of a district just won.
/// </summary>
internal sealed class MapGallery(string outputFolder)
{
    private const int Width = 1920;
    private const int Height = 1080;

    private readonly List<string> problems = [];
    private readonly MemoryLogSink log = new();

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; private set; }

    public void Run()
    {
        var dataFolder = Directory.CreateTempSubdirectory("portkelm-map-gallery-").FullName;
        try
        {
            using var context = EngineContext.Create();
            Play(context, dataFolder);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Play(EngineContext context, string dataFolder)
    {
        var runner = new HeadlessRunner(context);
        context.Errors.Handler = e => problems.Add("map: error: " + e.Message);
        Dbg.Get().Sink = log;
        EngineSetup.Install(context, new HeadlessPlatform(dataFolder, Width, Height));
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        RenderWorld.Current.View = new Viewport(Width, Height);
        GameScenes.Register(context.Scenes);
        LivedInProfile.Write();
        _ = context.Scenes.LoadAsync("Boot");
        runner.RunUntil(() => State == "Menu", 120);
        runner.RunFor(2);
        var ui = ServiceLocator.GetService<IUi>();

        Enter(runner, MapModes.Story, BattleType.Story);
        Save("Map-Story");
        Enter(runner, MapModes.SideMissions, BattleType.GearHunt);
        Save("Map-SideMissions");
        Signals.Get<MapUnlockedChapterSignal>().Dispatch(2);
        Enter(runner, MapModes.Story, BattleType.Story, settle: 0.8);
        Save("Map-ClaimDistrict");
        problems.AddRange(log.Errors.Select(e => $"map: logged error: {e}"));
    }

    private static string? State => ServiceLocator.HasService<IAppStateManager>() ? ServiceLocator.GetService<IAppStateManager>().CurrentState?.Id : null;

    private static void Enter(HeadlessRunner runner, MapModes mode, BattleType type, double settle = 1.5)
    {
        var states = ServiceLocator.GetService<IAppStateManager>();
        if (State == "Map")
        {
            states.Trigger("Menu");
            runner.RunUntil(() => State == "Menu", 30);
            runner.RunFor(1);
        }

        Signals.Get<PrepareMapModeSignal>().Dispatch(mode, type, null);
        states.Trigger("Map");
        runner.RunUntil(() => State == "Map", 30);
        runner.RunFor(settle);
    }

    private void Save(string name)
    {
        using (var image = new FrameRenderer().RenderToImage(Width, Height))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(outputFolder, name + ".png")))
        {
            png.SaveTo(file);
        }

        Pictures++;
    }
}
