/*
 * Checks that a translucent sheet over the stage changes the picture as ordinary alpha blending
 * would, whether it covers the view, part of it or the bars beside it. Stage draws the frame, or a
 * FrameRenderer draws it on a wider surface. AddSheet adds the sheet and returns the colour it
 * should blend with, Blend works out the expected pixel, and Difference measures how far the drawn
 * one is from it. Two levels of difference are let through for rounding.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

/// <summary>A flat sheet laid over the stage, as a dimming sheet is: drawn once over all the view or in its place.</summary>
public sealed class CoveringSheetTests
{
    private static readonly SKColor Ink = new(0x10, 0x20, 0x40);

    [Theory]
    [InlineData(Projection.Perspective, 0f)]
    [InlineData(Projection.Perspective, 20f)]
    [InlineData(Projection.Orthographic, 0f)]
    public void A_sheet_over_the_whole_view_dims_every_pixel_as_its_blend_would(Projection projection, float turnDegrees)
    {
        using var stage = new Stage(projection);
        stage.AddSprite("Backdrop", SKColors.Red, Vector3.Zero).Size = new Vector2(8, 6);
        stage.AddSprite("Figure", new SKColor(0x20, 0xc0, 0x60, 0x80), new Vector3(1, 0, -1), order: 1);
        // The bare frame must be drawn before the sheet is added, because its pixels are what the
        // sheet is blended over below.
        using var bare = stage.Draw();
        // Five units from the camera, perspective gives 20 pixels a unit, so the unturned sheet
        // spans 400 by 320 pixels; the orthographic camera gives 200 by 160. Both exceed the 160
        // by 90 view.
        var sheet = AddSheet(stage, new Vector2(20, 16), turnDegrees);

        using var dimmed = stage.Draw();

        var largest = 0;
        for (var y = 0; y < bare.Height; y++)
        {
            for (var x = 0; x < bare.Width; x++)
            {
                largest = Math.Max(largest, Difference(Blend(bare.GetPixel(x, y), sheet.Colour), dimmed.GetPixel(x, y)));
            }
        }

        Assert.InRange(largest, 0, 2);
    }

    /// <summary>
    /// Four units are 80 pixels, columns 40 to 120. Thirty units moved 14 to the right start one
    /// unit left of the centre, at column 60, and the turn moves that edge to about 70. Column 80
    /// is thus covered in each case and bareX is not.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 0f, 20)]
    [InlineData(30f, 14f, 0f, 20)]
    [InlineData(30f, 14f, 10f, 10)]
    public void A_sheet_that_leaves_part_of_the_view_bare_is_drawn_in_its_place(float width, float offset, float turnDegrees, int bareX)
    {
        using var stage = new Stage(Projection.Perspective);
        stage.AddSprite("Backdrop", SKColors.Red, Vector3.Zero).Size = new Vector2(40, 30);
        var sheet = AddSheet(stage, new Vector2(width, 40), turnDegrees);
        sheet.Renderer.Transform.LocalPosition += new Vector3(offset, 0, 0);

        using var frame = stage.Draw();

        Assert.Equal(SKColors.Red, frame.GetPixel(bareX, 45));
        Assert.InRange(Difference(Blend(SKColors.Red, sheet.Colour), frame.GetPixel(80, 45)), 0, 2);
    }

    // At the sheet's depth nine units reach ten pixels past either side of the view, short of the twenty of each
    // bar; twelve reach past the bars.
    [Theory]
    [InlineData(9f, false)]
    [InlineData(12f, true)]
    public void A_sheet_over_a_view_between_bars_dims_what_it_covers_of_them(float width, bool coversBars)
    {
        using var stage = new Stage(Projection.Perspective);
        stage.AddSprite("Backdrop", SKColors.Red, Vector3.Zero).Size = new Vector2(40, 30);
        var sheet = AddSheet(stage, new Vector2(width, 40), 0);
        using var surface = SKSurface.Create(new SKImageInfo(200, 90, SKColorType.Rgba8888, SKAlphaType.Premul));

        // A view 160 wide, starting at 20 on a surface 200 wide, leaves a bar of 20 on either
        // side. The backdrop spans 400 pixels, so the bars are expected to show its red and not
        // the black background.
        new FrameRenderer { Background = SKColors.Black }.Render(surface.Canvas, Stage.View with { X = 20 });

        using var frame = SKBitmap.FromImage(surface.Snapshot());
        var dimmed = Blend(SKColors.Red, sheet.Colour);
        foreach (var x in new[] { 15, 100, 185 })
        {
            Assert.InRange(Difference(dimmed, frame.GetPixel(x, 45)), 0, 2);
        }

        foreach (var x in new[] { 2, 197 })
        {
            Assert.InRange(Difference(coversBars ? dimmed : SKColors.Red, frame.GetPixel(x, 45)), 0, coversBars ? 2 : 0);
        }
    }

    private static (SpriteRenderer Renderer, SKColor Colour) AddSheet(Stage stage, Vector2 size, float turnDegrees)
    {
        var renderer = stage.AddSprite("Sheet", SKColors.White, new Vector3(0, 0, -5), order: 2);
        renderer.Sprite = new FlatSprite("Sheet", Ink, new SKSize(16, 16));
        renderer.Size = size;
        // An alpha of 153 is 0.6 of full. White leaves the opaque ink's hue alone, so the sheet
        // should blend as Ink with this alpha, which is the colour returned.
        renderer.Color = SKColors.White.WithAlpha(153);
        renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180);
        return (renderer, Ink.WithAlpha(153));
    }

    /// <summary>
    /// Mixes each channel by the sheet's alpha over an opaque ground. Ink at 0.6 over red gives 16
    /// * 0.6 + 255 * 0.4 = 111.6, so 112 for red, then 19 for green and 38 for blue.
    /// </summary>
    private static SKColor Blend(SKColor under, SKColor sheet)
    {
        var a = sheet.Alpha / 255f;
        byte Mix(byte below, byte over) => (byte)MathF.Round((over * a) + (below * (1 - a)));
        return new SKColor(Mix(under.Red, sheet.Red), Mix(under.Green, sheet.Green), Mix(under.Blue, sheet.Blue), 255);
    }

    /// <summary>
    /// The worst channel counts, alpha included, so a frame that lost its opacity fails as well.
    /// </summary>
    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
}
