/*
 * Hands out the canvas of one surface for every frame without clearing it, so earlier pixels
 * remain until the caller paints over them.
 */
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>Frames drawn in memory by the CPU.</summary>
internal sealed class RasterTarget(int width, int height) : IBenchTarget, IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    public string Name => "raster";

    public SKCanvas BeginFrame() => surface.Canvas;

    public void Present() => surface.Flush();

    public void Dispose() => surface.Dispose();
}
