/*
 * Checks the timed effects and the placement of the display that hangs over a unit, on a real
 * stage driven frame by frame. The first test triggers the heal glow and the turn flash and
 * watches them fade, each against its own clock. The second moves the display's anchor a little on
 * each frame and compares where the display lands with where the projected head asks for it.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class OverUnitEffectsTests
{
    [Fact]
    public void A_heal_lights_the_health_bar_for_two_and_a_half_seconds_and_a_turn_flashes_the_turn_meter_once()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            show.Runner.RunFrames(2);
            var display = show.Stage.Visuals.UnitVisuals.Values.First(v => v.OverUnit is not null).OverUnit!;
            var glow = Assert.Single(display.NewWaveHealthBarEffects);
            var light = display.TurnPositionFlash!.FlashingImage;

            // The glow keeps game time, which a battle may run faster than the clock on the wall.
            display.NewWave();
            var healed = Clock.Time;
            // The two checks stand 0.1 s either side of the 2.5 s limit, so a step of one frame
            // past the mark does not blur the result. Both waits count from the same start and do
            // not add up.
            RunGameTime(show, healed, 2.4);
            Assert.True(glow.IsEnabled);
            Assert.True(glow.Strength > 0.9f);
            RunGameTime(show, healed, 2.6);
            Assert.False(glow.IsEnabled);

            display.Flash();
            var brightest = 0;
            var start = Clock.UnscaledTime;
            // The flash is over between two checks, so its peak is kept from every frame of one
            // unscaled second, and only then is the light expected to be fully out.
            while (Clock.UnscaledTime - start < 1)
            {
                show.Runner.RunFrames(1);
                brightest = Math.Max(brightest, light.Color.Alpha);
            }

            Assert.True(brightest > 150);
            Assert.Equal(0, light.Color.Alpha);
        }
    }

    [Fact]
    public void A_display_follows_its_bobbing_unit_in_whole_pixel_steps_never_more_than_half_a_pixel_off()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            show.Runner.RunFrames(2);
            var display = show.Stage.Visuals.UnitVisuals.Values.First(v => v.OverUnit is not null).OverUnit!;
            var anchor = display.Anchor!;
            var root = (RectTransform)display.SceneObject.Transform;
            var screen = CanvasSystem.Current.Screen;
            var heads = new HashSet<Vector2>();
            for (var frame = 0; frame < 40; frame++)
            {
                // A head bobs by small fractions of a pixel.
                anchor.Offset = new Vector3(0.0013f * frame, 0.0021f * frame, 0);
                show.Runner.RunFrames(1);
                var head = Engine.Rendering.Camera.Main!.WorldToScreenPoint(anchor.Target!.Position + anchor.Offset);
                // The screen offset is in canvas units, so the head goes from screen to canvas, is
                // shifted there, and comes back to pixels for the comparison.
                var wanted = screen.ToScreen(screen.ToCanvas(new Vector2(head.X, head.Y)) + anchor.ScreenOffset);
                var placed = screen.ToScreen(root.AnchoredPosition);
                heads.Add(wanted);

                // A position wanted at 100.4 should be placed at 100: whole, and 0.4 away. The
                // extra 0.01 in each range leaves room for float rounding.
                Assert.InRange(Vector2.Distance(placed, Vector2.Round(placed)), 0, 0.01f);
                Assert.InRange(MathF.Abs(placed.X - wanted.X), 0, 0.51f);
                Assert.InRange(MathF.Abs(placed.Y - wanted.Y), 0, 0.51f);
            }

            // Without real movement the checks above would hold for a display that never follows
            // anything.
            Assert.True(heads.Count > 5, "the head moved");
        }
    }

    private static void RunGameTime(BattleShow show, double since, double seconds)
    {
        while (Clock.Time - since < seconds)
        {
            show.Runner.RunFrames(1);
        }
    }
}
