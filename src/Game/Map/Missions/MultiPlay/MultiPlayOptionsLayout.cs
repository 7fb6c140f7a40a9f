/*
 * Builds the repeat set-up dialog and hands its controls to a MultiPlayOptionsDialog attached to
 * the area. Build makes the controls first, since each is used twice: once placed in a captioned
 * line and once as a reference in the dialog. The order of the grade and rarity switches is part
 * of the contract, because the dialog turns a switch's position back into a grade or rarity.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs.Options;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Rules.Data.Gear;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.MultiPlay;

/// <summary>The repeat set-up: the number of battles, three switches, the gear to sell by grade and rarity, and Start.</summary>
internal static class MultiPlayOptionsLayout
{
    /// <summary>
    /// Also the highest grade that can be chosen for selling, as the dialog reads as many switches
    /// as it is given.
    /// </summary>
    private const int Grades = 6;

    public static MultiPlayOptionsDialog Build(SceneObject area)
    {
        var close = Buttons.Close();
        var repeats = NumberField();
        var maxLevel = SwitchLayout.Build("ContinueIfAllMaxLevelToggle");
        var lose = SwitchLayout.Build("ContinueIfLoseToggle");
        var energy = SwitchLayout.Build("AutomaticallyRestoreEnergyToggle");
        // Counting from 1 puts grade 1 at position 0, and the dialog adds k + 1 for position k, so
        // the switch captioned 4 sits at position 3 and yields 4. ToList keeps one set of
        // switches; a lazy sequence would give the dialog different ones from those shown.
        var grades = Enumerable.Range(1, Grades).Select(g => SmallToggle("Grade" + g, g.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
        // The dialog casts the position straight to GearRarity, so this works only while the
        // enum's values run from 0 without gaps or duplicates. Palette.Rarities needs a colour for
        // each value, or the index fails.
        var rarities = Enum.GetValues<GearRarity>().Select(r => SmallToggle("Rarity" + r, null, Palette.Rarities[(int)r])).ToList();
        var start = Buttons.Gold("STR_UI_MULTIPLAY_START", "StartButton");

        var body = Column("Body", Gap.Large,
            Line("STR_UI_MULTIPLAY_REPEATS", repeats.SceneObject),
            Line("STR_UI_MULTIPLAY_CONTINUE_MAX_LEVEL", maxLevel.SceneObject),
            Line("STR_UI_MULTIPLAY_CONTINUE_LOSE", lose.SceneObject),
            Line("STR_UI_MULTIPLAY_RESTORE_ENERGY", energy.SceneObject),
            Labels.Heading("STR_UI_MULTIPLAY_SELL_GEAR", "SellHeading"),
            Line("STR_UI_MULTIPLAY_SELL_GRADES", Row("Grades", Gap.Small, [.. grades.Select(t => (Piece)t)])),
            Line("STR_UI_MULTIPLAY_SELL_RARITIES", Row("Rarities", Gap.Small, [.. rarities.Select(t => (Piece)t)])),
            Labels.Note("STR_UI_MULTIPLAY_SELL_NOTE", "SellNote"),
            start);
        var frame = Frames.Dialog("STR_UI_MULTIPLAY_TITLE", close, body);
        Rect(frame).SizeDelta = new System.Numerics.Vector2(1200, 0);
        area.Add(frame);

        return area.Attach(new MultiPlayOptionsDialog
        {
            Id = MultiPlayOptionsDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            BackButton = close,
            StartButton = start,
            ContinueIfAllMaxLevelToggle = maxLevel,
            ContinueIfLoseToggle = lose,
            AutomaticallyRestoreEnergyToggle = energy,
            AutomaticallySellGearGrades = grades,
            AutomaticallySellGearRarities = rarities,
            NumberOfRepeatsInput = repeats,
        });
    }

    /// <summary>
    /// The flexible caption takes the free width and so pushes the control to the right end. The
    /// text key doubles as the name of the row.
    /// </summary>
    private static SceneObject Line(string key, SceneObject control)
    {
        var caption = Labels.Body(key, "Caption");
        // A with expression yields a changed copy, so it has to be assigned back to take effect.
        caption.Settings = caption.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        return Row(key, Gap.Large, Flexible(caption), control);
    }

    /// <summary>
    /// A square switch of 64 by 64: a dark plate with a smaller coloured knob on it. Without a
    /// colour the plate gets the standard edge and the knob is gold, as for the grades; a rarity
    /// passes its colour for both and no caption.
    /// </summary>
    private static Toggle SmallToggle(string name, string? caption, SkiaSharp.SKColor? colour = null)
    {
        var element = Element(name);
        Sized(element, 64, 64);
        element.Attach(new Slant { Fill = Palette.Ink, Edge = colour ?? Palette.Edge, Shadow = false });
        var knob = Element("Knob");
        var fill = knob.Attach(new Slant { Fill = colour ?? Palette.Gold, Edge = colour ?? Palette.Gold, Shadow = false, RaycastTarget = false });
        Rect(knob).Fill(8);
        element.Add(knob);
        if (caption is not null)
        {
            // The label is added after the knob, and its dark outline keeps the number readable on
            // the gold fill.
            var label = Labels.Number("Caption");
            label.OutlineWidth = Measure.OutlineWidth;
            label.OutlineColor = Palette.Ink;
            label.Text = caption;
            label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
            Rect(label.SceneObject).Fill();
            element.Add(label.SceneObject);
        }

        // The knob's shape is the check mark, so the knob shows the state. Off is only the state
        // at first use, as the dialog's OnShow does not reset the switches.
        return element.Attach(new Toggle { Checkmark = fill, IsOn = false });
    }

    private static NumberInput NumberField()
    {
        var minus = Buttons.Marked("DecrementButton", "Sprites/Ui/ArrowLeft");
        var plus = Buttons.Marked("IncrementButton", "Sprites/Ui/ArrowRight");
        var max = Buttons.Plain("STR_UI_MAX", "MaxButton");
        Sized(max, 160, Measure.RoundButton);
        var text = Labels.Number("Text");
        text.Settings = text.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Rect(text.SceneObject).Fill();
        var field = Element("RepeatsField");
        Sized(field, 140, Measure.RoundButton);
        field.Attach(new Slant { Fill = Palette.Ink, Edge = Palette.Edge, Shadow = false });
        field.Add(text.SceneObject);
        // Four characters cap what can be typed at 9999; the real range depends on the user's
        // tokens and is set in the dialog's OnShow.
        var input = field.Attach(new InputField { TextLabel = text, ContentType = InputContent.Integer, CharacterLimit = 4 });
        var row = Row("NumberOfRepeats", Gap.Small, minus, field, plus, max);
        // The NumberInput sits on the whole row, so its SceneObject brings the field and all three
        // buttons along when Build puts it in a line.
        return row.Attach(new NumberInput { TextInputField = input, DecrementButton = minus, IncrementButton = plus, MaxButton = max });
    }
}
