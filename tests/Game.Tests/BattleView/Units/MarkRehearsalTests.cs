/*
 * Loads a scripted battle with a rehearsal surface in place of a window's, then checks both what
 * the rehearsal painted and the state in which it left the target rings.
 */
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using SkiaSharp;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class MarkRehearsalTests
{
    // The rehearsal draws on the surface a window would give; here one over pixels the test keeps.
    [Fact]
    public void A_battle_loading_beside_a_card_draws_its_rings_tinted_off_the_window_and_leaves_them_hidden_and_white()
    {
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain", "bruiser");
        // Declared before the show so that it is disposed after it: the rehearsal surface draws
        // straight into this bitmap's memory.
        using var pixels = new SKBitmap(640, 360);
        pixels.Erase(SKColors.Transparent);
        using var show = BattleShow.Open(640, 360, configure: () => FrameRehearsal.Use(() => SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes)));
        BattleManager.AutoPlay = true;

        show.Prepare(new ScriptedBattleFlow(StageFixture.Story(world, "bt_waves"), [.. user.Units.Keys], user, world));

        var rings = show.Stage.Visuals.UnitVisuals.Values.Select(visual => (ColoredSpriteTargetIndicator)visual.selectionArrow).ToList();
        Assert.NotEmpty(rings);
        // Looks for a gold-like tint: (255, 215, 0) passes, since 215 is above 0 + 40, while plain
        // white fails, since 255 is not above 295.
        Assert.Contains(pixels.Pixels, pixel => pixel.Alpha > 0 && pixel.Red >= pixel.Green && pixel.Green > pixel.Blue + 40);
        Assert.All(rings, ring => Assert.Equal((false, SKColors.White), (ring.SceneObject.ActiveSelf, ring.SpriteRenderer.Color)));
    }
}
