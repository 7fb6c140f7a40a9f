/*
 * Builds the run's summary dialog and attaches a MultiPlaySummaryDialog that holds the labels,
 * cards and factories it needs. The totals, the unit cards and an empty reward grid are made here;
 * the dialog fills them when shown. The size of the scroll view and the dialog's MinSlots both
 * come from the same column and row constants, so padding and scrolling match what is visible.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Missions.End;
using PortKelm.Game.Map.Missions.Shared;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.MultiPlay;

/// <summary>The run's summary: battles fought, the four totals, the team's experience and a grid of every reward.</summary>
internal static class MultiPlaySummaryLayout
{
    private const int Columns = 8;
    private const int VisibleRows = 2;
    private const float Cell = 120;
    /// <summary>
    /// Used only to work out the view's size and not passed to the grid, so it has to equal the
    /// spacing the grid itself uses.
    /// </summary>
    private const float CellGap = 16;

    public static MultiPlaySummaryDialog Build(SceneObject area)
    {
        var close = Buttons.Close();
        var battles = Labels.Hero(name: "BattlesCompleted");
        battles.Color = Palette.Gold;
        var (sc, scBox) = Total("Sprites/Currencies/SC", "SCLabel");
        var (hc, hcBox) = Total("Sprites/Currencies/HC", "HCLabel");
        var (energy, energyBox) = Total("Sprites/Currencies/Energy", "EnergyLabel");
        var (xp, xpBox) = Total("Sprites/Currencies/BasicToken", "XpLabel");
        var totals = Row("Totals", Gap.Large, Column("Battles", Gap.None, Labels.Note("STR_UI_MULTIPLAY_BATTLES", "Caption"), battles), scBox, hcBox, energyBox, xpBox);
        // The position in this list is the team slot, the same index under which SummedResults
        // adds up the unit experience.
        var units = Enumerable.Range(0, 4).Select(i => MissionEndLayout.UnitXpCard("UnitReward" + i)).ToList();
        var unitRow = Row("UnitRewards", Gap.Large, [.. units.Select(u => (Piece)u)]);
        unitRow.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopCenter;
        var (view, scroll, content) = MissionPieces.ScrollingColumn("Rewards", Gap.None);
        var grid = MissionPieces.Grid("RewardsParent", Columns, Cell);
        grid.GetComponent<GridLayout>()!.ChildAlignment = ChildAlignment.TopCenter;
        content.Add(grid);
        // Eight cells and seven gaps make 8 * 120 + 7 * 16 = 1072 wide, and two rows with one gap
        // make 256 high. More loot scrolls inside this window.
        Sized(view, (Columns * Cell) + ((Columns - 1) * CellGap), RowsHigh(VisibleRows));
        var body = Column("Body", Gap.Large, totals, unitRow, Labels.Heading("STR_UI_MULTIPLAY_REWARDS", "RewardsHeading"), view);
        var frame = Frames.Dialog("STR_UI_MULTIPLAY_SUMMARY_TITLE", close, body);
        Rect(frame).SizeDelta = new System.Numerics.Vector2(1280, 0);
        area.Add(frame);

        // FitRewardsView stays unset and PadWithEmptySlots keeps its default of true, so the view
        // holds its two-row height and short loot is filled up with empty cells.
        return area.Attach(new MultiPlaySummaryDialog
        {
            Id = MultiPlaySummaryDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            BackButton = close,
            BattlesCompletedText = battles,
            SCLabel = sc,
            HCLabel = hc,
            EnergyLabel = energy,
            XpLabel = xp,
            UnitRewards = units,
            RewardsParent = grid,
            UnitWidgetPrefab = () => CardLayouts.UnitCard(),
            ItemWidgetPrefab = () => CardLayouts.ItemCard(),
            GearWidgetPrefab = () => CardLayouts.GearCard(),
            EmptySlotPrefab = CardLayouts.EmptyCell,
            MinSlots = Columns * VisibleRows,
            ScrollRect = scroll,
        });
    }

    /// <summary>
    /// There is one gap fewer than there are rows, so the formula needs at least one row; zero
    /// would give -16.
    /// </summary>
    private static float RowsHigh(int rows) => (rows * Cell) + ((rows - 1) * CellGap);

    /// <summary>
    /// Returns the label apart from its box: the box goes into the totals row, the label to the
    /// dialog, which writes the number.
    /// </summary>
    private static (Label Value, SceneObject Box) Total(string picture, string name)
    {
        var value = Labels.Number(name);
        return (value, Row(name + "Box", Gap.Small, Picture(picture, Measure.Icon), value));
    }
}
