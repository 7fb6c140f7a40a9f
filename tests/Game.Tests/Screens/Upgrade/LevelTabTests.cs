/*
 * Plays the levelling tab of the upgrade screen, where a target unit is fed other units and
 * consumables to gain levels. The first unit tapped becomes the target, and later taps on units or
 * items fill the food slots. TapAction then opens a confirmation that blocks the dialog until
 * Confirm or Cancel answers it. The tests compare the profile, the cards and the food slots after
 * success, cancellation and refusal, and look at the cases where food must be let go or turned
 * down.
 */
using PortKelm.Core.Services;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Rules.Data.Units;
using static PortKelm.Game.Tests.Screens.Upgrade.UpgradeScreen;

namespace PortKelm.Game.Tests.Screens.Upgrade;

public sealed class LevelTabTests
{
    private const string Briefing = "xp_consumable_small";

    /// <summary>
    /// Builds new units on each read, so a test that changes one has to keep the array in a local
    /// and pass that same array to Open.
    /// </summary>
    private static UnitInfo[] Crew => [Unit(1, "bik_02", 2, 5), Unit(2, "zrv_06", 2, 8), Unit(3, "nar_07", 1, 3)];

    [Fact]
    public void Feeding_a_unit_levels_it_to_the_preview_charges_the_price_and_survives_a_restart()
    {
        var screen = Open(Crew, new Dictionary<string, int> { [Briefing] = 2 });
        var tab = screen.LevelTab;
        screen.TapUnit(1);
        screen.TapUnit(2);
        screen.TapItem(Briefing);
        // The preview is noted before the fuse, because the slots are emptied afterwards and the
        // labels no longer show it.
        var previewLevel = tab.Level.BonusValue.Text;
        var previewHealth = tab.Health.BonusValue.Text;
        // The price is worked out while the target still has its old level, and the cash is read
        // before it is charged.
        var price = ServiceLocator.GetService<IUnitCalculator>().LevelUpCost(screen.User.Units[1], 2);
        var cashBefore = screen.User.SC;

        screen.TapAction();
        screen.Confirm();

        var fed = screen.User.Units[1];
        Assert.Equal(previewLevel, fed.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(previewHealth, ServiceLocator.GetService<IUnitCalculator>().MaxHealth(fed).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(cashBefore - price, screen.User.SC);
        // The eaten unit must be gone from the grid as well as from the profile, which is checked
        // after the restart.
        Assert.Null(screen.Dialog.Units.FindWidget(2));
        Assert.Equal(1, screen.User.Items[Briefing]);
        Assert.Equal(fed.Level, screen.Dialog.TargetUnit!.Level);
        Assert.All(tab.FoodSlots, s => Assert.False(s.IsFull));
        Assert.False(screen.Dialog.Blocked);

        using var again = screen.Restart();
        Assert.Equal(fed.Level, again.User.Units[1].Level);
        Assert.False(again.User.Units.ContainsKey(2));
    }

    [Fact]
    public void The_target_needs_food_and_a_tap_on_its_card_lets_it_go()
    {
        using var screen = Open(Crew);
        var tab = screen.LevelTab;
        Assert.False(tab.ActionButton.Interactable);
        Assert.Equal(screen.Text("STR_UI_UPGRADE_INSERT_UNIT"), tab.Message.Text);

        screen.TapUnit(1);
        Assert.False(tab.ActionButton.Interactable);
        Assert.False(tab.Message.SceneObject.ActiveSelf);
        // Without food there is nothing to gain, so the preview equals the present level.
        Assert.Equal(tab.Level.BaseValue.Text, tab.Level.BonusValue.Text);

        screen.TapUnit(2);
        Assert.True(tab.ActionButton.Interactable);

        // Letting the target go also empties the food slots and clears the mark on the food unit's
        // card, so nothing stays chosen for a target that is gone.
        screen.TapUnit(1);
        Assert.Null(screen.Dialog.TargetUnit);
        Assert.All(tab.FoodSlots, s => Assert.False(s.IsFull));
        Assert.False(screen.Dialog.Units.FindWidget(2)!.Selected);
    }

    [Fact]
    public void Pieces_of_a_consumable_go_in_one_a_tap_and_come_back_never_above_what_is_owned()
    {
        using var screen = Open(Crew, new Dictionary<string, int> { [Briefing] = 2 });
        var tab = screen.LevelTab;
        screen.TapUnit(1);
        var card = screen.Dialog.Items.FindWidget(Briefing)!;

        screen.TapItem(Briefing);
        screen.TapItem(Briefing);
        // Two pieces are owned, so the third tap must change nothing: the card stays at 0 and two
        // slots stay full.
        screen.TapItem(Briefing);
        Assert.Equal(0, card.LeftValue);
        Assert.Equal(2, tab.FoodSlots.Count(s => s.IsFull));

        screen.Game.TapOn(tab.FoodSlots[0].Item.SceneObject);
        // Slot 1 is tapped after slot 0 was emptied, so this relies on the second piece staying in
        // its slot instead of moving up.
        screen.Game.TapOn(tab.FoodSlots[1].Item.SceneObject);
        Assert.Equal(2, card.LeftValue);
        Assert.False(card.Selected);
    }

    [Fact]
    public void A_cancelled_confirmation_keeps_the_food_and_unblocks_the_tab()
    {
        using var screen = Open(Crew);
        screen.TapUnit(1);
        screen.TapUnit(2);

        screen.TapAction();
        Assert.True(screen.Dialog.Blocked);
        screen.Cancel();

        Assert.False(screen.Dialog.Blocked);
        // The food unit must still sit in its slot, so the same fuse can be started again without
        // choosing anew.
        Assert.Equal(2, screen.LevelTab.FoodSlots[0].Unit.Definition!.Id);
        Assert.True(screen.LevelTab.ActionButton.Interactable);
    }

    [Fact]
    public void A_refused_fuse_uses_up_nothing_on_screen()
    {
        using var screen = Open(Crew);
        screen.TapUnit(1);
        screen.TapUnit(2);
        screen.TapAction();

        // The cash goes between the price check and the answer, so the rule refuses.
        screen.User.SC = 0;
        screen.Confirm();
        screen.Game.ExpectLoggedError("cannot be fixed by repeating");

        // Level 5 is what Crew gave the unit, so the refused fuse has left it unchanged.
        Assert.Equal(5, screen.User.Units[1].Level);
        Assert.NotNull(screen.Dialog.Units.FindWidget(2));
        Assert.False(screen.Dialog.Blocked);
        screen.Game.Tap("MessageDialog", "MessageDialogCloseButton");
    }

    [Fact]
    public void Food_is_let_go_when_the_tab_goes_so_the_target_is_never_its_own_food()
    {
        var crew = Crew;
        // A unit tied to a recipe is counted by the tab as food that may not be destroyed.
        crew[1].fusionRecipe = "zrv_03";
        using var screen = Open(crew);
        var tab = screen.LevelTab;
        screen.TapUnit(1);
        screen.TapUnit(2);
        Assert.Equal(1, tab.IndestructableUnitsInFood);

        // On the other tab the target is let go and the former food unit takes its place. Coming
        // back with the old food still in the slots would feed unit 2 to itself.
        screen.TapTab("RankTabButton");
        screen.TapTarget();
        screen.TapUnit(2);
        screen.TapTab("LevelTabButton");

        Assert.All(tab.FoodSlots, s => Assert.False(s.IsFull));
        Assert.Equal(0, tab.IndestructableUnitsInFood);
        Assert.Equal(2, screen.Dialog.TargetUnit!.Id);
        // AddFood is called directly here and must turn down the card of the present target.
        Assert.False(tab.AddFood(screen.Dialog.Units.FindWidget(2)!));
    }

    [Fact]
    public void A_recipe_bound_food_unit_keeps_the_button_off_and_explains_why()
    {
        var crew = Crew;
        crew[1].fusionRecipe = "zrv_03";
        using var screen = Open(crew);
        screen.TapUnit(1);
        screen.TapUnit(2);
        Assert.False(screen.LevelTab.ActionButton.Interactable);

        // The button is off but still answers a tap, with a message that gives the reason.
        screen.TapAction();
        Assert.True(screen.Game.Ui.IsAreaVisible("MessageDialog"));
        Assert.Equal(UpgradeDialogTabWithUnits.RecipeBoundHint, ((PortKelm.Game.Ui.Dialogs.MessageDialog)((PortKelm.Game.Ui.Manager.UIManager)screen.Game.Ui).GetController("MessageDialog")!).MessageLabel.Text);
        screen.Game.Tap("MessageDialog", "MessageDialogCloseButton");
        screen.Game.Runner.RunFor(0.5);

        // Tapping the filled slot takes the bound unit out. Unit 3 has no recipe, so the count
        // falls to 0 and the button comes on.
        screen.Game.TapOn(screen.LevelTab.FoodSlots[0].Unit.SceneObject);
        screen.TapUnit(3);
        Assert.Equal(0, screen.LevelTab.IndestructableUnitsInFood);
        Assert.True(screen.LevelTab.ActionButton.Interactable);
    }

    [Fact]
    public void The_card_a_fed_unit_leaves_is_not_held_by_the_grid_it_left()
    {
        using var screen = Open(Crew);
        screen.TapUnit(1);
        screen.TapUnit(2);
        // Watching starts before the fuse, while the card of unit 2 is still in the grid.
        var cards = WatchedObjects.Of(screen.Dialog.Units.Cards);

        screen.TapAction();
        screen.Confirm();
        screen.Game.Runner.RunFor(1);

        Assert.Null(screen.Dialog.Units.FindWidget(2));
        // After a collection, only as many watched cards may be alive as the grid still holds, so
        // a lingering reference to the removed card would make the count one too high.
        Assert.Equal(screen.Dialog.Units.Cards.Count, cards.AliveAfterCollection());
    }
}
