using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>Draws the canvases of the current context into memory, for galleries, tests and a look at the screen.</summary>
public static class CanvasSnapshot
{
    /// <summary>One frame of every shown canvas at a window size, over a backdrop colour.</summary>
    public static SKImage Render(int width, int height, SKColor backdrop)
    {
        var system = CanvasSystem.Current;
        system.SetWindowSize(new Vector2(width, height));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(backdrop);
        CanvasRenderer.DrawAll(surface.Canvas, system);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    /// <summary>Renders a frame and writes it as a PNG file.</summary>
    public static void SavePng(string path, int width, int height, SKColor backdrop)
    {
        using var image = Render(width, height, backdrop);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
