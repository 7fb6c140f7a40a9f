/*
 * Follows hiring through the hire dialog, from the choice of a contract to the new unit's sheet
 * and a possible level-up. Each test seeds contracts, gold or experience in the profile, opens the
 * dialog, and taps a contract's cell and then the summon button. A recorder of shown areas lets
 * the tests check the order in which dialogs appear, not just which one is open at the end. The
 * user's data, the cells and the selected item must agree afterwards.
 */
using PortKelm.Game.Screens.Hire;
using PortKelm.Game.Ui.Cards.Units;

namespace PortKelm.Game.Tests.Screens.Hire;

public sealed class HireDialogTests
{
    private const string Street = "hiring_token_1_3";
    private const string Made = "hiring_token_3_5";
    private const string MadePage = "hiring_token_page_3_5";

    [Fact]
    public void A_contract_hires_a_unit_whose_card_and_stars_arrive_before_its_sheet_and_every_count_follows()
    {
        using var game = ScreenGame.Start((user, _) => user.Items[Street] = 3, UnitInfoWidget.UnitInfoPanelId);
        var roster = game.User().Units.Count;
        var shows = Shows.Watch();
        game.Open(HireDialogController.AreaId);
        var tab = game.Area<HireDialogHireTab>(HireDialogController.AreaId);

        game.Tap(HireDialogController.AreaId, SummonItemWidget.NamePrefix + Street);
        game.Tap(HireDialogController.AreaId, "SummonButton");
        // The arrival plays before the sheet is shown, and the summon button is disabled meanwhile
        // so that no second hire can start.
        game.RunUntil(() => tab.Arrival!.Playing, 5);
        Assert.DoesNotContain(shows, s => s.Id == UnitInfoWidget.UnitInfoPanelId);
        Assert.False(tab.SummonButton.Interactable);
        // Waits until as many stars are lit as the unit has; the sheet must still not have been
        // shown at that moment.
        game.RunUntil(() => tab.Arrival!.Card.Stars.Count(s => s.SceneObject.ActiveSelf) == tab.Arrival.Card.Definition!.Star, 5);
        Assert.DoesNotContain(shows, s => s.Id == UnitInfoWidget.UnitInfoPanelId);

        game.Runner.RunFor(1);

        // One contract of three is spent, and the stored count, the cell and the selected item
        // must all say two.
        Assert.Equal(2, game.User().Items[Street]);
        Assert.Equal(roster + 1, game.User().Units.Count);
        Assert.Equal("2", Cell(tab, Street).AmountValue.Text);
        Assert.Equal(2, tab.SelectedItem.LeftValue);
        var shown = (UnitDetailProperties)shows.Last(s => s.Id == UnitInfoWidget.UnitInfoPanelId).Properties!;
        // The counter holds the id of the newest unit, so the sheet must be showing the one just
        // hired.
        Assert.Equal(game.User().UnitInstanceCounter, shown.UnitInfo.Id);
    }

