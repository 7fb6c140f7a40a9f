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
    /// <summary>Makes <paramref name="cardCanvas"/>, any canvas of the card's context, where the calling thread's context sends prepared pictures.</summary>
    public static void Use(SKCanvas? cardCanvas) => EngineContext.Current.Slot(() => new Holder()).Canvas = cardCanvas;

    /// <summary>The canvas prepared pictures move to the card through, or none.</summary>
    internal static SKCanvas? Canvas => EngineContext.HasCurrent ? EngineContext.Current.Slot(() => new Holder()).Canvas : null;

    private sealed class Holder
    {
        public SKCanvas? Canvas { get; set; }
    }
}
