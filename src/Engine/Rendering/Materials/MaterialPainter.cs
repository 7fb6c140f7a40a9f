/*
 * Sets one colour filter on the caller's paint, then runs the caller's content callback once for a
 * plain draw or a dissolve and up to three times, under clips, for a health bar. Tint, grey and
 * blink are first reduced to a colour and two numbers, and a filter is set only when these would
 * change a pixel. Paint borrows its filters from the per-thread cache in KeptColorFilters and must
 * not dispose them, while the public ColorFilter makes a new one on each call. The dissolve builds
 * two shaders from one lazily compiled effect and frees them after the draw.
 */
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Draws content through a material: tint, grey-scale and blink as one colour filter on the content's paint;
/// the health bar as clipped strips of the content; the dissolve by masking the drawn content in a layer with a
/// small noise shader over its rectangle.
/// </summary>
public static class MaterialPainter
{
    /// <summary>
    /// Stands in where the material sets no injury colour; its alpha of 0xe6 (230 of 255) leaves
    /// that strip about nine tenths opaque.
    /// </summary>
    private static readonly SKColor DefaultInjury = new(0xf4, 0xef, 0xe2, 0xe6);
    private static readonly SKColor DefaultRecovery = new(0xa8, 0xf0, 0xb4);

    /// <summary>
    /// The noise lies between 0 and 1 because its two weights, 0.6 and 0.4, add up to 1. Mode 0
    /// gives the mask, opaque where the noise reaches a; mode 1 gives the border colour,
    /// premultiplied, where it is below a + b. With a = 0.3 and b = 0.05, noise of 0.2 is cut away,
    /// 0.32 shows the border and 0.4 stays as drawn. Dividing by the area's size ties the pattern
    /// to the rectangle, so it moves and stretches with it.
    /// </summary>
    private const string EffectSource = """
        uniform float4 area;
        uniform float mode;
        uniform float a;
        uniform float b;
        uniform float4 first;

        float hash(float2 p) { return fract(sin(dot(p, float2(127.1, 311.7))) * 43758.5453); }

        float noise(float2 p) {
            float2 i = floor(p);
            float2 f = fract(p);
            float2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + float2(1, 0)), u.x), mix(hash(i + float2(0, 1)), hash(i + float2(1, 1)), u.x), u.y);
        }

        half4 main(float2 p) {
            float2 q = (p - area.xy) / area.zw;
            float n = noise(q * 7.0) * 0.6 + noise(q * 19.0) * 0.4;
            if (mode < 0.5) { return half4(0, 0, 0, n >= a ? 1 : 0); }
            return n < a + b ? half4(first.rgb * first.a, first.a) : half4(0);
        }
        """;

    /// <summary>
    /// Compiled at the first dissolve and shared by all threads; a compile error surfaces there as
    /// an exception, not at start-up.
    /// </summary>
    private static readonly Lazy<SKRuntimeEffect> Effect = new(() =>
        SKRuntimeEffect.CreateShader(EffectSource, out var errors) ?? throw new InvalidOperationException("Material shader: " + errors));

    /// <summary>
    /// Draws <paramref name="content"/> (which draws with the given paint) through <paramref name="material"/>,
    /// with <paramref name="area"/> the content's rectangle in the canvas's current coordinates.
    /// </summary>
    public static void Paint(SKCanvas canvas, Material? material, SKColor tint, SKRect area, SKPaint paint, Action<SKCanvas, SKPaint> content)
    {
        // Replaces whatever filter the paint came with; the paint goes back to the caller with
        // none.
        paint.ColorFilter = KeptFilter(material, tint);
        switch (material?.Shader)
        {
            case MaterialShader.Dissolve:
                PaintMasked(canvas, area, paint, content, Dissolve(material, area));
                break;
            case MaterialShader.HealthBar:
                PaintHealthBar(canvas, material, area, paint, content);
                break;
            default:
                content(canvas, paint);
                break;
        }

        paint.ColorFilter = null;
    }

