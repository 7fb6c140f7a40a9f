using PortKelm.Engine.Assets;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The flat shapes the stage draws itself: shadows, target rings and the dimming sheet.</summary>
public static class StageSprites
{
    public static VectorSprite Shadow { get; } = Draw("Shadow", 200, 60, (canvas, paint) =>
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(100, 30), 100, [BattlePalette.Ink.WithAlpha(170), BattlePalette.Ink.WithAlpha(0)], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.Save();
        canvas.Scale(1, 0.3f, 100, 30);
        canvas.DrawCircle(100, 30, 100, paint);
        canvas.Restore();
    });

    /// <summary>A white ring, tinted by the renderer: the mark under an acting unit or a target.</summary>
    public static VectorSprite Ring { get; } = Draw("Ring", 240, 72, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 9;
        paint.Color = BattlePalette.Ink;
        canvas.DrawOval(new SKRect(8, 8, 232, 64), paint);
        paint.StrokeWidth = 5;
        paint.Color = SKColors.White;
        canvas.DrawOval(new SKRect(8, 8, 232, 64), paint);
    });

    // One colour over the whole screen: a rectangle, never a raster the size of the screen.
    public static Sprite Sheet { get; } = new FlatSprite("Sheet", BattlePalette.Ink, new SKSize(16, 16));

    private static VectorSprite Draw(string name, float width, float height, Action<SKCanvas, SKPaint> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        using (var paint = new SKPaint { IsAntialias = true })
        {
            draw(canvas, paint);
        }

        return new VectorSprite(name, recorder.EndRecording());
    }
}
