/*
 * Builds the pages that explain a unit. DetailPanel, SkillPanel and AwakeningPanel each make their
 * widgets first, stack them in a column that fills the parent, and attach the panel component
 * last, handing it those widgets together with the tab wiring from the caller. The widgets carry
 * no unit data yet: that arrives when the panel's Populate is called. StatLines and SetLine can
 * also be used by themselves, and the private helpers build one row or card each.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Game.Ui.Widgets.Values;
using PortKelm.Rules.Data.Gear;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Army.Pages;

/// <summary>The pages that explain a unit: its stat lines and gear, its skills and its awakening, drawn alike wherever they stand.</summary>
public static class UnitPageLayouts
{
    /// <summary>
    /// ArmyDialogDetailPanel looks up gear under keys 1 to the number of cards, so this count also
    /// decides which slots of a unit are shown. It is halved for the grid and should stay even to
    /// fill both rows.
    /// </summary>
    public const int GearSlotCount = 6;
    public const int GearSetLineCount = 3;
    /// <summary>
    /// The skill panel walks its icons and not the unit's ids, so a fifth ability would get no
    /// icon.
    /// </summary>
    public const int AbilityCount = 4;

    /// <summary>Lines for the longest awakening chain.</summary>
    public const int AwakeLineCount = 6;

    /// <summary>
    /// With a head of 36 and eight lines of 40 set without gaps, the stat column is 356 high.
    /// </summary>
    private const float StatLineHeight = 40;
    private const float StatHeadHeight = 36;
    /// <summary>
    /// Shared by the heads and the lines, so that each head stands over its figures; change it here
    /// and both move together.
    /// </summary>
    private const float ValueWidth = 108;
    private const float SlotSpacing = 16;
    private const float SetLineHeight = 36;

    /// <summary>The eight stat lines in a column, banded like a table.</summary>
    public static (SceneObject Column, UnitStatLines Lines) StatLines(string name = "Stats")
    {
        var (heads, ifWorn) = StatHeads();
        var lines = new UnitStatLines
        {
            IfWornHead = ifWorn,
            HealthLine = StatLine("HealthLine", "STR_UI_STAT_HEALTH", GearStat.HP, percent: false),
            DamageLine = StatLine("DamageLine", "STR_UI_STAT_DAMAGE", GearStat.DMG, percent: false),
            DefenseLine = StatLine("DefenseLine", "STR_UI_STAT_DEFENCE", GearStat.DEF, percent: false),
            SpeedLine = StatLine("SpeedLine", "STR_UI_STAT_SPEED", GearStat.SPD, percent: false),
            CritRateLine = StatLine("CritRateLine", "STR_UI_STAT_CRIT_RATE", GearStat.CritRate, percent: true),
            CritDamageLine = StatLine("CritDamageLine", "STR_UI_STAT_CRIT_DAMAGE", GearStat.CritDMG, percent: true),
            AccuracyLine = StatLine("AccuracyLine", "STR_UI_STAT_ACCURACY", GearStat.ACC, percent: true),
            ResistanceLine = StatLine("ResistanceLine", "STR_UI_STAT_RESISTANCE", GearStat.RES, percent: true),
        };
        // The order of this array is the order on the page, from top to bottom. Places 0, 2, 4 and
        // 6 (health, defence, crit rate and accuracy) get the raised band, which is no raycast
        // target.
        StatLineWidget[] all = [lines.HealthLine, lines.DamageLine, lines.DefenseLine, lines.SpeedLine, lines.CritRateLine, lines.CritDamageLine, lines.AccuracyLine, lines.ResistanceLine];
        for (var i = 0; i < all.Length; i += 2)
        {
            all[i].SceneObject.Attach(new Image { Color = Palette.Raised, RaycastTarget = false });
        }

        var column = Column(name, Gap.None, [heads, .. all.Select(l => (Piece)l)]);
        // Each label shrinks to fit by itself, so a long word could leave one line smaller than
        // the rest; all eight are handed to one SameTextSize.
        column.Attach(new SameTextSize { Labels = [.. all.Select(l => l.Label)] });
        return (column, lines);
    }

    /// <summary>The details page: stat lines, the six gear slots in two rows, and the set lines.</summary>
    public static ArmyDialogDetailPanel DetailPanel(SceneObject parent, string tabId, TabController? tabs, TabButtonHighlight? button, BarValueController? xpBar, Label? xpMirror, float slotSize, Piece? besideStats = null)
    {
        var (stats, lines) = StatLines();
        // Cards are made in slot order 1 to 6, and that order must hold: the panel finds slot k at
        // index k - 1.
        var slots = Enumerable.Range(1, GearSlotCount).Select(i => SlotCard(i, slotSize)).ToList();
        // Six slots halved gives three to a row.
        var grid = Grid("GearSlots", slotSize, SlotSpacing, GearSlotCount / 2);
        foreach (var slot in slots)
        {
            grid.Add(slot.SceneObject);
        }

        var sets = Enumerable.Range(1, GearSetLineCount).Select(i => SetLine("GearSetBonus" + i)).ToList();
        // With a piece beside them the stats take the width it leaves; without one they are the
        // top of the page themselves.
        Piece top = besideStats is { } beside ? Row("StatsRow", Gap.Medium, beside, Flexible(stats)) : stats;
        var page = Column("DetailPanel", Gap.Medium, [top, grid, .. sets.Select(s => (Piece)s), Spacer()]);
        Rect(page).Fill();
        parent.Add(page);
        // The experience bar and its text belong to the caller and may be null, in which case the
        // panel skips them. Slot clicks are not connected here; that takes a call to the panel's
        // Init.
        return page.Attach(new ArmyDialogDetailPanel
        {
            TabId = tabId,
            TabController = tabs,
            TabButton = button,
            StatLines = lines,
            XpBar = xpBar,
            XpMirror = xpMirror,
            GearSlots = slots,
            GearSetBonuses = sets,
        });
    }

    /// <summary>The skills page: the ability icons in a row, then the chosen one's name, cooldown and description.</summary>
    public static ArmyDialogSkillPanel SkillPanel(SceneObject parent, string tabId, TabController? tabs, TabButtonHighlight? button)
    {
        var abilities = Enumerable.Range(1, AbilityCount).Select(i => CardLayouts.AbilityIcon("Ability" + i, 128)).ToList();
        var name = Labels.Heading(name: "SkillName");
        name.Color = Palette.Gold;
        var cooldown = Labels.Note(name: "SkillCooldown");
        var description = Labels.Body(name: "SkillDescription");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, ShrinkToFit = true };
        // The description sits directly in this column, which makes the column the parent that
        // SelectSkill lays out again when the text changes.
        var texts = Column("SkillTexts", Gap.Small, Row("SkillTitle", Gap.Medium, Flexible(name), cooldown), description);
        var page = Column("SkillPanel", Gap.Large, Row("Abilities", Gap.Medium, [.. abilities.Select(a => (Piece)a)]), texts, Spacer());
        Rect(page).Fill();
        parent.Add(page);
        return page.Attach(new ArmyDialogSkillPanel
        {
            TabId = tabId,
            TabController = tabs,
            TabButton = button,
            Abilities = abilities,
            SkillName = name,
            SkillCooldown = cooldown,
            SkillDescription = description,
        });
    }

    /// <summary>The awakening page: the chain's name with its star, then one line per step.</summary>
    public static ArmyDialogAwakeningPanel AwakeningPanel(SceneObject parent, string tabId, TabController? tabs, TabButtonHighlight? button)
    {
        var star = Picture("Sprites/Stars/Star", Measure.Icon, "AwakenNameStar");
        var title = Labels.Heading(name: "AwakenNameLabel");
        title.Color = Palette.Text;
        var bonuses = Enumerable.Range(1, AwakeLineCount).Select(i => AwakeLine("AwakeBonus" + i)).ToList();
        // Name, star and step lines share this panel so that they can be hidden together. The
        // message stays outside it, since it is shown just when the panel is not.
        var panel = Column("BonusPanel", Gap.Small, [Row("AwakenName", Gap.Small, star, Flexible(title)), .. bonuses.Select(b => (Piece)b)]);
        var message = Labels.Body(name: "Message");
        var page = Column("AwakeningPanel", Gap.Medium, message, panel, Spacer());
        Rect(page).Fill();
        parent.Add(page);
        return page.Attach(new ArmyDialogAwakeningPanel
        {
            TabId = tabId,
            TabController = tabs,
            TabButton = button,
            Bonuses = bonuses,
            BonusPanel = panel,
            Message = message,
            AwakenNameLabel = title,
            AwakenNameStar = star,
        });
    }

    /// <summary>One set line: the set's icon and its name with the bonus.</summary>
    public static GearSetBonusWidget SetLine(string name)
    {
        var icon = Picture("Sprites/GearSets/hothead", SetLineHeight, "Icon");
        var label = Labels.Note(name: "Name");
        label.Color = Palette.Gold;
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, ShrinkToFit = true, Wrap = false };
        var bonus = Labels.Note(name: "SetBonus");
        // The separate bonus label starts switched off, and the flexible name label is kept to one
        // line that shrinks to fit.
        bonus.SceneObject.SetActive(false);
        var line = Row(name, Gap.Small, icon, Flexible(label), bonus);
        Sized(line, height: SetLineHeight);
        var widget = line.Attach(new GearSetBonusWidget { Icon = icon, Name = label, SetBonus = bonus });
        widget.ShowBonus = true;
        return widget;
    }

    private static GearInfoWidget SlotCard(int slot, float size)
    {
        var card = CardLayouts.GearCard("GearSlot" + slot);
        // The same size both ways keeps the card square, matching the cell size given to the grid
        // in DetailPanel.
        Sized(card, size, size);
        return card;
    }

    // Heads over the figures' columns, so "2406 +96" reads as the gangster's own 2406 and 96 more from gear.
    private static (SceneObject Row, SceneObject IfWorn) StatHeads()
    {
        static Label Head(string key, string name)
        {
            var head = Labels.Note(key, name);
            head.Settings = head.Settings with { Size = 24, Wrap = false, Horizontal = Engine.Text.HorizontalAlignment.Right };
            return head;
        }

        var own = Sized(Head("STR_UI_STAT_HEAD_BASE", "BaseHead"), ValueWidth, StatHeadHeight);
        var gear = Sized(Head("STR_UI_STAT_HEAD_GEAR", "GearHead"), ValueWidth, StatHeadHeight);
        gear.Color = Palette.Gain;
        // This head spans two cells of a stat line and the gap between them: the arrow's 28, one
        // small gap, and the change's 108 * 0.75 = 81. Change the arrow or the change column in
        // StatLine and this sum has to follow.
        var ifWorn = Sized(Head("STR_UI_STAT_HEAD_IF_WORN", "IfWornHead"), 28 + (float)Gap.Small + (ValueWidth * 0.75f), StatHeadHeight);
        var room = Element("Room");
        // Takes the place of the stat's label: it absorbs the spare width and pushes the heads to
        // the right, over their figures.
        room.Attach(new LayoutElement { FlexibleWidth = 1, MinWidth = 0 });
        var row = Row("StatHeads", Gap.Small, room, own, gear, ifWorn);
        // Same side padding and gap as in StatLine; a difference would shift the heads off their
        // columns.
        row.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Medium), 0, Measure.Of(Gap.Medium), 0);
        Sized(row, height: StatHeadHeight);
        // The head is returned by itself because UnitStatLines holds it as IfWornHead, apart from
        // the row it stands in.
        return (row, ifWorn.SceneObject);
    }

    private static StatLineWidget StatLine(string name, string key, GearStat stat, bool percent)
    {
        var label = Labels.Body(key, "Label");
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, Vertical = Engine.Text.VerticalAlignment.Middle, Wrap = false, ShrinkToFit = true };
        var value = Sized(Labels.Number("BaseValue"), ValueWidth, StatLineHeight);
        var bonus = Labels.Number("BonusValue");
        bonus.Color = Palette.Gain;

        // Rates show no bonus and switch its label off: the cell keeps their totals in the column of the others.
        var bonusCell = Sized(Element("BonusCell"), ValueWidth, StatLineHeight);
        Rect(bonus.SceneObject).Fill();
        bonusCell.Add(bonus.SceneObject);
        var arrow = Picture("Sprites/Ui/ArrowDown", 28, "Arrow");
        // The image is disabled until there is a change to point out; the sprite set here is just
        // its first picture.
        arrow.Enabled = false;
        var delta = Sized(Labels.Number("DeltaValue"), ValueWidth * 0.75f, StatLineHeight);
        var line = Row(name, Gap.Small, Flexible(label), value, bonusCell, arrow, delta);
        line.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Medium), 0, Measure.Of(Gap.Medium), 0);
        Sized(line, height: StatLineHeight);
        // Percent and Stat tell the widget which figure the line stands for, so they must agree
        // with the text key passed in.
        return line.Attach(new StatLineWidget { Label = label, BaseValue = value, BonusValue = bonus, DeltaValue = delta, Arrow = arrow, Percent = percent, Stat = stat });
    }

    private static AwakeBonusWidget AwakeLine(string name)
    {
        var order = Sized(Labels.Number("Order"), 40, 56);
        var star = Picture("Sprites/Stars/Star", 36, "Star");
        var description = Labels.Note(name: "Description");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, ShrinkToFit = true };
        var ability = CardLayouts.AbilityIcon("Ability", 56);
        var arrow = Picture("Sprites/Ui/ArrowRight", 28, "ReplaceArrow");
        var replacement = CardLayouts.AbilityIcon("Replacement", 56);
        var line = Row(name, Gap.Small, order, star, Flexible(description), ability, arrow, replacement);
        line.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false, RaycastTarget = false, Cut = 12 });
        // With 4 above and 4 below, the line's height of 64 leaves 56 inside, which is the height
        // of the order number and the size of both ability icons. Change one of these and the
        // others need to follow.
        line.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Small), 4, Measure.Of(Gap.Medium), 4);
        Sized(line, height: 64);
        return line.Attach(new AwakeBonusWidget { Order = order, Description = description, Star = star, ReplaceArrow = arrow, Ability = ability, Replacement = replacement });
    }
}
