/*
 * Recomputes the target's colour each frame from a sine of the time since Start, blending all four
 * channels including alpha.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Game.Ui.Controls;

/// <summary>Swings a graphic's colour between two colours.</summary>
public sealed class ColorPulse : Component
{
    private double started;

    public SKColor A { get; init; }

    public SKColor B { get; init; }

    public float Speed { get; init; } = 1;

    public required Graphic TargetImage { get; init; }

    protected override void Start() => started = Clock.Time;

    protected override void Update()
    {
        // Maps the sine from -1..1 to 0..1, so the swing starts halfway between A and B; at Speed
        // 1 a full cycle takes about 6.28 seconds.
        var t = (float)((Math.Sin((Clock.Time - started) * Speed) * 0.5) + 0.5);
        TargetImage.Color = new SKColor(Lerp(A.Red, B.Red, t), Lerp(A.Green, B.Green, t), Lerp(A.Blue, B.Blue, t), Lerp(A.Alpha, B.Alpha, t));
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Round(a + ((b - a) * t));
}
