/*
 * Checks how the stage's camera projects world points to pixels, casts rays back, rolls and
 * shakes. The expected pixels rest on a 160 by 90 view in which one unit on the focal plane, ten
 * units from the camera, spans ten pixels, with y up in the world and down on screen. Two shake
 * tests run engine frames on a stage, while the last steps a CameraShake by hand to read its
 * strength. VectorTolerance absorbs the float error of the projection where vectors are compared
 * by distance.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(Projection.Orthographic)]
    [InlineData(Projection.Perspective)]
    public void Points_on_the_focal_plane_map_to_the_same_pixels_through_either_camera(Projection projection)
    {
        using var stage = new Stage(projection);

        var centre = stage.Camera.WorldToScreenPoint(Vector3.Zero);
        // Eight units right and 4.5 up are 80 and 45 pixels from the centre, which is the view's
        // top right corner; the z of the result is the depth, ten.
        var topRight = stage.Camera.WorldToScreenPoint(new Vector3(8, 4.5f, 0));

        Assert.Equal(new Vector3(80, 45, 10), centre, new VectorTolerance(1e-3f));
        Assert.Equal(new Vector3(160, 0, 10), topRight, new VectorTolerance(1e-3f));
    }

    [Theory]
    [InlineData(Projection.Orthographic)]
    [InlineData(Projection.Perspective)]
    public void A_ray_through_a_pixel_meets_the_world_point_drawn_there(Projection projection)
    {
        using var stage = new Stage(projection);
        stage.Camera.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.2f, -0.1f, 0);
        var world = new Vector3(1.5f, -2, 3);

        var pixel = stage.Camera.WorldToScreenPoint(world);
        var ray = stage.Camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));
        // The dot product is the distance along the ray to the point nearest the world point,
        // which holds for a direction of unit length. A ray that missed would leave the two apart.
        var closest = ray.GetPoint(Vector3.Dot(world - ray.Origin, ray.Direction));

        Assert.Equal(world, closest, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void Only_the_perspective_camera_shrinks_what_is_farther_away()
    {
        using var ortho = new Stage();
        var flat = ortho.Camera.WorldToScreenPoint(new Vector3(2, 0, 10)).X;
        using var deep = new Stage(Projection.Perspective);
        var far = deep.Camera.WorldToScreenPoint(new Vector3(2, 0, 10)).X;

        // The point is 20 units deep. The orthographic camera keeps ten pixels a unit, so two
        // units give 20; at twice the focal distance perspective halves that to 10.
        Assert.Equal(80 + 20, flat, 3);
        Assert.Equal(80 + 10, far, 3);
    }

    [Fact]
    public void Rolling_a_quarter_turn_turns_the_world_clockwise_on_screen()
    {
        using var stage = new Stage(Projection.Perspective);
        stage.Camera.Roll = 90;

        var pixel = stage.Camera.WorldToScreenPoint(new Vector3(2, 0, 0));

        // Unrolled, the point would lie 20 pixels right of the centre; a clockwise quarter turn
        // puts it 20 below.
        Assert.Equal(80, pixel.X, 3);
        Assert.Equal(65, pixel.Y, 3);
    }

    [Fact]
    public void A_shake_moves_the_view_while_it_lasts_and_then_leaves_it_where_it_was()
    {
        using var stage = new Stage(Projection.Perspective);
        var rest = stage.Camera.WorldToScreenPoint(Vector3.Zero);

        var shake = stage.Camera.Shake(magnitude: 2, roughness: 10, fadeIn: 0.1f, fadeOut: 0.4f);
        stage.Engine.Runner.RunFrames(9);
        var shaken = stage.Camera.WorldToScreenPoint(Vector3.Zero);
        // Both runs together must outlast the half second of the two fades, or the shake would not
        // be finished.
        stage.Engine.Runner.RunFrames(30);

        Assert.NotEqual(rest, shaken);
        Assert.True(shake.IsFinished);
        Assert.Null(stage.Camera.CurrentShake);
        Assert.Equal(rest, stage.Camera.WorldToScreenPoint(Vector3.Zero));
    }

    [Fact]
    public void A_shake_reports_a_change_of_the_picture_every_frame_it_lasts_and_rests_after()
    {
        using var stage = new Stage(Projection.Perspective);
        stage.Engine.Runner.RunFrames(2);
        var picture = stage.Engine.Context.Picture;

        stage.Camera.Shake(magnitude: 2, roughness: 10, fadeIn: 0.1f, fadeOut: 0.2f);
        var changed = new List<bool>();
        for (var frame = 0; frame < 30; frame++)
        {
            // Marking the picture as drawn before the frame makes HasChanged answer for that frame
            // alone.
            picture.Drawn();
            stage.Engine.Runner.RunFrames(1);
            changed.Add(picture.HasChanged);
        }

        Assert.True(changed.Take(15).All(c => c), string.Join(",", changed));
        Assert.False(changed[^1]);
    }

    [Fact]
    public void A_shake_rises_over_its_fade_in_and_dies_over_its_fade_out()
    {
        var shake = new CameraShake(magnitude: 4, roughness: 5, fadeIn: 1, fadeOut: 2);
        var strengths = new List<float>();
        foreach (var step in new[] { 0.5f, 0.5f, 1f, 1f })
        {
            shake.Advance(step);
            strengths.Add(shake.Strength);
        }

        // Half of the one-second rise gives 2 of 4 and its end gives 4; one second into the
        // two-second fall leaves 2, and the next leaves 0.
        Assert.Equal([2f, 4f, 2f, 0f], strengths);
    }
}

internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal though their bits differ, so a constant is the
    /// hash that keeps equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
