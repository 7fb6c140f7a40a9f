/*
 * Paints the harbour in two stages. Record runs once per instance and keeps sky, moon, buildings,
 * water and quay as one picture, painted from back to front, so that later parts hide the feet of
 * earlier ones. Draw replays that picture on each call and adds the beam, the reflections and the
 * crane lights on top, placed purely by the time passed in. The recording helpers share one paint
 * and one random sequence, the moving ones share fill; a shader left set in either would override
 * the colours that follow. Nothing can be drawn after Dispose.
 */
using SkiaSharp;

namespace PortKelm.Desktop.Boot;

/// <summary>
/// The night harbour behind the boot screen, in 1920 x 1080 reference units: sky and moon, a far skyline, the
/// warehouses and cranes of the docks, the water and the quay in front. The still parts are recorded once; the
/// lighthouse beam, the crane lights and the moon's reflection move.
/// </summary>
internal sealed class HarbourBackdrop : IDisposable
{
    public const float Width = 1920;
    public const float Height = 1080;
    private const float Waterline = 742;
    private static readonly SKPoint MoonCentre = new(1310, 300);
    /// <summary>
    /// Pivot of the beam and height of the lamp room. DrawLighthouse writes its x positions as
    /// plain numbers centred on 236, so a sideways move has to be made there too.
    /// </summary>
    private static readonly SKPoint Lantern = new(236, 468);

