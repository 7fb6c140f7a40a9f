/*
 * Checks how the upgrade dialog keeps and drops its state: the target across tabs and showings,
 * the lock while food dissolves, a refused action, and the developer tools of a test profile. Each
 * test boots its own game through Open, acts by taps, and reads the dialog and the user
 * afterwards. Timing matters, as several asserts hold only for a certain stretch of the virtual
 * clock.
 */
using PortKelm.Core.Services;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Rules.Data.Units;
using static PortKelm.Game.Tests.Screens.Upgrade.UpgradeScreen;

namespace PortKelm.Game.Tests.Screens.Upgrade;

public sealed class UpgradeDialogTests
{
    [Fact]
    public void The_target_stays_across_the_tabs_but_a_new_showing_starts_afresh_on_the_level_tab()
    {
        using var screen = Open([Unit(1, "bik_02", 2, 5), Unit(2, "zrv_06", 2, 8)]);
        screen.TapUnit(1);

        screen.TapTab("RankTabButton");
        Assert.Equal(1, screen.Dialog.TargetUnit!.Id);
        Assert.True(screen.Dialog.Units.FindWidget(1)!.Selected);
        screen.TapTab("AwakenTabButton");
        Assert.Equal(1, screen.Dialog.TargetUnit!.Id);
        // The target is kept on the awaken tab, but its card is not marked there as it is on the
        // rank tab.
        Assert.False(screen.Dialog.Units.FindWidget(1)!.Selected);

        screen.Game.Tap(UpgradeDialogController.AreaId, "BackButton");
        screen.Game.Runner.RunFor(1);
        Assert.False(screen.Game.Ui.IsAreaVisible(UpgradeDialogController.AreaId));
        // The area is hidden by now, so Show goes through the landing's button and this counts as
        // a new showing.
        screen.Show();

        Assert.Null(screen.Dialog.TargetUnit);
        Assert.True(screen.LevelTab.SceneObject.ActiveSelf);
        Assert.False(screen.Dialog.GetComponent<UpgradeDialogView>()!.CheatPanel.ActiveSelf);
    }

    [Fact]
    public void While_the_food_dissolves_the_back_button_the_target_and_the_tabs_do_nothing()
    {
        using var screen = Open([Unit(1, "bik_02", 2, 5), Unit(2, "zrv_06", 2, 8)]);
        screen.TapUnit(1);
        screen.TapUnit(2);
        screen.TapAction();
        // Tapped directly and not through Confirm, which would run five seconds on and miss the
        // time in which the dialog is blocked.
        screen.Game.Tap("ConfirmMessageDialog", "ConfirmButton");
        screen.Game.Runner.RunFor(0.5);

        screen.Game.TapOn(screen.Dialog.TargetSlot.SceneObject);
        screen.TapTab("RankTabButton");
        screen.Game.Tap(UpgradeDialogController.AreaId, "BackButton");
        screen.Game.Runner.RunFor(0.2);

        // About 0.7 seconds have passed since the confirmation, and the dialog is still blocked;
        // four more seconds see it released.
        Assert.True(screen.Dialog.Blocked);
        Assert.Equal(1, screen.Dialog.TargetUnit!.Id);
        Assert.True(screen.LevelTab.SceneObject.ActiveSelf);
        Assert.True(screen.Game.Ui.IsAreaVisible(UpgradeDialogController.AreaId));
        screen.Game.Runner.RunFor(4);
        Assert.False(screen.Dialog.Blocked);
    }

    [Fact]
    public void A_refused_rank_up_keeps_the_food_owned_and_on_the_grid()
    {
        using var screen = Open([Unit(1, "biker_01", 1, 1), Unit(2, "nar_07", 1, 8)]);
        screen.User.Units[1].Level = ServiceLocator.GetService<IUnitCalculator>().MaxLevel(1);
        screen.Show();
        screen.TapTab("RankTabButton");
        screen.TapUnit(1);
        screen.TapUnit(2);
        screen.TapAction();

        // The money goes only after the button has accepted the price and the confirmation is up,
        // so the refusal comes from carrying out the action and not from a disabled button.
        screen.User.SC = 0;
        screen.Confirm();
        // Fails if nothing was logged, and takes the entry out, as Dispose fails the test on any
        // error left in the log.
        screen.Game.ExpectLoggedError("cannot be fixed by repeating");
        screen.Game.Tap("MessageDialog", "MessageDialogCloseButton");

        Assert.Equal(1, screen.User.Units[1].Star);
        Assert.NotNull(screen.Dialog.Units.FindWidget(2));
        Assert.False(screen.Dialog.Blocked);
    }

    [Fact]
    public void A_test_profile_gets_the_developer_tools_and_they_act_on_the_target()
    {
        // Held without using, because Restart below disposes this game itself.
        var screen = Open([Unit(1, "bik_02", 2, 5)], test: true);
        var view = screen.Dialog.GetComponent<UpgradeDialogView>()!;
        Assert.True(view.CheatPanel.ActiveSelf);
        // With no target chosen there is nothing to level, so the button is off; at the top level
        // it is off again.
        Assert.False(view.CheatTools.CheatMaxLevelButton.Interactable);

        screen.TapUnit(1);
        screen.Game.TapOn(view.CheatTools.CheatMaxLevelButton.SceneObject);
        screen.Game.TapOn(view.CheatTools.CheatCasinoTokensButton.SceneObject);

        var unit = screen.User.Units[1];
        Assert.Equal(ServiceLocator.GetService<IUnitCalculator>().MaxLevel(unit), unit.Level);
        Assert.False(view.CheatTools.CheatMaxLevelButton.Interactable);
        Assert.Equal(4, screen.User.Items["awaken_red_1"]);
        screen.Game.TapOn(view.CheatTools.CheatNewUnitButton.SceneObject);
        screen.Game.Runner.RunFor(0.5);
        Assert.True(screen.Game.Ui.IsAreaVisible(CatalogDialogController.AreaId));
        using var again = screen.Restart();
        // The new game reads a copy of the old data folder, so an equal level shows that the cheat
        // was saved to disk.
        Assert.Equal(unit.Level, again.User.Units[1].Level);
    }
}
