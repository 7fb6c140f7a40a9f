/*
 * Follows purchases in the small cash shop, from the shown packs through the purchase dialog to
 * the user's balances. ScreenGame.Start leaves the store closed, while WithFreeStore switches it
 * on through the service settings, which is what makes gold packs appear. Gold is held in HC and
 * cash in SC, and a pack's IsIAP tells one bought through the store from one paid for with HC. Buy
 * holds the tap sequence shared by both kinds of pack.
 */
using PortKelm.Game.Screens.Hire;
using PortKelm.Game.Screens.Shop.CashShop;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Shops;

namespace PortKelm.Game.Tests.Screens.Shop;

public sealed class CashShopTests
{
    [Fact]
    public void By_default_the_store_is_closed_the_shop_says_so_and_offers_no_gold_pack()
    {
        using var game = ScreenGame.Start((user, _) => user.HC = 0);
        game.Open(ThinCashShopDialog.AreaId);
        game.Runner.RunFor(0.5);

        var tab = game.Area<ShopDialogCashShopTab>(ThinCashShopDialog.AreaId);
        Assert.True(tab.StoreClosed.ActiveInHierarchy);
        Assert.NotEmpty(tab.Items);
        // Packs paid for in gold stay on sale with the store closed, so the list is not empty but
        // holds no store product.
        Assert.DoesNotContain(tab.Items, p => p.ShopItem!.cashProduct.IsIAP);
        Assert.Equal(0, game.User().HC);
    }

    [Fact]
    public void A_price_that_cannot_be_paid_leads_to_the_small_cash_shop_where_packs_move_the_purse()
    {
        using var game = ScreenGame.WithFreeStore((user, _) => user.HC = 0);
        game.Open(HireDialogController.AreaId);
        game.Tap(HireDialogController.AreaId, SummonItemWidget.NamePrefix + Contracts.GoldContract);
        // The wait comes from the price button's own constant, so the test keeps step if that
        // delay changes.
        game.Runner.RunFor(PriceButton.SpendingDeafSeconds);
        game.Tap(HireDialogController.AreaId, "SummonButton");
        game.Runner.RunFor(0.5);
        game.Tap("ConfirmMessageDialog", "ConfirmButton");
        game.Runner.RunFor(1);
        Assert.False(game.Area<ShopDialogCashShopTab>(ThinCashShopDialog.AreaId).StoreClosed.ActiveInHierarchy);
        var packs = game.Area<ShopDialogCashShopTab>(ThinCashShopDialog.AreaId).Items;
        var gold = packs.First(p => p.ShopItem!.cashProduct.IsIAP);
        var cash = packs.First(p => !p.ShopItem!.cashProduct.IsIAP);

        // The gold pack must come first: the user starts with 0 HC and could not pay for the cash
        // pack without it.
        Buy(game, gold);
        Assert.Equal(gold.ShopItem!.cashProduct.amountHC, game.User().HC);

        var sc = game.User().SC;
        Buy(game, cash);
        Assert.Equal(gold.ShopItem.cashProduct.amountHC - cash.ShopItem!.cashProduct.priceHC, game.User().HC);
        Assert.Equal(sc + cash.ShopItem.cashProduct.amountSC, game.User().SC);
        // The currency bar of the hiring screen underneath must follow the purchase as well, not
        // just the profile.
        Assert.Equal(game.User().SC, game.Area<CurrencyBarWidget>(HireDialogController.AreaId).SC.Value);
    }

    [Fact]
    public void A_cash_pack_costing_more_gold_than_held_is_refused_before_any_request()
    {
        using var game = ScreenGame.Start((user, _) => user.HC = 0);
        game.Open(ThinCashShopDialog.AreaId);
        game.Runner.RunFor(0.5);
        var cash = game.Area<ShopDialogCashShopTab>(ThinCashShopDialog.AreaId).Items.First(p => !p.ShopItem!.cashProduct.IsIAP);
        var sc = game.User().SC;

        game.Tap(ThinCashShopDialog.AreaId, cash.SceneObject.Name);
        game.Runner.RunFor(0.5);
        game.Tap(ShopCashPurchaseDialog.AreaId, "BuyButton");
        game.Runner.RunFor(0.5);

        Assert.Equal(sc, game.User().SC);
        Assert.True(game.Ui.IsAreaVisible("MessageDialog"));
        // The refusal message comes on top of the purchase dialog, which stays open.
        Assert.True(game.Ui.IsAreaVisible(ShopCashPurchaseDialog.AreaId));
    }

    [Theory]
    [InlineData(1500, "1 500")]
    [InlineData(60000, "60 000")]
    public void A_gold_price_has_a_blank_before_its_last_three_digits(int priceHC, string shown)
    {
        // The price goes into both the product and the Price, so this test does not show which of
        // the two PriceText reads.
        var product = new CashShopProduct("pack", null, 0, ProductType.ScPack, 1000, 0, priceHC, null, "STR_PRODUCT_PACK", "sc_small");

        Assert.Equal(shown, CashPack.PriceText(new ShopItem(product, new Price(priceHC, CurrencyType.HC))));
    }

    /// <summary>
    /// Buys one pack through its purchase dialog. A message may follow, and it is closed here so
    /// that it cannot cover the shop when the next pack is tapped.
    /// </summary>
    private static void Buy(TestGame game, CashShopItem pack)
    {
        game.Tap(ThinCashShopDialog.AreaId, pack.SceneObject.Name);
        game.Runner.RunFor(0.5);
        game.Tap(ShopCashPurchaseDialog.AreaId, "BuyButton");
        game.Runner.RunFor(1);
        if (game.Ui.IsAreaVisible("MessageDialog"))
        {
            game.Tap("MessageDialog", "MessageDialogCloseButton");
            game.Runner.RunFor(0.5);
        }
    }
}
