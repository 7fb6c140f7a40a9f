using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Rules.Data.Goals;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>
/// The finished-goal banner: the goal kind's picture beside a title and a line, low in the middle of the screen,
/// just above the row of buttons that screens keep at their foot. Screens put their titles and values at the
/// top, which a banner there covered; taps go through it to the screen.
/// </summary>
public static class NotificationPanelLayout
{
    private const float BannerWidth = 720;

    /// <summary>The room a screen's foot row of buttons takes, with the margins around it.</summary>
    private const float FootRow = Measure.ButtonHeight + (2 * Measure.ScreenMargin);

    /// <summary>Long enough to read the title and the line once.</summary>
    private const float ReadingSeconds = 2.5f;

    public static NotificationPanelController Build(SceneObject area)
    {
        var icon = Picture("Sprites/Ui/Goals", Measure.RoundButton, "Icon");
        var title = Labels.Heading(name: "Title");
        title.Color = Palette.Gold;
        var description = Labels.Body(name: "Description");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var banner = Panels.Raised("Banner", Gap.Large, Row("Body", Gap.Large, icon, Flexible(Column("Text", Gap.Small, title, description))));
        Sized(banner, BannerWidth);
        Fitted(banner).GetComponent<ContentFitter>()!.Horizontal = FitMode.None;
        Rect(banner).Place(new Vector2(0.5f, 1), new Vector2(0, -FootRow), new Vector2(BannerWidth, 0));
        banner.GetComponent<CutPanel>()!.RaycastTarget = false;
        area.Add(banner);

        return area.Attach(new NotificationPanelController
        {
            Id = NotificationPanelController.AreaId,
            SpriteList = Enum.GetValues<GoalType>().ToDictionary(type => type.ToString(), Icon),
            TitleText = title,
            DescriptionText = description,
            Icon = icon,
            ShowTime = ReadingSeconds,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    private static Sprite Icon(GoalType type) => Assets.Load<Sprite>(type == GoalType.StoryMap ? "Sprites/Ui/Map" : "Sprites/Ui/Goals");
}
