/*
 * Each of the three builders makes its widgets, stacks them in a titled frame, adds the frame to
 * the area and attaches the dialog component holding references to those same widgets. Answers
 * supplies the buttons they have in common, while GearBlock and UnitBlockOf assemble the larger
 * blocks with the help of Stat and Left. The offer itself is not known here: each dialog's OnShow
 * fills the widgets in, and PurchaseDialog.Init gives the buttons their actions.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Shop.CashShop;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Shop.Purchase;

/// <summary>The three purchase boxes: the offer explained above cancel and the gold buy button with its price.</summary>
internal static class PurchaseDialogLayouts
{
    private const int SubStatLines = 4;
    private const int AbilitySlots = 4;

    /// <summary>
    /// Places both the gear block and the plain item row in one column.
    /// ShopItemPurchaseDialog.OnShow then activates just one of them, depending on whether the
    /// offer carries gear.
    /// </summary>
    public static ShopItemPurchaseDialog Item(SceneObject area)
    {
        var (back, cancel, buy, answers) = Answers();
        var gear = GearBlock();
        var card = Cards.Passive(Cards.Item("Item"));
        var name = Labels.Heading(name: "ItemName");
        name.Color = Palette.Text;
        var description = Labels.Body(name: "ItemDescription");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var itemInfo = Row("ItemInfo", Gap.Large, card, Flexible(Column("Words", Gap.Small, name, description)));
        area.Add(Frames.Dialog("STR_UI_BUY_TITLE", back, Column("Body", Gap.Wide, gear, itemInfo, answers)));
        // GearInfo is looked up on the returned row, which works because GearBlock attaches its
        // component to that very object.
        return area.Attach(new ShopItemPurchaseDialog
        {
            Id = ShopItemPurchaseDialog.AreaId,
            GearInfo = gear.GetComponent<GearInfoBlock>()!,
            ItemInfo = itemInfo,
            Item = card,
            ItemName = name,
            ItemDescription = description,
            BackButton = back,
            CancelButton = cancel,
            BuyButton = buy,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    public static ShopUnitPurchaseDialog Unit(SceneObject area)
    {
        var (back, cancel, buy, answers) = Answers();
        var block = UnitBlockOf();
        // UnitBlockOf returns the component, so the frame takes its scene object while the dialog
        // below keeps the component to populate.
        area.Add(Frames.Dialog("STR_UI_HIRE_TITLE", back, Column("Body", Gap.Wide, block.SceneObject, answers)));
        return area.Attach(new ShopUnitPurchaseDialog
        {
            Id = ShopUnitPurchaseDialog.AreaId,
            UnitBlock = block,
            BackButton = back,
            CancelButton = cancel,
            BuyButton = buy,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    public static ShopCashPurchaseDialog Cash(SceneObject area)
    {
        var (back, cancel, buy, answers) = Answers();
        // This sprite only stands until the first showing, when OnShow puts the pack's own icon
        // from the same folder in its place.
        var icon = Picture(CashPack.IconFolder + "sc_small", Measure.Hero, "Icon");
        var name = Labels.Heading(name: "ItemName");
        name.Color = Palette.Text;
        name.Settings = name.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        var amount = Labels.Hero(name: "Amount");
        amount.Color = Palette.Gold;
        // Both currency pictures go into the row ahead of the amount. OnShow leaves one active:
        // HcIcon for a store pack, ScIcon for a cash pack.
        var sc = Picture("Sprites/Currencies/SC", Measure.Icon * 1.4f, "ScIcon");
        var hc = Picture("Sprites/Currencies/HC", Measure.Icon * 1.4f, "HcIcon");
        var gives = Centred.Of(Fitted(Row("AmountRow", Gap.Medium, sc, hc, amount)));
        area.Add(Frames.Dialog("STR_UI_BUY_TITLE", back, Column("Body", Gap.Large, Centred.Of(icon), name, gives, answers)));
        return area.Attach(new ShopCashPurchaseDialog
        {
            Id = ShopCashPurchaseDialog.AreaId,
            Icon = icon,
            ItemName = name,
            Amount = amount,
            ScIcon = sc,
            HcIcon = hc,
            BackButton = back,
            CancelButton = cancel,
            BuyButton = buy,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    /// <summary>
    /// Makes a new set of buttons on each call, so no two dialogs share one. The returned row holds
    /// cancel and buy only; back comes separately because the caller hands it to Frames.Dialog.
    /// </summary>
    private static (KelmButton Back, KelmButton Cancel, PriceButton Buy, SceneObject Row) Answers()
    {
        var back = Buttons.Close("BackButton");
        var cancel = Buttons.Plain("STR_UI_CANCEL", "CancelButton");
        var buy = PriceButtonLayout.Gold("BuyButton", "STR_UI_BUY");
        return (back, cancel, buy, SpreadRow(Gap.Large, cancel, buy));
    }

    /// <summary>
    /// Returns the row that carries the GearInfoBlock, not the block itself, so a caller needing
    /// the component has to look it up there.
    /// </summary>
    private static SceneObject GearBlock()
    {
        var card = Cards.Passive(Sized(CardLayouts.GearCard("GearIcon"), CardLayouts.CardSize, CardLayouts.CardSize));
        var name = Labels.Heading(name: "Name");
        var rarity = Labels.Note(name: "Rarity");
        var main = Labels.Heading(name: "MainStat");
        main.Color = Palette.Text;
        // Makes SubStat1 to SubStat4. ToList is needed because the sequence is read twice, for the
        // column and for GearInfoBlock.SubStats; left lazy, it would make a second set of labels
        // that is not in the column.
        var subs = Enumerable.Range(1, SubStatLines).Select(i => Left(Labels.Body(name: "SubStat" + i))).ToList();
        var next = Left(Labels.Note(name: "NextBonusMeta"));
        var set = Left(Labels.Note(name: "SetBonus"));
        set.Color = Palette.Gold;
        // The four sub stat lines are spread in between the main stat and the two bonus notes.
        var words = Column("GearWords", Gap.Small, [name, rarity, main, .. subs.Select(s => (Piece)s), next, set]);
        words.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopLeft;
        // The alignment is set through a cast to LinearLayout, so this relies on Row giving its
        // object a layout group of that type; any other type would throw here.
        var block = Row("GearInfo", Gap.Large, card, Flexible(words));
        ((LinearLayout)block.GetComponent<LayoutGroup>()!).ChildAlignment = ChildAlignment.TopLeft;
        block.Attach(new GearInfoBlock
        {
            Name = name,
            Rarity = rarity,
            MainStat = main,
            NextBonusMeta = next,
            SetBonus = set,
            SubStats = subs,
            GearIcon = card,
        });
        return block;
    }

    /// <summary>
    /// Builds the card with name, stars and stats beside it and the abilities below, and returns
    /// the attached component through which ShopUnitPurchaseDialog fills them all.
    /// </summary>
    private static UnitBlock UnitBlockOf()
    {
        var card = Cards.Passive(Cards.Unit("Unit", Measure.Hero));
        var name = Labels.Title(name: "UnitName");
        var trait = Picture("Sprites/Traits/R", Measure.Icon, "TraitIcon");
        // Names run from Star0 to Star5, counted from 0 where the abilities count from 1. The list
        // is made once, so the row and UnitBlock.Stars hold the same six pictures.
        var stars = Enumerable.Range(0, 6).Select(i => Picture("Sprites/Stars/Star", Measure.Icon * 0.75f, "Star" + i)).ToList();
        var starRow = Fitted(Row("Stars", Gap.None, [.. stars.Select(s => (Piece)s)]));
        // Each call gives the line that goes into the column and the value label that goes to
        // UnitBlock; the caption is not handed on, so its text is settled by the key given here.
        var (levelLine, level) = Stat("STR_UI_SHOP_MAX_LEVEL", "LevelValue");
        var (hpLine, hp) = Stat("STR_UI_SHOP_HEALTH", "HPValue");
        var (dmgLine, dmg) = Stat("STR_UI_SHOP_DAMAGE", "DmgValue");
        var (defLine, def) = Stat("STR_UI_SHOP_DEFENCE", "DefValue");
        var (spdLine, spd) = Stat("STR_UI_SHOP_SPEED", "SpdValue");
        var (factionLine, faction) = Stat("STR_UI_SHOP_FAMILY", "FactionValue");
        // Ability1 to Ability4, turned into a list for the same reason as the stars.
        var abilities = Enumerable.Range(1, AbilitySlots).Select(i => CardLayouts.AbilityIcon("Ability" + i, 96)).ToList();
        var stats = Column("Stats", Gap.Small, Row("NameRow", Gap.Medium, trait, Flexible(name)), starRow, levelLine, hpLine, dmgLine, defLine, spdLine, factionLine);
        var block = Column("UnitBlock", Gap.Large, Row("Top", Gap.Large, card, Flexible(stats)), Fitted(Row("Abilities", Gap.Medium, [.. abilities.Select(a => (Piece)a)])));
        return block.Attach(new UnitBlock
        {
            Unit = card,
            UnitName = name,
            LevelValue = level,
            HPValue = hp,
            DefValue = def,
            FactionValue = faction,
            DmgValue = dmg,
            SpdValue = spd,
            TraitIcon = trait,
            Stars = stars,
            Abilities = abilities,
        });
    }

    /// <summary>
    /// Builds a caption and a value side by side and names the parts after the value: "HPValue"
    /// gives HPValueCaption and HPValueLine.
    /// </summary>
    private static (SceneObject Line, Label Value) Stat(string key, string name)
    {
        var caption = Left(Labels.Body(key, name + "Caption"));
        var value = Labels.Number(name);
        return (Row(name + "Line", Gap.Medium, Flexible(caption), value), value);
    }

    /// <summary>
    /// Changes the given label and returns that same one, so the call can wrap a label right where
    /// it is made.
    /// </summary>
    private static Label Left(Label label)
    {
        // The with expression copies the settings and changes the horizontal alignment alone,
        // keeping the rest of the label's style.
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        return label;
    }
}
