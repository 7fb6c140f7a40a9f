/*
 * Checks that the backdrop covers the window's sides while the camera moves. A fight is opened at
 * a given size, its layers are read from the current environment, and the camera is driven through
 * selection, focus and shake on both sides. After each short step, points on the left and right
 * edges are tested against every layer. A second test widens the view in mid-fight and repeats the
 * sweep at the new size.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Visuals;

public sealed class BackdropCoverTests
{
    // Every layer keeps only a band of its picture, and still reaches both sides of the window however the camera
    // turns, steps aside, pans after an action and shakes.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(960, 720)]
    public void Each_layer_keeps_a_band_of_its_picture_that_reaches_both_sides_of_the_window_at_every_turn_of_the_camera(int width, int height)
    {
        using var show = OpenFight(width, height);
        var layers = Layers(show);

        Assert.Equal(3, layers.Count);
        // The whole picture has the proportion 3200 to 1080, so a sprite 1080 high must be
        // narrower than 3200 to count as a band.
        Assert.All(layers, layer => Assert.True(layer.Sprite!.Size.Width < layer.Sprite.Size.Height * 3200 / 1080));
        SweepCamera(show, show.Viewport);
    }

    [Fact]
    public void A_view_made_wider_in_the_middle_of_a_fight_is_given_a_backdrop_as_wide()
    {
        using var show = OpenFight(1280, 720);
        var narrow = Layers(show)[0].Sprite!.Size.Width;
        // The view goes from 16:9, about 1.78, to about 2.33, so a band cut for the first would be
        // too narrow.
        var wide = new Viewport(2520, 1080);

        RenderWorld.Current.View = wide;
        // Lets the stage notice the new view before its layers are read again.
        show.RunFor(0.05);

        Assert.True(Layers(show)[0].Sprite!.Size.Width > narrow);
        SweepCamera(show, wide);
    }

    /// <summary>
    /// The caller owns the show and must dispose it. Autoplay is a static switch, so it is set here
    /// before the battle is prepared, whatever another test left in it.
    /// </summary>
    private static BattleShow OpenFight(int width, int height)
    {
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain", "bruiser");
        var show = BattleShow.Open(width, height);
        BattleManager.AutoPlay = false;
        show.Prepare(new ScriptedBattleFlow(StageFixture.Against(("bruiser", 1), ("captain", 1)), [.. user.Units.Keys], user, world));
        return show;
    }

    private static List<SpriteRenderer> Layers(BattleShow show) =>
        [.. show.Stage.Visuals.EnvironmentManager.CurrentEnvironment!.GetComponentsInChildren<SpriteRenderer>()];

    // The camera turns to each side in turn, then follows a focused action with a critical shake.
    private static void SweepCamera(BattleShow show, Viewport view)
    {
        var visuals = show.Stage.Visuals;
        var camera = visuals.DynamicCamera;
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            var figure = visuals.UnitVisuals.Values.First(v => v.Unit!.Side == side);
            camera.SelectUnit(figure);
            show.RunFor(1);
            camera.SetFocus(true, figure);
            camera.Shake(true, isCritical: true);
            // Checks 40 steps of 0.05 s, two seconds in all, so that the shake and the move into
            // focus are caught on the way and not just at their end. The layers are read anew at
            // each step, as the environment may have changed them.
            for (var step = 0; step < 40; step++)
            {
                show.RunFor(0.05);
                AssertCovered(Layers(show), view);
            }

            // Focus is released before the other side is selected, so the next turn starts from an
            // ordinary camera.
            camera.SetFocus(false, figure);
        }
    }

    private static void AssertCovered(List<SpriteRenderer> layers, Viewport view)
    {
        var camera = Engine.Rendering.Camera.Main!;
        // Two heights on the first and the last pixel column: for 1280x720 these are (0, 180), (0,
        // 540), (1279, 180) and (1279, 540).
        Vector2[] edges = [new(0, view.Height / 4), new(0, view.Height * 3 / 4), new(view.Width - 1, view.Height / 4), new(view.Width - 1, view.Height * 3 / 4)];
        foreach (var layer in layers)
        {
            foreach (var edge in edges)
            {
                // Each layer has to cover the edges by itself; one is not excused by another that
                // lies behind it.
                Assert.True(layer.HitTest(camera, edge, view), $"Layer '{layer.SceneObject.Name}' leaves the window bare at {edge}.");
            }
        }
    }
}