    private readonly SKPicture still = Record();
    private readonly SKPaint fill = new() { IsAntialias = true };
    /// <summary>
    /// Runs along the beam's own x axis and reaches zero at 1100, the length of BeamShape, so the
    /// far end has no visible edge. It turns with the canvas.
    /// </summary>
    private readonly SKShader beamShader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1100, 0),
        [Palette.Moon.WithAlpha(70), Palette.Moon.WithAlpha(0)], SKShaderTileMode.Clamp);
    private readonly SKPath beam = BeamShape();

    public void Draw(SKCanvas canvas, double time)
    {
        canvas.DrawPicture(still);
        DrawBeam(canvas, time);
        DrawReflections(canvas, time);
        DrawCraneLights(canvas, time);
    }

    public void Dispose()
    {
        still.Dispose();
        fill.Dispose();
        beamShader.Dispose();
        beam.Dispose();
    }

    private static SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Width, Height));
        // The fixed seed gives the same stars, roofs and lit windows each time. Sky, skyline and
        // warehouses draw from this one sequence in turn, so one more or one fewer call in an
        // earlier part changes the look of the later ones.
        var random = new Random(7);
        using var paint = new SKPaint { IsAntialias = true };
        DrawSky(canvas, paint, random);
        DrawMoon(canvas, paint);
        DrawSkyline(canvas, paint, random);
        DrawCranes(canvas, paint);
        DrawWarehouses(canvas, paint, random);
        DrawLighthouse(canvas, paint);
        DrawWater(canvas, paint);
        DrawQuay(canvas, paint);
        return recorder.EndRecording();
    }

    private static void DrawSky(SKCanvas canvas, SKPaint paint, Random random)
    {
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Waterline),
            [Palette.SkyTop, new SKColor(0x24, 0x1c, 0x40), Palette.SkyLow], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, Waterline, paint);
        paint.Shader = null;
        for (var i = 0; i < 90; i++)
        {
            // The upper bound is exclusive: alpha runs from 40 to 149.
            paint.Color = Palette.Text.WithAlpha((byte)random.Next(40, 150));
            canvas.DrawCircle(random.NextSingle() * Width, random.NextSingle() * 480, 1 + (random.NextSingle() * 1.6f), paint);
        }
    }

    private static void DrawMoon(SKCanvas canvas, SKPaint paint)
    {
        paint.Shader = SKShader.CreateRadialGradient(MoonCentre, 420, [Palette.Moon.WithAlpha(70), Palette.Moon.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(MoonCentre, 420, paint);
        paint.Shader = null;
        paint.Color = Palette.Moon;
        canvas.DrawCircle(MoonCentre, 158, paint);
        paint.Color = new SKColor(0xe8, 0xd3, 0xa8);
        canvas.DrawCircle(MoonCentre.X - 48, MoonCentre.Y - 30, 26, paint);
        canvas.DrawCircle(MoonCentre.X + 40, MoonCentre.Y + 52, 18, paint);
        canvas.DrawCircle(MoonCentre.X + 62, MoonCentre.Y - 60, 11, paint);
        paint.Color = Palette.SkyLow.WithAlpha(150);
        // Two bars of cloud, painted after the disc and its spots so that they pass in front of
        // the moon.
        canvas.DrawRoundRect(MoonCentre.X - 260, MoonCentre.Y + 40, 380, 16, 8, 8, paint);
        canvas.DrawRoundRect(MoonCentre.X - 80, MoonCentre.Y + 78, 420, 12, 6, 6, paint);
    }

    private static void DrawSkyline(SKCanvas canvas, SKPaint paint, Random random)
    {
        // Starts left of the picture so that the first building is cut by the edge instead of
        // beginning at it.
        var x = -20f;
        while (x < Width)
        {
            var w = 60 + (random.NextSingle() * 110);
            var h = 110 + (random.NextSingle() * 230);
            // Roofs lie between 362 and 592, as h runs from 110 to just under 340. The extra 40 in
            // the rectangle's height brings each building down to the waterline.
            var top = Waterline - 40 - h;
            paint.Color = new SKColor(0x2c, 0x23, 0x4a);
            canvas.DrawRect(x, top, w, h + 40, paint);
            if (random.NextDouble() < 0.3)
            {
                canvas.DrawRect(x + (w * 0.4f), top - 40, 6, 40, paint);
            }

            paint.Color = Palette.Window.WithAlpha(90);
            for (var wy = top + 18; wy < Waterline - 60; wy += 26)
            {
                // The limit keeps at least six units of wall right of the last window. A building
                // 60 wide gets two columns, at 10 and 30, since 50 is past the limit of 46.
                for (var wx = x + 10; wx < x + w - 14; wx += 20)
                {
                    if (random.NextDouble() < 0.18)
                    {
                        canvas.DrawRect(wx, wy, 8, 11, paint);
                    }
                }
            }

            x += w + 4;
        }
    }

    private static void DrawCranes(SKCanvas canvas, SKPaint paint)
    {
        foreach (var (x, scale) in new[] { (1420f, 1f), (1690f, 0.82f) })
        {
            canvas.Save();
            // The crane is drawn around its own foot, with y negative upwards, so that scaling
            // shrinks it towards the waterline and not away from it. DrawCraneLights repeats these
            // positions and scales as numbers; change both together.
            canvas.Translate(x, Waterline);
            canvas.Scale(scale);
            using var frameBuilder = new SKPathBuilder();
            frameBuilder.MoveTo(-70, 0);
            frameBuilder.LineTo(-40, -300);
            frameBuilder.LineTo(40, -300);
            frameBuilder.LineTo(70, 0);
            frameBuilder.MoveTo(-180, -300);
            frameBuilder.LineTo(260, -300);
            frameBuilder.MoveTo(-40, -300);
            frameBuilder.LineTo(0, -390);
            frameBuilder.LineTo(40, -300);
            frameBuilder.MoveTo(0, -390);
            frameBuilder.LineTo(-180, -300);
            frameBuilder.MoveTo(0, -390);
            frameBuilder.LineTo(260, -300);
            frameBuilder.MoveTo(-55, -150);
            frameBuilder.LineTo(55, -150);
            frameBuilder.MoveTo(120, -300);
            frameBuilder.LineTo(120, -190);
            using var frame = frameBuilder.Detach();
            // Same path twice: the narrower stroke on top leaves four units of ink showing on
            // either side.
            Stroke(canvas, paint, frame, Palette.Ink, 16);
            Stroke(canvas, paint, frame, new SKColor(0x3a, 0x30, 0x5e), 8);
            paint.Style = SKPaintStyle.Fill;
            paint.Color = new SKColor(0x3a, 0x30, 0x5e);
            canvas.DrawRect(100, -190, 40, 26, paint);
            canvas.Restore();
        }
    }

    private static void DrawWarehouses(SKCanvas canvas, SKPaint paint, Random random)
    {
        float[] widths = [250, 300, 220, 330, 260];
        var x = 380f;
        for (var i = 0; i < widths.Length; i++)
        {
            var w = widths[i];
            // Heights alternate between 150 and 210, which sets neighbouring roofs apart.
            var h = 150 + (i % 2 * 60);
            var top = Waterline - h;
            using var shapeBuilder = new SKPathBuilder();
            shapeBuilder.MoveTo(x, Waterline);
            shapeBuilder.LineTo(x, top);
            shapeBuilder.LineTo(x + (w / 2), top - 70);
            shapeBuilder.LineTo(x + w, top);
            shapeBuilder.LineTo(x + w, Waterline);
            shapeBuilder.Close();
            using var shape = shapeBuilder.Detach();
            paint.Style = SKPaintStyle.Fill;
            paint.Color = i % 2 == 0 ? new SKColor(0x20, 0x1a, 0x3a) : new SKColor(0x25, 0x1e, 0x42);
            canvas.DrawPath(shape, paint);
            paint.Color = new SKColor(0x5a, 0x3e, 0x6e).WithAlpha(120);
            canvas.DrawRect(x + (w / 2), top - 60, (w / 2) - 6, 8, paint);
            Stroke(canvas, paint, shape, Palette.Ink, 5);
            paint.Style = SKPaintStyle.Fill;
            for (var wx = x + 24; wx < x + w - 40; wx += 46)
            {
                paint.Color = random.NextDouble() < 0.45 ? Palette.Window : new SKColor(0x16, 0x12, 0x2a);
                canvas.DrawRect(wx, top + 30, 22, 30, paint);
            }

            paint.Color = new SKColor(0x16, 0x12, 0x2a);
            canvas.DrawRect(x + (w / 2) - 40, Waterline - 90, 80, 90, paint);
            // Each warehouse overlaps the one before by 12 units, leaving no gap. From 380, x goes
            // to 618, 906, 1114 and then 1432, which ends the loop and leaves the ground to the
            // right to the cranes.
            x += w - 12;
            if (x > 1300)
            {
                break;
            }
        }
    }

    private static void DrawLighthouse(SKCanvas canvas, SKPaint paint)
    {
        using var towerBuilder = new SKPathBuilder();
        // The foot goes ten units below the waterline. The water is painted later and covers it,
        // so no gap can show; of the rock at the end of this method only the top four units stay
        // in sight.
        towerBuilder.MoveTo(196, Waterline + 10);
        towerBuilder.LineTo(212, Lantern.Y + 30);
        towerBuilder.LineTo(260, Lantern.Y + 30);
        towerBuilder.LineTo(276, Waterline + 10);
        towerBuilder.Close();
        using var tower = towerBuilder.Detach();
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x3b, 0x32, 0x5f);
        canvas.DrawPath(tower, paint);
        paint.Color = new SKColor(0x9a, 0x3a, 0x4a);
        canvas.DrawRect(203, 560, 66, 26, paint);
        canvas.DrawRect(199, 650, 74, 26, paint);
        Stroke(canvas, paint, tower, Palette.Ink, 5);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Palette.Ink;
        canvas.DrawRect(204, Lantern.Y + 22, 64, 12, paint);
        canvas.DrawRect(214, Lantern.Y - 22, 44, 48, paint);
        paint.Color = Palette.Gold;
        canvas.DrawRect(220, Lantern.Y - 16, 32, 36, paint);
        paint.Color = Palette.Ink;
        using var capBuilder = new SKPathBuilder();
        capBuilder.MoveTo(208, Lantern.Y - 20);
        capBuilder.LineTo(236, Lantern.Y - 50);
        capBuilder.LineTo(264, Lantern.Y - 20);
        capBuilder.Close();
        using var cap = capBuilder.Detach();
        canvas.DrawPath(cap, paint);
        paint.Color = new SKColor(0x1a, 0x15, 0x2e);
        canvas.DrawRect(120, Waterline - 4, 240, 22, paint);
    }

    private static void DrawWater(SKCanvas canvas, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Fill;
        // The colours are opaque, which is what lets the water hide the parts of the buildings
        // that reach below its edge.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Waterline), new SKPoint(0, Height),
            [new SKColor(0x2a, 0x20, 0x45), Palette.Water], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, Waterline, Width, Height - Waterline, paint);
        paint.Shader = null;
        paint.Color = Palette.Ink;
        canvas.DrawRect(0, Waterline, Width, 5, paint);
    }

    private static void DrawQuay(SKCanvas canvas, SKPaint paint)
    {
        // Covers the lowest 112 units of the water. DrawLamp has the same 968 written in for the
        // foot of its post, and DrawReflections ends its rows just above it.
        const float top = 968;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x1d, 0x18, 0x33);
        canvas.DrawRect(0, top, Width, Height - top, paint);
        paint.Color = Palette.Ink;
        canvas.DrawRect(0, top, Width, 8, paint);
        for (var x = 40f; x < Width; x += 150)
        {
            canvas.DrawRect(x, top + 8, 4, Height - top, paint);
        }

        foreach (var x in new[] { 150f, 560f, 1360f, 1770f })
        {
            paint.Color = Palette.Ink;
            canvas.DrawRoundRect(x - 22, top - 44, 44, 52, 10, 10, paint);
            paint.Color = new SKColor(0x3b, 0x32, 0x5f);
            canvas.DrawRoundRect(x - 16, top - 38, 32, 40, 7, 7, paint);
        }

        DrawLamp(canvas, paint, 70);
        DrawLamp(canvas, paint, 1850);
    }

    private static void DrawLamp(SKCanvas canvas, SKPaint paint, float x)
    {
        const float head = 640;
        // The glow goes down first so that post and lamp stand out sharply in front of it.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, head), 240, [Palette.Window.WithAlpha(90), Palette.Window.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, head, 240, paint);
        paint.Shader = null;
        paint.Color = Palette.Ink;
        canvas.DrawRect(x - 6, head, 12, 968 - head, paint);
        canvas.DrawRect(x - 22, head - 10, 44, 16, paint);
        paint.Color = Palette.Moon;
        canvas.DrawRect(x - 14, head + 6, 28, 22, paint);
    }

    /// <summary>
    /// The angle runs from -58 to -2 degrees, one full sweep in about 10.5 seconds. As y points
    /// down, a negative angle lifts the beam, which therefore stays above the horizontal.
    /// </summary>
    private void DrawBeam(SKCanvas canvas, double time)
    {
        // The beam sweeps to and fro over the water side of the sky, never across the logo's centre.
        var angle = (float)(-30 + (Math.Sin(time * 0.6) * 28));
        canvas.Save();
        // Move first, then turn: the beam's narrow end lies at the origin, so it pivots on the
        // lantern. The other order would swing the whole beam around the picture's corner.
        canvas.Translate(Lantern);
        canvas.RotateDegrees(angle);
        fill.Shader = beamShader;
        canvas.DrawPath(beam, fill);
        fill.Shader = null;
        canvas.Restore();
    }

    private void DrawReflections(SKCanvas canvas, double time)
    {
        for (var row = 0; row < 14; row++)
        {
            // Fourteen rows go from 762 to 957 and end above the quay, which matters because they
            // are painted over the still picture.
            var y = Waterline + 20 + (row * 15);
            var sway = (float)Math.Sin((time * 1.7) + (row * 0.9)) * 18;
            // Rows narrow and fade with distance from the waterline: the first is about 230 wide
            // at alpha 170, the last about 113 at alpha 40. Alpha would fall below zero from an
            // eighteenth further row, so adding rows needs a gentler step.
            var width = 230 - (row * 9) + (float)(Math.Sin((time * 2.3) + row) * 24);
            fill.Color = Palette.Moon.WithAlpha((byte)(170 - (row * 10)));
            canvas.DrawRoundRect(MoonCentre.X - (width / 2) + sway, y, width, 5, 2.5f, 2.5f, fill);
        }

        fill.Color = Palette.Window.WithAlpha(110);
        for (var i = 0; i < 16; i++)
        {
            var x = 420 + (i * 58) + (float)(Math.Sin((time * 1.3) + i) * 8);
            // The remainder scatters the streaks without random numbers, so they keep their height
            // from frame to frame. For i = 5, 185 leaves 35 and y is 807.
            var y = Waterline + 30 + (i * 37 % 150);
            canvas.DrawRoundRect(x, y, 26, 4, 2, 2, fill);
        }
    }

    private void DrawCraneLights(SKCanvas canvas, double time)
    {
        // One second bright and one second dim, beginning dim at time zero.
        var on = Math.Sin(time * Math.PI) > 0;
        fill.Color = on ? Palette.Loss : Palette.Loss.WithAlpha(60);
        canvas.DrawCircle(1420, Waterline - 392, 8, fill);
        // The second crane's mast top is 392 units up at a scale of 0.82, so its light sits at
        // about 421.
        canvas.DrawCircle(1690, Waterline - (392 * 0.82f), 7, fill);
        if (on)
        {
            fill.Color = Palette.Loss.WithAlpha(50);
            canvas.DrawCircle(1420, Waterline - 392, 22, fill);
        }
    }

    /// <summary>
    /// Points along positive x from the origin, widening from 24 units at the lantern to 240 at the
    /// far end.
    /// </summary>
    private static SKPath BeamShape()
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(0, -12);
        pathBuilder.LineTo(1100, -120);
        pathBuilder.LineTo(1100, 120);
        pathBuilder.LineTo(0, 12);
        pathBuilder.Close();
        var path = pathBuilder.Detach();
        return path;
    }

    /// <summary>
    /// Strokes a path and puts the shared paint back to Fill, so that the shapes drawn next are not
    /// mere outlines. Colour, width, join and cap stay as set here.
    /// </summary>
    private static void Stroke(SKCanvas canvas, SKPaint paint, SKPath path, SKColor colour, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = colour;
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
    }
}
