using PortKelm.Game.Map.Modes;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.Tests.Map;

public sealed class GameModePanelTests
{
    [Fact]
    public void Every_district_but_the_tutorial_gets_a_button_and_a_shut_one_says_so()
    {
        using var game = MapGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 7));
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);

        game.Ui.Show(GameModeSelectionPanelController.AreaId);
        game.Runner.RunFor(0.5);
        var buttons = game.Area<GameModeSelectionPanelController>(GameModeSelectionPanelController.AreaId).GetComponent<GameModeSelectionPanelView>()!.DistrictButtons;

        Assert.Equal(Enumerable.Range(1, 8), buttons.Select(b => b.ChapterId));
        Assert.Equal([1f, 1f, 0f], [.. buttons.Take(3).Select(b => b.GrayScale)]);
        Assert.False(game.Ui.IsAreaVisible("NavPanel"));

        game.Tap(GameModeSelectionPanelController.AreaId, buttons[2].SceneObject.Name);
        game.Runner.RunFor(0.5);
        Assert.Equal(UiLookups.Text("STR_UI_LOCKED"), game.Area<MessageDialog>("MessageDialog").MessageLabel.Text);
    }

    [Fact]
    public void The_developer_mission_win_redraws_the_district_row()
    {
        using var game = Missions.MissionGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 6));
        game.Ui.Show(GameModeSelectionPanelController.AreaId);
        game.Runner.RunFor(0.5);
        var view = game.Area<GameModeSelectionPanelController>(GameModeSelectionPanelController.AreaId).GetComponent<GameModeSelectionPanelView>()!;
        Assert.Equal(0f, view.DistrictButtons[1].GrayScale);

        var context = game.Ui.GetContext();
        var win = TestUserTools.CompleteMissionCheat(context.User!, context.World!);
        game.RunUntil(() => win.IsCompleted);
        game.Runner.RunFrames(2);

        Assert.Equal(1f, view.DistrictButtons[1].GrayScale);
    }
}
