/*
 * Checks where a sprite lands on screen and when it is drawn at all, by rendering one sprite
 * through Stage and reading single pixels. Red or lime means the sprite covers the pixel, and
 * black is the bare background.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class SpriteDrawingTests
{
    [Theory]
    [InlineData(Projection.Orthographic)]
    [InlineData(Projection.Perspective)]
    public void A_one_unit_sprite_covers_its_square_of_the_view_around_its_pivot(Projection projection)
    {
        using var stage = new Stage(projection);
        var sprite = stage.AddSprite("Unit", SKColors.Red, Vector3.Zero);
        // The square now covers x 75 to 85 and y 35 to 45 in both projections; the black pixels
        // tested lie below it and to its right.
        sprite.Pivot = new Vector2(0.5f, 0);

        using var frame = stage.Draw();

        // One world unit is 10 pixels on the focal plane; the pivot at the bottom puts the square above the centre.
        Assert.Equal(SKColors.Red, frame.GetPixel(80, 40));
        Assert.Equal(SKColors.Black, frame.GetPixel(80, 50));
        Assert.Equal(SKColors.Black, frame.GetPixel(88, 40));
    }

    [Fact]
    public void A_sprite_turned_away_from_the_camera_is_still_drawn()
    {
        using var stage = new Stage(Projection.Perspective);
        var sprite = stage.AddSprite("Back", SKColors.Lime, Vector3.Zero);
        // Half a turn shows the sprite's back, which must not be culled.
        sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        using var frame = stage.Draw();

        Assert.Equal(SKColors.Lime, frame.GetPixel(80, 45));
    }

    [Fact]
    public void A_sprite_behind_the_camera_is_not_drawn()
    {
        using var stage = new Stage(Projection.Perspective);
        // Ten units behind the eye, a plain divide by the negative depth would put a mirrored
        // square right on the centre pixel.
        stage.AddSprite("Behind", SKColors.Red, new Vector3(0, 0, -20));

        using var frame = stage.Draw();

        Assert.Equal(SKColors.Black, frame.GetPixel(80, 45));
    }
}
