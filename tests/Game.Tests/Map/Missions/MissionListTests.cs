/*
 * Checks the mission list of a district or dungeon: which jobs are open, where the list starts,
 * what a tap on PlayButton leads to, and what loot and bosses it shows. Each test boots a game
 * through MissionGame, prepares progress or energy in the profile if it needs to, opens the list
 * with a set of properties and reads its rows or view. TopRow works out the scroll position from
 * the layout, as a player would see it.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using static PortKelm.Rules.Data.Profile.UserProgress;

namespace PortKelm.Game.Tests.Map.Missions;

public sealed class MissionListTests
{
    private static MissionSelectionController.Properties District(int chapter, Difficulty difficulty = Difficulty.Normal) =>
        new() { BattleType = BattleType.Story, DistrictId = chapter, Difficulty = difficulty };

    // The row at the top edge of the list's window, as the player sees it.
    private static string TopRow(MissionSelectionController list)
    {
        // The content moves against the scroll, so its negated Y is the distance scrolled. A row's
        // position plus half its height is its far edge, and the first row whose edge lies beyond
        // that distance is the top one. With rows of 100 centred on 50, 150 and 250 and 100
        // scrolled, the first ends exactly at 100 and is passed over, so the second is found.
        var scrolled = -list.GetComponent<MissionSelectionView>()!.MissionScrollView.Content.AnchoredPosition.Y;
        return list.Rows.First(row => ((RectTransform)row.Transform).AnchoredPosition.Y + (((RectTransform)row.Transform).Height / 2) > scrolled).SceneObject.Name;
    }

    [Fact]
    public void A_fresh_district_opens_its_first_job_and_a_later_job_asks_for_the_earlier_ones()
    {
        using var game = MissionGame.Start();
        game.Open(MissionSelectionController.AreaId, District(1));
        var list = game.Area<MissionSelectionController>(MissionSelectionController.AreaId);

        Assert.Equal(
            [Availability.Unlocked, .. Enumerable.Repeat(Availability.Locked, list.Rows.Count - 1)],
            list.Rows.Select(r => r.Availability));
        Assert.Equal("Mission1", TopRow(list));

        game.Tap("DialogLayer/" + MissionSelectionController.AreaId + "/Body/MissionsPanel/MissionList/MissionListContent/Mission3/PlayButton");
        game.Runner.RunFor(0.5);
        // The locked row still takes the tap and answers with a reason, and the team dialog must
        // stay closed.
        Assert.Equal("Finish the jobs before this one first.", game.ShownMessage());
        Assert.False(game.Ui.IsAreaVisible(PreBattleDialogController.AreaId));
    }

    [Fact]
    public void Won_jobs_carry_a_tick_and_open_the_list_at_the_next_one_which_leads_to_the_team_set_up()
    {
        using var game = MissionGame.Start((user, world) =>
        {
            // Saves wins for the first three jobs, which makes Mission4 the next one to play.
            foreach (var mission in world.Tools.ChapterMissionTable[1].Take(3))
            {
                user.Progress.SaveStoryMissionResult(new MissionResult(80), mission.MissionId, Difficulty.Normal, world);
            }
        });
        game.Open(MissionSelectionController.AreaId, District(1));
        var list = game.Area<MissionSelectionController>(MissionSelectionController.AreaId);
        Assert.Equal("Mission4", TopRow(list));
        // The fifth row is read as well, to show that the ticks stop at the last win and do not
        // run on.
        Assert.Equal([true, true, true, false, false], list.Rows.Take(5).Select(row => row.ClearedMark.ActiveInHierarchy));

        game.Tap("DialogLayer/" + MissionSelectionController.AreaId + "/Body/MissionsPanel/MissionList/MissionListContent/Mission4/PlayButton");
        game.Runner.RunFor(0.5);

        var team = game.Area<PreBattleDialogController>(PreBattleDialogController.AreaId);
        Assert.True(game.Ui.IsAreaVisible(PreBattleDialogController.AreaId));
        // Index 3 is the fourth job, so the team dialog has to show the job that was tapped and
        // not the first of the district.
        Assert.Equal(MissionGame.World.Tools.ChapterMissionTable[1][3].MissionId, team.ShownMission!.MissionId);
    }

    [Fact]
    public void Without_energy_even_a_locked_job_offers_the_refill_before_anything_else()
    {
        // With energy left, the same tap on Mission3 brings up the message about earlier jobs.
        // Here the refill has to come instead, which shows that energy is checked before the lock.
        using var game = MissionGame.Start((user, _) => user.Energy = 0);
        game.Open(MissionSelectionController.AreaId, District(1));

        game.Tap("DialogLayer/" + MissionSelectionController.AreaId + "/Body/MissionsPanel/MissionList/MissionListContent/Mission3/PlayButton");
        game.Runner.RunFor(0.5);

        Assert.True(game.Ui.IsAreaVisible("RefillDialog"));
        Assert.Null(game.ShownMessage());
    }

    [Fact]
    public void Possible_loot_cards_in_the_mission_list_carry_no_count()
    {
        using var game = MissionGame.Start();
        game.Open(MissionSelectionController.AreaId, District(1));
        var view = game.Area<MissionSelectionController>(MissionSelectionController.AreaId).GetComponent<MissionSelectionView>()!;

        var cards = view.PrimaryDropsParent.GetComponentsInChildren<ItemWidget>()
            .Concat(view.SecondaryDropsParent.GetComponentsInChildren<ItemWidget>())
            .ToList();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            // Inactive children are included because a hidden count is the expected case and would
            // not be found otherwise. Single also requires exactly one count on each card.
            var count = card.SceneObject.GetComponentsInChildren<ItemInventoryCountWidgetBit>(includeInactive: true).Single();
            // Awaken materials are the exception and do show their count; on other items it must
            // be hidden. The failure message names the item and the text it showed.
            var isMaterial = card.Definition!.Type == ItemType.AwakenMaterial;
            Assert.True(isMaterial == count.SceneObject.ActiveInHierarchy, card.Definition.ItemId + " shows " + count.Label.Text);
        }
    }

    [Fact]
    public void Hard_stays_shut_until_the_district_is_won_on_normal()
    {
        using var game = MissionGame.Start();
        game.Open(MissionSelectionController.AreaId, District(1, Difficulty.Hard));
        var list = game.Area<MissionSelectionController>(MissionSelectionController.AreaId);

        // The profile has no win in this district on Normal, so even the first row is locked,
        // unlike on a fresh Normal list.
        Assert.All(list.Rows, row => Assert.Equal(Availability.Locked, row.Availability));
    }

    [Fact]
    public void A_story_boss_row_shows_its_boss_and_a_dungeon_boss_row_the_last_spawn_without_a_subtitle()
    {
        using var game = MissionGame.Start();
        var world = MissionGame.World;
        game.Open(MissionSelectionController.AreaId, District(1));
        var story = game.Area<MissionSelectionController>(MissionSelectionController.AreaId).Rows[^1];
        // The boss is expected to be the first unit of the first difficulty in the district's last
        // mission.
        var storyBoss = world.Tools.ChapterMissionTable[1][^1].Difficulties[0].Units[0];
        Assert.True(story.BossMission.ActiveSelf);
        Assert.Equal(storyBoss.Unit, story.EnemyBoss.Definition!.PrototypeId);
        Assert.NotEmpty(story.BossSubtitle.Text);

        // Hidden without a transition, so that the same area can be opened again at once with the
        // dungeon's properties.
        game.Ui.Hide(MissionSelectionController.AreaId, immediately: true);
        game.Open(MissionSelectionController.AreaId, new MissionSelectionController.Properties { BattleType = BattleType.UnitHunt });
        var dungeon = game.Area<MissionSelectionController>(MissionSelectionController.AreaId).Rows[9];
        Assert.True(dungeon.BossMission.ActiveSelf);
        // A dungeon mission is made of waves, and its boss is the last unit of the last wave. Row
        // 9, the tenth, has to match mission 9 of the dungeon's own table.
        Assert.Equal(world.dungeons[BattleType.UnitHunt].Missions[9].Waves[^1][^1].Unit, dungeon.EnemyBoss.Definition!.PrototypeId);
        Assert.Empty(dungeon.BossSubtitle.Text);
    }

    [Fact]
    public void Every_district_boss_is_subtitled_with_something_other_than_their_name_or_their_job()
    {
        using var game = MissionGame.Start();
        var world = MissionGame.World;
        // Begins at 1, so chapter 0 of the table is left out.
        for (var chapter = 1; chapter < world.Tools.ChapterMissionTable.Count; chapter++)
        {
            game.Ui.Hide(MissionSelectionController.AreaId, immediately: true);
            game.Open(MissionSelectionController.AreaId, District(chapter));
            var boss = game.Area<MissionSelectionController>(MissionSelectionController.AreaId).Rows[^1];
            // The mission's name is looked up as text first, so that the subtitle is compared with
            // what a player would read.
            var job = Game.Ui.Widgets.Shared.UiLookups.Text(world.Tools.ChapterMissionTable[chapter][^1].Name);

            // Case is ignored, so a name that merely repeats in capitals still counts as a
            // repetition.
            Assert.NotEqual(boss.BossTitle.Text, boss.BossSubtitle.Text, StringComparer.OrdinalIgnoreCase);
            Assert.NotEqual(job, boss.BossSubtitle.Text, StringComparer.OrdinalIgnoreCase);
        }
    }
}
