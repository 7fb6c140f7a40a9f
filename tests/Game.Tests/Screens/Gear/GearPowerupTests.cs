/*
 * Drives the gear powerup dialog inside a running test game. Apart from the plain target
 * calculation, a test opens a game on a prepared profile, takes the lowest loose piece, shows the
 * dialog for it and taps its buttons by name. Time moves only through the runner, so each tap
 * needs a run after it before its outcome can be checked. The checks then compare the piece and
 * the user's money with what the dialog shows.
 */
using PortKelm.Core.Services;
using PortKelm.Game.Screens.Gear.Powerup;
using PortKelm.Game.Tests.Screens.Army;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Gear;
using static PortKelm.Game.Tests.Screens.Army.ArmyScreenTests;

namespace PortKelm.Game.Tests.Screens.Gear;

public sealed class GearPowerupTests
{
    private const string Powerup = GearPowerupDialogController.AreaId;

    /// <summary>
    /// The target lies strictly above the level: 0 gives 4, and 4 gives 8 and not 4 again. From 16
    /// and from 19 alike it is 20.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 8)]
    [InlineData(16, 20)]
    [InlineData(19, 20)]
    public void Auto_aims_at_the_next_multiple_of_four(int level, int target)
    {
        Assert.Equal(target, GearPowerupDialogController.AutoTarget(level));
    }

    [Fact]
    public void Auto_repeats_paid_attempts_until_the_piece_reaches_its_target()
    {
        using var game = Open();
        var piece = Weakest(game);

        Show(game, piece);
        game.Tap(Powerup, "AutoButton");
        // The whole chain of attempts counts as one wait, so Waiting turns false only when the run
        // is over; 120 bounds the wait.
        game.RunUntil(() => !Dialog(game).Waiting, 120);

        Assert.Equal(4, piece.Level);
        // Only a drop is checked and no exact sum, because the test does not fix how many attempts
        // the run takes.
        Assert.True(User(game).SC < GangProfile.SC);
        Assert.False(Dialog(game).Auto);
        Assert.True(Dialog(game).IsVisible);
    }

    [Fact]
    public void Without_the_cash_for_an_attempt_the_player_is_asked_to_get_more_and_nothing_is_spent()
    {
        // The money is set to zero in the profile before the game starts, so even the first
        // attempt cannot be paid.
        using var game = Open(GangProfile.Write(change: (user, _) => user.SC = 0));
        var piece = Weakest(game);

        Show(game, piece);
        game.Tap(Powerup, "PowerupButton");
        game.Runner.RunFor(0.5);

        Assert.True(((UIManager)game.Ui).GetController("ConfirmMessageDialog")!.IsVisible);
        Assert.Equal(1, piece.Level);
        Assert.False(Dialog(game).Waiting);
    }

    [Fact]
    public void The_next_level_is_led_by_a_drawn_arrow_and_an_attempts_outcome_rises_clear_of_the_figures()
    {
        using var game = Open();
        var piece = Weakest(game);
        Show(game, piece);
        var view = Dialog(game).GetComponent<GearPowerupDialogView>()!;
        var arrow = view.NextUpgradeValue.Layout.Lines[0].Pieces[0].Sprite;
        // The arrow has to be a sprite piece at the head of the first line, and its name must load
        // from the sprites, or the label would point at nothing.
        Assert.NotNull(arrow);
        Assert.NotNull(Engine.Assets.Assets.TryLoad<Engine.Assets.Sprite>("Sprites/" + arrow));
        Assert.DoesNotContain("=>", view.NextUpgradeValue.Layout.Lines.SelectMany(l => l.Pieces).Select(p => p.Text));

        game.Tap(Powerup, "PowerupButton");
        var figures = new[] { view.CurrentCost.SceneObject, view.UserSC.SceneObject, view.NextUpgradeValue.SceneObject, view.UpgradeChanceLabel.SceneObject };
        var seen = false;
        // The condition also does the checking, as it is evaluated while the outcome plays.
        // Effects at an alpha of 0.05 or less are passed over as unseen. The seen flag keeps the
        // wait from ending before an effect has appeared, when both are still inactive.
        game.RunUntil(() =>
        {
            foreach (var effect in new[] { view.SuccessEffect, view.FailEffect }.Where(e => e.ActiveInHierarchy && e.GetComponent<Engine.Canvas.CanvasGroup>()!.Alpha > 0.05f))
            {
                seen = true;
                Assert.DoesNotContain(figures, f => WorldRect(f).IntersectsWith(InkRect(effect.GetComponent<Engine.Widgets.Label>()!)));
            }

            return seen && !view.SuccessEffect.ActiveSelf && !view.FailEffect.ActiveSelf;
        }, 60);
    }

