using PortKelm.Engine.Canvas;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit.Shapes;

/// <summary>
/// The face of an on/off switch: a dark slanted track with a muted knob at its left while off, lit gold with a
/// light knob at its right while on. It reads its toggle at every draw, so a value set without notice shows too.
/// </summary>
public sealed class SwitchFace : Graphic
{
    private const float Inset = 6;
    private const float KnobShare = 0.46f;

    public Toggle? Toggle { get; set => Repaint(ref field, value); }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var on = Toggle?.IsOn == true;
        var rect = Rect.Rect;
        var tint = Tinted(alpha);
        using var track = Slant.Outline(rect, Measure.Slant);
        Paint.Shape(canvas, track, on ? Palette.Gold : Palette.Ink, on ? Palette.Gold : Palette.Edge, shadow: false, tint);

        var knobWidth = rect.Width * KnobShare;
        var left = on ? rect.Right - Inset - knobWidth : rect.Left + Inset;
        var knob = SKRect.Create(left, rect.Top + Inset, knobWidth, rect.Height - (2 * Inset));
        using var knobPath = Slant.Outline(knob, Measure.Slant * knob.Height / rect.Height);
        Paint.Shape(canvas, knobPath, on ? Palette.Text : Palette.Muted, Palette.Ink, shadow: false, tint);
    }
}
