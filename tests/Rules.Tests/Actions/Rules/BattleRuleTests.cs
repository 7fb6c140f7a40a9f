/*
 * Checks the two halves of a battle: StartBattle, which takes the price and stores the open battle
 * on the user, and FinishBattle, which matches a record against that open battle and pays the
 * rewards. Each test works on its own RuleBench, which supplies the user, world, goals, tracker
 * and clock. StartReady brings a bench to an open story battle, and Finish closes it with a record
 * that is won or lost. The order matters, since a finish is accepted only while its own battle is
 * open, and any finish shown here closes it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Rules.Tests.Actions.Rules;

public sealed class BattleRuleTests
{
    private const string Mission = "pve0101";

    [Fact]
    public void A_story_start_pays_its_energy_and_keeps_the_team_it_was_given()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");
        bench.User.Energy = 10;
        bench.User.Team.AddRange([unit.Id, 0, 0, 0]);

        var result = Start(bench, Mission, BattleType.Story, bench.User.Team);

        Assert.True(result.Success);
        // The stored battle must be the very object in the result, because the finish is later
        // compared with what the user holds.
        Assert.Same(result.BattleSetup, bench.User.LastBattleStarted);
        Assert.Equal(10 - result.BattleSetup!.EnergyCost, bench.User.Energy);
        Assert.Equal([unit.Id, 0, 0, 0], bench.User.Team);
        Assert.Equal(Mission, bench.User.CurrentMissionId);
        Assert.Contains($"TrackLevelStart({Mission})", bench.Tracker.Calls);
    }

    /// <summary>
    /// Three different refusals run against the same profile, so one check of the open battle and
    /// the energy at the end covers them together.
    /// </summary>
    [Fact]
    public void A_start_refused_for_energy_or_tokens_pays_nothing_and_leaves_the_open_battle_alone()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");
        bench.User.Energy = 3;
        var open = new BattleSetup(bench.Now.AddHours(-1)) { MissionId = "pve0102" };
        bench.User.LastBattleStarted = open;

        var noEnergy = Start(bench, Mission, BattleType.Story, [unit.Id]);
        // The key gets the start past the dungeon rotation, so that the missing multi-play token
        // is what refuses it.
        var noToken = Start(bench, "red01", BattleType.AwakeningRed, [unit.Id], new MultiPlayOptions(true), withKey: true);
        // Energy is still too low for this mission, yet the answer is INVALID_TEAM, so the team is
        // checked before the price.
        var badTeam = Start(bench, Mission, BattleType.Story, [0, 0, 0, 0]);

        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, noEnergy.ErrorCode);
        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_TOKENS, noToken.ErrorCode);
        Assert.Equal(ErrorCodeResult.INVALID_TEAM, badTeam.ErrorCode);
        Assert.Same(open, bench.User.LastBattleStarted);
        Assert.Equal(3, bench.User.Energy);
    }

    [Fact]
    public void A_colour_dungeon_opens_in_its_turn_or_with_a_key_until_the_key_runs_out()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");
        bench.User.Energy = 30;
        // Blue has its turn first, which leaves red closed unless a key opens it.
        bench.RotateDungeons(BattleType.AwakeningBlue, BattleType.AwakeningRed);

        Assert.Equal(ErrorCodeResult.BATTLE_IS_EXPIRED, Start(bench, "red01", BattleType.AwakeningRed, [unit.Id]).ErrorCode);
        Assert.Equal(30, bench.User.Energy);
        Assert.True(Start(bench, "red01", BattleType.AwakeningRed, [unit.Id], withKey: true).Success);
        // A colour dungeon remembers its team under its own battle type in SideTeams.
        Assert.Equal([unit.Id], bench.User.SideTeams[BattleType.AwakeningRed]);

        // One second past the key's duration is enough for the dungeon to be closed again.
        bench.At(RuleBench.Start.AddSeconds(bench.World.timers.DungeonUnlockKeyDurationS + 1));
        Assert.Equal(ErrorCodeResult.BATTLE_IS_EXPIRED, Start(bench, "red01", BattleType.AwakeningRed, [unit.Id]).ErrorCode);

        bench.RotateDungeons(BattleType.AwakeningRed);
        // With the timed items cleared, no key is left and only the rotation can open the dungeon.
        bench.User.TimedItems.Clear();
        Assert.True(Start(bench, "red01", BattleType.AwakeningRed, [unit.Id]).Success);
    }

    [Fact]
    public void The_first_win_pays_the_first_time_reward_and_records_the_mission()
    {
        using var bench = new RuleBench();
        var setup = StartReady(bench);

        var result = Finish(bench, Won(setup));

        Assert.True(result.Success && result.HasReward);
        Assert.Equal(("hiring_token_1_3", 1), (result.RewardItemId, result.RewardItemAmount));
        Assert.Equal(1, bench.User.Items["hiring_token_1_3"]);
        Assert.True(bench.User.Progress.IsMissionCompleted(Mission, BattleType.Story, Difficulty.Normal, bench.World));
        Assert.Equal(bench.World.playerLevels.WinBonus, result.UserXp);
        Assert.Null(bench.User.LastBattleStarted);
        // The first finish cleared the open battle, so sending the same winning record again pays
        // nothing.
        Assert.Equal(ErrorCodeResult.INVALID_BATTLE_FINISH, Finish(bench, Won(setup)).ErrorCode);
    }

    [Fact]
    public void A_finish_of_another_battle_is_refused_and_closes_the_open_one()
    {
        using var bench = new RuleBench();
        var setup = StartReady(bench);
        // Energy is read after the start was paid, so the last assertion also shows that a refused
        // finish gives no refund.
        var before = bench.User.Energy;

        // A start timestamp that is off by one marks the record as another battle. The refusal
        // also clears the open one, which is why the correct record fails right after it.
        var wrongStart = Finish(bench, new BattleRecord(setup.StartTimestamp + 1, false) { victory = true });
        var rightStart = Finish(bench, Won(setup));

        Assert.Equal(ErrorCodeResult.INVALID_BATTLE_FINISH, wrongStart.ErrorCode);
        Assert.Equal(ErrorCodeResult.INVALID_BATTLE_FINISH, rightStart.ErrorCode);
        Assert.Equal((before, 0), (bench.User.Energy, bench.User.SC));
    }

    [Fact]
    public void A_repeat_win_draws_from_the_mission_table_the_same_way_each_time()
    {
        string Play()
        {
            using var bench = new RuleBench();
            // A stored result makes the coming win a repeat, so the reward is drawn from the
            // weight table and the first-time reward is not paid again.
            bench.User.Progress.SaveStoryMissionResult(new MissionResult(30), Mission, Difficulty.Normal, bench.World);
            var result = Finish(bench, Won(StartReady(bench)));
            Assert.True(result.HasReward);
            Assert.NotEqual(ItemType.Undefined, result.RewardType);
            return JsonConvert.SerializeObject(result);
        }

        // Each call builds a new bench, so equal JSON shows that the draw depends on the profile
        // and battle and not on a generator that moves on between calls.
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void A_defeat_pays_half_the_soft_currency_and_nothing_of_a_victory()
    {
        using var bench = new RuleBench();
        var setup = StartReady(bench);
        // The odd amount shows the rounding: 7 is halved to 3 with the fraction dropped, while the
        // 11 unit experience is paid in full.
        var rewards = new FixedRewards(sc: 7, hc: 4, xp: 11) { CashBack = new CashBack(1, 2) };
        var energy = bench.User.Energy;

        var result = Finish(bench, new BattleRecord(setup, false), rewards);

        Assert.Equal((3, 2, 1, 11), (result.Sc, result.Hc, result.Energy, result.UnitXp));
        // Energy was read after the start, so the one extra point is the cash back.
        Assert.Equal((3, 2, energy + 1), (bench.User.SC, bench.User.HC, bench.User.Energy));
        Assert.False(result.HasReward);
        Assert.Equal(0, bench.User.XP);
        Assert.False(bench.User.Progress.IsMissionCompleted(Mission, BattleType.Story, Difficulty.Normal, bench.World));
    }

    /// <summary>
    /// The 101 points are split among the two filled slots only, giving 50 each with the remainder
    /// lost. The booster doubles that share afterwards, giving 100; doubling first would give 202 /
    /// 2 = 101.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void The_mission_experience_is_shared_among_the_team_and_doubled_by_a_booster(bool booster, int each)
    {
        using var bench = new RuleBench();
        var first = bench.Unit("enforcer");
        var second = bench.Unit("medic");
        if (booster)
        {
            UserActionLogicTools.AddItem(bench.User, bench.World, "xp_booster_12h", 1);
        }

        var setup = StartReady(bench, [first.Id, 0, second.Id, 0]);

        var result = Finish(bench, new BattleRecord(setup, false), new FixedRewards(xp: 101));

        // The result keeps the team's slot positions, so empty slots report 0 instead of being
        // left out.
        Assert.Equal([each, 0, each, 0], result.RealUnitXp);
        Assert.Equal((each, each), (first.Xp, second.Xp));
    }

    [Fact]
    public void A_dropped_market_token_hires_its_unit_for_free()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(document =>
        {
            document["items"]!["market_silver"] = new JObject { ["itemId"] = "market_silver", ["name"] = "STR_ITEM_MARKET_SILVER", ["type"] = "MarketSummonTokenSilver" };
            document["summons"]!["market_silver"] = JObject.Parse("""{"weights":[{"chance":1,"star":3}],"priceSc":0,"priceHc":50,"tokenId":"market_silver"}""");
            // The token is the only entry in the drop table, so the repeat win has to draw it.
            document["weightTable"]!["story_normal"] = JArray.Parse("""[{"ItemId":"market_silver","Chance":1}]""");
        }));
        bench.User.Progress.SaveStoryMissionResult(new MissionResult(30), Mission, Difficulty.Normal, bench.World);
        var setup = StartReady(bench);

        var result = Finish(bench, Won(setup));

        Assert.Equal(ItemType.Unit, result.RewardType);
        Assert.Equal("brute", bench.User.Units[result.RewardUnitId].PrototypeId);
        // The user never had hard currency, so a hire at the listed price of 50 could not have
        // been paid.
        Assert.Equal(0, bench.User.HC);
    }

    [Fact]
    public void A_repeated_run_sells_chosen_gear_at_once_and_goes_on_while_it_can_pay()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(document =>
            document["weightTable"]!["story_normal"] = JArray.Parse("""[{"ItemId":"Gear","Chance":1}]""")));
        bench.Goals.RefreshGoals();
        bench.User.Progress.SaveStoryMissionResult(new MissionResult(30), Mission, Difficulty.Normal, bench.World);
        bench.User.Items["multi_play_token"] = 2;
        var options = new MultiPlayOptions(true);
        // Grade and rarity are both chosen as widely as possible, so that the drawn piece is sold
        // whatever it turns out to be.
        options.AutomaticallySellGearGrades.AddRange([1, 2, 3, 4, 5, 6]);
        options.AutomaticallySellGearRarities.AddRange(Enum.GetValues<GearRarity>());
        var setup = StartReady(bench, options: options);

        var result = Finish(bench, Won(setup));

        // A piece sold on the spot is reported as soft currency and no longer as a reward, and it
        // never stays in the gear list.
        Assert.Equal(ItemType.Undefined, result.RewardType);
        Assert.Empty(bench.User.Gear);
        Assert.True(result.Sc > 0);
        Assert.Equal(result.Sc, bench.User.SC);
        // One of the two tokens went to this battle, and the one left over lets the run go on.
        Assert.True(result.CanStartMultiplayBattle);
        Assert.Equal(1, bench.User.Items["multi_play_token"]);
    }

    [Fact]
    public void A_lost_repeated_battle_stops_the_run_unless_losses_may_go_on()
    {
        using var bench = new RuleBench();
        // Two battles use two of the three tokens, so a token is left after both and only
        // ContinueIfLose can make the answers differ.
        bench.User.Items["multi_play_token"] = 3;

        var stop = Finish(bench, new BattleRecord(StartReady(bench, options: new MultiPlayOptions(true)), false));
        var goOn = Finish(bench, new BattleRecord(StartReady(bench, options: new MultiPlayOptions(true) { ContinueIfLose = true }), false));

        Assert.False(stop.CanStartMultiplayBattle);
        Assert.True(goOn.CanStartMultiplayBattle);
    }

    /// <summary>
    /// Sets the energy to 30 before starting, which overwrites whatever a test stored, so a test
    /// that compares energy must read it after this call. Without a team it adds a new enforcer and
    /// sends it alone.
    /// </summary>
    private static BattleSetup StartReady(RuleBench bench, List<int>? team = null, MultiPlayOptions? options = null)
    {
        team ??= [bench.Unit("enforcer").Id];
        bench.User.Energy = 30;
        var result = Start(bench, Mission, BattleType.Story, team, options);
        Assert.True(result.Success);
        return result.BattleSetup!;
    }

    /// <summary>
    /// With withKey set, a key for this dungeon type is added to the user first. It stays on the
    /// bench for later starts until it runs out or is removed.
    /// </summary>
    private static StartBattleResult Start(
        RuleBench bench, string missionId, BattleType type, List<int> team, MultiPlayOptions? options = null, bool withKey = false)
    {
        if (withKey)
        {
            UserActionLogicTools.AddDungeonUnlockKey(bench.User, bench.World, type);
        }

        return UserActionLogic.StartBattle(
            bench.User, bench.World, new BattleSetupFactory(), bench.Goals, bench.Tracker, missionId, type, team, Difficulty.Normal,
            options ?? MultiPlayOptions.NoMultiPlay);
    }

    private static BattleRecord Won(BattleSetup setup) => new(setup, false) { victory = true, duration = 40 };

    /// <summary>
    /// The mission is fixed to the story mission above, and one FixedRewards object fills both
    /// reward parameters.
    /// </summary>
    private static FinishBattleResult Finish(RuleBench bench, BattleRecord record, FixedRewards? rewards = null)
    {
        rewards ??= new FixedRewards();
        return UserActionLogic.FinishBattle(
            bench.User, bench.World, bench.Goals, bench.Gear, rewards, rewards, bench.Calc, bench.Tracker, Mission, record);
    }
}
