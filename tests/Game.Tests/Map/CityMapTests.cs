/*
 * Plays the city map in a booted game: taps on districts, their states per difficulty, the next
 * objective, and the ways into and out of the map. MapGame.Start writes a profile with the wanted
 * story progress before the game boots, EnterMap goes from the menu to the map, and the tests then
 * tap tiles or buttons and read areas and controllers. Progress has to be set up before the boot,
 * while the restricted tile is set on the live city after the map is entered.
 */
using PortKelm.Game.App.States;
using PortKelm.Game.Map.City;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Map.Screen;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.Tests.Map;

public sealed class CityMapTests
{
    [Fact]
    public void A_tap_on_the_open_district_lists_its_missions_and_a_drag_over_it_opens_nothing()
    {
        using var game = MapGame.Start();
        game.EnterMap();

        // The touch moves 120 pixels in five steps of 24 and is released where it began, so only
        // the movement in between tells it from a tap.
        game.TapTile(1, drag: 120);
        Assert.False(game.Ui.IsAreaVisible("MissionSelectionDialog"));

        // The same tile without a drag shows that the touch does reach it.
        game.TapTile(1);
        Assert.True(game.Ui.IsAreaVisible("MissionSelectionDialog"));
    }

    [Fact]
    public void A_locked_district_explains_itself_instead_of_listing_missions()
    {
        using var game = MapGame.Start();
        game.EnterMap();

        // With only the tutorial won, the first district is the open one and the third is still
        // locked.
        game.TapTile(3);

        Assert.False(game.Ui.IsAreaVisible("MissionSelectionDialog"));
        var shown = game.Explanation();
        Assert.StartsWith("3. ", shown.TitleText.Text, StringComparison.Ordinal);
        Assert.Equal(UiLookups.Text("STR_UI_COMPLETE_PREVIOUS_DISTRICT"), shown.RequirementText.Text);
    }

    [Fact]
    public void With_a_restricted_tile_only_that_tile_answers()
    {
        // Seven wins complete the first district and open the second, so without the restriction
        // both would answer a tap.
        using var game = MapGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 7));
        game.EnterMap();
        game.City().RestrictedTileId = 2;

        game.TapTile(1);
        Assert.False(game.Ui.IsAreaVisible("MissionSelectionDialog"));

        game.TapTile(2);
        Assert.True(game.Ui.IsAreaVisible("MissionSelectionDialog"));
    }

    [Fact]
    public void Districts_take_their_state_from_the_progress_at_the_chosen_difficulty()
    {
        using var game = MapGame.Start((user, world) =>
        {
            MapGame.Win(user, world, 1, Difficulty.Normal, 7);
            MapGame.Win(user, world, 2, Difficulty.Normal, 3);
        });
        game.EnterMap();
        var city = game.City();

        // Seven wins own the first district, three leave the second unfinished, and the third
        // waits for the second.
        Assert.Equal([MapTileState.Owned, MapTileState.BeingConquered, MapTileState.Locked], [.. new[] { 1, 2, 3 }.Select(city.GetMapTileState)]);
        // Only the district being conquered carries a count, here three of its seven missions.
        Assert.Equal("3/7", city.GetTile(2)!.ProgressText!.Text);
        Assert.Equal(string.Empty, city.GetTile(1)!.ProgressText!.Text);
        Assert.Equal(string.Empty, city.GetTile(3)!.ProgressText!.Text);
        Assert.True(city.GetTile(2)!.IsPulsing);
        Assert.True(city.GetTile(2)!.Highlight.ActiveSelf);

        // One press moves from Normal to Hard. Wins are recorded per difficulty, so the same
        // profile now gives other states.
        game.Tap("MapContentPanel", "DifficultyButton");

        // Won on Normal only, the first district is the one being conquered on Hard.
        Assert.Equal(Difficulty.Hard, city.Difficulty);
        Assert.Equal([MapTileState.BeingConquered, MapTileState.Locked], [.. new[] { 1, 2 }.Select(city.GetMapTileState)]);
        Assert.True(city.GetTile(1)!.Highlight.ActiveSelf);
    }

    [Fact]
    public void The_difficulty_switch_goes_round_all_three_and_back()
    {
        using var game = MapGame.Start();
        game.EnterMap();
        var panel = Panel(game);
        var seen = new List<Difficulty>();

        // The mode starts on Normal, so the third press has to bring it back there.
        for (var i = 0; i < 3; i++)
        {
            game.Tap("MapContentPanel", "DifficultyButton");
            seen.Add(panel.MapDifficulty);
        }

        Assert.Equal([Difficulty.Hard, Difficulty.Hell, Difficulty.Normal], seen);
    }

    [Fact]
    public void The_next_objective_names_the_first_open_district_and_is_gone_in_side_missions()
    {
        using var game = MapGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 7));
        game.EnterMap();
        var panel = Panel(game);

        Assert.True(panel.NextObjective.ActiveSelf);
        Assert.Contains(UiLookups.Text("STR_MAP_DISTRICT_2"), panel.ClaimDistrictLabel.Text, StringComparison.Ordinal);

        // The mode is changed directly and read without running a frame, so the objective has to
        // vanish within the call.
        panel.ShowMode(MapModes.SideMissions, false);
        Assert.False(panel.NextObjective.ActiveSelf);
    }

    [Fact]
    public void A_return_to_the_map_with_a_job_opens_that_jobs_list()
    {
        // The block disposes of the first game before the second one boots, as both work through
        // the same static signals and services.
        using (var story = MapGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 7)))
        {
            // Indexes count from zero, with chapter 0 as the tutorial: this is the third mission
            // of chapter 2, which the seven wins have opened.
            story.EnterMap(missionId: App.Profiles.World().Tools.ChapterMissionTable[2][2].MissionId);

            var list = story.Area<MissionSelectionController>(MissionSelectionController.AreaId);
            Assert.True(story.Ui.IsAreaVisible(MissionSelectionController.AreaId));
            Assert.All(list.Rows, row => Assert.Equal(2, row.StoryChapter));
        }

        using var side = MapGame.Start();
        var dungeon = App.Profiles.World().dungeons[BattleType.XpHunt];
        side.EnterMap(MapModes.SideMissions, BattleType.XpHunt, missionId: dungeon.Missions[4].MissionId);

        var rows = side.Area<MissionSelectionController>(MissionSelectionController.AreaId).Rows;
        // Compares ids in order, so the rows must follow the dungeon's own mission order.
        Assert.Equal(dungeon.Missions.Select(m => m.MissionId), rows.Select(row => row.Mission!.MissionId));
    }

    [Fact]
    public void The_way_back_leads_to_the_landing()
    {
        using var game = MapGame.Start();
        game.EnterMap();

        game.Tap("MapContentPanel", "BackButton");
        // The state can change before the panel is up, so the wait asks for both.
        game.RunUntil(() => game.State == "Menu" && game.Ui.IsAreaVisible("NavPanel"));
    }

    private static MapContentController Panel(TestGame game) => game.Area<MapContentController>("MapContentPanel");
}
