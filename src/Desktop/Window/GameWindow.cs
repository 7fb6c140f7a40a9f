using PortKelm.Engine.Platform;
using SkiaSharp;
using static SDL.SDL3;

namespace PortKelm.Desktop.Window;

/// <summary>
/// The game's one window: created at 1280 x 720 (smaller on a screen that has no room for it), resizable down to
/// a minimum, full screen on F11.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Port Kelm";
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int MinimumWidth = 640;
    private const int MinimumHeight = 360;

    // The icon is painted on a thread of its own: the first drawing loads the drawing library and a typeface,
    // which would otherwise hold up the window's first picture.
    private static Task<SKBitmap>? icon;

    private readonly SDL.SDL_Window* window;
    private bool fullScreen;
    private bool iconShown;

    private GameWindow(SDL.SDL_Window* window, IDrawSurface surface)
    {
        this.window = window;
        Surface = surface;
    }

    public IDrawSurface Surface { get; }

    public SDL.SDL_WindowID Id => SDL_GetWindowID(window);

    /// <summary>Starts painting the window's icon in the background, ahead of <see cref="Open"/>.</summary>
    public static void PaintIcon() => icon ??= Task.Run(DrawIcon);

    /// <summary>Opens the window, on GL when the machine has it; throws with SDL's reason when there is no display.</summary>
    public static GameWindow Open()
    {
        PaintIcon();
        GlSurface.PrepareAttributes();
        var flags = SDL.SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL.SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var (width, height) = StartSize();
        var window = SDL_CreateWindow(Title, width, height, flags | SDL.SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var surface = window is null ? null : (IDrawSurface?)GlSurface.TryCreate(window);
        if (surface is null)
        {
            if (window is not null)
            {
                SDL_DestroyWindow(window);
            }

            window = SDL_CreateWindow(Title, width, height, flags);
            if (window is null)
            {
                throw new InvalidOperationException(SDL_GetError());
            }

            surface = new PixelSurface(window);
        }

        SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);
        // Typed text reaches the game only while text input is on; the game decides which field takes it.
        SDL_StartTextInput(window);
        var opened = new GameWindow(window, surface);
        opened.ShowIconOnceDrawn();
        return opened;
    }

    // 1280 x 720, or on a smaller screen the largest 16:9 size that fits it, so that nothing starts off screen.
    private static (int Width, int Height) StartSize()
    {
        SDL.SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || (usable.w >= StartWidth && usable.h >= StartHeight))
        {
            return (StartWidth, StartHeight);
        }

        var fit = Letterbox.Fit(usable.w, usable.h);
        return (Math.Max(MinimumWidth, fit.Width), Math.Max(MinimumHeight, fit.Height));
    }

    /// <summary>The window's size in pixels, which is larger than its size in points on a dense display.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per point: what turns a mouse position into a pixel position.</summary>
    public float PixelsPerPoint
    {
        get
        {
            var density = SDL_GetWindowPixelDensity(window);
            return density > 0 ? density : 1;
        }
    }

    /// <summary>The display's refresh rate, or 60 when it does not say.</summary>
    public double RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 1 ? mode->refresh_rate : 60;
        }
    }

    public Letterbox View => Letterbox.Fit(PixelSize.Width, PixelSize.Height);

    public void ToggleFullScreen()
    {
        fullScreen = !fullScreen;
        SDL_SetWindowFullscreen(window, fullScreen);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(window);
    }

    /// <summary>Gives the window its icon once it is painted; until then, and after, this does nothing.</summary>
    public void ShowIconOnceDrawn()
    {
        if (iconShown || icon is not { IsCompleted: true } painted)
        {
            return;
        }

        iconShown = true;
        if (!painted.IsCompletedSuccessfully)
        {
            // A window without its icon is still the game.
            return;
        }

        var bitmap = painted.Result;
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL.SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is not null)
        {
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    private static SKBitmap DrawIcon()
    {
        const int size = 64;
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Boot.GameIcon.Draw(canvas, size);
        return bitmap;
    }
}
