/*
 * Builds the scene objects of the block that shows one gear piece and returns the GearInfoBlock
 * component holding them. Build makes the card and the labels, styles them, nests them in rows and
 * columns under the given parent, and attaches the component to the outermost column. It reads no
 * gear, so the labels get their values later, when a controller calls Populate on the block.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear.Info;

/// <summary>A piece in full: its card beside its name, rarity and main stat, then its sub stats, the next bonus and the set bonus.</summary>
public static class GearInfoBlockLayout
{
    /// <summary>A piece carries at most this many sub stats.</summary>
    public const int SubStatLines = 4;

    public static GearInfoBlock Build(SceneObject parent, string name = "GearInfoBlock")
    {
        var card = CardLayouts.GearCard("GearIcon");
        card.DisablePopup = true;
        var title = Labels.Heading(name: "Name");
        title.Settings = Typography.Heading40 with { Wrap = true, ShrinkToFit = true, Size = 36 };
        var rarity = Line(Labels.Note(name: "Rarity"));
        var main = Labels.Hero(name: "MainStat");
        main.Settings = Typography.Heading40 with { ShrinkToFit = true, Wrap = false };
        // ToList makes the four labels, SubStat1 to SubStat4, once. A bare query would make new
        // ones on each walk, and the colour set below would miss the labels laid out.
        var subs = Enumerable.Range(1, SubStatLines).Select(i => Line(Labels.Note(name: "SubStat" + i))).ToList();
        foreach (var sub in subs)
        {
            sub.Color = Palette.Text;
        }

        var next = Line(Labels.Note(name: "NextBonusMeta"));
        next.Color = Palette.Gold;
        var set = Line(Labels.Note(name: "SetBonus"));
        set.Color = Palette.Gain;

        var head = Row("Head", Gap.Large, card, Flexible(Column("Titles", Gap.Small, title, rarity, main)));
        // The indexes are written out: fewer SubStatLines would throw here, more would leave
        // labels outside the layout.
        var stats = Column("SubStats", Gap.Small, Row("SubStatsUpper", Gap.Medium, Flexible(subs[0]), Flexible(subs[1])), Row("SubStatsLower", Gap.Medium, Flexible(subs[2]), Flexible(subs[3])));
        var block = Column(name, Gap.Small, head, stats, next, set);
        parent.Add(block);
        return block.Attach(new GearInfoBlock
        {
            Name = title,
            Rarity = rarity,
            MainStat = main,
            NextBonusMeta = next,
            SetBonus = set,
            SubStats = subs,
            GearIcon = card,
        });
    }

    private static Label Line(Label label)
    {
        // The with expression copies the settings, so only this label changes.
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, ShrinkToFit = true };
        return label;
    }
}
