/*
 * Builds the gear filter dialog and hands its controls to the panel that reads and writes them.
 * Build makes the controls, sets them in labelled lines within a dialog frame, and attaches the
 * panel with its transitions. Options are given as text keys, which the panel translates in its
 * Init; the stat choosers start empty and are filled there too. The order of options and lists
 * made here is what the panel stores by position.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Rules.Data.Gear;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear.Filter;

/// <summary>The filter box: the six slots, then a line for grade, rarity, main stat and each sub stat, then clear and apply.</summary>
internal static class GearFilterPanelLayout
{
    private const float LabelWidth = 220;
    private const float OpWidth = 260;
    private const float ValueWidth = 300;
    /// <summary>
    /// The highest grade offered; the drop-down has one entry more, for none.
    /// </summary>
    private const int MaxGrade = 6;

    /// <summary>
    /// The order must match GearFilterSetup.Comparison, whose values 0 to 3 are cast straight from
    /// the chosen position: "more than" at position 2 becomes MoreThan.
    /// </summary>
    private static readonly string[] Comparisons = ["STR_UI_FILTER_ANY", "STR_UI_FILTER_LESS_THAN", "STR_UI_FILTER_MORE_THAN", "STR_UI_FILTER_EQUAL_TO"];

    public static GearFilterPanel Build(SceneObject area)
    {
        // Slot numbers start at 1 while the list starts at 0, so entry 0 is gear slot 1, just as
        // in GearFilterSetup.Slots.
        var slots = Enumerable.Range(1, GearFilterSetup.SlotCount).Select(GearControls.SlotToggle).ToList();
        var starOp = GearControls.Dropdown("StarOp", OpWidth, Comparisons);
        // Covers 0 to 6, seven entries, so the position equals the grade and is stored without
        // conversion.
        var starValue = GearControls.Dropdown("StarValue", ValueWidth, [.. Enumerable.Range(0, MaxGrade + 1).Select(GradeKey)]);
        var rarityOp = GearControls.Dropdown("RarityOp", OpWidth, Comparisons);
        // The leading none entry moves each rarity up by one, which the filter allows for when it
        // compares. Keys are built from the enum names, so a new rarity needs a text under its
        // upper-case name.
        var rarityValue = GearControls.Dropdown("RarityValue", ValueWidth, ["STR_UI_FILTER_NONE", .. Enum.GetNames<GearRarity>().Select(r => "STR_UI_RARITY_" + r.ToUpperInvariant())]);
        // As wide as a comparison box, a value box and the gap between them, so this line ends
        // level with the two above it.
        var main = GearControls.Dropdown("MainStat", OpWidth + ValueWidth + Measure.Of(Gap.Medium));
        var subs = Enumerable.Range(1, GearFilterSetup.SubStatCount).Select(i => GearControls.Dropdown("Substat" + i, OpWidth + Measure.Of(Gap.Medium))).ToList();
        // Entry i belongs to sub stat chooser i; the lines below and the panel's properties pair
        // them by the same index.
        var excludes = Enumerable.Range(1, GearFilterSetup.SubStatCount).Select(i => GearControls.Check("Substat" + i + "Exclude", "STR_UI_FILTER_EXCLUDE")).ToList();
        var clear = Buttons.Plain("STR_UI_FILTER_CLEAR", "ClearButton");
        var apply = Buttons.Gold("STR_UI_FILTER_APPLY", "ApplyButton");
        var back = Buttons.Close("BackButton");

        var body = Column(
            "Body",
            Gap.Medium,
            Row("Slots", Gap.Medium, [.. slots.Select(s => (Piece)s)]),
            Line("Grade", "STR_UI_FILTER_GRADE", starOp, starValue),
            Line("Rarity", "STR_UI_FILTER_RARITY", rarityOp, rarityValue),
            Line("Main", "STR_UI_FILTER_MAIN_STAT", main),
            Line("Sub1", "STR_UI_FILTER_SUB_STAT", subs[0], excludes[0]),
            Line("Sub2", "STR_UI_FILTER_SUB_STAT", subs[1], excludes[1]),
            Line("Sub3", "STR_UI_FILTER_SUB_STAT", subs[2], excludes[2]),
            SpreadRow(Gap.Large, clear, apply));
        area.Add(Frames.Dialog("STR_UI_FILTER_TITLE", back, body));

        return area.Attach(new GearFilterPanel
        {
            Id = GearFilterPanel.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            Slots = slots,
            StarValue = starValue,
            StarOp = starOp,
            RarityValue = rarityValue,
            RarityOp = rarityOp,
            MainStat = main,
            Substat1 = subs[0],
            Substat2 = subs[1],
            Substat3 = subs[2],
            Substat1Exclude = excludes[0],
            Substat2Exclude = excludes[1],
            Substat3Exclude = excludes[2],
            ApplyButton = apply,
            ClearButton = clear,
            BackButton = back,
        });
    }

    /// <summary>
    /// Grade 0 means no grade and has its own text; grade 4 gives STR_UI_FILTER_GRADE_4.
    /// </summary>
    private static string GradeKey(int grade) => grade == 0 ? "STR_UI_FILTER_NONE" : "STR_UI_FILTER_GRADE_" + grade;

    /// <summary>
    /// The fixed label width makes the controls of all lines start at the same place, and the
    /// stretch at the end takes up the spare room so they keep their own widths.
    /// </summary>
    private static SceneObject Line(string name, string key, params Piece[] controls)
    {
        var label = Sized(Labels.Heading(key, "Label"), LabelWidth, Measure.TabHeight);
        return Row(name, Gap.Medium, [label, .. controls, GearControls.Stretch()]);
    }
}
