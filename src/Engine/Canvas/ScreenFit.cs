using System.Numerics;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// How the reference canvas sits in a window: scaled as a whole to the largest size that fits, centred, with
/// bars on the two sides that are left over. Screen points are window pixels from the top-left corner.
/// </summary>
public readonly record struct ScreenFit(Vector2 WindowSize, float Scale, Vector2 Offset)
{
    /// <summary>The fit of the reference size into a window of the given size in pixels.</summary>
    public static ScreenFit For(Vector2 windowSize)
    {
        var reference = UiCanvas.ReferenceSize;
        var scale = Math.Min(windowSize.X / reference.X, windowSize.Y / reference.Y);
        var offset = (windowSize - (reference * scale)) / 2;
        return new ScreenFit(windowSize, scale, offset);
    }

    /// <summary>Maps canvas reference units to window pixels, as a row-vector matrix.</summary>
    public Matrix4x4 CanvasToScreen => Matrix4x4.CreateScale(Scale, Scale, 1) * Matrix4x4.CreateTranslation(Offset.X, Offset.Y, 0);

    public Vector2 ToCanvas(Vector2 screen) => (screen - Offset) / Scale;

    public Vector2 ToScreen(Vector2 canvas) => (canvas * Scale) + Offset;

    /// <summary>The window area the canvas covers, without the bars.</summary>
    public SkiaSharp.SKRect Viewport => SkiaSharp.SKRect.Create(Offset.X, Offset.Y, UiCanvas.ReferenceSize.X * Scale, UiCanvas.ReferenceSize.Y * Scale);
}
