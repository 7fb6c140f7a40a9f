/*
 * Paints the boot screen in 1920 x 1080 reference units and drives it from a single time value.
 * Start notes the moment of showing; Update asks for a repaint, sets now to the seconds since
 * then, drops spent rings and takes in a touch. Draw reads that state and layers backdrop,
 * vignette, logo, bar or prompt, and rings from back to front. It also stores the scale it used,
 * which the next Update needs to place a touch. The helpers share paint and stroke, so whatever
 * one of them leaves set carries over into the next.
 */
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Text;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Desktop.Boot;

/// <summary>
/// The first thing a player sees: the logo over the night harbour and a loading bar; when loading is done, a
/// prompt to start. Taps answer with a ring where they land.
/// </summary>
internal sealed class BootScreen : ScreenPainter
{
    private const double LoadSeconds = 2.4;
    private const double RingSeconds = 0.6;
    private const string Logo = "PORT KELM";

    private readonly HarbourBackdrop backdrop = new();
    private readonly SKFont logoFont;
    private readonly SKFont labelFont;
    private readonly SKFont taglineFont;
    private readonly SKFont buttonFont;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly List<(SKPoint At, double Born)> rings = [];
    /// <summary>
    /// Clear out to half the radius, 575 units from the centre, then darkening to alpha 190 at
    /// 1150.
    /// </summary>
    private readonly SKShader vignette = SKShader.CreateRadialGradient(new SKPoint(960, 470), 1150,
        [Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(190)], [0.5f, 1], SKShaderTileMode.Clamp);
    private double now;
    private float scale = 1;

    public BootScreen()
    {
        logoFont = new SKFont(Fonts.Heading, 236);
        labelFont = new SKFont(Fonts.Heading, 34);
        buttonFont = new SKFont(Fonts.Heading, 46);
        taglineFont = new SKFont(Fonts.Body, 40);
    }

    private double shownAt;
    /// <summary>
    /// Negative infinity makes now - pressedAt infinite, so the button does not look pressed before
    /// the first tap.
    /// </summary>
    private double pressedAt = double.NegativeInfinity;

    /// <summary>
    /// Goes by elapsed time alone: the bar and the switch to the prompt follow the clock and
    /// measure no work.
    /// </summary>
    public bool IsLoaded => now >= LoadSeconds;

    protected override void Start() => shownAt = Clock.UnscaledTime;

    protected override void Update()
    {
        // The harbour's water and lights move all the time.
        Repaint();
        now = Clock.UnscaledTime - shownAt;
        // Also keeps DrawRings in range: with older rings gone, t there stays between 0 and 1 and
        // the alpha cannot turn negative.
        rings.RemoveAll(r => now - r.Born > RingSeconds);
        if (PointerInput.Current.Touch is { Pressed: true } touch)
        {
            var view = RenderWorld.Current.View;
            // Undoes what Draw applies, from window pixels back to reference units. One scale
            // serves both axes, which relies on the view having the 16:9 shape of the reference
            // picture; until the first Draw it is 1.
            var at = (touch.Position - view.Origin) / scale;
            rings.Add((new SKPoint(at.X, at.Y), now));
            if (IsLoaded)
            {
                // A tap anywhere counts, not just one on the button; the time is used to show the
                // button pushed in.
                pressedAt = now;
            }
        }
    }

    public override void Draw(SKCanvas canvas, Viewport view)
    {
        scale = view.Width / HarbourBackdrop.Width;
        canvas.Save();
        canvas.Scale(scale, view.Height / HarbourBackdrop.Height);
        backdrop.Draw(canvas, now);
        DrawVignette(canvas);
        DrawLogo(canvas);
        if (IsLoaded)
        {
            DrawStartPrompt(canvas);
        }
        else
        {
            DrawProgress(canvas, (float)(now / LoadSeconds));
        }

        DrawRings(canvas);
        canvas.Restore();
    }

    protected override void OnDestroy()
    {
        backdrop.Dispose();
        logoFont.Dispose();
        labelFont.Dispose();
        taglineFont.Dispose();
        buttonFont.Dispose();
        paint.Dispose();
        stroke.Dispose();
        vignette.Dispose();
    }

    private void DrawVignette(SKCanvas canvas)
    {
        // Skia multiplies a shader by the paint's alpha. None is set here, so this relies on the
        // opaque colour that the bar or the prompt left in the paint on the frame before.
        paint.Shader = vignette;
        canvas.DrawRect(0, 0, HarbourBackdrop.Width, HarbourBackdrop.Height, paint);
        paint.Shader = null;
    }