    /// <summary>The colour filter of tint, grey-scale and blink, or null when they change nothing.</summary>
    public static SKColorFilter? ColorFilter(Material? material, SKColor tint) =>
        Looks(material, tint) is var (colour, grey, blink) && NeedsFilter(colour, grey, blink)
            ? SKColorFilter.CreateColorMatrix(ColorMatrix(colour, Math.Clamp(grey, 0, 1), Math.Clamp(blink, 0, 1)))
            : null;

    // The same filter as ColorFilter, made once for the frames that draw with it again; not for the caller to free.
    private static SKColorFilter? KeptFilter(Material? material, SKColor tint) =>
        Looks(material, tint) is var (colour, grey, blink) && NeedsFilter(colour, grey, blink)
            ? KeptColorFilters.Matrix(colour, Math.Clamp(grey, 0, 1), Math.Clamp(blink, 0, 1))
            : null;

    /// <summary>
    /// Without a material the tint counts alone, with no grey and no blink.
    /// </summary>
    private static (SKColor Colour, float Grey, float Blink) Looks(Material? material, SKColor tint) => (
        material is null ? tint : Multiply(tint, material.Color),
        material?.GetFloat(Material.GrayScaleRatio) ?? 0,
        material?.GetFloat(Material.Blink) ?? 0);

    /// <summary>
    /// White here means opaque white: a white tint of alpha 128 still needs the filter, which is
    /// what fades the content.
    /// </summary>
    private static bool NeedsFilter(SKColor colour, float grey, float blink) => colour != SKColors.White || grey > 0 || blink > 0;

    /// <summary>Grey-scale, then tint, then the blink towards white, as one 4 x 5 colour matrix.</summary>
    internal static float[] ColorMatrix(SKColor tint, float grey, float blink)
    {
        // The weights add up to 1, so white stays white when greyed.
        float[] luma = [0.299f, 0.587f, 0.114f];
        float[] tints = [tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Blends the identity with the grey row: at grey 0.5 the red row takes 0.5 + 0.5 x
                // 0.299 = 0.6495 of red and 0.2935 of green.
                var greyed = ((1 - grey) * (row == column ? 1 : 0)) + (grey * luma[column]);
                matrix[(row * 5) + column] = greyed * tints[row] * (1 - blink);
            }

            // The fifth column is added after the multiplication. At blink 1 the factors are 0 and
            // this is 1, so colour turns white while alpha keeps the shape.
            matrix[(row * 5) + 4] = blink;
        }

