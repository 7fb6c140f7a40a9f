using PortKelm.Engine.Assets;
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Gives back, each time a screen or dialog has finished opening or closing, what the screens shown before it
/// left behind. The collector would otherwise run only when the next allocations call for it, and a game resting
/// on a menu allocates little: the native pictures, paths and texts of a closed screen, freed only by their
/// finalisers, stay with it meanwhile, as do the C heap's free pages. So the rasters beyond the budget that the
/// frame drawn last did not draw go, and the large ones it did not draw whatever the budget, with the graphics
/// card's unused scratch textures; a moment after the last of a run of changes (a screen opens with several areas,
/// the landing page with the game's first picture) a collection runs in the background, so that no frame waits for
/// it; and a moment after that, once the finalisers have run, the window hands the C heap's free pages back
/// (<see cref="Use"/>). Without a window (tests, tools) only the rasters are held to the budget. The first screen
/// after the boot settles with a compacting collection instead (<see cref="CompactOnceSettled"/>).
/// </summary>
public static class ScreenMemory
{
    /// <summary>How long after a screen changed the collection runs, and after that the C heap's free pages go back.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    /// <summary>Makes <paramref name="returnFreePages"/> the way the calling thread's context hands free pages back.</summary>
    public static void Use(Action? returnFreePages) => Own.ReturnFreePages = returnFreePages;

    /// <summary>A screen or dialog has finished opening or closing: lets go of what the screen before it held.</summary>
    public static void ScreenChanged()
    {
        if (!EngineContext.HasCurrent)
        {
            return;
        }

        RasterBudget.Current.KeepToLastDrawn(SceneMemory.LargePixels);
        CardBitmaps.Current.LetGoOfUndrawn(RasterBudget.Current.FrameDrawnLast);
        _ = LetGoOfUndrawnBitmapsAsync();
        // Textures let go are kept for reuse until the card's cache is full; pictures it keeps under a key of
        // their own (path masks, glyphs) would cost their making again, and stay.
        if (CardUploads.Canvas?.Context is GRContext card)
        {
            card.PurgeUnlockedResources(scratchResourcesOnly: true);
        }

        if (Own.ReturnFreePages is not null)
        {
            Own.Schedule();
        }
    }

    // A screen that has just closed was still drawn in the frame its closing ended with: a moment later the frames
    // show only what is open, and a bitmap they no longer draw (a loading screen's backdrop) goes too.
    private static async Task LetGoOfUndrawnBitmapsAsync()
    {
        await Clock.Delay(Pause.TotalSeconds, unscaledTime: true);
        if (EngineContext.HasCurrent && CardBitmaps.Current.LetGoOfUndrawn(RasterBudget.Current.FrameDrawnLast)
            && CardUploads.Canvas?.Context is GRContext card)
        {
            card.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    /// <summary>
    /// The window took a new size. Pictures are made again for it, the right size off the main thread while the
    /// old one stands in; once the window has kept its size a moment, those made for the old size go as a closed
    /// screen's would, and are not held beside the new ones until the next screen opens.
    /// </summary>
    public static async Task WindowResizedAsync()
    {
        if (!EngineContext.HasCurrent)
        {
            return;
        }

        var holder = Own;
        var resize = ++holder.Resizes;
        await Clock.Delay(Pause.TotalSeconds, unscaledTime: true);
        if (resize == holder.Resizes)
        {
            ScreenChanged();
        }
    }

    /// <summary>
    /// Has the next settling collection compact the heap and hand its free space back to the system, once. The
    /// boot leaves the collector holding some 20 MB more than it uses, which a collection in the background keeps,
    /// and the menus that follow stand on top of it. The boot's own change of scene is no moment to wait for a
    /// compacting collection, for the player is waiting for the landing page; a second after the page has settled
    /// nobody is, and its one pause of some tens of milliseconds goes by unseen. A scene that plays on its own
    /// (<see cref="PausesShowInScene"/>) is left alone: the load after it compacts anyway.
    /// </summary>
    public static void CompactOnceSettled()
    {
        if (OwnIfAny is not { ReturnFreePages: not null, PausesShow: false } holder)
        {
            return;
        }

        holder.Schedule(compact: true);
    }

    /// <summary>
    /// The scene being loaded moves on its own, as a fight does, where a pause of some tens of milliseconds would
    /// show: until it is unloaded, no compacting collection is scheduled for it.
    /// </summary>
    public static void PausesShowInScene()
    {
        OwnIfAny?.PausesShow = true;
    }

    /// <summary>
    /// A scene has been built behind a loading screen that still covers it: what building it left behind goes back
    /// at once, on the calling thread, before the screen lifts. Its pictures were made and moved onto the graphics
    /// card and its first frames rehearsed; the garbage of all that, the natives its finalisers free and the C
    /// heap's pages they leave free would otherwise stay under the scene's first moves, and the game's peak would
    /// be set on top of them. The collection and the hand-back take some tens of milliseconds, which nobody sees
    /// there. Without a window nothing is done.
    /// </summary>
    public static void SettleUnseen()
    {
        if (OwnIfAny?.ReturnFreePages is not null)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            ReturnFreedPages();
        }
    }

    /// <summary>
    /// Just after a blocking collection: once the finalisers it queued have freed what they hold, hands the C
    /// heap's free pages back to the system at once, where the window has a way to (<see cref="Use"/>).
    /// </summary>
    internal static void ReturnFreedPages()
    {
        if (OwnIfAny?.ReturnFreePages is { } returnFreePages)
        {
            GC.WaitForPendingFinalizers();
            returnFreePages();
        }
    }

    /// <summary>The scene shown so far was unloaded: the next may take its pause again.</summary>
    internal static void SceneUnloaded()
    {
        OwnIfAny?.PausesShow = false;
    }

    // The calling thread's context's own; none where the thread has no context.
    private static Holder Own => EngineContext.Current.Slot(() => new Holder());

    private static Holder? OwnIfAny => EngineContext.HasCurrent ? Own : null;

    private sealed class Holder
    {
        private readonly Lock gate = new();
        private Timer? timer;
        private bool collected;
        private bool compact;

        public Action? ReturnFreePages { get; set; }

        // Set and read on the main thread only.
        public bool PausesShow { get; set; }

        // Counted on the main thread only: a resize that another follows within the pause settles nothing.
        public int Resizes { get; set; }

        // One collection and one hand-back for a run of changes close together: each change puts them off again.
        public void Schedule(bool compact = false)
        {
            lock (gate)
            {
                collected = false;
                this.compact |= compact;
                timer ??= new Timer(_ => Next());
                timer.Change(Pause, Timeout.InfiniteTimeSpan);
            }
        }

        private void Next()
        {
            lock (gate)
            {
                if (!collected)
                {
                    collected = true;
                    Collect();
                    timer?.Change(Pause, Timeout.InfiniteTimeSpan);
                    return;
                }
            }

            ReturnFreePages?.Invoke();
        }

        private void Collect()
        {
            if (compact)
            {
                compact = false;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            else
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            }
        }
    }
}
