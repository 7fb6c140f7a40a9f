/*
 * Builds the object trees of the unit, item and gear cards, the ability icon and the empty cell,
 * and hands the parts to the widgets that fill them later. Each card and icon starts from Tile,
 * which gives the panel, picture and button; StarStrip, StarRow, Corner, Badge and Mark then make
 * further parts and add them to their holder themselves, so callers keep only the references.
 * Anchors run from 0 to 1, from the left and from the top. The template properties register these
 * builders by path in the current engine context, which must exist before they are read.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Game.Ui.Widgets.Items;
using SkiaSharp;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Cards;

/// <summary>
/// The cards of the game, drawn alike: a cut-corner tile tinted with the trait or rarity colour, the picture
/// filling it, a mark at the top left, a number at the top right and the stars on a dark strip at the bottom.
/// </summary>
public static class CardLayouts
{
    public const string UnitCardPath = "Prefabs/Cards/UnitCard";
    public const string ItemCardPath = "Prefabs/Cards/ItemCard";
    public const string GearCardPath = "Prefabs/Cards/GearCard";
    public const string EmptyCellPath = "Prefabs/Cards/EmptyCell";

    /// <summary>The side of a card in a grid.</summary>
    public const float CardSize = 168;

    /// <summary>The box a card's picture is fitted into, inside its edge.</summary>
    public const float PictureSize = CardSize - (2 * Measure.EdgeWidth);

    private const float StarSize = 28;
    private const float MarkSize = 40;

    /// <summary>
    /// Each channel is 92 of 255, so a tint multiplied over this grey comes out at about 36 percent
    /// of its strength, while a white edge lets it through whole.
    /// </summary>
    private static readonly SKColor RarityGround = new(0x5c, 0x5c, 0x5c);

    /// <summary>
    /// The path is the key and the lambda only says how to build, so reading the property does not
    /// itself build a card.
    /// </summary>
    public static Template UnitCardTemplate => EngineContext.Current.Templates.GetOrRegister(UnitCardPath, () => UnitCard().SceneObject);

    public static Template ItemCardTemplate => EngineContext.Current.Templates.GetOrRegister(ItemCardPath, () => ItemCard().SceneObject);

    public static Template GearCardTemplate => EngineContext.Current.Templates.GetOrRegister(GearCardPath, () => GearCard().SceneObject);

    /// <summary>
    /// EmptyCell returns the object itself rather than a widget, so it serves as the builder
    /// without a lambda.
    /// </summary>
    public static Template EmptyCellTemplate => EngineContext.Current.Templates.GetOrRegister(EmptyCellPath, EmptyCell);

    public static UnitInfoWidget UnitCard(string name = "UnitCard")
    {
        var (card, bg, icon, button) = Tile(name, CardSize);
        var stars = StarStrip(card, 6);
        var level = Corner(card, "Level", new Vector2(1, 0));
        var party = Badge(card, "PartyLabel", "STR_UI_PARTY", new Vector2(0, 0.71f));
        var max = Badge(card, "MaxLabel", "STR_UI_MAX", new Vector2(1, 0.71f));
        var leader = Mark(card, "LeaderSkill", new Vector2(0, 0));
        // The cross is a child of the leader mark, not of the card, so it is placed at the mark's
        // centre and disappears whenever the mark is switched off.
        var cross = Mark(leader.SceneObject, "LeaderSkillCross", new Vector2(0.5f, 0.5f), "Sprites/Ui/Lock");
        var fusion = Mark(card, "FusionLabel", new Vector2(1, 0.35f), "Sprites/Ui/Summon");
        // This mark and the check start switched off here, as the two badges do inside Badge; the
        // stars, level, leader mark and empty-slot label start on.
        fusion.SceneObject.SetActive(false);
        var check = Mark(card, "Checkmark", new Vector2(0.5f, 0.4f), "Sprites/Ui/Check");
        var empty = Labels.Note("STR_UI_EMPTY_SLOT", "BackgroundLabel");
        Rect(empty.SceneObject).Fill(Measure.Of(Gap.Small));
        card.Add(empty.SceneObject);
        check.SceneObject.SetActive(false);

        // The widget receives the label and its object separately where it needs both to write the
        // text and to switch the part, as with the level. The white panel goes in as IconBg, to be
        // coloured by the widget.
        return card.Attach(new UnitInfoWidget
        {
            Button = button,
            Icon = icon,
            IconBg = bg,
            Stars = stars,
            LevelBg = level.SceneObject,
            LevelLbl = level,
            PartyLabelBg = party,
            MaxLabelBg = max,
            LeaderSkillBg = leader.SceneObject,
            LeaderSkillIcon = leader,
            LeaderSkillCross = cross.SceneObject,
            FusionLabelBg = fusion.SceneObject,
            FusionLabelIcon = fusion,
            CheckmarkIcon = check,
            BackgroundLabel = empty,
            LeaderSkillEnabled = true,
        });
    }

    public static ItemWidget ItemCard(string name = "ItemCard")
    {
        var (card, bg, icon, button) = Tile(name, CardSize);
        // Replaces the white fill and text-coloured edge that Tile gives every card.
        bg.Fill = Palette.Raised;
        bg.Edge = Palette.Muted;
        var count = Corner(card, "Count", new Vector2(1, 1));
        var countBit = count.SceneObject;
        card.Add(countBit);
        var widget = card.Attach(new ItemWidget { Button = button, Icon = icon, BgFrame = null });
        // The count, size, stars and trait are each served by a bit attached to the part's own
        // object, with the references it needs; the ItemWidget itself is given only the button and
        // picture.
        countBit.Attach(new ItemInventoryCountWidgetBit { Label = count, ColorMode = ItemInventoryCountWidgetBit.ColorModes.NotEnough });
        var upper = Corner(card, "Size", new Vector2(0, 0));
        upper.SceneObject.Attach(new ItemUpperTextWidgetBit { Label = upper });
        var starsHolder = Element("Stars");
        var stars = StarRow(starsHolder, 5);
        // Unlike the other cards, the item card has five stars and no dark strip: the bare holder
        // is as wide as the card and lifted from the bottom by the small gap.
        Rect(starsHolder).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.Of(Gap.Small)), new Vector2(CardSize, StarSize));
        card.Add(starsHolder);
        starsHolder.Attach(new ItemStarsWidgetBit { StarIcons = stars });
        var traitHolder = Mark(card, "Trait", new Vector2(0, 1));
        traitHolder.SceneObject.Attach(new ItemTraitWidgetBit
        {
            Icon = traitHolder,
            FieryIcon = TraitColorSetup.Standard().FieryIcon,
            DeceitfulIcon = TraitColorSetup.Standard().DeceitfulIcon,
            CalmIcon = TraitColorSetup.Standard().CalmIcon,
            LoyalIcon = TraitColorSetup.Standard().LoyalIcon,
            PsychoticIcon = TraitColorSetup.Standard().PsychoticIcon,
        });
        return widget;
    }

    public static GearInfoWidget GearCard(string name = "GearCard")
    {
        var (card, bg, icon, button) = Tile(name, CardSize);

        // The rarity tints the whole tile: a deep shade of it inside, the colour itself on the edge.
        bg.Fill = RarityGround;
        bg.Edge = SKColors.White;
        var stars = StarStrip(card, 6);
        var level = Corner(card, "Level", new Vector2(1, 0));
        var symbol = Mark(card, "SetSymbol", new Vector2(0, 0));
        var sold = Labels.Heading("STR_UI_SOLD", "SoldLayer");
        Rect(sold.SceneObject).Fill();
        card.Add(sold.SceneObject);
        // Slots 1 to 6 map to the letters A to F, so slot 3 loads EmptySlotC at index 2. The null
        // appended at index 6 makes seven entries, the last without a shape; the cast to a
        // nullable sprite is what lets it join the list.
        var shapes = Enumerable.Range(1, 6).Select(slot => (Engine.Assets.Sprite?)Engine.Assets.Assets.Load<Engine.Assets.Sprite>("Sprites/Gear/EmptySlot" + (char)('A' + slot - 1)))
            .Append(null).ToList();
        // The strip is looked up by the name StarStrip gives it, so that call must come first and
        // the two names must change together.
        return card.Attach(new GearInfoWidget
        {
            Button = button,
            Icon = icon,
            Bg = bg,
            Stars = stars,
            LevelLbl = level,
            SetSymbolBg = symbol.SceneObject,
            SetSymbol = symbol,
            SoldLayer = sold.SceneObject,
            StarStrip = card.FindChild("StarStrip"),
            EmptySlotShapes = shapes,
            EmptyBgColor = Palette.Edge,
        });
    }

    /// <summary>
    /// The size sets the tile and the width of the mark's strip, while the strip's height stays 36.
    /// The label must remain a direct child of that strip, because AbilityWidget shows and hides
    /// the mark through the label's parent. PassiveEffect is not set here, so the widget skips it.
    /// </summary>
    public static AbilityWidget AbilityIcon(string name = "Ability", float size = 112)
    {
        var (card, bg, icon, button) = Tile(name, size);
        var labelBg = Element("SpecialSkill");
        labelBg.Attach(new Slant { Fill = Palette.Ink, Edge = Palette.Gold, Shadow = false, RaycastTarget = false });
        Rect(labelBg).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size, 36));
        var label = Labels.Note(name: "SpecialSkillLabel");
        label.Color = Palette.Gold;
        label.Settings = label.Settings with { Size = 24 };
        Rect(label.SceneObject).Fill();
        labelBg.Add(label.SceneObject);
        card.Add(labelBg);
        return card.Attach(new AbilityWidget { Button = button, Icon = icon, IconBg = bg, SpecialSkillLabel = label });
    }

    /// <summary>An empty cell of a roster grid.</summary>
    public static SceneObject EmptyCell()
    {
        var cell = Element("EmptyCell");
        // The same side as a card, so an empty cell takes up exactly a card's room.
        Sized(cell, CardSize, CardSize);
        cell.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false, RaycastTarget = false });
        cell.Attach(new CanvasGroup());
        cell.Attach(new GenericItemWidgetFadeIn());
        return cell;
    }

    private static (SceneObject Card, CutPanel Bg, Image Icon, KelmButton Button) Tile(string name, float size)
    {
        var card = Element(name);
        Sized(card, size, size);
        var bg = card.Attach(new CutPanel { Fill = SKColors.White, Edge = Palette.Text, Shadow = true });
        card.Attach(new CanvasGroup());
        var picture = Element("Icon");
        // The inset keeps the picture off the panel's edge: on a tile of CardSize it leaves a box
        // of PictureSize. The picture takes no pointer hits, so it does not get between the
        // pointer and the card's button.
        Rect(picture).Fill(Measure.EdgeWidth);
        var icon = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        card.Add(picture);
        var button = card.Attach(new KelmButton());
        return (card, bg, icon, button);
    }

    private static List<Image> StarStrip(SceneObject card, int count)
    {
        var strip = Element("StarStrip");
        strip.Attach(new Image { Color = Palette.Ink.WithAlpha(0xc8), RaycastTarget = false });
        // The strip stays a small gap clear of the card on either side and is one small gap taller
        // than a star. The negative offset lifts it above the bottom edge, since y grows
        // downwards.
        Rect(strip).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.EdgeWidth), new Vector2(CardSize - (2 * Measure.Of(Gap.Small)), StarSize + Measure.Of(Gap.Small)));
        var stars = StarRow(strip, count);
        card.Add(strip);
        return stars;
    }

    private static List<Image> StarRow(SceneObject holder, int count)
    {
        // ToList matters: the row and the returned list must hold the same images. A lazy query
        // would run again for the row and create a second set, leaving the caller to switch stars
        // that are not on the card.
        var stars = Enumerable.Range(0, count).Select(i => Picture("Sprites/Stars/Star", StarSize, "Star" + i)).ToList();
        var row = Row("Row", Gap.None, [.. stars.Select(s => (Piece)s)]);
        Rect(row).Fill();
        holder.Add(row);
        return stars;
    }

    private static Label Corner(SceneObject card, string name, Vector2 anchor)
    {
        var label = Labels.Number(name);
        label.OutlineWidth = Measure.OutlineWidth;
        // Text hugs the side it is anchored to: right of centre it aligns right, otherwise left,
        // so longer numbers grow towards the middle of the card.
        label.Settings = label.Settings with { Horizontal = anchor.X > 0.5f ? Engine.Text.HorizontalAlignment.Right : Engine.Text.HorizontalAlignment.Left };
        // The offset points from the anchor to the card's centre, up to one small gap on each
        // axis. For the top right (1, 0) it is (-0.5, 0.5) * 2 * gap, so one gap left and one
        // down; an anchor at the centre gives none.
        Rect(label.SceneObject).Place(anchor, (new Vector2(0.5f, 0.5f) - anchor) * 2 * Measure.Of(Gap.Small), new Vector2(CardSize / 2, MarkSize));
        card.Add(label.SceneObject);
        return label;
    }

    private static SceneObject Badge(SceneObject card, string name, string key, Vector2 anchor)
    {
        var badge = Element(name);
        badge.Attach(new Slant { Fill = Palette.Ink, Edge = Palette.Gold, Shadow = false, RaycastTarget = false });
        var caption = Labels.Note(key, "Caption");
        caption.Color = Palette.Gold;
        caption.Settings = caption.Settings with { Size = 24, Horizontal = Engine.Text.HorizontalAlignment.Center };
        Rect(caption.SceneObject).Fill();
        badge.Add(caption.SceneObject);
        Rect(badge).Place(anchor, Vector2.Zero, new Vector2(CardSize * 0.6f, MarkSize));
        card.Add(badge);
        // A badge stays hidden until the caller's widget switches it on; the object is returned
        // rather than the caption, so the frame and text go together.
        badge.SetActive(false);
        return badge;
    }

    private static Image Mark(SceneObject parent, string name, Vector2 anchor, string? sprite = null)
    {
        var element = Element(name);
        // Without a sprite path the image starts empty, for the widget that holds it to fill.
        var image = element.Attach(new Image { PreserveAspect = true, RaycastTarget = false, Sprite = sprite is null ? null : Engine.Assets.Assets.Load<Engine.Assets.Sprite>(sprite) });
        Rect(element).Place(anchor, (new Vector2(0.5f, 0.5f) - anchor) * 2 * Measure.Of(Gap.Small), new Vector2(MarkSize, MarkSize));
        parent.Add(element);
        return image;
    }
}
