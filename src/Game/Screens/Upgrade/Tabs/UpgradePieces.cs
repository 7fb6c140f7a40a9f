using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Upgrade.Tabs;

/// <summary>The pieces the upgrade tabs are built from: food slots, stat lines, star rows and the action row.</summary>
internal static class UpgradePieces
{
    public const float StatLineWidth = 520;
    public const float StatLineHeight = 48;
    private const float StarSize = 40;

    /// <summary>One food slot: a unit card and an item card in the same place, with the experience under them.</summary>
    public static FoodSlotWidget FoodSlot(string name, bool xpPreview)
    {
        var unit = CardLayouts.UnitCard("FoodUnit");
        var item = CardLayouts.ItemCard("FoodItem");
        HideLeaderMark(unit);
        var cards = Element("Cards");
        Sized(cards, CardLayouts.CardSize, CardLayouts.CardSize);
        foreach (var card in new[] { unit.SceneObject, item.SceneObject })
        {
            Rect(card).Fill();
            cards.Add(card);
        }

        var xp = Labels.Note(name: "Xp");
        xp.Color = Palette.Text;
        Sized(xp, CardLayouts.CardSize, 40);
        var slot = xpPreview ? Column(name, Gap.Small, cards, xp) : Column(name, Gap.Small, cards);
        Fitted(slot);
        return slot.Attach(new FoodSlotWidget
        {
            Unit = unit,
            Item = item,
            UnitDissolver = unit.SceneObject.Attach(new CardIconDissolver { Image = unit.Icon }),
            ItemDissolver = item.SceneObject.Attach(new CardIconDissolver { Image = item.Icon }),
            EnableXpPreview = xpPreview,
            XpLabel = xpPreview ? xp : null,
        });
    }

    /// <summary>The upgrade screens judge no leader skill, so a card shows no leader mark.</summary>
    public static void HideLeaderMark(UnitInfoWidget card) => card.LeaderSkillBg?.SetActive(false);

    /// <summary>A row of food slots.</summary>
    public static (SceneObject Row, List<FoodSlotWidget> Slots) FoodRow(int count, bool xpPreview)
    {
        var slots = Enumerable.Range(1, count).Select(i => FoodSlot("FoodSlot" + i, xpPreview)).ToList();
        var row = Row("FoodSlots", Gap.Medium, [.. slots.Select(s => (Piece)s)]);
        return (row, slots);
    }

    /// <summary>A stat line: its name, the value now, an arrow and the value it would become.</summary>
    public static StatLineWidget StatLine(string key, string name)
    {
        var label = Labels.Body(key, "Name");
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        label.Color = Palette.Muted;
        var now = Labels.Number("Value");
        var arrow = Picture("Sprites/Ui/ArrowDown", 32, "Arrow");
        arrow.Color = Palette.Gain;
        var then = Labels.Number("Preview");
        var delta = Labels.Number("Delta");
        Sized(now, 120, StatLineHeight);
        Sized(then, 120, StatLineHeight);
        var line = Row(name, Gap.Small, Flexible(label), now, arrow, then, delta);
        line.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Medium), 0, Measure.Of(Gap.Medium), 0);
        line.Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Raised, Shadow = false, Lean = 0 });
        Sized(line, StatLineWidth, StatLineHeight);
        return line.Attach(new StatLineWidget { Label = label, BaseValue = now, BonusValue = then, DeltaValue = delta, Arrow = arrow });
    }

    /// <summary>The four lines a feeding tab previews.</summary>
    public static (StatLineWidget Level, StatLineWidget Health, StatLineWidget Damage, StatLineWidget Defense) FeedStats() => (
        StatLine("STR_UI_LEVEL", "Level"),
        StatLine("STR_UI_UPGRADE_STAT_HEALTH", "Health"),
        StatLine("STR_UI_UPGRADE_STAT_DAMAGE", "Damage"),
        StatLine("STR_UI_UPGRADE_STAT_DEFENCE", "Defense"));

    /// <summary>Stat lines in two columns, filled row by row.</summary>
    public static SceneObject StatGrid(params StatLineWidget[] lines)
    {
        var grid = Grid("Stats", new Vector2(StatLineWidth, StatLineHeight), new Vector2(Measure.Of(Gap.Medium), Measure.Of(Gap.Small)), 2, ChildAlignment.TopCenter);
        Fitted(grid);
        foreach (var line in lines)
        {
            grid.Add(line.SceneObject);
        }

        return grid;
    }

    /// <summary>A row of six stars that shows a unit's stars coloured by its awakening.</summary>
    public static AwakenedStars Stars(string name)
    {
        var stars = Enumerable.Range(0, 6).Select(i => (Piece)Picture("Sprites/Stars/Star", StarSize, "Star" + i)).ToArray();
        var row = Row(name, Gap.None, stars);
        Fitted(row);
        return row.Attach(new AwakenedStars());
    }

    /// <summary>A line of text inside a tab, left aligned.</summary>
    public static Label Message(string name)
    {
        var label = Labels.Body(name: name);
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        Sized(label, height: 48);
        return label;
    }

    /// <summary>The tab's gold action button with its price.</summary>
    public static PriceButton ActionButton(string captionKey) => PriceButtonLayout.Gold("ActionButton", captionKey);

    /// <summary>A tab page: a column that fills the room left for the tabs.</summary>
    public static SceneObject Sheet(string name, params Piece[] pieces)
    {
        var sheet = Column(name, Gap.Medium, pieces);
        Rect(sheet).Fill();
        return sheet;
    }

    /// <summary>The bottom row of a tab: a note on the left and the action on the right.</summary>
    public static SceneObject ActionRow(Piece left, PriceButton action) => Row("ActionRow", Gap.Large, Flexible(left.Object), action);

}
