/*
 * Checks how battle set-ups and enemy spawns are read from loose JSON, turned into unit records,
 * stored and read back, and how a finished battle's type feeds the token count. Small JSON
 * snippets go through WorldRecords.Read, while tests that need economy or mission tables load
 * FixtureWorld. Each test builds its own set-up, user or world in its body, so they need no
 * particular order.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Battles;

public sealed class BattleSetupTests
{
    /// <summary>
    /// The four rows cover a value over the limit (awakened 5 on a three-star spawn comes back as
    /// 3), a missing one (0), one in range (2, kept), and ranks: 'boss' matches despite its case,
    /// while the unknown 'overlord' falls back to Normal instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{'stars': 3, 'level': 5, 'unit': 'u', 'awakened': 5}", 3, EnemyType.Normal)]
    [InlineData("{'Stars': 3, 'Level': 5, 'Unit': 'u'}", 0, EnemyType.Normal)]
    [InlineData("{'stars': 4, 'level': 5, 'unit': 'u', 'awakened': 2, 'enemyType': 'boss'}", 2, EnemyType.Boss)]
    [InlineData("{'stars': 4, 'level': 5, 'unit': 'u', 'enemyType': 'overlord'}", 0, EnemyType.Normal)]
    public void A_spawn_entry_clamps_its_awakening_and_reads_its_rank_loosely(string json, int awakening, EnemyType rank)
    {
        var spawn = WorldRecords.Read<MissionSpawnDefinition>(json);

        Assert.Equal((awakening, rank), (spawn.AwakeningState, spawn.EnemyType));
    }

    [Fact]
    public void A_spawn_becomes_an_enemy_unit_record()
    {
        var spawn = new MissionSpawnDefinition(4, 12, "kingpin", 2, "Boss", "bruiser");

        var unit = spawn.ToUnitInfo();

        // DateReceived is -1 because a spawned enemy was never received by a player; the gear
        // profile is only flagged here, and no gear is worn yet.
        Assert.Equal(("kingpin", 12, 4, 2, EnemyType.Boss, -1L), (unit.PrototypeId, unit.Level, unit.Star, unit.AwakeningState, unit.EnemyType, unit.DateReceived));
        Assert.True(unit.HasGearProfile);
        Assert.Empty(unit.EquippedGear);
    }

    [Fact]
    public void A_set_up_is_stamped_with_its_start_in_unix_milliseconds()
    {
        var setup = new BattleSetup(new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero));

        Assert.Equal(1_577_836_800_000, setup.StartTimestamp);
    }

    [Fact]
    public void A_stored_set_up_reads_back_unchanged()
    {
        var setup = new BattleSetup(DateTimeOffset.FromUnixTimeMilliseconds(1_577_836_812_345))
        {
            MissionId = "pve0103",
            BattleType = BattleType.StoryBoss,
            Difficulty = Difficulty.Hell,
            Mission = 3,
            EnergyCost = 6,
            Waves = [new BattleWave([new MissionSpawnDefinition(4, 12, "kingpin", 3, "Boss", null), new MissionSpawnDefinition(2, 9, "medic", null, null, null)])],
            MultiplayBattleOptions = new MultiPlayOptions(true) { NumberOfRepeats = 5 },
        };
        // Gear is assigned after construction, as the spawn constructor used here takes none. The
        // seed lies far above 2^53, so a round trip through a double would change it.
        setup.Waves[0].Units[1].gear = [new GearInfo { Id = 4, StatRngSeed = long.MaxValue - 7, GearSetId = "fury", Slot = 2, Level = 7, Grade = 3 }];

        var json = JsonConvert.SerializeObject(setup);
        var read = JsonConvert.DeserializeObject<BattleSetup>(json)!;

        // Comparing the two texts can't reveal a field that is left out on writing, so the values
        // below are also checked one by one. The stamp ends in 345 to show that milliseconds
        // survive.
        Assert.Equal(json, JsonConvert.SerializeObject(read));
        Assert.Equal(1_577_836_812_345, read.StartTimestamp);
        Assert.Equal(3, read.Waves[0].Units[0].AwakeningState);
        Assert.Equal(EnemyType.Boss, read.Waves[0].Units[0].EnemyType);
        Assert.Equal(long.MaxValue - 7, read.Waves[0].Units[1].gear![0].StatRngSeed);
        Assert.Equal(5, read.MultiplayBattleOptions.NumberOfRepeats);
    }

    [Fact]
    public void An_opponent_spawn_copies_the_unit_and_the_gear_it_wears()
    {
        var user = new UserData(DateTimeOffset.UnixEpoch);
        user.Gear[21] = new GearInfo { Id = 21, Slot = 1, GearSetId = "fury" };
        user.Gear[22] = new GearInfo { Id = 22, Slot = 3, GearSetId = "guard" };
        // EquippedGear maps slot to gear id, and slot 3 is listed before slot 1 on purpose: the
        // spawn must give 22 then 21, the order of the entries, not of slots or ids.
        user.Units[5] = new UnitInfo { Id = 5, PrototypeId = "brute", Level = 17, Star = 4, AwakeningState = 2, EquippedGear = { [3] = 22, [1] = 21 } };

        var spawn = MissionSpawnDefinition.FromUnitInfo(user, 5);

        Assert.Equal(("brute", 17, 4, 2), (spawn.Unit, spawn.Level, spawn.Stars, spawn.AwakeningState));
        Assert.Equal([22, 21], spawn.gear!.Select(g => g.Id));
        Assert.Throws<KeyNotFoundException>(() => MissionSpawnDefinition.FromUnitInfo(user, 6));
    }

    /// <summary>
    /// The level comes from the user, the rest from LastBattleStarted. Level 4 gives 2 tokens; the
    /// story row adds 1 for Hard and ignores mission 9, while the dungeon row adds 2 for mission 9.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Story, Difficulty.Hard, 9, 2 + 1)]
    [InlineData(BattleType.AwakeningRed, Difficulty.Normal, 9, 2 + 2)]
    public void A_won_battle_drops_basic_tokens_by_level_and_difficulty_or_mission(BattleType type, Difficulty difficulty, int mission, int tokens)
    {
        var economy = FixtureWorld.Load().summonEconomy!;
        var user = new UserData(DateTimeOffset.UnixEpoch)
        {
            Level = 4,
            LastBattleStarted = new BattleSetup(DateTimeOffset.UnixEpoch) { BattleType = type, Difficulty = difficulty, Mission = mission },
        };

        Assert.Equal(tokens, economy.GetTotalNumberOfBasicHiringTokens(user));
    }

    [Fact]
    public void Story_missions_read_their_first_time_reward_amount_and_difficulties()
    {
        var world = FixtureWorld.Load();

        var boss = world.storyMissions["pve0103"];
        Assert.Equal(BattleType.StoryBoss, boss.Type);
        Assert.Equal(3, boss.Difficulties.Count);
        // Difficulties is indexed by the enum's number, so the order of the Difficulty members
        // must match the order of the list.
        Assert.Equal(1, boss.Difficulties[(int)Difficulty.Hard].FirstTimerRewardAmount);
        Assert.Equal(EnemyType.Boss, boss.Difficulties[0].Units[0].EnemyType);
        Assert.Equal(BattleType.AwakeningRed, world.dungeons[BattleType.AwakeningRed].Missions[1].Type);
    }

    /// <summary>
    /// A value under 'Type' doesn't reach the mission's battle type and raises no error: GearHunt
    /// is passed over and Type reads Story. The absent reward amount reads as 0.
    /// </summary>
    [Fact]
    public void A_dungeon_mission_keyed_type_instead_of_dungeon_type_stays_a_story_battle()
    {
        var mission = WorldRecords.Read<DungeonMissionDefinition>("{'MissionId': 'x', 'Type': 'GearHunt', 'Mission': 1}");

        Assert.Equal(BattleType.Story, mission.Type);
        Assert.Equal(0, mission.FirstTimerRewardAmount);
    }
}
