using PortKelm.Engine.Context;

namespace PortKelm.Engine.Assets;

/// <summary>
/// Lets vector sprites of one engine context rasterise new sizes off the main thread. A window turns it on, so
/// that a zoom or a growing picture never stalls a frame; without a window every size is made when it is first
/// drawn, so that pictures in memory are the same from run to run. A finished raster marks the picture changed
/// on the main thread, where the sprite takes it up at its next draw.
/// </summary>
public sealed class BackgroundRasters
{
    private readonly EngineContext context;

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
    /// Rasterises off the main thread; once done, <paramref name="made"/> runs on the main thread, before the
    /// picture is marked changed.
    /// </summary>
    internal Task<T> Run<T>(Func<T> rasterise, Action made)
    {
        var main = context.MainThread;
        var picture = context.Picture;
        return Task.Run(() =>
        {
            try
            {
                return rasterise();
            }
            finally
            {
                main.Post(
                    _ =>
                    {
                        made();
                        picture.Mark();
                    },
                    null);
            }
        });
    }

    private sealed class Holder
    {
        public BackgroundRasters? Rasters { get; set; }
    }
}