    [Fact]
    public void Contracts_that_cannot_be_spent_are_folded_away_and_cannot_be_chosen()
    {
        using var game = ScreenGame.Start((user, _) =>
        {
            // Without a single one in stock, this contract still keeps its cell among the main
            // ones.
            user.Items.Remove(Street);
            user.Items[MadePage] = 3;
        });
        game.Open(HireDialogController.AreaId);
        var tab = game.Area<HireDialogHireTab>(HireDialogController.AreaId);
        var required = game.World().globals.AdvancedContractPagesRequired;

        Assert.Same(tab.MainContractsParent, Cell(tab, Street).SceneObject.Parent);
        Assert.Same(tab.MainContractsParent, Cell(tab, Contracts.GoldContract).SceneObject.Parent);
        Assert.Same(tab.OtherContractsParent, Cell(tab, Made).SceneObject.Parent);
        // A page shows how many are held against how many are needed, unlike a contract's plain
        // count.
        Assert.Equal($"3 / {required}", Cell(tab, MadePage).AmountValue.Text);
        Assert.False(tab.OtherContractsShown);

        game.Tap(HireDialogController.AreaId, "OtherContractsButton");
        // The folded part has to be opened before the page can be tapped. Neither the page nor the
        // contract the user lacks may become the choice.
        game.Tap(HireDialogController.AreaId, SummonItemWidget.NamePrefix + MadePage);
        game.Tap(HireDialogController.AreaId, SummonItemWidget.NamePrefix + Street);

        Assert.True(tab.OtherContractsShown);
        Assert.Null(tab.SelectedItem.Definition);
        Assert.False(tab.SummonButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Spending_the_last_contract_clears_the_choice_and_the_gold_handshake_pays_gold_without_a_count()
    {
        using var game = ScreenGame.Start((user, _) =>
        {
            // Exactly one, so the first hire uses up the stock and has to clear the choice.
            user.Items[Street] = 1;
            user.HC = 1000;

            // Far from the next level, so no level-up gift of gold blurs the price.
            user.Level = 30;
        }, UnitInfoWidget.UnitInfoPanelId);
        game.Open(HireDialogController.AreaId);
        var tab = game.Area<HireDialogHireTab>(HireDialogController.AreaId);
        var goldPrice = game.World().summons[Contracts.GoldContract].priceHc;

        game.Tap(HireDialogController.AreaId, SummonItemWidget.NamePrefix + Street);
        game.Tap(HireDialogController.AreaId, "SummonButton");
        game.Runner.RunFor(2);

        Assert.Null(tab.SelectedItem.Definition);
        Assert.Same(tab.MainContractsParent, Cell(tab, Street).SceneObject.Parent);
        Assert.False(Cell(tab, Contracts.GoldContract).AmountValue.SceneObject.ActiveSelf);

        // The first hire left the new unit's sheet open, so it is closed before the next contract
        // is tapped.
        game.Ui.Hide(UnitInfoWidget.UnitInfoPanelId);
        game.Runner.RunFor(0.5);
        game.Tap(HireDialogController.AreaId, SummonItemWidget.NamePrefix + Contracts.GoldContract);
        // Minus one stands for no count at all, since this contract is paid in gold and not from a
        // stock.
        Assert.Equal(-1, tab.SelectedItem.LeftValue);
        game.Tap(HireDialogController.AreaId, "SummonButton");
        game.Runner.RunFor(2);

        // The user began with 1000, so what is left is 1000 less the price in the world data; the
        // first hire took no gold.
        Assert.Equal(1000 - goldPrice, game.User().HC);
        Assert.Null(tab.SelectedItem.Definition);
    }

    [Fact]
    public void A_hire_that_raises_the_level_shows_the_new_unit_first_and_the_level_up_once_it_is_closed()
    {
        using var game = ScreenGame.Start((user, _) =>
        {
            user.Items[Street] = 2;
            // Enough experience waiting in the profile for the hire to raise the level.
            user.XP = 1_000_000;
        }, UnitInfoWidget.UnitInfoPanelId, HireDialogHireTab.LevelUpDialogId);
        game.Open(HireDialogController.AreaId);
        var shows = Shows.Watch();
        int LevelUps() => shows.Count(s => s.Id == HireDialogHireTab.LevelUpDialogId);

        game.Tap(HireDialogController.AreaId, SummonItemWidget.NamePrefix + Street);
        game.Tap(HireDialogController.AreaId, "SummonButton");
        game.Runner.RunFor(2);
        Assert.True(game.Ui.IsAreaVisible(UnitInfoWidget.UnitInfoPanelId));
        Assert.Equal(0, LevelUps());

        // Hiding some other dialog must not set off the level-up; only closing the unit's sheet
        // may.
        game.Ui.Hide("MessageDialog");
        game.Runner.RunFor(0.5);
        Assert.Equal(0, LevelUps());

        game.Ui.Hide(UnitInfoWidget.UnitInfoPanelId);
        game.Runner.RunFor(0.5);
        // Exactly one, so closing the sheet shows the level-up without repeating it.
        Assert.Equal(1, LevelUps());
    }

    [Fact]
    public void Reopening_after_the_fusion_page_lands_on_the_hire_page_with_the_other_contracts_folded()
    {
        using var game = ScreenGame.Start();
        game.Open(HireDialogController.AreaId);
        var tab = game.Area<HireDialogHireTab>(HireDialogController.AreaId);
        // Leaves the dialog in an unusual state, unfolded and on the fusion page, so that
        // reopening has something to reset.
        game.Tap(HireDialogController.AreaId, "OtherContractsButton");
        game.Tap(HireDialogController.AreaId, "FusionTabButton");
        game.Ui.Hide(HireDialogController.AreaId);
        game.Runner.RunFor(0.5);

        game.Open(HireDialogController.AreaId);

        Assert.True(tab.SceneObject.ActiveSelf);
        Assert.False(tab.OtherContractsShown);
        Assert.Equal(1, tab.Scroll.VerticalNormalizedPosition);
    }

    /// <summary>
    /// Throws unless exactly one cell shows the contract, so a missing or doubled cell fails the
    /// test at once.
    /// </summary>
    private static SummonItemWidget Cell(HireDialogHireTab tab, string contract) =>
        tab.Widgets.Single(w => w.Contract?.ItemId == contract);
}
