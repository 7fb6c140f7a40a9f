using PortKelm.Core.Logging;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>
/// One game without a window at picture size, on a data folder of its own that goes with it. Unawaited errors
/// and logged errors become the gallery's problems, named after what was being pictured.
/// </summary>
internal sealed class GalleryStage : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;

    private readonly string dataFolder;
    private readonly List<string> problems;
    private readonly MemoryLogSink log = new();

    public GalleryStage(string name, List<string> problems)
    {
        this.problems = problems;
        dataFolder = Directory.CreateTempSubdirectory("portkelm-gallery-").FullName;
        Context = EngineContext.Create();
        Runner = new HeadlessRunner(Context);
        Context.Errors.Handler = e => problems.Add($"{name}: error: {e.Message}");
        Dbg.Get().Sink = log;
        EngineSetup.Install(Context, new HeadlessPlatform(dataFolder, Width, Height));
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    /// <summary>Draws the world's cameras at picture size too, for pictures of the whole frame.</summary>
    public void ViewWorldAtPictureSize() => RenderWorld.Current.View = new Viewport(Width, Height);

    /// <summary>Turns what was logged as an error since the last call into problems of <paramref name="during"/>.</summary>
    public void TakeLog(string during)
    {
        problems.AddRange(log.Errors.Select(error => $"{during}: logged error: {error}"));
        log.Clear();
    }

    /// <summary>Writes the whole frame, world and canvases, as a PNG file.</summary>
    public static void SaveFrame(string path)
    {
        using var image = new FrameRenderer().RenderToImage(Width, Height);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public void Dispose()
    {
        Context.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
