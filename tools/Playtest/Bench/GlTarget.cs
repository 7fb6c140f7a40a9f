using PortKelm.Desktop.Window;
using SkiaSharp;
using static SDL.SDL3;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>Frames drawn on a real window's GL surface, as the game draws them; null without a display or GL.</summary>
internal sealed class GlTarget : IBenchTarget, IDisposable
{
    private readonly GameWindow window;
    private readonly int width;
    private readonly int height;

    private GlTarget(GameWindow window, int width, int height)
    {
        this.window = window;
        this.width = width;
        this.height = height;
    }

    public string Name => window.Surface is GlSurface ? "gl" : "window-pixels";

    /// <summary>Where pictures prepared ahead move onto the graphics card, as in the game's window.</summary>
    public SKCanvas? UploadCanvas => window.Surface.UploadCanvas;

    /// <summary>A surface of the graphics card the size of the window, never shown, as the game's window makes for its rehearsals.</summary>
    public SKSurface? CreateOffscreen() => window.Surface.CreateOffscreen();

    public static GlTarget? TryOpen(int width, int height)
    {
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
        {
            return null;
        }

        try
        {
            var window = GameWindow.Open();
            // Swaps must not wait for a display refresh, or the bench would time the refresh instead of the frame.
            SDL_GL_SetSwapInterval(0);
            return new GlTarget(window, width, height);
        }
        catch (InvalidOperationException)
        {
            SDL_Quit();
            return null;
        }
    }

    public SKCanvas BeginFrame()
    {
        PumpEvents();
        return window.Surface.BeginFrame(width, height);
    }

    public void Present() => window.Surface.Present();

    public void Dispose()
    {
        window.Dispose();
        SDL_Quit();
    }

    private static unsafe void PumpEvents()
    {
        SDL.SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }
}
