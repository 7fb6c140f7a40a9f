/*
 * Builds the cards and blocks that explain a reward, and returns each as a widget attached to the
 * scene object it runs. The methods share one pattern: create the pictures and labels, arrange
 * them in rows and columns, then attach the widget with references to the parts it has to fill.
 * The reward's own values are not known here and arrive when the widget is populated. GearSetCard
 * and BonusLine serve both gear blocks, while Body and Value supply left-aligned texts and
 * captioned numbers. Each call builds a new tree.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Items;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.Shared;

/// <summary>The cards and blocks that explain one reward: a gear set, a unit, an item or a currency.</summary>
internal static class RewardBlocks
{
    /// <summary>
    /// Shared by the four full blocks, so the reward dialog's content keeps its width when one
    /// block replaces another. The compact gear block does not use it.
    /// </summary>
    private const float BlockWidth = 720;

    /// <summary>A gear set's card: the set's symbol on its rarity colour with the set's name below.</summary>
    public static GearSetWidget GearSetCard(string name = "GearSetCard")
    {
        var card = Element(name);
        Sized(card, CardLayouts.CardSize, CardLayouts.CardSize);
        var bg = card.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Text, Shadow = true });
        card.Attach(new CanvasGroup());
        var picture = Element("Icon");
        // At 0.4 of the card's height the picture sits a little above the middle, which leaves
        // room for the name at the bottom edge.
        Rect(picture).Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(96, 96));
        var icon = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        card.Add(picture);
        var setName = Labels.Note(name: "SetName");
        setName.Color = Palette.Text;
        // The with expression yields a changed copy, so it has to be assigned back; settings other
        // than the size carry over.
        setName.Settings = setName.Settings with { Size = 24 };
        // A height of 1 is the card's bottom edge, and the negative offset lifts the label off it
        // by a small gap. The label is a medium gap narrower than the card, so it does not reach
        // the full width.
        Rect(setName.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.Of(Gap.Small)), new Vector2(CardLayouts.CardSize - Measure.Of(Gap.Medium), 36));
        card.Add(setName.SceneObject);
        var button = card.Attach(new KelmButton());
        // Attached last, because the widget takes the button, icon, background and label made
        // above.
        return card.Attach(new GearSetWidget { Button = button, Icon = icon, Bg = bg, GearSetName = setName });
    }

    /// <summary>A gear set's card that carries its block without the explanation: for a row of drops.</summary>
    public static GearSetBlock CompactGearSetBlock()
    {
        var card = GearSetCard();
        var bonus = BonusLine();
        // The bonus line is built as for the full block but switched off, so the card alone is
        // seen while the block still has its widget.
        bonus.SceneObject.SetActive(false);
        card.SceneObject.Add(bonus.SceneObject);
        // The block sits on the card's own scene object, with no row around it. Description and
        // ColorSetBonus are not set here, unlike in the full block.
        return card.SceneObject.Attach(new GearSetBlock { GearSetWidget = card, SetBonusWidget = bonus });
    }

    /// <summary>A gear set or static gear piece explained: the card, the grade and rarity line and the set bonus.</summary>
    public static GearSetBlock GearSetBlock()
    {
        var card = GearSetCard();
        var description = Body("Description");
        var bonus = BonusLine();
        // The card keeps its size, and the text column takes what remains of BlockWidth.
        var block = Row("GearSetBlock", Gap.Large, card, Flexible(Column("Texts", Gap.Medium, description, bonus)));
        Sized(block, BlockWidth);
        return block.Attach(new GearSetBlock { GearSetWidget = card, Description = description, SetBonusWidget = bonus, ColorSetBonus = true });
    }

    /// <summary>A unit kind explained: card, name, trait, family, stars and base values.</summary>
    public static UnitBlock UnitBlock()
    {
        var card = CardLayouts.UnitCard("UnitCard");
        var name = Labels.Heading(name: "UnitName");
        name.Color = Palette.Text;
        var trait = Picture("Sprites/Traits/R", Measure.Icon, "TraitIcon");
        var faction = Body("Faction");
        // Value returns two things: the number's label, which the widget fills, and the whole
        // line, which belongs in the column below. A new stat needs both, since a label whose line
        // is left out of the column would never be in the scene.
        var (level, levelLine) = Value("STR_UI_LEVEL_MAX");
        var (hp, hpLine) = Value("STR_UI_STAT_HP");
        var (dmg, dmgLine) = Value("STR_UI_STAT_DMG");
        var (def, defLine) = Value("STR_UI_STAT_DEF");
        var (spd, spdLine) = Value("STR_UI_STAT_SPD");
        // The order of the arguments is the order of the lines, with trait and name sharing the
        // first.
        var texts = Column("Texts", Gap.Small, Row("NameLine", Gap.Small, trait, Flexible(name)), faction, levelLine, hpLine, dmgLine, defLine, spdLine);
        var block = Row("UnitBlock", Gap.Large, card, Flexible(texts));
        Sized(block, BlockWidth);
        return block.Attach(new UnitBlock
        {
            Unit = card,
            UnitName = name,
            LevelValue = level,
            HPValue = hp,
            DmgValue = dmg,
            DefValue = def,
            SpdValue = spd,
            FactionValue = faction,
            TraitIcon = trait,
        });
    }

    /// <summary>An item explained: its card, its name with the amount and its description.</summary>
    public static ItemBlock ItemBlock()
    {
        var card = CardLayouts.ItemCard("ItemCard");
        var title = Labels.Heading(name: "ItemTitle");
        title.Color = Palette.Text;
        var description = Body("Description");
        // The text column is flexible, so the title and description get the width the card leaves
        // free.
        var block = Row("ItemBlock", Gap.Large, card, Flexible(Column("Texts", Gap.Medium, title, description)));
        Sized(block, BlockWidth);
        return block.Attach(new ItemBlock { ItemWidget = card, Title = title, Description = description });
    }

    /// <summary>A currency explained: its picture, its amount, its name and what it is for.</summary>
    public static CurrencyBlock CurrencyBlock()
    {
        // The picture is 70 percent of the hero size: a Measure.Hero of 200 would give 140.
        var icon = Picture("Sprites/Currencies/SC", Measure.Hero * 0.7f, "CurrencyIcon");
        var amount = Labels.Hero(name: "Amount");
        var title = Labels.Heading(name: "CurrencyName");
        title.Color = Palette.Text;
        var description = Body("Description");
        var block = Row("CurrencyBlock", Gap.Large, icon, Flexible(Column("Texts", Gap.Small, amount, title, description)));
        Sized(block, BlockWidth);
        // There is one sprite for each of the four currency types that RewardDialog sends to this
        // block, with the BasicToken picture used for XpSprite. A further currency type would also
        // have to be added to both currency lists in RewardDialog.
        return block.Attach(new CurrencyBlock
        {
            Icon = icon,
            AmountLabel = amount,
            TitleLabel = title,
            DescLabel = description,
            ScSprite = Ui.Widgets.Shared.UiLookups.Sprite("Sprites/Currencies/SC"),
            HcSprite = Ui.Widgets.Shared.UiLookups.Sprite("Sprites/Currencies/HC"),
            EnergySprite = Ui.Widgets.Shared.UiLookups.Sprite("Sprites/Currencies/Energy"),
            XpSprite = Ui.Widgets.Shared.UiLookups.Sprite("Sprites/Currencies/BasicToken"),
        });
    }

    /// <summary>
    /// Builds the icon and the gold set name with the bonus text below them. The widget is attached
    /// to the outer column, so switching off its scene object, as CompactGearSetBlock does, hides
    /// the whole line.
    /// </summary>
    private static GearSetBonusWidget BonusLine()
    {
        var icon = Picture("Sprites/Ui/Info", Measure.Icon, "SetIcon");
        var name = Labels.Heading(name: "SetName");
        name.Color = Palette.Gold;
        var bonus = Body("SetBonus");
        bonus.Settings = bonus.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var line = Column("SetBonusLine", Gap.Small, Row("SetTitle", Gap.Small, icon, Flexible(name)), bonus);
        return line.Attach(new GearSetBonusWidget { Icon = icon, Name = name, SetBonus = bonus });
    }

    /// <summary>
    /// A body label aligned left, for texts that stand beside a card; its other settings stay as
    /// Labels.Body made them.
    /// </summary>
    private static Label Body(string name)
    {
        var label = Labels.Body(name: name);
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        return label;
    }

    /// <summary>
    /// Makes a line with a caption on the left and a number at the right end, pushed there by the
    /// flexible caption. The key serves both for the caption and as the row's name, so
    /// Value("STR_UI_STAT_HP") gives a row named STR_UI_STAT_HP. The number is left for the widget
    /// to fill.
    /// </summary>
    private static (Label Value, SceneObject Line) Value(string key)
    {
        var caption = Labels.Note(key, "Caption");
        caption.Settings = caption.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var value = Labels.Number("Value");
        return (value, Row(key, Gap.Medium, Flexible(caption), value));
    }
}
