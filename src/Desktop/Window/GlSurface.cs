using SkiaSharp;
using static SDL.SDL3;

namespace PortKelm.Desktop.Window;

/// <summary>Skia drawing on the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlSurface : IDrawSurface
{
    private const int StencilBits = 0;
    private const string SoftwareRasteriserOptions = "LP_PERF";
    private const string WithoutShortcut = "no_rast_linear";

    // Textures and layers no longer drawn are kept for reuse up to this much: enough for the scratch textures a
    // frame reuses, while the pictures of the screen shown are held by the sprites themselves. Software GL keeps
    // them in the process's own memory.
    private const long UnusedResourceBytes = 16L << 20;

    private readonly SDL.SDL_Window* window;
    private readonly SDL.SDL_GLContextState* glContext;
    private readonly GRContext context;
    private readonly SKSurface? upload;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (int Width, int Height) size;

    private GlSurface(SDL.SDL_Window* window, SDL.SDL_GLContextState* glContext, GRContext context, bool vsync)
    {
        this.window = window;
        this.glContext = glContext;
        this.context = context;
        HasVerticalSync = vsync;
        upload = SKSurface.Create(context, budgeted: true, new SKImageInfo(1, 1));
    }

    public bool HasVerticalSync { get; }

    public SKCanvas? UploadCanvas => upload?.Canvas;

    /// <summary>Asks for what the GL context needs before the window is made.</summary>
    public static void PrepareAttributes()
    {
        // Nothing is drawn with depth, and Skia draws the game's antialiased shapes and clips through the stencil of
        // its own path atlas, never the window's: either buffer would only hold memory, a screen's worth of it.
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        // Mesa's software rasteriser takes a shortcut on a window without depth or stencil that draws some whole
        // 64-pixel tiles in a wrong colour (blue squares in the city map's tinted districts), so it is turned off.
        // The driver reads this when it starts, before the first window asks for GL; a value the user gave is kept.
        SDL_setenv_unsafe(SoftwareRasteriserOptions, WithoutShortcut, 0);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>A surface on the GL context of <paramref name="window"/>, or null when GL is not available.</summary>
    public static GlSurface? TryCreate(SDL.SDL_Window* window)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
        {
            return null;
        }

        SDL_GL_MakeCurrent(window, glContext);
        var vsync = SDL_GL_SetSwapInterval(1);
        var glInterface = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var context = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (context is null)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        context.SetResourceCacheLimit(UnusedResourceBytes);
        return new GlSurface(window, glContext, context, vsync);
    }

    public SKCanvas BeginFrame(int width, int height)
    {
        if (surface is null || size != (width, height))
        {
            Rebuild(width, height);
        }

        return surface!.Canvas;
    }

    // Drawn the way the window's framebuffer is, so that the card builds the programs a frame of the window uses.
    // Not budgeted: it leaves Skia's unused textures as soon as it is let go. Software GL may still hold its pixels
    // a while longer, until later draws no longer name it.
    public SKSurface? CreateOffscreen() => surface is null ? null
        : SKSurface.Create(context, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul), 0, GRSurfaceOrigin.BottomLeft);

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        upload?.Dispose();
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    private void Rebuild(int width, int height)
    {
        ReleaseTarget();
        size = (width, height);
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("Skia could not draw on the window's GL framebuffer.");
    }

    private void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
        surface = null;
        target = null;
    }
}
