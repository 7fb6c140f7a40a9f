using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>
/// The middle band of a backdrop layer that the camera can show: a layer is drawn far wider than any view of it,
/// and only this band is ever rasterised. The drawing keeps the bands asked for last, so that every battle that
/// shows one shares it.
/// </summary>
public static class BackdropCrops
{
    // Bands are cut to whole steps of the picture's units, so that windows of nearly the same shape share one.
    private const int Step = 32;

    /// <summary>
    /// The middle <paramref name="share"/> of <paramref name="layer"/>'s width, or the whole layer where it
    /// shows all of it or is not a drawing.
    /// </summary>
    public static Sprite Middle(Sprite layer, float share)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var whole = layer.Size.Width;
        var kept = (int)MathF.Ceiling(whole * share / Step) * Step;
        if (layer is not VectorSprite drawing || kept >= whole)
        {
            return layer;
        }

        var left = (whole - kept) / 2;
        return drawing.Part(new SKRect(left, 0, left + kept, drawing.Size.Height));
    }
}
