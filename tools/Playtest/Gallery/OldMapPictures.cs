using PortKelm.Core.Logging;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.MapOld;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>Pictures the old district map's two scenes, the viewer and the authoring tool, on the packaged sample map.</summary>
internal sealed class OldMapPictures(string outputFolder)
{
    private const int Width = 1920;
    private const int Height = 1080;

    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; private set; }

    public void Run()
    {
        foreach (var scene in new[] { OldMapScenes.Viewer, OldMapScenes.Tool })
        {
            var dataFolder = Directory.CreateTempSubdirectory("portkelm-oldmap-").FullName;
            try
            {
                using var context = EngineContext.Create();
                Picture(context, scene, dataFolder);
            }
            finally
            {
                Directory.Delete(dataFolder, recursive: true);
            }
        }
    }

    private void Picture(EngineContext context, string scene, string dataFolder)
    {
        var log = new MemoryLogSink();
        var runner = new HeadlessRunner(context);
        context.Errors.Handler = e => problems.Add($"{scene}: error: {e.Message}");
        Dbg.Get().Sink = log;
        EngineSetup.Install(context, new HeadlessPlatform(dataFolder, Width, Height));
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        RenderWorld.Current.View = new Viewport(Width, Height);
        OldMapScenes.Register(context.Scenes);
        _ = context.Scenes.LoadAsync(scene);
        runner.RunFor(1);
        using (var image = new FrameRenderer().RenderToImage(Width, Height))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(outputFolder, scene + ".png")))
        {
            png.SaveTo(file);
        }

        Pictures++;
        problems.AddRange(log.Errors.Select(e => $"{scene}: logged error: {e}"));
    }
}
