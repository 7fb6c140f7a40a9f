using PortKelm.Engine.Widgets;
using PortKelm.Game.Tests.Ui.Widgets;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Tests.Ui.Dialogs;

public sealed class GoalBannerTests
{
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
        Assert.DoesNotContain("STR_", banner.DescriptionText.Text, StringComparison.Ordinal);
        Assert.Empty(Label.FindOverflowing(banner.SceneObject));

        stage.Game.Runner.RunFor(4);
        Assert.False(stage.Game.Ui.IsAreaVisible(NotificationPanelController.AreaId));
        Assert.False(NotificationPanelController.NotificationShown);
    }

    private static NotificationPanelController Banner(WidgetStage stage) =>
        (NotificationPanelController)((Game.Ui.Manager.UIManager)stage.Game.Ui).GetController(NotificationPanelController.AreaId)!;
}
