/*
 * Eases a slanted gauge towards a share between 0 and 1. SetValue stores the goal in target,
 * Update moves shown towards it and trail towards shown on later frames, and Draw packs the
 * current state into a BarLook. That record is both the key of the kept raster and the sole input
 * of Paint, so whatever changes the picture has to be part of it. Changes to drawn state go
 * through RepaintInPlace, while target is written directly because drawing does not read it.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// A slanted bar that eases to its value; a loss leaves a pale trail that drains after it, a gain fills at once.
/// </summary>
public sealed class ValueBar : Graphic
{
    // How far past the rectangle the outline's antialiasing may reach, in canvas units.
    private const float AntialiasReach = 2;

    /// <summary>
    /// Shared by the bars drawn on one thread, so OnDestroy leaves it alone; a static initialiser
    /// would run for the first thread only.
    /// </summary>
    [ThreadStatic]
    private static SKPaint? kept;

    private float shown = 1;
    private float trail = 1;
    private float target = 1;
    private readonly KeptPath<(SKRect Rect, float Slant)> back = new(shape => SlantedShape.Outline(shape.Rect, shape.Slant));
    private readonly KeptPath<(SKRect Rect, float Slant)> well = new(shape => SlantedShape.Outline(shape.Rect, shape.Slant));
    private readonly KeptRaster<BarLook> raster = new();
    private readonly Action<SKCanvas, BarLook> paint;

    public ValueBar() => paint = Paint;

    public float Slant { get; set => RepaintInPlace(ref field, value); } = 6;

    public SKColor TrailColor { get; set => RepaintInPlace(ref field, value); } = BattlePalette.Text;

    /// <summary>Units of value the bar eases through per second, as shares of the bar.</summary>
    public float Speed { get; set => RepaintInPlace(ref field, value); } = 2.5f;

    public float Value => target;

    public float Shown => shown;

    public void SetValue(float current, float full, bool instant)
    {
        // An empty or negative full gives 0 instead of a division by zero; 150 of 100 clamps to 1.
        target = full <= 0 ? 0 : Math.Clamp(current / full, 0, 1);
        if (instant)
        {
            RepaintInPlace(ref shown, target);
            RepaintInPlace(ref trail, target);
        }
        else if (target > shown)
        {
            // On a gain the trail jumps to the goal and shows the new share in its own colour
            // while shown catches up.
            RepaintInPlace(ref trail, target);
        }
    }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var look = new BarLook(Rect.Rect, Slant, shown, trail, Color, TrailColor, alpha);
        if (!raster.TryDraw(canvas, SKRect.Inflate(look.Rect, AntialiasReach, AntialiasReach), look, paint))
        {
            Paint(canvas, look);
        }
    }

    protected override void OnDestroy()
    {
        back.Release();
        well.Release();
        raster.Release();
    }

    private void Paint(SKCanvas canvas, BarLook look)
    {
        var rect = look.Rect;
        var paint = KeptPaints.Fresh(ref kept);
        paint.IsAntialias = true;
        paint.Color = BattlePalette.Ink.WithAlpha((byte)(230 * look.Alpha));
        canvas.DrawPath(back.For((rect, look.Slant)), paint);
        var inner = SKRect.Inflate(rect, -2, -2);
        canvas.Save();
        // Fill draws upright rectangles; this clip gives them their slanted ends, so it must stay
        // in force for both calls.
        canvas.ClipPath(well.For((inner, look.Slant - 1)), antialias: true);
        // The trail goes first: the fill then covers it up to shown, leaving only the excess
        // visible.
        Fill(canvas, paint, inner, look.Trail, look.TrailColor.WithAlpha((byte)(200 * look.Alpha)));
        Fill(canvas, paint, inner, look.Shown, look.Fill.WithAlpha((byte)(look.Fill.Alpha * look.Alpha)));
        canvas.Restore();
    }

    protected override void Update()
    {
        var step = Clock.DeltaTime * Speed;
        // At the default Speed shown moves 4 bars per second and trail 1.125, so a drop from 1 to
        // 0.5 takes about 0.13 s and its trail about 0.44 s. Moving shown first lets trail stop
        // exactly on it.
        RepaintInPlace(ref shown, Approach(shown, target, step * 1.6f));
        RepaintInPlace(ref trail, trail > shown ? Approach(trail, shown, step * 0.45f) : shown);
    }

    private static void Fill(SKCanvas canvas, SKPaint paint, SKRect area, float share, SKColor colour)
    {
        if (share <= 0)
        {
            return;
        }

        paint.Color = colour;
        canvas.DrawRect(area.Left, area.Top, area.Width * share, area.Height, paint);
    }

    private static float Approach(float from, float to, float step) =>
        from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);

    /// <summary>Everything one drawing of the bar is made from.</summary>
    private readonly record struct BarLook(SKRect Rect, float Slant, float Shown, float Trail, SKColor Fill, SKColor TrailColor, float Alpha);
}
