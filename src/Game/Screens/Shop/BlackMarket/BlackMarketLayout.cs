/*
 * Builds the black market page and the offer cell its grid is filled with. Build lays the offer
 * grid over a band holding the countdown and the refresh button, then hands these to the tab,
 * which fills them at run time. Cell is the factory behind the registered template: it holds a
 * unit, a gear and an item card side by side, and UniversalShopItem.Populate later leaves one of
 * them active. No offer data is read here, so icons and visibility set at this stage are just
 * starting values.
 */
using System.Numerics;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Shop.BlackMarket;

/// <summary>The black market page: three offers a row over a band with the restock countdown and the refresh button.</summary>
internal static class BlackMarketLayout
{
    /// <summary>
    /// The key under which the cell template is registered; Cell supplies the template when it has
    /// to be made.
    /// </summary>
    public const string CellPath = "Prefabs/Shop/UniversalShopItem";

    /// <summary>The size of an offer cell: three to a row across the page.</summary>
    public static readonly Vector2 CellSize = new(592, 332);

    public static ShopDialogBlackMarketTab Build(SceneObject page, TabController tabs, TabButtonHighlight button)
    {
        var gridHolder = Flexible(Element("OfferGrid"));
        // Three columns of 592 take 1776 units of width before any spacing, so a change to the
        // cell width or the column count affects whether a row still fits.
        var (grid, stagger) = ShopCells.Grid(gridHolder, "Offers", CellSize, 3);

        var timeLabel = Labels.Heading(name: "TimeLabel");
        timeLabel.Color = Palette.Gold;
        var countdown = Row("Countdown", Gap.Medium, Labels.Heading("STR_UI_MARKET_RESTOCK", "RestockCaption"), timeLabel);
        Fitted(countdown);
        // The timer sits on the label's own scene object, inside the countdown row. The tab hides
        // that row with the page and later asks whether the timer is active to decide how a tap on
        // refresh is handled.
        var timer = timeLabel.SceneObject.Attach(new TimerCountdownController { Timer = timeLabel });
        var refresh = PriceButtonLayout.Plain("RefreshButton", "STR_UI_MARKET_REFRESH");
        // Spacers at both ends keep the countdown and the button together in the middle of the
        // band.
        var band = Row("MarketBand", Gap.Wide, Spacer(), countdown, refresh, Spacer());
        Sized(band, height: Measure.ButtonHeight + Measure.Of(Gap.Medium));

        var content = Column("MarketContent", Gap.Medium, gridHolder, band);
        Rect(content).Fill();
        page.Add(content);

        return page.Attach(new ShopDialogBlackMarketTab
        {
            TabId = ShopDialogBlackMarketTab.PageId,
            TabController = tabs,
            TabButton = button,
            CellTemplate = EngineContext.Current.Templates.GetOrRegister(CellPath, () => Cell().SceneObject),
            GridParent = grid.Content.Owner,
            CountdownHolder = countdown,
            TimeLabel = timer,
            RefreshButton = refresh,
            StaggerFadeIn = stagger,
        });
    }

    /// <summary>One offer: the unit, gear or item card over its name and price; a bought one is covered by its mark.</summary>
    public static UniversalShopItem Cell()
    {
        var unit = Cards.Passive(Cards.Unit("Unit"));
        var gear = Cards.Passive(Sized(CardLayouts.GearCard("Gear"), CardLayouts.CardSize, CardLayouts.CardSize));
        var item = Cards.Passive(Cards.Item("Item"));
        foreach (var card in new Component[] { unit, gear, item })
        {
            // The whole cell is one button, so the buttons on the cards are disabled to keep them
            // from answering taps of their own. Each card must carry a KelmButton for this lookup
            // to succeed.
            card.SceneObject.GetComponent<KelmButton>()!.Enabled = false;
        }

        var cards = Row("Cards", Gap.None, unit, gear, item);
        var name = Labels.Body(name: "ItemName");
        Sized(name, height: Measure.TabHeight);
        // The SC picture is a starting value; Populate swaps the sprite to match the offer's
        // currency.
        var priceIcon = Picture("Sprites/Currencies/SC", Measure.Icon, "PriceIcon");
        var price = Labels.Heading(name: "Price");
        price.Color = Palette.Text;
        var priceRow = Centred.Of(Fitted(Row("PriceRow", Gap.Small, priceIcon, price)));
        var contentArea = Column("ContentArea", Gap.Small, cards, name, priceRow);
        Rect(contentArea).Fill(Measure.Of(Gap.Medium));

        var purchased = Purchased();
        // The cover is passed along with the content, as a separate layer, so marking an offer as
        // bought does not disturb the cards, name or price.
        var (cell, buy) = ShopCells.Cell("UniversalShopItem", CellSize, contentArea, purchased);

        return cell.Attach(new UniversalShopItem
        {
            Unit = unit,
            Gear = gear,
            Item = item,
            ItemName = name,
            Price = price,
            PriceIcon = priceIcon,
            ScIcon = UiLookups.Sprite("Sprites/Currencies/SC"),
            HcIcon = UiLookups.Sprite("Sprites/Currencies/HC"),
            ContentArea = contentArea,
            PurchasedArea = purchased,
            BuyButton = buy,
        });
    }

    private static SceneObject Purchased()
    {
        var cover = Filling("PurchasedArea");
        // An alpha of 0xb0 is 176 of 255, about 69 percent, so the offer stays visible beneath.
        // The image is no raycast target, so it does not take taps itself; UniversalShopItem.Click
        // is what ignores a bought offer.
        cover.Attach(new Image { Color = Palette.Ink.WithAlpha(0xb0), RaycastTarget = false });
        var mark = Labels.Title("STR_UI_BOUGHT", "BoughtMark");
        mark.Color = Palette.Gold;
        // The with expression yields a changed copy, so it has to be assigned back for the
        // centring to take effect.
        mark.Settings = mark.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Rect(mark.SceneObject).Fill();
        cover.Add(mark.SceneObject);
        // Starts hidden; Populate sets its state from the offer's isPurchased flag.
        cover.SetActive(false);
        return cover;
    }
}
