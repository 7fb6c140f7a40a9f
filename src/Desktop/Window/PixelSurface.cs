/*
 * Wraps the memory of SDL's window surface in a Skia surface, so drawing needs no copy of its own.
 * BeginFrame must come before Present in each frame, as it fetches the current window surface and
 * rewraps it when its pixel address has changed.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace PortKelm.Desktop.Window;

/// <summary>Skia drawing straight into the window's pixels, for machines without OpenGL.</summary>
internal sealed unsafe class PixelSurface(SDL.SDL_Window* window) : IDrawSurface
{
    private SKSurface? surface;
    private nint pixels;

    public bool HasVerticalSync => false;

    public SKCanvas? UploadCanvas => null;

    public SKSurface? CreateOffscreen() => null;

    public SKCanvas BeginFrame(int width, int height)
    {
        // The window surface is replaced whenever the window changes size, so ask for it every frame.
        var windowSurface = SDL_GetWindowSurface(window);
        if (windowSurface is null)
        {
            throw new InvalidOperationException("The window has no pixel surface: " + SDL_GetError());
        }

        if (surface is null || pixels != windowSurface->pixels)
        {
            surface?.Dispose();
            pixels = windowSurface->pixels;
            var info = new SKImageInfo(windowSurface->w, windowSurface->h, ColorTypeOf(windowSurface->format), SKAlphaType.Premul);
            // Rows are stepped by SDL's pitch in bytes, which may exceed width times pixel size.
            surface = SKSurface.Create(info, pixels, windowSurface->pitch);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        surface?.Flush();
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>
    /// Frees only Skia's wrapper; the pixel memory belongs to SDL.
    /// </summary>
    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// SDL names packed formats from the highest bits down, Skia by byte order: on little-endian
    /// machines ABGR8888 lies in memory as R, G, B, A, hence Rgba8888.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL.SDL_PixelFormat format) => format switch
    {
        SDL.SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 or SDL.SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Bgra8888,
    };
}
