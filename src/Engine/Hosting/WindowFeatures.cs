using PortKelm.Engine.Assets;
using PortKelm.Engine.Context;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Switches on, for the calling thread's context, what the engine does for a game window and not for tests or
/// tools: new sizes of vector pictures made off the main thread, pictures made ahead moved onto the graphics card,
/// hidden screens rehearsed off the window, code compiled ahead of its first call and, where asked, each scene's
/// memory given back as the next replaces it. The game's window and the benches that measure it call this alike,
/// so that a bench measures what the window does.
/// </summary>
public static class WindowFeatures
{
    /// <summary>
    /// Turns the window's features on. <paramref name="uploads"/> is a canvas of the window's graphics card and
    /// <paramref name="offscreen"/> makes a surface of it the size of the window, each none without a card.
    /// </summary>
    public static void Enable(SKCanvas? uploads, Func<SKSurface?>? offscreen, bool followSceneMemory)
    {
        var context = EngineContext.Current;
        BackgroundRasters.Enable();
        CardUploads.Use(uploads);
        FrameRehearsal.Use(offscreen);
        if (followSceneMemory)
        {
            SceneMemory.Follow(context.Scenes);
        }

        CodeWarmUp.Enable();
    }
}
