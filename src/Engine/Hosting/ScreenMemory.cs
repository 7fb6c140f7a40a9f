using PortKelm.Engine.Assets;
using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Gives back, each time a screen or dialog has finished opening or closing, what the screens shown before it
/// left behind. The collector would otherwise run only when the next allocations call for it, and a game resting
/// on a menu allocates little: the native pictures, paths and texts of a closed screen, freed only by their
/// finalisers, stay with it meanwhile, as do the C heap's free pages. So the rasters beyond the budget that the
/// frame drawn last did not draw go, with the graphics card's unused scratch textures; a moment after the last of a
/// run of changes (a screen opens with several areas, the landing page with the game's first picture) a collection
/// runs in the background, so that no frame waits for it; and a moment after that, once the finalisers have run,
/// the window hands the C heap's free pages back (<see cref="Use"/>). Without a window (tests, tools) only the
/// rasters are held to the budget.
/// </summary>
public static class ScreenMemory
{
    /// <summary>How long after a screen changed the collection runs, and after that the C heap's free pages go back.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    /// <summary>Makes <paramref name="returnFreePages"/> the way the calling thread's context hands free pages back.</summary>
    public static void Use(Action? returnFreePages) => EngineContext.Current.Slot(() => new Holder()).ReturnFreePages = returnFreePages;

    /// <summary>A screen or dialog has finished opening or closing: lets go of what the screen before it held.</summary>
    public static void ScreenChanged()
    {
        if (!EngineContext.HasCurrent)
        {
            return;
        }

        RasterBudget.Current.KeepToLastDrawn();
        // Textures let go are kept for reuse until the card's cache is full; pictures it keeps under a key of
        // their own (path masks, glyphs) would cost their making again, and stay.
        if (CardUploads.Canvas?.Context is GRContext card)
        {
            card.PurgeUnlockedResources(scratchResourcesOnly: true);
        }

        var holder = EngineContext.Current.Slot(() => new Holder());
        if (holder.ReturnFreePages is null)
        {
            return;
        }

        holder.Schedule();
    }

    private sealed class Holder
    {
        private readonly Lock gate = new();
        private Timer? timer;
        private bool collected;

        public Action? ReturnFreePages { get; set; }

        // One collection and one hand-back for a run of changes close together: each change puts them off again.
        public void Schedule()
        {
            lock (gate)
            {
                collected = false;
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
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                    timer?.Change(Pause, Timeout.InfiniteTimeSpan);
                    return;
                }
            }

            ReturnFreePages?.Invoke();
        }
    }
}
