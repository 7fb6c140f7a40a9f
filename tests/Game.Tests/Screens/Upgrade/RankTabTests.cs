/*
 * Drives the rank tab of the upgrade dialog by taps in a booted game, through one full rank-up and
 * through several refusals. Both tests open the screen first, then overwrite the unit's level and
 * call Show again, because the top level is asked of the running game's calculator. Taps then
 * choose the target and the food, and the asserts read the tab and the user's profile.
 */
using PortKelm.Core.Services;
using PortKelm.Rules.Data.Units;
using static PortKelm.Game.Tests.Screens.Upgrade.UpgradeScreen;

namespace PortKelm.Game.Tests.Screens.Upgrade;

public sealed class RankTabTests
{
    private const string Dossier = "rank_consumable_3";

    private static int Top(int star) => ServiceLocator.GetService<IUnitCalculator>().MaxLevel(star);

    [Fact]
    public void A_topped_out_unit_takes_one_piece_of_food_per_star_and_rises_a_star()
    {
        // Units 2, 3 and 4 share the target's three stars and may be offered as food; unit 5 has
        // two stars and must be hidden, as must rank_consumable_2.
        using var screen = Open(
            [Unit(1, "bik_02", 3, 1), Unit(2, "zrv_06", 3, 10), Unit(3, "nar_07", 3, 4), Unit(4, "biker_01", 3, 2), Unit(5, "bik_05", 2, 9)],
            new Dictionary<string, int> { [Dossier] = 1, ["rank_consumable_2"] = 1 });
        screen.User.Units[1].Level = Top(3);
        screen.Show();
        screen.TapTab("RankTabButton");
        var tab = screen.RankTab;

        screen.TapUnit(1);
        Assert.Equal(3, tab.FoodSlots.Count(s => s.SceneObject.ActiveSelf));
        Assert.False(screen.Dialog.Units.FindWidget(5)!.SceneObject.ActiveSelf);
        Assert.False(screen.Dialog.Items.FindWidget("rank_consumable_2")!.SceneObject.ActiveSelf);
        Assert.Equal(3 * screen.Game.Ui.GetContext().World!.globals.TierUpCost, tab.ActionButton.Costs[Rules.Data.Items.CurrencyType.SC]);

        screen.TapUnit(2);
        screen.TapItem(Dossier);
        Assert.False(tab.ActionButton.Interactable);
        screen.TapUnit(3);
        Assert.True(tab.ActionButton.Interactable);
        // Unit 2, the dossier and unit 3 already fill the three slots, so a fourth piece must be
        // refused.
        screen.TapUnit(4);
        Assert.False(screen.Dialog.Units.FindWidget(4)!.Selected);

        screen.TapAction();
        screen.Confirm();

        var ranked = screen.User.Units[1];
        Assert.Equal((4, 1), (ranked.Star, ranked.Level));
        Assert.False(screen.User.Units.ContainsKey(2) || screen.User.Units.ContainsKey(3));
        Assert.False(screen.User.Items.ContainsKey(Dossier) && screen.User.Items[Dossier] > 0);
        Assert.Equal(screen.Text("STR_UI_UPGRADE_RANK_LOW_LEVEL").Replace("{X}", Top(4).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), tab.Message.Text);
        Assert.False(screen.Dialog.Blocked);
    }

    [Theory]
    [InlineData(6, 1, null, "STR_UI_UPGRADE_RANK_MAX")]
    [InlineData(3, 5, null, "STR_UI_UPGRADE_RANK_LOW_LEVEL")]
    [InlineData(2, 0, "zrv_03", "STR_UI_NO_PROMOTE_RECIPE")]
    public void A_unit_that_cannot_rank_up_says_why(int star, int level, string? recipe, string key)
    {
        var unit = Unit(1, "zrv_06", star, level);
        unit.fusionRecipe = recipe;
        using var screen = Open([unit]);
        // A level of 0 in a row stands for the top level of its stars, so the recipe row is not
        // stopped by a low level.
        screen.User.Units[1].Level = level == 0 ? Top(star) : level;
        screen.Show();
        screen.TapTab("RankTabButton");

        screen.TapUnit(1);

        // Only the text before the first brace is compared, since what follows may be a
        // placeholder the tab has filled in.
        Assert.StartsWith(screen.Text(key).Split('{')[0], screen.RankTab.Message.Text, StringComparison.Ordinal);
        Assert.False(screen.RankTab.Level.SceneObject.ActiveSelf);
        Assert.False(screen.RankTab.ActionButton.Interactable);
    }
}
