/*
 * Plays the whole of district 1 through the real interface: menu, map tile, mission list, then one
 * auto-played battle after another up to the claim. Each turn of the loop relies on the screen the
 * turn before left behind, as the team dialog must already show the mission the loop has reached.
 * Wins are read from the session user's progress and not from the end dialog.
 */
using PortKelm.Core.Services;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Map.Missions.End;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;

namespace PortKelm.Game.Tests.Map.Missions;

public sealed class DistrictPlaythroughTests
{
    private const string Fight = "DialogLayer/" + PreBattleDialogController.AreaId + "/Body/Right/Buttons/FightButton";

    [Fact]
    public void The_first_district_is_played_from_the_landing_page_to_its_claim_by_taps_alone()
    {
        using var game = MissionGame.Start((user, _) =>
        {
            // Strong units and plenty of energy keep the run going, since one lost battle or one
            // start without energy would fail the test.
            user.Energy = 300;
            foreach (var unit in user.Units.Values)
            {
                unit.Star = 5;
                unit.Level = 60;
            }
        });
        BattleManager.AutoPlay = true;
        var world = MissionGame.World;
        var district = world.Tools.ChapterMissionTable[1];

        game.Tap("NavPanel", "Story");
        game.RunUntil(() => game.State == "Map" && game.Ui.IsAreaVisible("MapContentPanel"));
        game.Runner.RunFor(1);
        game.TapTile(1);
        Assert.True(game.Ui.IsAreaVisible(MissionSelectionController.AreaId));
        game.Tap("DialogLayer/" + MissionSelectionController.AreaId + "/Body/MissionsPanel/MissionList/MissionListContent/Mission1/PlayButton");
        game.Runner.RunFor(0.5);

        foreach (var mission in district)
        {
            // Only the first mission was opened from the list, so for the later ones this proves
            // that NextButton moved on by exactly one.
            Assert.Equal(mission.MissionId, game.Area<PreBattleDialogController>(PreBattleDialogController.AreaId).ShownMission!.MissionId);
            game.Tap(Fight);
            var end = game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId);
            game.RunUntil(() => game.Ui.IsAreaVisible(MissionEndDialogController.AreaId) && end.BottomShown, 600);
            Assert.True(MissionGame.User.Progress.IsMissionCompleted(mission.MissionId, mission.Type, Difficulty.Normal, world), $"{mission.MissionId} was lost");

            // A battle played on auto throughout leaves no control or turn order behind the mission end.
            var screen = ServiceLocator.GetService<BattleUI>();
            Assert.False(screen.View.AttackQueue.SceneObject.ActiveInHierarchy || screen.View.QuitButton.SceneObject.ActiveInHierarchy || screen.View.AutoPlayButton.SceneObject.ActiveInHierarchy);

            // The last mission has no next one in the district, so its end is left through the
            // claim, which leads back to the map.
            game.Tap(MissionEndDialogController.AreaId, mission == district[^1] ? "ClaimDistrictButton" : "NextButton");
            game.Runner.RunFor(1);
        }

        game.RunUntil(() => game.State == "Map" && game.Ui.IsAreaVisible("MapClaimDistrictDialog"));
        Assert.True(MissionGame.User.Progress.IsChapterUnlocked(2, Difficulty.Normal, world));
    }
}
