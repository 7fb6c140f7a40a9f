using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// The graphics card that a window draws with, for pictures prepared ahead of their first draw: they move onto
/// the card as they are made, in a frame that has time to spare, so that the frame that first shows them spends
/// nothing on sending their pixels. Without a card (tests, tools, a window drawn without GL) prepared pictures
/// stay in memory until they are drawn.
/// </summary>
public static class CardUploads
{
    [ThreadStatic]
    private static SKPaint? nothing;

    /// <summary>Makes <paramref name="cardCanvas"/>, any canvas of the card's context, where the calling thread's context sends prepared pictures.</summary>
    public static void Use(SKCanvas? cardCanvas) => EngineContext.Current.Slot(() => new Holder()).Canvas = cardCanvas;

    /// <summary>The canvas prepared pictures move to the card through, or none.</summary>
    internal static SKCanvas? Canvas => EngineContext.HasCurrent ? EngineContext.Current.Slot(() => new Holder()).Canvas : null;

    /// <summary>
    /// Has the card free at once what was let go since its last draw. Software GL frees a texture only once a later
    /// draw no longer names it as a source, and what a frame makes is made just before that frame's draws: one draw
    /// of nothing on a canvas of no account, sent at once, lets the texture go first, so that it is never held
    /// beside what replaces it.
    /// </summary>
    public static void FreeLetGo()
    {
        if (Canvas is { Context: GRContext card } canvas)
        {
            // Antialiased and less than a pixel, it is drawn as a shape rather than turned into a clear, which draws
            // with no source at all.
            nothing ??= new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src, IsAntialias = true };
            canvas.DrawRect(SKRect.Create(0, 0, 0.5f, 0.5f), nothing);
            card.Flush(submit: true);
        }
    }

    private sealed class Holder
    {
        public SKCanvas? Canvas { get; set; }
    }
}
