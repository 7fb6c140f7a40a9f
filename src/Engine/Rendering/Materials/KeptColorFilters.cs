using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Colour filters made once and drawn with again: a tint, a grey-scale or a bar's strip colour that shows frame
/// after frame is one native filter, not one made and freed in every frame. A filter is immutable, so a kept one
/// draws the same pixels as a new one. Callers never dispose what they get; each thread keeps its own few, and
/// the lot is let go when more kinds come than it holds (a fading blink makes a new one each frame).
/// </summary>
internal static class KeptColorFilters
{
    private const int Capacity = 64;

    [ThreadStatic]
    private static Dictionary<Key, SKColorFilter>? kept;

    private readonly record struct Key(SKColor Colour, SKBlendMode Mode, float Grey, float Blink, bool IsMatrix);

    /// <summary>The filter that blends <paramref name="colour"/> onto what is drawn with <paramref name="mode"/>.</summary>
    public static SKColorFilter Blend(SKColor colour, SKBlendMode mode) =>
        Find(new Key(colour, mode, 0, 0, IsMatrix: false));

    /// <summary>The colour matrix of grey-scale, then tint, then a blink towards white.</summary>
    public static SKColorFilter Matrix(SKColor tint, float grey, float blink) =>
        Find(new Key(tint, SKBlendMode.Clear, grey, blink, IsMatrix: true));

    private static SKColorFilter Find(Key key)
    {
        kept ??= [];
        if (kept.TryGetValue(key, out var filter))
        {
            return filter;
        }

        if (kept.Count >= Capacity)
        {
            // A paint that still holds one of these keeps its own reference to the native filter.
            foreach (var old in kept.Values)
            {
                old.Dispose();
            }

            kept.Clear();
        }

        filter = key.IsMatrix
            ? SKColorFilter.CreateColorMatrix(MaterialPainter.ColorMatrix(key.Colour, key.Grey, key.Blink))
            : SKColorFilter.CreateBlendMode(key.Colour, key.Mode);
        kept.Add(key, filter);
        return filter;
    }
}
