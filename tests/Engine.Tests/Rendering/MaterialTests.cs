/*
 * Checks how a material changes the look of a drawn sprite by reading pixels back from a rendered
 * frame. The tests build a Stage, place a sprite, set values on its Material and draw, then
 * compare chosen pixels or count them; the first test draws nothing and looks only at which
 * renderer holds which material. Stage shows one world unit as 10 pixels in a 160 by 90 frame, so
 * the origin lands on pixel (80, 45). Mixed colours are compared within 2 steps a channel, plain
 * ones exactly.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Changing_a_renderer_material_leaves_the_shared_one_and_other_renderers_alone()
    {
        using var stage = new Stage();
        var shared = new Material(name: "Units");
        var first = stage.AddSprite("A", SKColors.White, Vector3.Zero);
        var second = stage.AddSprite("B", SKColors.White, Vector3.UnitX);
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // Writing through Material must give this renderer a copy of its own, while SharedMaterial
        // stays the common object; if both led to one object, the grey would reach the second
        // renderer too.
        first.Material.SetFloat(Material.GrayScaleRatio, 1);

        Assert.False(shared.HasFloat(Material.GrayScaleRatio));
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(1, first.Material.GetFloat(Material.GrayScaleRatio));
    }

    /// <summary>
    /// Red has a grey of 0.299 * 255 = 76, and blink mixes towards white. With both at 0.5, the red
    /// channel goes from 255 to about 166 to 210, while green and blue go from 0 to 38 to 147.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 255, 0, 0)]
    [InlineData(1f, 0f, 76, 76, 76)]
    [InlineData(0f, 1f, 255, 255, 255)]
    [InlineData(0.5f, 0.5f, 210, 147, 147)]
    public void Grey_scale_and_blink_recolour_a_red_sprite(float grey, float blink, byte r, byte g, byte b)
    {
        using var stage = new Stage();
        var sprite = stage.AddSprite("Red", SKColors.Red, Vector3.Zero);
        sprite.Material.SetFloat(Material.GrayScaleRatio, grey);
        sprite.Material.SetFloat(Material.Blink, blink);

        using var frame = stage.Draw();
        var pixel = frame.GetPixel(80, 45);

        // The bounds are ints, so an expected 0 allows -2 to 2 and 255 allows 253 to 257, without
        // wrapping round as bytes would.
        Assert.InRange(pixel.Red, r - 2, r + 2);
        Assert.InRange(pixel.Green, g - 2, g + 2);
        Assert.InRange(pixel.Blue, b - 2, b + 2);
    }

    [Fact]
    public void A_blink_that_changes_every_frame_shows_each_frame_its_own_colour_and_then_the_first_again()
    {
        using var stage = new Stage();
        var sprite = stage.AddSprite("Red", SKColors.Red, Vector3.Zero);
        // More looks than are kept at once, then back to the first: none may be drawn with another frame's filter.
        var blinks = Enumerable.Range(0, 101).Select(i => i / 100f).Append(0.25f).ToList();

        // One material serves 102 draws: blink 0.00 to 1.00 in steps of 0.01, then 0.25 once more,
        // where green and blue must again be 63.
        foreach (var blink in blinks)
        {
            sprite.Material.SetFloat(Material.Blink, blink);
            using var frame = stage.Draw();
            var white = (byte)(255 * blink);

            Assert.Equal(new SKColor(255, white, white), frame.GetPixel(80, 45), new ColourTolerance(2));
        }
    }

    [Fact]
    public void Material_colour_and_sprite_colour_multiply()
    {
        using var stage = new Stage();
        var sprite = stage.AddSprite("White", SKColors.White, Vector3.Zero);
        // Channels multiply as fractions of 255: red is 255 * 128 / 255 = 128, green is 128 * 255
        // / 255 = 128, and blue stays 255.
        sprite.Color = new SKColor(255, 128, 255);
        sprite.Material.Color = new SKColor(128, 255, 255, 255);

        using var frame = stage.Draw();

        Assert.Equal(new SKColor(128, 128, 255), frame.GetPixel(80, 45), new ColourTolerance(2));
    }

    [Fact]
    public void Dissolve_eats_away_more_of_the_picture_as_the_cutoff_rises_and_tints_the_edge()
    {
        using var stage = new Stage();
        var sprite = stage.AddSprite("Icon", SKColors.Red, Vector3.Zero);
        // Nine units fill the 90 pixel height, which gives 90 * 90 = 8100 pixels to count.
        sprite.Size = new Vector2(9, 9);
        sprite.Material.Shader = MaterialShader.Dissolve;
        sprite.Material.SetColor(Material.BorderTint, SKColors.Yellow);
        sprite.Material.SetFloat(Material.BorderSize, 0.1f);

        var counts = new[] { 0f, 0.5f, 1.01f }.Select(cutoff =>
        {
            sprite.Material.SetFloat(Material.Cutoff, cutoff);
            using var frame = stage.Draw();
            return (Red: Count(frame, SKColors.Red), Yellow: Count(frame, SKColors.Yellow));
        }).ToList();

        // Both colours are added up because the edge tint may already show at cutoff 0; what
        // matters is that no pixel is missing.
        Assert.Equal(90 * 90, counts[0].Red + counts[0].Yellow);
        Assert.InRange(counts[1].Red, 1, (90 * 90) - 1);
        Assert.True(counts[1].Yellow > 0);
        Assert.Equal((0, 0), counts[2]);
    }

    [Fact]
    public void A_health_bar_fills_to_its_health_and_marks_the_injury_after_it()
    {
        using var stage = new Stage();
        var bar = stage.AddSprite("Bar", SKColors.Lime, Vector3.Zero);
        // That is 100 by 10 pixels on screen, so the row y = 45 runs through the middle of the
        // bar.
        bar.Size = new Vector2(10, 1);
        bar.Material.Shader = MaterialShader.HealthBar;
        bar.Material.SetFloat(Material.Health, 0.5f);
        bar.Material.SetFloat(Material.Injury, 0.25f);
        bar.Material.SetColor(Material.InjuryColor, SKColors.White);

        using var frame = stage.Draw();

        // The bar spans x = 30 to 130: health to 80, injury to 105, empty after.
        Assert.Equal(SKColors.Lime, frame.GetPixel(60, 45));
        Assert.Equal(SKColors.White, frame.GetPixel(95, 45));
        Assert.Equal(SKColors.Black, frame.GetPixel(120, 45));
    }

    /// <summary>
    /// Counts exact matches only, so a pixel blended between two colours is in neither count.
    /// </summary>
    private static int Count(SKBitmap frame, SKColor colour)
    {
        var count = 0;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                count += frame.GetPixel(x, y) == colour ? 1 : 0;
            }
        }

        return count;
    }
}

/// <summary>
/// Takes two colours as equal when no channel, alpha included, differs by more than the tolerance.
/// The limit itself passes: with 2, a 126 matches 128 and a 125 does not.
/// </summary>
internal sealed class ColourTolerance(int tolerance) : IEqualityComparer<SKColor>
{
    public bool Equals(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance
        && Math.Abs(a.Blue - b.Blue) <= tolerance && Math.Abs(a.Alpha - b.Alpha) <= tolerance;

    /// <summary>
    /// Closeness is not transitive: with a tolerance of 2, 0 matches 2 and 2 matches 4, but 0 does
    /// not match 4. Equal values must share a hash, so only a constant fits.
    /// </summary>
    public int GetHashCode(SKColor colour) => 0;
}
