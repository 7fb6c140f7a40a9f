using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.BattleView.Dialogs;

/// <summary>The battle's own dialogs: the revive offer and the pause between repeated battles.</summary>
internal static class BattleDialogLayouts
{
    private const int HelpLines = 4;
    private const float StatusIconSize = 80;
    private const float StatusLineHeight = 136;
    private const float RingWidth = 96;
    private const float ReviveWidth = 640;

    /// <summary>
    /// The fallen team's question: give up on the left, pay and fight on in gold on the right. It stands over the
    /// crew's own half of the field, so it reads as theirs and no part of it lies where the enemies stand.
    /// </summary>
    public static ReviveDialog Revive(SceneObject area)
    {
        var prompt = Labels.Body(name: "Prompt");
        var next = Buttons.Plain("STR_UI_REVIVE_GIVE_UP", "ReviveNextButton");
        next.SceneObject.Attach(new BackKey());
        var revive = PriceButtonLayout.Gold("ReviveButton", "STR_UI_REVIVE");
        var body = Column("Body", Gap.Wide, Picture("Sprites/Currencies/HC", 96), prompt, SpreadRow(Gap.Large, next, revive.Button));

        var frame = area.Add(Frames.Dialog("STR_UI_REVIVE_TITLE", null, body));
        Rect(frame).Place(new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(ReviveWidth, 0));

        return area.Attach(new ReviveDialog
        {
            Id = ReviveDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            Label = prompt,
            NextButton = next,
            ReviveButton = revive,
        });
    }

    /// <summary>The status help: a page of icon, name and description lines, turned by the two arrows below it.</summary>
    public static InbattleHelpDialog Help(SceneObject area)
    {
        var back = Buttons.Close();
        var prev = Buttons.Plain("STR_UI_PREVIOUS", "PrevButton");
        var next = Buttons.Plain("STR_UI_NEXT", "NextButton");
        var lines = Enumerable.Range(0, HelpLines).Select(i => StatusLine("Status" + i)).ToArray();
        var statusArea = Column("StatusArea", Gap.Large, lines.Select(line => (Piece)line).ToArray());

        // Every page stands in the room of a full one, so the box keeps its size from the first page to the last.
        Sized(statusArea, height: (HelpLines * StatusLineHeight) + ((HelpLines - 1) * Measure.Of(Gap.Large)));
        statusArea.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.ChildAlignment = Engine.Canvas.Layout.ChildAlignment.TopLeft;

        area.Add(Frames.Dialog("STR_UI_BATTLE_HELP", back, Column("Body", Gap.Wide, RingLegend(), statusArea, SpreadRow(Gap.Large, prev, next))));

        return area.Attach(new InbattleHelpDialog
        {
            Id = InbattleHelpDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            statusArea = statusArea,
            backButton = back,
            nextButton = next,
            prevButton = prev,
        });
    }

    /// <summary>
    /// The countdown to the next battle of a run. Its back key does nothing, so that no dialog beneath it answers
    /// one: the run goes on or stops only through the countdown and the cancel button.
    /// </summary>
    public static MultiPlayIntermediateDialog MultiPlay(SceneObject area)
    {
        var count = Labels.Heading(name: "BattleCount");
        var timeOut = Labels.Title(name: "TimeOut");
        var cancel = Buttons.Plain("STR_UI_CANCEL", "MultiPlayCancelButton");
        var stop = Element("MultiPlayBackKeyStop");
        stop.Attach(new BackKey());
        var body = Column("Body", Gap.Wide, count, timeOut, cancel);

        area.Add(Frames.Dialog("STR_UI_MULTIPLAY_TITLE", null, body));
        area.Add(stop);

        return area.Attach(new MultiPlayIntermediateDialog
        {
            Id = MultiPlayIntermediateDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            CancelButton = cancel,
            BattleCountText = count,
            TimeOutText = timeOut,
        });
    }

    // What the rings under the figures say, in the colours the battle gives them; a player meets them from the
    // first turn and nothing else tells them apart.
    private static SceneObject RingLegend()
    {
        var marks = ColoredSpriteTargetIndicator.StandardColors.Select(entry =>
        {
            var ring = Element("Ring");
            Sized(ring, RingWidth, RingWidth * 0.36f);
            ring.Attach(new RingMark { Color = entry.Color });
            var meaning = Labels.Note("STR_UI_BATTLE_RING_" + entry.TargetType.ToString().ToUpperInvariant(), "Meaning");
            meaning.Color = Palette.Text;
            return (Piece)Flexible(Column("Ring" + entry.TargetType, Gap.Small, ring, meaning));
        });
        return Column("Rings", Gap.Small, Labels.Heading("STR_UI_BATTLE_RINGS", "RingsHeading"), Row("RingMarks", Gap.Medium, [.. marks]));
    }

    private static StatusDescriptionWidget StatusLine(string name)
    {
        var iconElement = Element("Icon");
        Sized(iconElement, StatusIconSize, StatusIconSize);
        var icon = iconElement.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        // Read from the icon outwards, like a glossary.
        var statusName = Labels.Heading(name: "StatusName");
        statusName.Settings = statusName.Settings with { Horizontal = HorizontalAlignment.Left };
        var description = Labels.Body(name: "Description");
        description.Settings = description.Settings with { Horizontal = HorizontalAlignment.Left };
        var line = Row(name, Gap.Large, iconElement, Flexible(Column("Text", Gap.Small, statusName, description)));
        Sized(line, height: StatusLineHeight);
        return line.Attach(new StatusDescriptionWidget { Icon = icon, StatusName = statusName, Description = description });
    }
}
