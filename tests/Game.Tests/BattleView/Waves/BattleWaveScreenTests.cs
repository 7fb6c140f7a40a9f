/*
 * Checks the banner shown between battle waves: how many skulls it has, which of them break, and
 * when. One test goes through VisualManager's wave transitions, the others show the banner's area
 * directly with its Properties. In both cases the game has to be run on before the result is read,
 * because breaking and stamping take game time. Skulls sums up the banner as text for the
 * comparisons.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Game.BattleView.Waves;
using PortKelm.Game.Tests.BattleView.Flow;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Tests.BattleView.Waves;

public sealed class BattleWaveScreenTests
{
    [Fact]
    public void A_wave_change_stands_the_banner_over_the_stage_with_a_skull_broken_for_each_cleared_wave()
    {
        using var game = FirstBattle.Boot();
        var visuals = ServiceLocator.GetService<VisualManager>();
        var banner = (BattleWaveScreen)((UIManager)game.Ui).GetController(BattleWaveScreen.AreaId)!;

        // The third of three waves comes: the first two skulls break, the boss's stands.
        var coming = visuals.WaveTransitionIn(waveNumber: 3, waveCount: 3);
        // The transition moves on only while frames are run, so the test steps the game until the
        // task is done.
        game.RunUntil(() => coming.IsCompleted);
        Assert.True(game.Ui.IsAreaVisible(BattleWaveScreen.AreaId));
        // Leaves time for the break and the stamp; until a stamp is full, Skulls still reports its
        // skull as whole.
        game.Runner.RunFor(2);
        Assert.Equal("broken broken boss-whole", Skulls(banner));
        Assert.Equal("WAVE 3/3", banner.Title.Text);

        var going = visuals.WaveTransitionOut();
        game.RunUntil(() => going.IsCompleted);
        Assert.False(game.Ui.IsAreaVisible(BattleWaveScreen.AreaId));
    }

    /// <summary>
    /// Four waves give three plain skulls and the boss's. With two waves both cleared, the single
    /// plain skull and the boss's are broken; with one wave only the boss's exists.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "broken whole whole boss-whole")]
    [InlineData(4, 3, "broken broken broken boss-whole")]
    [InlineData(2, 2, "broken boss-broken")]
    [InlineData(1, 1, "boss-broken")]
    public void The_banner_shows_one_skull_per_wave_before_the_last_and_breaks_the_one_just_cleared(int waves, int cleared, string skulls)
    {
        using var game = FirstBattle.Boot();
        var banner = (BattleWaveScreen)((UIManager)game.Ui).GetController(BattleWaveScreen.AreaId)!;

        game.Ui.Show(BattleWaveScreen.AreaId, new BattleWaveScreen.Properties { Waves = waves, WaveCleared = cleared });
        game.Runner.RunFor(2);

        Assert.Equal(skulls, Skulls(banner));
    }

    [Fact]
    public void The_skull_just_cleared_breaks_after_half_a_second_and_is_stamped_half_a_second_later()
    {
        using var game = FirstBattle.Boot();
        var banner = (BattleWaveScreen)((UIManager)game.Ui).GetController(BattleWaveScreen.AreaId)!;
        var skull = banner.WaveSlots[0].Skull;
        double? broken = null;
        double? stamped = null;

        game.Ui.Show(BattleWaveScreen.AreaId, new BattleWaveScreen.Properties { Waves = 3, WaveCleared = 1 });
        var shown = Clock.Time;
        while (stamped is null)
        {
            game.Runner.RunFrames(1);
            // Each time is set once, on the first frame that shows the change, and then kept. The
            // elapsed time counts from the call to Show.
            broken ??= skull.Broken ? Clock.Time - shown : null;
            stamped ??= skull.Stamp > 0 ? Clock.Time - shown : null;
        }

        // The banner comes up on a frame after the show; both times are seen on the first frame of game time after they fall.
        var frame = Clock.DeltaTime + 1e-6;
        // With frames of 0.02 seconds, the break may be seen between 0.5 and 0.54 seconds after
        // the show, and the stamp between 0.48 and 0.52 seconds after the break.
        Assert.InRange(broken!.Value, 0.5, 0.5 + (2 * frame));
        Assert.InRange(stamped.Value - broken.Value, 0.5 - frame, 0.5 + frame);
    }

    /// <summary>
    /// Slots not needed for the current number of waves are inactive and left out. The boss's skull
    /// is held apart from them and is appended last whatever its state.
    /// </summary>
    private static string Skulls(BattleWaveScreen banner) => string.Join(' ', banner.WaveSlots
        .Where(slot => slot.SceneObject.ActiveSelf)
        .Select(slot => slot.Skull.Broken && slot.Skull.Stamp >= 1 ? "broken" : "whole")
        .Append(banner.BossSlot.Skull.Broken && banner.BossSlot.Skull.Stamp >= 1 ? "boss-broken" : "boss-whole"));
}
