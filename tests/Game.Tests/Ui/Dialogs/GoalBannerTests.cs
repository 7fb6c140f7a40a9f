/*
 * Checks the banner that announces a finished goal: its words for two goal types, its leaving
 * without help, and that it covers no words of a unit sheet. Both tests show it with a goal taken
 * from the stage's world data, run the game for a while and then fetch the controller through
 * Banner. The static NotificationShown flag has to agree with the banner's visibility at both ends
 * of its life.
 */
using PortKelm.Engine.Widgets;
using PortKelm.Game.Tests.Ui.Widgets;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Tests.Ui.Dialogs;

public sealed class GoalBannerTests
{
    /// <summary>
    /// claimLine tells whether the description must be the STR_UI_CLAIM_STORYMAP text, which only
    /// the StoryMap row expects.
    /// </summary>
    [Theory]
    [InlineData(GoalType.Daily, "Daily job done", false)]
    [InlineData(GoalType.StoryMap, "District taken", true)]
    public void A_finished_goal_is_announced_in_words_and_the_banner_goes_by_itself(GoalType type, string title, bool claimLine)
    {
        using var stage = new WidgetStage();
        var goal = stage.World.goals.Values.First(g => g.type == type);

        stage.Game.Ui.Show(NotificationPanelController.AreaId, new NotificationPanelController.Properties { Goal = goal });
        stage.Game.Runner.RunFor(0.5);

        var banner = Banner(stage);
        Assert.True(NotificationPanelController.NotificationShown);
        Assert.Equal(title, banner.TitleText.Text);
        Assert.Equal(claimLine, banner.DescriptionText.Text == stage.Context.Text!.GetText("STR_UI_CLAIM_STORYMAP"));
        // A key left in the description would mean that its text was not looked up.
        Assert.DoesNotContain("STR_", banner.DescriptionText.Text, StringComparison.Ordinal);
        Assert.Empty(Label.FindOverflowing(banner.SceneObject));

        // Nothing here hides the banner: after 4.5 in all it must have gone of its own accord.
        stage.Game.Runner.RunFor(4);
        Assert.False(stage.Game.Ui.IsAreaVisible(NotificationPanelController.AreaId));
        Assert.False(NotificationPanelController.NotificationShown);
    }

    [Fact]
    public void A_banner_over_a_new_gangster_s_sheet_hides_none_of_its_words()
    {
        using var stage = new WidgetStage();
        var kind = stage.World.units.Values.First(k => k.baseStarGrade == 3);
        var unit = new Rules.Data.Units.UnitInfo { Id = 0, PrototypeId = kind.id, Level = 1, Star = kind.baseStarGrade };
        stage.Game.Ui.Show(UnitInfoWidget.UnitInfoPanelId, new UnitDetailProperties { UnitInfo = unit });
        stage.Game.Ui.Show(NotificationPanelController.AreaId, new NotificationPanelController.Properties { Goal = stage.World.goals.Values.First(g => g.type == GoalType.Daily) });
        stage.Game.Runner.RunFor(0.8);

        var sheet = ((Game.Ui.Manager.UIManager)stage.Game.Ui).GetController(UnitInfoWidget.UnitInfoPanelId)!;
        // Measures the Banner child and not the controller's whole object. CoveredWords draws the
        // rectangle in by 4 on each side, so words that the banner only grazes do not count.
        var banner = Banner(stage).SceneObject.FindChild("Banner")!;
        Assert.Empty(CoveredWords.Under(banner, ((Engine.Scenes.Component)sheet).SceneObject));
    }

    private static NotificationPanelController Banner(WidgetStage stage) =>
        (NotificationPanelController)((Game.Ui.Manager.UIManager)stage.Game.Ui).GetController(NotificationPanelController.AreaId)!;
}
