using PortKelm.Engine.Context;

namespace PortKelm.Engine.Assets;

/// <summary>
/// Lets vector sprites of one engine context rasterise new sizes off the main thread. A window turns it on, so
/// that a zoom or a growing picture never stalls a frame; without a window every size is made when it is first
/// drawn, so that pictures in memory are the same from run to run. A finished raster marks the picture changed
/// on the main thread, where the sprite takes it up at its next draw. Large pictures (the layers of a backdrop)
/// are made one at a time, each once the one before has been taken up: several made at once would all be held in
/// memory together, and again while they move onto the graphics card. A draw that cannot wait for its turn makes
/// its picture at once (<see cref="MakeNow"/>).
/// </summary>
public sealed class BackgroundRasters
{
    /// <summary>A raster of at least this many pixels, about half a screen at 1920 x 1080, waits for its turn.</summary>
    public const long LargePixels = 1L << 20;

    private readonly EngineContext context;
    private readonly Lock gate = new();
    private readonly LinkedList<Turn> waiting = new();
    private bool largeUnderWay;

    private BackgroundRasters(EngineContext context) => this.context = context;

    /// <summary>Turns background rasterising on for the calling thread's context.</summary>
    public static void Enable()
    {
        var context = EngineContext.Current;
        context.Slot(() => new Holder()).Rasters = new BackgroundRasters(context);
    }

    /// <summary>The calling thread's background rasteriser, or none where the context makes every size at once.</summary>
    internal static BackgroundRasters? Of() =>
        EngineContext.HasCurrent ? EngineContext.Current.Slot(() => new Holder()).Rasters : null;

    /// <summary>
    /// Rasterises <paramref name="pixels"/> off the main thread; once done, <paramref name="made"/> runs on the
    /// main thread, before the picture is marked changed.
    /// </summary>
    internal Task<T> Run<T>(long pixels, Func<T> rasterise, Action made)
    {
        if (pixels < LargePixels)
        {
            return Task.Run(() => Make(rasterise, made, endsTurn: false));
        }

        var turn = new Turn();
        var task = new Task<T>(() => Make(rasterise, made, endsTurn: !turn.OutOfTurn));
        turn.Task = task;
        lock (gate)
        {
            if (largeUnderWay)
            {
                waiting.AddLast(turn);
                return task;
            }

            largeUnderWay = true;
        }

        task.Start(TaskScheduler.Default);
        return task;
    }

    /// <summary>
    /// Makes on the calling thread the picture of <paramref name="task"/> if it still waits for its turn, for a
    /// draw that has nothing else to show. One under way is left to finish where it is.
    /// </summary>
    internal void MakeNow(Task task)
    {
        Turn? found = null;
        lock (gate)
        {
            for (var node = waiting.First; node is not null; node = node.Next)
            {
                if (node.Value.Task == task)
                {
                    found = node.Value;
                    waiting.Remove(node);
                    break;
                }
            }
        }

        if (found is not null)
        {
            found.OutOfTurn = true;
            found.Task!.RunSynchronously(TaskScheduler.Default);
        }
    }

    private T Make<T>(Func<T> rasterise, Action made, bool endsTurn)
    {
        var main = context.MainThread;
        var picture = context.Picture;
        try
        {
            return rasterise();
        }
        finally
        {
            main.Post(
                _ =>
                {
                    try
                    {
                        made();
                    }
                    finally
                    {
                        picture.Mark();
                        if (endsTurn)
                        {
                            NextTurn();
                        }
                    }
                },
                null);
        }
    }

    // Once a large picture has been taken up, the next one waiting starts.
    private void NextTurn()
    {
        Turn? next;
        lock (gate)
        {
            next = waiting.First?.Value;
            if (next is null)
            {
                largeUnderWay = false;
                return;
            }

            waiting.RemoveFirst();
        }

        next.Task!.Start(TaskScheduler.Default);
    }

    // A large picture waiting for its turn: a task not started yet, and whether a draw made it out of turn.
    private sealed class Turn
    {
        public Task? Task { get; set; }

        public bool OutOfTurn { get; set; }
    }

    private sealed class Holder
    {
        public BackgroundRasters? Rasters { get; set; }
    }
}
