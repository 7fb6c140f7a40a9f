/*
 * Builds the cash shop page, its pack cell and the card shown when the store is closed. Build
 * creates the grid, puts the closed card into the grid's content and passes both to the tab. Cell
 * is the factory for the registered pack template, and CashShopItem.Populate later replaces its
 * placeholder texts and pictures and decides which currency icons stay visible.
 */
using System.Numerics;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>The cash shop page: its packs, three a row, each a picture over its name, what it gives and its price.</summary>
internal static class CashShopLayout
{
    public const string CellPath = "Prefabs/Shop/CashShopItem";

    public static readonly Vector2 CellSize = new(592, 356);

    /// <summary>
    /// The tab controller and highlight may be null, and the column count can be changed, so the
    /// page can be built without a tab button or at another width.
    /// </summary>
    public static ShopDialogCashShopTab Build(SceneObject page, TabController? tabs, TabButtonHighlight? button, int columns = 3)
    {
        var (grid, stagger) = ShopCells.Grid(page, "Packs", CellSize, columns);
        var closed = StoreClosedCard();
        // The card is added to the same parent the packs are instantiated under, so it takes a
        // place in the grid like a pack.
        grid.Content.Owner.Add(closed);
        return page.Attach(new ShopDialogCashShopTab
        {
            StoreClosed = closed,
            TabId = ShopDialogCashShopTab.PageId,
            TabController = tabs,
            TabButton = button,
            CellTemplate = EngineContext.Current.Templates.GetOrRegister(CellPath, () => Cell().SceneObject),
            GridParent = grid.Content.Owner,
            StaggerFadeIn = stagger,
        });
    }

    /// <summary>Stands where the gold packs would, when there is no store to sell them.</summary>
    public static SceneObject StoreClosedCard()
    {
        var icon = Picture("Sprites/Currencies/HC", Measure.Hero * 0.6f, "Icon");
        var title = Labels.Heading("STR_UI_STORE_CLOSED", "Title");
        title.Color = Palette.Gold;
        var text = Labels.Body("STR_UI_STORE_CLOSED_TEXT", "Text");
        // The width is the cell's 592 less a wide gap on each side, which keeps the text inside
        // the card.
        Sized(text, CellSize.X - (2 * Measure.Of(Gap.Wide)));
        var column = Column("Content", Gap.Small, Centred.Of(icon), title, text);
        Rect(column).Fill(Measure.Of(Gap.Medium));
        // The name comes from the tab's constant, so the object can be found by the same name the
        // tab uses.
        var card = Element(ShopDialogCashShopTab.StoreClosedName);
        // The same size as a pack cell, so the card fits the grid's rhythm.
        Sized(card, CellSize.X, CellSize.Y);
        card.Attach(new CutPanel { Fill = Palette.Panel, Edge = Palette.Edge, RaycastTarget = false });
        card.Add(column);
        // Hidden from the start; the tab receives it as StoreClosed and must switch it on for it
        // to appear.
        card.SetActive(false);
        return card;
    }

    public static CashShopItem Cell()
    {
        var icon = Picture("Sprites/Shop/sc_small", Measure.Hero * 0.6f, "Icon");
        var name = Labels.Heading(name: "ItemName");
        name.Color = Palette.Text;
        name.Settings = name.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        // A fixed height keeps the amount and price rows at the same level from one pack to the
        // next, whatever the name.
        Sized(name, height: Measure.Icon + Measure.Of(Gap.Small));
        var amount = Labels.Heading(name: "Amount");
        amount.Color = Palette.Gold;
        // Both amount icons are built into the row, and Populate shows one of them according to
        // the kind of pack.
        var amountSc = Picture("Sprites/Currencies/SC", Measure.Icon, "AmountScIcon");
        var amountHc = Picture("Sprites/Currencies/HC", Measure.Icon, "AmountHcIcon");
        // A separate picture from the one beside the amount, because the price and the amount show
        // their currencies independently.
        var hc = Picture("Sprites/Currencies/HC", Measure.Icon, "HcIcon");
        var price = Labels.Heading(name: "Price");
        price.Color = Palette.Ink;
        var tag = Fitted(Row("PriceTag", Gap.Small, hc, price));
        // The padding goes on the layout group that the row is expected to carry, and it keeps the
        // icon and price clear of the slanted edges drawn on the same object.
        tag.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Large), Measure.Of(Gap.Small), Measure.Of(Gap.Large), Measure.Of(Gap.Small));
        tag.Attach(new Slant { Fill = Palette.Gold, Edge = Palette.Ink, RaycastTarget = false });
        var column = Column("Content", Gap.Small, Centred.Of(icon), name, Centred.Of(Fitted(Row("AmountRow", Gap.Small, amountSc, amountHc, amount))), Centred.Of(tag));
        Rect(column).Fill(Measure.Of(Gap.Medium));

        // The cell comes back with its own button, which becomes BuyButton, so the whole pack
        // answers a tap.
        var (cell, buy) = ShopCells.Cell("CashShopItem", CellSize, column);
        return cell.Attach(new CashShopItem
        {
            Icon = icon,
            ItemName = name,
            Price = price,
            Amount = amount,
            AmountScIcon = amountSc,
            AmountHcIcon = amountHc,
            HcIcon = hc,
            BuyButton = buy,
        });
    }
}
