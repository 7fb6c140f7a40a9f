/*
 * Builds the level-up dialog's scene tree under the given area and attaches the controller that
 * drives it. The labels and the button are created first because each is used twice: once in the
 * column inside the frame, and once as a property of the controller, which writes the texts and
 * registers the click.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.LevelUp;

/// <summary>The level-up announcement: the new level large, then what each level gives, and a gold button to go on.</summary>
internal static class LevelUpDialogLayout
{
    public static LevelUpDialogController Build(SceneObject area)
    {
        var level = Labels.Hero(name: "Level");
        level.Color = Palette.Gold;
        level.Settings = level.Settings with { Size = 160, Horizontal = Engine.Text.HorizontalAlignment.Center };
        Sized(level, height: 180);
        var hc = Labels.Number("HC");
        var energy = Labels.Number("Energy");
        var back = Buttons.Gold("STR_UI_LEVEL_UP_CONTINUE", "BackButton");
        back.SceneObject.Attach(new Ui.Controls.BackKey());
        var gains = Row("Gains", Gap.Wide, Gain("Sprites/Currencies/HC", hc, "STR_UI_LEVEL_UP_HC"), Gain("Sprites/Currencies/Energy", energy, "STR_UI_LEVEL_UP_ENERGY"));

        area.Add(Frames.Dialog("STR_UI_LEVEL_UP_TITLE", null,
            Column(Gap.Large, Labels.Heading("STR_UI_LEVEL_UP_REACHED", "Reached"), level, gains, back)));

        // The controller gets the very objects placed in the tree above; a label created anew here
        // would take its text without ever being displayed.
        return area.Attach(new LevelUpDialogController
        {
            Id = LevelUp.LevelUpDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            Level = level,
            HC = hc,
            Energy = energy,
            BackButton = back,
        });
    }

    /// <summary>
    /// The caption key serves twice, as the name of the column and as the text of the note under
    /// the value.
    /// </summary>
    private static SceneObject Gain(string picture, Label value, string caption) =>
        Column(caption, Gap.Small, Picture(picture, Measure.Icon * 2), value, Labels.Note(caption, "Caption"));
}