    private static SkiaSharp.SKRect WorldRect(Engine.Scenes.SceneObject element)
    {
        // Corners 0 and 2 are opposite, so they span the rect: (10, 20) and (50, 40) give one 40
        // wide and 20 high.
        var corners = ((Engine.Canvas.RectTransform)element.Transform).WorldCorners();
        return new SkiaSharp.SKRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    // Where the letters stand, not the whole box they are centred in.
    private static SkiaSharp.SKRect InkRect(Engine.Widgets.Label label)
    {
        // Centres the laid-out text in the box: in a box from 0 to 100, text 40 wide stands from
        // 30 to 70.
        var box = WorldRect(label.SceneObject);
        var content = label.Layout.ContentSize;
        return SkiaSharp.SKRect.Create(box.MidX - (content.Width / 2), box.MidY - (content.Height / 2), content.Width, content.Height);
    }

    [Fact]
    public void A_piece_at_the_top_level_offers_no_attempt()
    {
        using var game = Open();
        var piece = Weakest(game);
        ((GearTools)ServiceLocator.GetService<IGearTools>()).AutoLevel(piece, GearTools.MAX_LEVEL);

        // The piece is raised first, so the dialog already meets it at the top level when it
        // opens.
        Show(game, piece);

        var view = Dialog(game).GetComponent<GearPowerupDialogView>()!;
        Assert.False(view.PowerupButton.Interactable);
        Assert.False(view.AutoButton.Interactable);
        Assert.False(view.UpgradeChanceLabel.SceneObject.ActiveSelf);
        Assert.False(view.NextUpgradeValue.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Back_during_a_run_keeps_the_dialog_open_yet_reports_the_levels_gained()
    {
        using var game = Open();
        var closed = 0;
        // Shown directly and not through the helper, because this test has to pass an OnClose
        // callback.
        game.Ui.Show(Powerup, new GearPowerupDialogController.Parameters { GearInfo = Weakest(game), OnClose = () => closed++ });
        game.Runner.RunFor(1);

        game.Tap(Powerup, "AutoButton");
        // No time is run between the two taps, so Back arrives while the automatic run is still
        // going.
        game.Tap(Powerup, "BackButton");

        Assert.Equal(1, closed);
        Assert.True(Dialog(game).IsVisible);
        // Lets the run finish before the game is disposed.
        game.RunUntil(() => !Dialog(game).Waiting, 120);
    }

    /// <summary>
    /// Throws when the profile holds no loose piece. Among equal levels the first in the
    /// dictionary's order wins, as the sort is stable.
    /// </summary>
    private static GearInfo Weakest(TestGame game) => User(game).Gear.Values.Where(g => !g.IsEquipped).OrderBy(g => g.Level).First();

    private static GearPowerupDialogController Dialog(TestGame game) => (GearPowerupDialogController)((UIManager)game.Ui).GetController(Powerup)!;

    private static void Show(TestGame game, GearInfo piece)
    {
        game.Ui.Show(Powerup, new GearPowerupDialogController.Parameters { GearInfo = piece });
        game.Runner.RunFor(1);
    }
}
