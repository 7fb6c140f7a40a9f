/*
 * Records simple shapes into pictures and wraps each as a new vector sprite on every call, so
 * callers that want to share one must keep it. The recording sizes have the same proportions as
 * the sizes the stage gives its sprites, at 100 picture units to one world unit.
 */
using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>Stand-in art for the bench: an inked figure silhouette and a plain bar, as vector pictures.</summary>
internal static class FigureArt
{
    private static readonly SKColor Ink = new(0x0d, 0x0b, 0x16);

    public static Sprite Sprite()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 160, 260));
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x4a, 0x41, 0x73) };
        using var ink = new SKPaint { IsAntialias = true, Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        using var skin = new SKPaint { IsAntialias = true, Color = new SKColor(0xd9, 0xa0, 0x7a) };
        // Fill comes before ink so the outline stays whole on top. The legs start at 175, inside
        // the body that ends at 180, leaving no gap.
        canvas.DrawRoundRect(45, 70, 70, 110, 18, 18, fill);
        canvas.DrawRoundRect(45, 70, 70, 110, 18, 18, ink);
        canvas.DrawRect(52, 175, 22, 80, fill);
        canvas.DrawRect(86, 175, 22, 80, fill);
        canvas.DrawCircle(80, 42, 28, skin);
        canvas.DrawCircle(80, 42, 28, ink);
        return new VectorSprite("Figure", recorder.EndRecording());
    }

    public static Sprite Bar()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 120, 14));
        using var paint = new SKPaint { Color = new SKColor(0x58, 0xd6, 0x6b) };
        canvas.DrawRect(0, 0, 120, 14, paint);
        return new VectorSprite("Bar", recorder.EndRecording());
    }
}
