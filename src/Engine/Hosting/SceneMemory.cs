using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Gives back, each time one scene replaces another, the memory the old scene held, before the new one makes
/// its own pictures: otherwise the game holds both for a while, and its peak is set at every change of scene.
/// When a scene is unloaded, the large rasters (backdrops, maps, whole-screen pictures) are let go, with the
/// graphics card's unused copies; the scene that follows seldom draws the same large pictures, and keeping them
/// until the raster budget pushed them out would hold two scenes' backdrops at once. Pictures made ahead and not
/// drawn yet are for a scene still to come and stay; a large picture the new scene does draw is made again at its
/// first draw. Once the new scene is built, a full collection returns what building it and tearing down the old
/// one left behind, and the C heap's pages that the natives freed by its finalisers leave free go back to the
/// system with it, before the new scene makes its first pictures on top of them; it runs during the load, never in
/// the middle of a scene. The first change of scene, out of the boot, has no collection of its own, for the player
/// is waiting for that scene: the window's settling of its first screen compacts instead
/// (<see cref="ScreenMemory.CompactOnceSettled"/>).
/// </summary>
public sealed class SceneMemory
{
    /// <summary>A raster at least this large, about half a screen at 1920 x 1080, is let go with its scene.</summary>
    public const long LargePixels = 1L << 20;

    private bool replaced;
    private int replacements;

    private SceneMemory()
    {
    }

    /// <summary>Gives back the old scene's memory whenever <paramref name="scenes"/> replaces a scene.</summary>
    public static void Follow(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        var memory = new SceneMemory();
        scenes.SceneUnloaded += _ => memory.Unloaded();
        scenes.SceneLoaded += (_, mode) => memory.Loaded(mode);
    }

    /// <summary>Lets go of the large rasters drawn so far on the calling thread, and of the card's unused copies.</summary>
    public static void LetGoOfLargeRasters() => LetGoOfDrawn(LargePixels);

    /// <summary>
    /// Lets go of every raster drawn so far on the calling thread, however small, and of the card's unused copies:
    /// for a scene built behind a loading screen, which covers whatever was shown before. Left to the raster budget
    /// the pictures of the screens before would go only once the new scene's own had been made beside them.
    /// Pictures made ahead and not drawn yet stay.
    /// </summary>
    public static void LetGoOfDrawnRasters() => LetGoOfDrawn(1);

    private static void LetGoOfDrawn(long pixels)
    {
        RasterBudget.Current.DropDrawnLarge(pixels);

        // A texture let go stays in the card's cache of unused resources until that cache is full.
        if (CardUploads.Canvas?.Context is GRContext card)
        {
            card.PurgeUnlockedResources(scratchResourcesOnly: false);
        }
    }

    private void Unloaded()
    {
        replaced = true;
        ScreenMemory.SceneUnloaded();
        KeptLayerPicture.Current.Release();
        LetGoOfLargeRasters();
    }

    private void Loaded(LoadMode mode)
    {
        if (mode != LoadMode.Single || !replaced)
        {
            return;
        }

        replaced = false;
        if (++replacements == 1)
        {
            ScreenMemory.CompactOnceSettled();
            return;
        }

        // An aggressive collection also hands the heap's free space back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ScreenMemory.ReturnFreedPages();
    }
}
