using PortKelm.Engine.Canvas;
using SkiaSharp;

namespace PortKelm.Engine.Widgets;

/// <summary>An invisible graphic that still takes the pointer: a hit area without a picture.</summary>
public class HitArea : Graphic
{
    public override void Draw(SKCanvas canvas, float alpha)
    {
    }
}