        // Row 3, column 3: alpha is only scaled by the tint's.
        matrix[18] = tint.Alpha / 255f;
        return matrix;
    }

    /// <summary>
    /// Takes over both shaders and disposes them.
    /// </summary>
    private static void PaintMasked(SKCanvas canvas, SKRect area, SKPaint paint, Action<SKCanvas, SKPaint> content, (SKShader Mask, SKShader Overlay) shaders)
    {
        using var mask = shaders.Mask;
        using var overlay = shaders.Overlay;
        using var layerPaint = new SKPaint();
        using var maskPaint = new SKPaint { Shader = mask, BlendMode = SKBlendMode.DstIn };
        using var overlayPaint = new SKPaint { Shader = overlay, BlendMode = SKBlendMode.SrcATop };
        // The layer keeps the mask off what is already on the canvas: DstIn would otherwise cut
        // holes in that too.
        canvas.SaveLayer(area, layerPaint);
        content(canvas, paint);
        canvas.DrawRect(area, maskPaint);
        // SrcATop keeps the alpha the mask left, so the border shows only on surviving content,
        // though its shader also covers the part cut away.
        canvas.DrawRect(area, overlayPaint);
        canvas.Restore();
    }

    private static (SKShader, SKShader) Dissolve(Material material, SKRect area)
    {
        var cutoff = material.GetFloat(Material.Cutoff);
        var border = material.GetFloat(Material.BorderSize, 0.05f);
        var tint = material.GetColor(Material.BorderTint, new SKColor(0xf5, 0xc4, 0x51));
        // Both get the same area and cutoff, so their noise lines up and the border follows the
        // cut edge.
        return (Shader(area, 0, cutoff, border, tint), Shader(area, 1, cutoff, border, tint));
    }

    /// <summary>
    /// For a bar 200 wide from 0 with health 0.6, recovery 0.1 and injury 0.2, the content shows as
    /// usual from 0 to 100, in the recovery colour to 120 and in the injury colour to 160; the rest
    /// stays undrawn.
    /// </summary>
    private static void PaintHealthBar(SKCanvas canvas, Material material, SKRect area, SKPaint paint, Action<SKCanvas, SKPaint> content)
    {
        var health = Math.Clamp(material.GetFloat(Material.Health, 1), 0, 1);
        var injury = Math.Max(0, material.GetFloat(Material.Injury));
        // Recovery is the last part of the health, so it cannot exceed it; otherwise its strip
        // would start left of the bar.
        var recovery = Math.Clamp(material.GetFloat(Material.Recovery), 0, health);
        var healthEnd = area.Left + (area.Width * health);
        var recoveryStart = healthEnd - (area.Width * recovery);
        var injuryEnd = Math.Min(area.Right, healthEnd + (area.Width * injury));
        Strip(canvas, area, area.Left, recoveryStart, paint, content);
        if (recovery > 0 || injury > 0)
        {
            var filter = paint.ColorFilter;
            // SrcIn keeps only the content's alpha and takes the strip's colour, so tint, grey and
            // blink do not reach these strips.
            paint.ColorFilter = KeptColorFilters.Blend(material.GetColor(Material.RecoveryColor, DefaultRecovery), SKBlendMode.SrcIn);
            Strip(canvas, area, recoveryStart, healthEnd, paint, content);
            paint.ColorFilter = KeptColorFilters.Blend(material.GetColor(Material.InjuryColor, DefaultInjury), SKBlendMode.SrcIn);
            Strip(canvas, area, healthEnd, injuryEnd, paint, content);
            paint.ColorFilter = filter;
        }
    }

    /// <summary>
    /// Draws the whole content under a clip, so each strip shows its own part in place, not a
    /// squeezed copy.
    /// </summary>
    private static void Strip(SKCanvas canvas, SKRect area, float left, float right, SKPaint paint, Action<SKCanvas, SKPaint> content)
    {
        if (right <= left)
        {
            return;
        }

        canvas.Save();
        canvas.ClipRect(new SKRect(left, area.Top, right, area.Bottom));
        content(canvas, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The names must match the uniforms in EffectSource; the floor on width and height keeps the
    /// shader from dividing by zero on an empty area.
    /// </summary>
    private static SKShader Shader(SKRect area, float mode, float a, float b, SKColor first)
    {
        var uniforms = new SKRuntimeEffectUniforms(Effect.Value)
        {
            ["area"] = new[] { area.Left, area.Top, Math.Max(area.Width, 1e-3f), Math.Max(area.Height, 1e-3f) },
            ["mode"] = mode,
            ["a"] = a,
            ["b"] = b,
            ["first"] = Floats(first),
        };
        return Effect.Value.ToShader(uniforms);
    }

    private static float[] Floats(SKColor colour) => [colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, colour.Alpha / 255f];

    /// <summary>Two colours multiplied channel by channel, alpha included.</summary>
    internal static SKColor Multiply(SKColor a, SKColor b) => new(
        (byte)(a.Red * b.Red / 255),
        (byte)(a.Green * b.Green / 255),
        (byte)(a.Blue * b.Blue / 255),
        (byte)(a.Alpha * b.Alpha / 255));
}
