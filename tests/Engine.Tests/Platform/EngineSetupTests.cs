/*
 * Follows a mouse click the whole way: InputCollector gathers it into a frame of input,
 * PointerInput takes that frame, and the next engine frame delivers it to a collider in the world
 * seen through a perspective camera. The test sets no world picker itself, so it relies on what
 * EngineSetup.Install puts in place.
 */
using System.Numerics;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Tests.Rendering;

namespace PortKelm.Engine.Tests.Platform;

public sealed class EngineSetupTests
{
    private sealed class Tappable : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent e) => Clicks++;
    }

    [Fact]
    public void A_mouse_click_within_one_frame_reaches_a_unit_on_the_battlefield_through_the_perspective_camera()
    {
        using var stage = new Stage(Projection.Perspective);
        EngineSetup.Install(stage.Engine.Context, new HeadlessPlatform());
        var unit = stage.Root.Add(new SceneObject("Unit"));
        unit.Transform.LocalPosition = new Vector3(2, 0, 0);
        unit.AddComponent<Collider>().Size = new Vector2(1, 2);
        var tappable = unit.AddComponent<Tappable>();
        var mouse = new InputCollector();

        mouse.Press(new Vector2(100, 45));
        // Both halves of the click come before TakeFrame, so they travel in one frame of input.
        mouse.Release(new Vector2(100, 45));
        PointerInput.Current.Submit(mouse.TakeFrame());
        stage.Engine.Runner.RunFrames(1);
        mouse.Press(new Vector2(20, 45));
        mouse.Release(new Vector2(20, 45));
        PointerInput.Current.Submit(mouse.TakeFrame());
        stage.Engine.Runner.RunFrames(1);

        // One click must hit and the other miss; a picker that ignored the position would give 2
        // or 0.
        Assert.Equal(1, tappable.Clicks);
    }
}
