/*
 * Builds the badge and the test buttons below it, hangs them in the given area, and attaches the
 * view and then the controller that works on it. The widgets are created first and kept in locals,
 * because the same objects go into both the layout and the view's properties.
 */
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Values;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Widgets.UserPanel;

/// <summary>The badge at the top left: portrait, "LEVEL 12" over the gold experience bar, and the options mark.</summary>
public static class UserPanelLayout
{
    private const float BadgeWidth = 520;

    public static UserPanelController Build(SceneObject area)
    {
        var portrait = Picture("Sprites/Units/zrv_01", Measure.RoundButton, "UserImage");
        var caption = Labels.Heading("STR_UI_LEVEL", "LevelCaption");
        // Built without a text key, as the controller writes the number.
        var level = Labels.Heading(name: "Level");
        level.Color = Palette.Text;
        var bar = Bars.Progress("XpBar");
        var options = Buttons.Marked("OptionsButton", "Sprites/Ui/Settings");
        var complete = Buttons.Plain("STR_UI_CHEAT_COMPLETE_MISSION", "MissionCompleteButton");
        var skip = Buttons.Plain("STR_UI_CHEAT_SKIP_TIME", "TimeSkipButton");
        // Kept in a row of its own outside the badge, so the controller can hide both test buttons
        // with one switch.
        var cheats = Row("CheatPanel", Gap.Small, complete, skip);

        var badge = Row("Badge", Gap.Medium, portrait, Flexible(Column("Standing", Gap.Small, Row("LevelLine", Gap.Small, caption, level, Spacer()), bar)), options);
        badge.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Medium), Measure.Of(Gap.Small), Measure.Of(Gap.Medium), Measure.Of(Gap.Small));
        badge.Attach(new CutPanel { Fill = Palette.Panel, Edge = Palette.Edge });
        Sized(badge, BadgeWidth, Measure.HeaderHeight);
        var column = Column("UserPanel", Gap.Small, badge, cheats);
        Fitted(column);
        area.Add(Anchored(column, Vector2.Zero));

        // The value controller only works out the value to display; the handler below passes it on
        // to the bar's fill, and without it the picture would not move.
        var xp = bar.SceneObject.Attach(new BarValueController { Smoothing = 0.6f });
        xp.OnDisplayValue += v => bar.FillAmount = v;
        area.Attach(new UserPanelView
        {
            UserImage = portrait,
            Level = level,
            XpBar = xp,
            CheatPanel = cheats,
            MissionCompleteButton = complete,
            TimeSkipButton = skip,
            OptionsButton = options,
        });
        // Carries the same id that the controller's AreaId constant gives to callers.
        return area.Attach(new UserPanelController { Id = UserPanelController.AreaId });
    }
}
