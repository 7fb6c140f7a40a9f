/*
 * Checks how the map camera frames a district, zooms, keeps its bounds and reads fingers.
 * NewCamera puts a Camera and a MapCamera on one live object at z = -10, and the tests call the
 * MapCamera's methods directly. Touches is replaced by a function that returns the fingers a test
 * wants, while the engine's runner moves time on for smooth zooms and between pinch steps.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

public sealed class MapCameraTests
{
    [Fact]
    public void A_district_is_framed_left_of_the_middle_by_its_wider_side()
    {
        using var engine = new OldMapEngine();
        var camera = NewCamera(engine);
        RenderWorld.Current.View = new Viewport(1600, 900);
        var district = new MapVisual.District(1, [new(0, 0, 0), new(4, 0, 0), new(4, 2, 0), new(0, 2, 0)]);

        camera.ZoomToDistrict(district, smooth: false);

        // With size 1.875 the view is 2 x 1.875 x 16/9 = 6.67 wide, so the district's 4 units fill
        // 60% of it. The camera stands 1.125 to the right of the district's middle at x = 2, which
        // shows the district left of the centre.
        Assert.Equal(3.125f, camera.Camera.Transform.Position.X, 3);
        Assert.Equal((1f, -10f), (camera.Camera.Transform.Position.Y, camera.Camera.Transform.Position.Z));
        Assert.Equal(1.875f, camera.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_smooth_zoom_ends_exactly_on_its_target()
    {
        using var engine = new OldMapEngine();
        var camera = NewCamera(engine);
        camera.smoothZoomTime = 0.5f;

        camera.SmoothZoom(3, new Vector3(2, 1, -10));
        // Five frames must leave the zoom under way, strictly between its ends; the further second
        // outlasts smoothZoomTime, after which the target has to be met exactly.
        engine.Runner.RunFrames(5);
        var halfway = camera.Camera.OrthographicSize;
        engine.Runner.RunFor(1);

        Assert.InRange(halfway, 3.01f, 4.99f);
        Assert.Equal((3f, new Vector3(2, 1, -10)), (camera.Camera.OrthographicSize, camera.Camera.Transform.Position));
    }

    [Fact]
    public void Zooming_out_and_the_bounds()
    {
        using var engine = new OldMapEngine();
        var camera = NewCamera(engine);
        camera.Camera.Transform.Position = new Vector3(-3, 7, -10);

        camera.minX = 0;
        camera.maxX = 10;
        camera.EnforceBounds();
        // x is raised from -3 to minX. The test sets no limits for y, and the camera's own ones
        // bring 7 back to 0.
        Assert.Equal(new Vector3(0, 0, -10), camera.Camera.Transform.Position);

        camera.ZoomOut(smooth: false);
        Assert.Equal((new Vector3(0, 0, -10), 15f), (camera.Camera.Transform.Position, camera.Camera.OrthographicSize));
    }

    [Fact]
    public void Pointer_moves_add_up_as_squares_and_reset_on_release()
    {
        using var engine = new OldMapEngine();
        var camera = NewCamera(engine);
        camera.UnregisterPosition();

        camera.RegisterPosition(new Vector3(0.1f, 0, 0));
        camera.RegisterPosition(new Vector3(0.1f, 0, 0));
        // The sum holds squared lengths: 0.1 squared is 0.01. Repeating the same vector does not
        // double it.
        Assert.Equal(0.01f, camera.TotalDistance, 6);

        camera.Touches = () => [];
        camera.ZoomAndScrollUpdate();
        Assert.Equal(0, camera.TotalDistance);
    }

    [Fact]
    public void A_second_finger_zooms_only_from_the_next_frame_on()
    {
        using var engine = new OldMapEngine();
        var camera = NewCamera(engine);
        camera.Camera.OrthographicSize = 5;
        var height = 720f;
        IReadOnlyList<Vector2> fingers = [new(100, 100), new(100 + (0.1f * height), 100)];
        // The function reads the variable, so assigning fingers later changes what the camera
        // sees.
        camera.Touches = () => fingers;

        // Two fingers seen for the first time have no earlier distance to compare with, so the
        // size must stay at 5.
        camera.ZoomAndScrollUpdate();
        Assert.Equal(5, camera.Camera.OrthographicSize);

        fingers = [new(100, 100), new(100 + (0.5f * height), 100)];
        engine.Runner.RunFrames(1);
        camera.ZoomAndScrollUpdate();
        // The fingers went from 0.1 to 0.5 of the height apart, and spreading them zooms in, which
        // means a smaller size.
        Assert.True(camera.Camera.OrthographicSize < 5);
    }

    private static MapCamera NewCamera(OldMapEngine engine)
    {
        MapCamera? mapCamera = null;
        engine.Live(root =>
        {
            root.Transform.Position = new Vector3(0, 0, -10);
            var camera = root.Attach(new Camera());
            mapCamera = root.Attach(new MapCamera { Camera = camera });
        });
        return mapCamera!;
    }
}
