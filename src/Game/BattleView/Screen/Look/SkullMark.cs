/*
 * Paints a skull in the middle of its rectangle, sized by the shorter side so that its proportions
 * hold, with horns, a crack and a red crossed ring as its properties ask. Draw makes one paint and
 * hands it to the helpers in turn. Each leaves its style, colour and stroke width behind for the
 * next, so the order of the calls and of the steps inside them matters. Boss is fixed at creation,
 * while the other properties can change later and pass through Repaint.
 */
using PortKelm.Engine.Canvas;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen.Look;

/// <summary>
/// A wave's skull on the wave banner, drawn in ink and bone: whole, or cracked once the wave is cleared, with the
/// red stamp pressed over it. The boss's skull wears horns.
/// </summary>
public sealed class SkullMark : Graphic
{
    public bool Boss { get; init; }

    public bool Broken { get; set => Repaint(ref field, value); }

    /// <summary>How far the stamp has come down, 0 (not shown) to 1 (pressed).</summary>
    public float Stamp { get; set => Repaint(ref field, value); }

    /// <summary>A shake of the skull as it breaks, in canvas units.</summary>
    public float Shake { get; set => Repaint(ref field, value); }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var r = Rect.Rect;
        var size = Math.Min(r.Width, r.Height);
        // Skull and stamp are both drawn around this point, so a shake moves them together.
        var centre = new SKPoint(r.MidX + Shake, r.MidY);
        using var paint = new SKPaint { IsAntialias = true };
        DrawSkull(canvas, paint, centre, size, alpha);
        if (Stamp > 0)
        {
            DrawStamp(canvas, paint, centre, size, alpha);
        }
    }

    private void DrawSkull(SKCanvas canvas, SKPaint paint, SKPoint c, float size, float alpha)
    {
        var bone = (Broken ? BattlePalette.MutedText : BattlePalette.Text).WithAlpha((byte)(255 * alpha));
        var ink = BattlePalette.Ink.WithAlpha((byte)(255 * alpha));
        // The cranium's radius, and the unit by which the face, jaw and horns are measured. At a
        // size of 100 it is 34, so the jaw reaches from 15.3 to 40.8 below the centre and overlaps
        // the cranium, whose lowest point is at 28.
        var head = size * 0.34f;
        using var skull = new SKPathBuilder();
        skull.AddCircle(c.X, c.Y - (size * 0.06f), head);
        skull.AddRoundRect(new SKRoundRect(SKRect.Create(c.X - (head * 0.62f), c.Y + (head * 0.45f), head * 1.24f, head * 0.75f), head * 0.2f));
        using var outline = skull.Detach();
        // Horns come before the skull so that its fill covers their roots. They leave the paint
        // stroking in ink, which is why style and colour are set again afterwards.
        if (Boss)
        {
            DrawHorns(canvas, paint, c, head, ink, bone);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = bone;
        canvas.DrawPath(outline, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = size * 0.05f;
        paint.Color = ink;
        canvas.DrawPath(outline, paint);
        // Only the style changes here: sockets and nose are filled with the ink left over from the
        // outline.
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawOval(c.X - (head * 0.42f), c.Y - (head * 0.05f), head * 0.26f, head * 0.3f, paint);
        canvas.DrawOval(c.X + (head * 0.42f), c.Y - (head * 0.05f), head * 0.26f, head * 0.3f, paint);
        using var nose = new SKPathBuilder();
        nose.MoveTo(c.X, c.Y + (head * 0.25f));
        nose.LineTo(c.X - (head * 0.12f), c.Y + (head * 0.5f));
        nose.LineTo(c.X + (head * 0.12f), c.Y + (head * 0.5f));
        nose.Close();
        using var nosePath = nose.Detach();
        canvas.DrawPath(nosePath, paint);
        paint.Style = SKPaintStyle.Stroke;
        // Three teeth, evenly spaced around the middle: with a head of 34 they stand at -9.52, 0
        // and 9.52.
        for (var i = -1; i <= 1; i++)
        {
            var x = c.X + (i * head * 0.28f);
            canvas.DrawLine(x, c.Y + (head * 0.8f), x, c.Y + (head * 1.15f), paint);
        }

        if (Broken)
        {
            DrawCrack(canvas, paint, c, head);
        }
    }

    private static void DrawHorns(SKCanvas canvas, SKPaint paint, SKPoint c, float head, SKColor ink, SKColor bone)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = new SKPathBuilder();
            horn.MoveTo(c.X + (side * head * 0.55f), c.Y - (head * 0.75f));
            horn.QuadTo(c.X + (side * head * 1.35f), c.Y - (head * 1.0f), c.X + (side * head * 1.25f), c.Y - (head * 1.75f));
            horn.QuadTo(c.X + (side * head * 1.05f), c.Y - (head * 1.05f), c.X + (side * head * 0.25f), c.Y - (head * 0.95f));
            horn.Close();
            using var path = horn.Detach();
            paint.Style = SKPaintStyle.Fill;
            // Only the opacity of bone is used, so the horns stay gold when the skull is broken.
            paint.Color = BattlePalette.Gold.WithAlpha(bone.Alpha);
            canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.Color = ink;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// Sets nothing on the paint, so the caller must pass it stroking, with the ink and width of
    /// the outline.
    /// </summary>
    private static void DrawCrack(SKCanvas canvas, SKPaint paint, SKPoint c, float head)
    {
        using var crack = new SKPathBuilder();
        crack.MoveTo(c.X + (head * 0.1f), c.Y - (head * 1.05f));
        crack.LineTo(c.X - (head * 0.12f), c.Y - (head * 0.6f));
        crack.LineTo(c.X + (head * 0.14f), c.Y - (head * 0.35f));
        crack.LineTo(c.X - (head * 0.05f), c.Y + (head * 0.05f));
        using var path = crack.Detach();
        canvas.DrawPath(path, paint);
    }

    private void DrawStamp(SKCanvas canvas, SKPaint paint, SKPoint c, float size, float alpha)
    {
        // The stamp shrinks as it comes down: just under 2.5 times its size when Stamp is barely
        // above 0, 1.75 times at 0.5 and its true size at 1.
        var scale = 1 + ((1 - Stamp) * 1.5f);
        // Reaches its full opacity of 230 at two thirds of the way down; at a Stamp of 0.5 it is
        // 172 with alpha 1. The Min holds it there for the rest of the fall.
        var red = BattlePalette.Loss.WithAlpha((byte)(230 * alpha * Math.Min(1, Stamp * 1.5f)));
        canvas.Save();
        // Moving the origin to the centre first makes the tilt and the scale turn about the skull,
        // and lets the ring and cross be drawn around 0, 0. The scale widens the strokes too.
        canvas.Translate(c.X, c.Y);
        canvas.RotateDegrees(-18);
        canvas.Scale(scale);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = red;
        paint.StrokeWidth = size * 0.07f;
        canvas.DrawCircle(0, 0, size * 0.46f, paint);
        paint.StrokeWidth = size * 0.09f;
        canvas.DrawLine(-size * 0.3f, -size * 0.3f, size * 0.3f, size * 0.3f, paint);
        canvas.DrawLine(size * 0.3f, -size * 0.3f, -size * 0.3f, size * 0.3f, paint);
        canvas.Restore();
    }
}
