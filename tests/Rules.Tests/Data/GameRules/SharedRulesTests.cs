/*
 * Checks the small rule helpers that extend users, units, abilities, items, battles, goals and
 * status effects. Most tests call a helper on data from the fixture world and compare the result
 * with known entries there; where the fixture lacks a case, a copy of it is loaded with one JSON
 * value changed. xUnit creates a new instance of the class for each test, so the user and the
 * engine context are not shared between them, and Dispose ends the context afterwards. The leader
 * ability test also registers a unit calculator in the service locator before it asks its
 * question.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.Visuals;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Data.Units;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.GameRules;

public sealed class SharedRulesTests : IDisposable
{
    private readonly EngineContext context = EngineContext.Create();
    private readonly WorldData world = FixtureWorld.Load();
    private readonly User user = new(DateTimeOffset.UnixEpoch);

    public void Dispose() => context.Dispose();

    [Fact]
    public void A_line_up_yields_its_owned_units_in_slot_order_skipping_empty_slots()
    {
        user.Units[12] = new UnitInfo { Id = 12 };
        user.Units[7] = new UnitInfo { Id = 7 };

        // Id 0 marks an empty slot and is skipped. Unit 12 comes before unit 7 as in the line-up,
        // so sorting by id would fail here.
        Assert.Equal([12, 7], user.GetUnits([12, 0, 7, 0]).Select(unit => unit.Id));
        // The sequence is lazy: the unknown id 99 throws only when it is enumerated, not when
        // GetUnits is called. A caller that wants the failure early has to materialise the list.
        var lazy = user.GetUnits([12, 99]);
        Assert.Throws<KeyNotFoundException>(() => lazy.ToList());
    }

    /// <summary>
    /// The rows follow 29 + level, so the first level has a cap of 30 and each further level adds
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 31)]
    [InlineData(10, 39)]
    public void The_energy_cap_grows_with_the_player_level(int level, int cap)
    {
        user.Level = level;

        Assert.Equal(cap, user.GetMaxEnergy(world));
    }

    [Fact]
    public void A_leader_skill_limited_to_a_game_mode_works_only_there()
    {
        var lead = world.abilities["lead_fury"];

        Assert.True(world.IsLeaderSkill("lead_fury"));
        Assert.False(world.IsLeaderSkill("slash"));
        // The same skill is accepted in one mode and refused in another, so being a leader skill
        // does not by itself make it usable.
        Assert.True(lead.IsUsableInGameMode(GameMode.StoryMissions));
        Assert.False(lead.IsUsableInGameMode(GameMode.Dungeon));
        Assert.True(world.abilities["thick_hide"].IsUsableInGameMode(GameMode.PvP));
    }

    [Fact]
    public void The_leader_ability_is_the_first_leader_skill_among_the_awakened_abilities()
    {
        // Puts the leader skill in the third ability slot, so the search has to look past the
        // first one.
        var led = FixtureWorld.LoadWith(document => document["units"]!["enforcer"]!["ability3"] = "lead_fury");
        // GetLeaderAbility takes no calculator as an argument, so one must be registered first. It
        // is built over the same altered world, as the plain fixture would not show the changed
        // ability.
        ServiceLocator.Register<IUnitCalculator>(new UnitCalculator(led, new FixedGearBonus(led)));

        Assert.Equal("lead_fury", led.GetLeaderAbility(new UnitInfo { PrototypeId = "enforcer" })!.abilityId);
        Assert.Null(led.GetLeaderAbility(new UnitInfo { PrototypeId = "medic" }));
    }

    [Fact]
    public void An_awakened_unit_shows_its_awakened_name_until_it_has_no_steps_left()
    {
        var unit = new UnitInfo { PrototypeId = "medic" };
        // Gives the awakening entry a name of its own, so the base name and the awakened name can
        // be told apart.
        var awakened = FixtureWorld.LoadWith(document => document["awakening"]!["medic"]!["name"] = "Street Surgeon");

        Assert.Equal("Back-Alley Medic", unit.GetCurrentName(awakened));
        Assert.True(unit.CanBeAwaken(awakened));
        // State 0 shows the base name and state 1 the awakened one. State 2 has used up the
        // medic's steps, so no further awakening is possible.
        unit.AwakeningState = 1;
        Assert.Equal("Street Surgeon", unit.GetCurrentName(awakened));
        unit.AwakeningState = 2;
        Assert.False(unit.CanBeAwaken(awakened));
        // The brute is at state 0 and still cannot be awakened, so a low state alone is not
        // enough.
        Assert.False(new UnitInfo { PrototypeId = "brute" }.CanBeAwaken(world));
        Assert.Equal(StarType.G, world.units["medic"].GetStarType(world));
        Assert.False(world.units["brute"].IsGoldStar(world));
        // A silver token fits S but not G, and the plain SummonToken does not fit G either: a
        // token has to match the star type.
        Assert.True(StarType.S.IsCorrectStarType(ItemType.MarketSummonTokenSilver));
        Assert.False(StarType.G.IsCorrectStarType(ItemType.MarketSummonTokenSilver));
        Assert.False(StarType.G.IsCorrectStarType(ItemType.SummonToken));
    }

    /// <summary>
    /// The rows mix generic kind names with ids of single items. An id that matches nothing gives
    /// Undefined instead of throwing, so callers must handle that value.
    /// </summary>
    [Theory]
    [InlineData("Gear", ItemType.Gear)]
    [InlineData("xp_consumable", ItemType.XpConsumable)]
    [InlineData("rank_consumable", ItemType.RankConsumable)]
    [InlineData("brute", ItemType.Unit)]
    [InlineData("awaken_red_1", ItemType.AwakenMaterial)]
    [InlineData("starter_blade", ItemType.StaticGear)]
    [InlineData("pebble", ItemType.Undefined)]
    public void An_item_id_names_its_kind(string id, ItemType kind) => Assert.Equal(kind, world.GetTypeOfItem(id));

    /// <summary>
    /// The amount depends on which page it is: 30 for 3_5 and 50 for 4_5. The token that is not a
    /// page needs 1, and an id that is no hiring token gives 0.
    /// </summary>
    [Theory]
    [InlineData("hiring_token_page_3_5", 30)]
    [InlineData("hiring_token_page_4_5", 50)]
    [InlineData("SummonHC", 0)]
    [InlineData("hiring_token_1_3", 1)]
    public void Pages_combine_into_tokens(string token, int needed) => Assert.Equal(needed, world.RequiredAmountOfSummoningTokens(token));

    [Fact]
    public void A_battle_finds_its_drop_table_and_first_win_reward_in_its_mission()
    {
        // The result holds the drop table, the reward id and its amount. The dungeon battle also
        // passes its mission number, 2 for red02.
        Assert.Equal(("story_hard", "hiring_token_1_3", 1), Setup("pve0101", BattleType.Story, Difficulty.Hard).GetRewardIds(world));
        Assert.Equal(("red_dungeon", "rank_consumable_1", 1), Setup("red02", BattleType.AwakeningRed, Difficulty.Normal, mission: 2).GetRewardIds(world));
        // A battle that cannot be found yields empty ids and amount 0 rather than an exception.
        Assert.Equal(("", "", 0), Setup("pve9999", BattleType.Story, Difficulty.Normal).GetRewardIds(world));
        Assert.Equal(("", "", 0), Setup("x", BattleType.AwakeningBlue, Difficulty.Normal).GetRewardIds(world));

        // Renumbers the second dungeon entry to 1, so mission 1 is no longer unique. The answer is
        // then empty instead of the first match.
        var twice = FixtureWorld.LoadWith(document => document["dungeons"]!["AwakeningRed"]!["Missions"]![1]!["Mission"] = 1);
        Assert.Equal(("", "", 0), Setup("red01", BattleType.AwakeningRed, Difficulty.Normal).GetRewardIds(twice));
    }

    [Fact]
    public void Copies_of_definitions_change_only_the_asked_value()
    {
        var slash = world.abilities["slash"];
        var setup = slash.actionSetups[0];

        // Both helpers return a changed copy. The source ability must keep its pose, because the
        // definitions in the world are used by everything else that reads them.
        var posed = slash.WithDifferentPose(PoseType.Ranged);
        var stronger = setup.WithDifferentPWR1(2.5f);

        Assert.Equal(PoseType.Ranged, posed.pose);
        Assert.Equal(slash.actionSetups, posed.actionSetups);
        Assert.NotEqual(PoseType.Ranged, slash.pose);
        Assert.Equal(2.5f, stronger.pwr_1);
        Assert.Equal(0f, stronger.pwr_2);
        Assert.Equal(setup.actionId, stronger.actionId);
        // An empty list is accepted and gives an ability without actions; it does not mean "keep
        // the old ones".
        Assert.Empty(slash.WithDifferentActions([]).actionSetups);
    }

    [Fact]
    public void Goal_events_of_families_and_traits_timed_items_and_reward_currencies()
    {
        // Enum.GetValues returns the families in numeric order, so the expected list has to follow
        // that order.
        Assert.Equal(
            [GoalEventName.hire_zorvu, GoalEventName.hire_biker, GoalEventName.hire_narcos, GoalEventName.hire_yakuza],
            Enum.GetValues<Family>().Select(family => family.FamilyToHireGoalEventName()));
        Assert.Equal(GoalEventName.kill_narcos, Family.NAR.FamilyToKillGoalEventName());
        Assert.Equal(GoalEventName.only_yakuza, Family.YAK.FamilyToOnlyGoalEventName());
        Assert.Equal(GoalEventName.only_light, CharacterTraitName.L.TraitToOnlyGoalEventName());
        // A cast to an enum is not checked in C#, so an undefined family can reach the mapping,
        // which must refuse it instead of returning some event.
        Assert.Equal("Unknown family '9' (Parameter 'family')", Assert.Throws<ArgumentException>(() => ((Family)9).FamilyToKillGoalEventName()).Message);

        Assert.Equal(GoalEventType.String, GoalEventName.beat_mission_hell.GetGoalEventType());
        Assert.Equal(GoalEventType.Integer, GoalEventName.kill_enemy.GetGoalEventType());
        Assert.True(GoalType.Monthly.IsTimeBased());
        Assert.False(GoalType.StoryMap.IsTimeBased());

        Assert.Equal(TimeSpan.FromHours(72), ItemType.XpBooster72h.GetTimeSpan(world));
        // Boosters of different lengths share one generic id, so the length has to be read from
        // the item type, as with the 72 hours above.
        Assert.Equal(WorldData.XP_BOOSTER_GENERIC_ID, ItemType.XpBooster12h.AsGenericTimedId());
        Assert.False(ItemType.SummonToken.IsTimedItem());
        Assert.Equal("'SummonToken' is not timed item type (Parameter 'type')", Assert.Throws<ArgumentException>(() => ItemType.SummonToken.AsGenericTimedId()).Message);

        // The two mappings are partial. Real money has no goal reward and a unit reward has no
        // currency, and both directions throw for such values.
        Assert.Equal(CurrencyType.BasicToken, GoalRewardType.player_XP.ToCurrency());
        Assert.Equal(GoalRewardType.energy, CurrencyType.Energy.ToGoalReward());
        Assert.Equal("'Real' is not a valid currency (Parameter 'currency')", Assert.Throws<ArgumentException>(() => CurrencyType.Real.ToGoalReward()).Message);
        Assert.Throws<ArgumentException>(() => GoalRewardType.unit.ToCurrency());
    }

    /// <summary>
    /// Being consumable and being strippable are separate questions. Poison, Shield and Tag can be
    /// consumed but not stripped, BuffDamage allows both and Stun neither.
    /// </summary>
    [Theory]
    [InlineData(StatusEffectType.BuffDamage, true, true)]
    [InlineData(StatusEffectType.Tag, true, false)]
    [InlineData(StatusEffectType.Shield, true, false)]
    [InlineData(StatusEffectType.Stun, false, false)]
    [InlineData(StatusEffectType.Poison, true, false)]
    public void Stuns_cannot_be_consumed_and_only_plain_buffs_can_be_stripped(StatusEffectType type, bool consumable, bool strippable)
    {
        Assert.Equal(consumable, type.CanConsume());
        Assert.Equal(strippable, type.IsBuffAndCanBeRemoved());
    }

    [Fact]
    public void Passive_action_kinds_start_at_the_passive_effect()
    {
        // The passive effect itself counts as passive, so the boundary is inclusive.
        Assert.True(ActionType.AddPassiveEffect.IsPassiveType());
        Assert.False(ActionType.AddStatusEffect.IsPassiveType());
    }

    /// <summary>
    /// The mission number defaults to 1, which the dungeon lookup uses; tests for another dungeon
    /// mission must pass it.
    /// </summary>
    private static BattleSetup Setup(string missionId, BattleType type, Difficulty difficulty, int mission = 1) =>
        new(DateTimeOffset.UnixEpoch) { MissionId = missionId, BattleType = type, Difficulty = difficulty, Mission = mission };
}
