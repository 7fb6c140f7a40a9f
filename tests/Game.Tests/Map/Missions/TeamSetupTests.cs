/*
 * Exercises the crew screen shown before a battle: how it reads the stored team, how taps fill and
 * empty slots, when it refuses to start and how it titles a job. The tests shape the user in
 * MissionGame.Start, open the screen with the properties from Job and read the controller or the
 * message shown. A team is a list of unit ids by slot, where 0 means empty and slot 0 is the
 * leader. The team has to be set in the start callback, before the screen opens.
 */
using PortKelm.Engine.Time;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.Map.Missions;

public sealed class TeamSetupTests
{
    /// <summary>
    /// Root of the scene paths used for taps on nested widgets. The parts appended to it must
    /// follow the screen's hierarchy, so renaming or moving a scene object breaks those taps.
    /// </summary>
    private const string Screen = "DialogLayer/" + PreBattleDialogController.AreaId;

    /// <summary>
    /// Missions are counted from 1 but the table row is indexed from 0, so Job(1, 2) reads index 1
    /// of chapter 1.
    /// </summary>
    private static PreBattleDialogController.Properties Job(int chapter, int mission) => new()
    {
        Mission = new BattleSetupFactory().CreateFromStoryMission(Clock.UtcNow, MissionGame.World.Tools.ChapterMissionTable[chapter][mission - 1], Difficulty.Normal, generateForUI: true),
        Difficulty = Difficulty.Normal,
    };

    [Fact]
    public void A_stored_team_with_a_gap_and_a_lost_unit_fills_its_slots_and_is_padded_to_four()
    {
        // Declared outside because the start callback picks the ids and the assertion needs them
        // afterwards.
        int first = 0, second = 0;
        using var game = MissionGame.Start((user, _) =>
        {
            first = user.Units.Keys.First();
            second = user.Units.Keys.Skip(1).First();
            user.Team.Clear();
            // The 0 is the gap, and 987_654 is the id of a unit the user does not own. Both read
            // as 0 on the screen while second keeps slot 3, so nothing moves up.
            user.Team.AddRange([first, 0, 987_654, second]);
        });

        game.Open(PreBattleDialogController.AreaId, Job(1, 1));
        var screen = game.Area<PreBattleDialogController>(PreBattleDialogController.AreaId);

        Assert.Equal([first, 0, 0, second], screen.CurrentTeam);
        Assert.Equal(4, MissionGame.User.Team.Count);
    }

    [Fact]
    public void A_tapped_gangster_fills_the_first_empty_slot_and_the_leader_slot_names_the_leader_skill()
    {
        const int Leader = 500;
        using var game = MissionGame.Start((user, world) =>
        {
            user.Team.Clear();
            user.Team.AddRange([0, 0, 0, 0]);
            // Takes a unit kind that has a leader skill, since with any other the text would stay
            // at "none" after the tap.
            var kind = world.units.Values.First(k => k.abilityIDs.Any(world.IsLeaderSkill));
            user.Units[Leader] = new UnitInfo { Id = Leader, PrototypeId = kind.id, Star = kind.baseStarGrade, Level = 1 };
        });
        game.Open(PreBattleDialogController.AreaId, Job(1, 1));
        var screen = game.Area<PreBattleDialogController>(PreBattleDialogController.AreaId);
        Assert.Equal("Leader skill: none", screen.LeaderSkillText);

        // The roster cell is looked up by unit id to learn its scene name, so the tap does not
        // depend on where the roster sorts the unit.
        game.Tap(Screen + "/Body/RosterPanel/Roster/RosterContent/RosterGrid/" + screen.Roster.FindWidget(Leader)!.SceneObject.Name);

        Assert.Equal([Leader, 0, 0, 0], screen.CurrentTeam);
        // Compares only up to the colour tag, which leaves the test independent of the skill the
        // chosen kind happens to have.
        Assert.StartsWith("Leader skill: <color=", screen.LeaderSkillText, StringComparison.Ordinal);
        Assert.True(screen.TeamNotEmpty);

        // Tapping a filled slot takes the unit out again, and the leader text falls back with it.
        game.Tap(Screen + "/Body/Right/TeamPanel/PlayerTeam/LeaderSlot/TeamSlot0");

        Assert.Equal([0, 0, 0, 0], screen.CurrentTeam);
        Assert.Equal("Leader skill: none", screen.LeaderSkillText);
    }

    [Fact]
    public void Fight_with_nobody_in_the_crew_says_so_and_starts_nothing()
    {
        using var game = MissionGame.Start((user, _) =>
        {
            user.Team.Clear();
            user.Team.AddRange([0, 0, 0, 0]);
        });
        game.Open(PreBattleDialogController.AreaId, Job(1, 1));
        // Read before the tap, so that the unchanged energy and the "Menu" state together show
        // that no battle was paid for or entered.
        var energy = MissionGame.User.Energy;

        game.Tap(Screen + "/Body/Right/Buttons/FightButton");
        game.Runner.RunFor(0.5);

        Assert.Equal("Nobody is in the crew. Pick at least one member from your gang.", game.ShownMessage());
        Assert.Equal(energy, MissionGame.User.Energy);
        Assert.Equal("Menu", game.State);
    }

    [Fact]
    public void The_repeat_button_of_a_job_never_won_is_shut_and_says_why()
    {
        using var game = MissionGame.Start();
        game.Open(PreBattleDialogController.AreaId, Job(1, 2));

        game.Tap(Screen + "/Body/Right/Buttons/MultiplayButton");
        game.Runner.RunFor(0.5);

        Assert.Equal("Win this job once before you send the crew on repeat.", game.ShownMessage());
        Assert.False(game.Ui.IsAreaVisible("MultiPlayOptionsDialog"));
    }

    [Fact]
    public void A_jobs_title_leads_with_its_district_in_gold_then_the_jobs_number_and_name()
    {
        using var game = MissionGame.Start();
        game.Open(PreBattleDialogController.AreaId, Job(1, 2));

        var title = ((Engine.Scenes.Component)game.Area<PreBattleDialogController>(PreBattleDialogController.AreaId)).GetComponent<PreBattleDialogView>()!.CurrencyBar.Title!.Text;

        // The district number comes from the chapter and the 2 from the mission, both as passed to
        // Job.
        Assert.Equal("<color=#F1AA4E>District 1:</color> 2. Night Shift", title);
    }
}