    private void DrawLogo(SKCanvas canvas)
    {
        const float x = 960;
        const float y = 470;
        // Fades in and rises during the first half second. At now = 0.25 rise is 0.5, Ease gives
        // 0.875 and the baseline stands at 475, five units below its resting place.
        var rise = (float)Math.Min(1, now / 0.5);
        var baseline = y + ((1 - Ease(rise)) * 40);
        paint.Color = Palette.Ink.WithAlpha((byte)(200 * rise));
        canvas.DrawText(Logo, x + 6, baseline + 16, SKTextAlign.Center, logoFont, paint);
        stroke.StrokeWidth = 22;
        stroke.Color = Palette.Ink.WithAlpha((byte)(255 * rise));
        // The outline must come before the gold: a 22-unit stroke is centred on the letter's edge,
        // and the fill then covers its inner half.
        canvas.DrawText(Logo, x, baseline, SKTextAlign.Center, logoFont, stroke);
        using (var gold = SKShader.CreateLinearGradient(new SKPoint(0, baseline - 170), new SKPoint(0, baseline),
            [Palette.Text, new SKColor(0xf8, 0xd9, 0x86), Palette.Gold], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = gold;
            // The gradient supplies the colour; of this white only the alpha shows.
            paint.Color = SKColors.White.WithAlpha((byte)(255 * rise));
            canvas.DrawText(Logo, x, baseline, SKTextAlign.Center, logoFont, paint);
            paint.Shader = null;
        }

        DrawSlant(canvas, x - 330, baseline + 34, 660, 10, Palette.Gold.WithAlpha((byte)(255 * rise)));
        stroke.StrokeWidth = 10;
        stroke.Color = Palette.Ink.WithAlpha((byte)(230 * rise));
        canvas.DrawText("Take the harbour city, one district at a time.", x, baseline + 104, SKTextAlign.Center, taglineFont, stroke);
        paint.Color = Palette.Text.WithAlpha((byte)(235 * rise));
        canvas.DrawText("Take the harbour city, one district at a time.", x, baseline + 104, SKTextAlign.Center, taglineFont, paint);
    }

    private void DrawProgress(SKCanvas canvas, float progress)
    {
        const float x = 600;
        const float y = 880;
        const float w = 720;
        const float h = 30;
        progress = Math.Clamp(progress, 0, 1);
        DrawSlant(canvas, x - 5, y - 5 + 6, w + 10, h + 10, Palette.Ink);
        DrawSlant(canvas, x - 5, y - 5, w + 10, h + 10, Palette.Ink);
        DrawSlant(canvas, x, y, w, h, Palette.Raised);
        // At 1.2 seconds progress is 0.5 and the gold is 360 units long. At zero, DrawSlant draws
        // nothing.
        DrawSlant(canvas, x, y, w * progress, h, Palette.Gold);
        DrawSlant(canvas, x + 4, y, w * progress, h * 0.38f, SKColors.White.WithAlpha(70));
        paint.Color = Palette.Text;
        canvas.DrawText("LOADING", x, y - 22, SKTextAlign.Left, labelFont, paint);
        canvas.DrawText($"{(int)(progress * 100)}%", x + w + 8, y - 22, SKTextAlign.Right, labelFont, paint);
    }

    private void DrawStartPrompt(SKCanvas canvas)
    {
        const float w = 460;
        const float h = 84;
        const float x = 960 - (w / 2);
        const float y = 850;
        // Swings between 0 and 1 about every 1.6 seconds, starting from the middle, which keeps
        // Blend within its range.
        var pulse = (float)(0.5 + (0.5 * Math.Sin((now - LoadSeconds) * 4)));
        var pressed = now - pressedAt < 0.15;
        // Face, rim and label move down together while the shadow stays, so the button seems to be
        // pushed into it.
        var sink = pressed ? 6f : 0f;
        DrawSlant(canvas, x - 4, y + 8, w + 8, h, Palette.Ink);
        DrawSlant(canvas, x - 4, y - 4 + sink, w + 8, h + 8, Palette.Ink);
        var face = pressed ? new SKColor(0xd9, 0xa6, 0x36) : Blend(Palette.Gold, new SKColor(0xff, 0xe2, 0x8a), pulse);
        DrawSlant(canvas, x, y + sink, w, h, face);
        DrawSlant(canvas, x + 8, y + sink, w, h * 0.36f, SKColors.White.WithAlpha(60));
        paint.Color = Palette.Ink;
        // The slant moves the shape's middle right by an eighth of its height; the 0.12 shift
        // keeps the label centred on it.
        canvas.DrawText("TAP TO START", 960 + (h * 0.12f), y + sink + (h * 0.68f), SKTextAlign.Center, buttonFont, paint);
    }

    private void DrawRings(SKCanvas canvas)
    {
        foreach (var (at, born) in rings)
        {
            var t = (float)((now - born) / RingSeconds);
            stroke.StrokeWidth = 10 * (1 - t);
            stroke.Color = Palette.Gold.WithAlpha((byte)(230 * (1 - t)));
            canvas.DrawCircle(at, 30 + (90 * Ease(t)), stroke);
        }
    }

    /// <summary>
    /// Fills a parallelogram whose top edge is shifted right by a quarter of its height, so it
    /// reaches w + k across. It leaves its colour in paint; callers set their own before drawing
    /// text.
    /// </summary>
    private void DrawSlant(SKCanvas canvas, float x, float y, float w, float h, SKColor colour)
    {
        if (w <= 0)
        {
            return;
        }

        var k = h * 0.25f;
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x + k, y);
        pathBuilder.LineTo(x + w + k, y);
        pathBuilder.LineTo(x + w, y + h);
        pathBuilder.LineTo(x, y + h);
        pathBuilder.Close();
        using var path = pathBuilder.Detach();
        paint.Color = colour;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Fast start and soft end: 0 gives 0, 0.5 gives 0.875, 1 gives 1.
    /// </summary>
    private static float Ease(float t) => 1 - ((1 - t) * (1 - t) * (1 - t));

    private static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)));
}
