/*
 * Checks what loading adds to or changes in the world document: built-in status effects, leader
 * skills turned into abilities, powers copied from actions, the chapter list, consumable tables
 * for colour dungeons and the default game events. Tests that expect success use
 * FixtureWorld.LoadWith. Tests that expect failure edit the text first and load it inside the
 * assertion, so the exception must come from loading and not from the edit.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.World;

public sealed class WorldCompletionTests
{
    /// <summary>
    /// The moment from which the rotation test counts its hours.
    /// </summary>
    private static readonly DateTimeOffset Pivot = new(2019, 12, 18, 11, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Built_in_status_effects_replace_definitions_of_the_same_id()
    {
        // The document claims the built-in id for a Stun that stacks once; getting a stackable
        // Bodyguard back shows that the built-in one wins.
        var world = FixtureWorld.LoadWith(doc => doc["statusEffects"]![WorldData.BODYGUARDING_EFFECT_ID] =
            JObject.FromObject(new { statusEffectId = WorldData.BODYGUARDING_EFFECT_ID, type = "Stun", maxStack = 1 }));

        var guard = world.statusEffects[WorldData.BODYGUARDING_EFFECT_ID];
        Assert.Equal(StatusEffectType.Bodyguard, guard.Type);
        Assert.True(guard.IsStackable);
        var speed = world.statusEffects[WorldData.SPEED_ON_HEALTH_LOSS_EFFECT_ID];
        Assert.True(speed.IsPassive && speed.IsIncremental);
        // This number must follow when a built-in effect with such an id is added or removed.
        Assert.Equal(7, world.statusEffects.Keys.Count(k => k.StartsWith("__", StringComparison.Ordinal)));
    }

    [Fact]
    public void Leader_skill_becomes_a_passive_team_ability_with_its_action_power_and_limits()
    {
        var world = FixtureWorld.Load();

        var skill = world.abilities["lead_fury"];
        Assert.True(skill.isPassiveAbility);
        Assert.Equal(AbilityTarget.AllAllies, skill.targetType);
        var setup = Assert.Single(skill.actionSetups);
        Assert.Equal(0.1f, setup.pwr_1);
        // The trigger packs a condition, a game mode and a trait into one value. The condition
        // stays Undefined because this skill is limited only by mode and trait.
        var (condition, mode, trait) = setup.trigger!.Value.ExtractGameModeAndTrait();
        Assert.Equal((TriggerCondition.Undefined, GameMode.StoryMissions, CharacterTraitName.R), (condition, mode, trait));
    }

    [Fact]
    public void Leader_skill_is_stored_under_its_map_key_and_may_not_reuse_an_ability_id()
    {
        // The map key decides where the ability is found, while skillId survives as its abilityId.
        var renamed = FixtureWorld.LoadWith(doc => doc["leaderSkills"]!["lead_fury"]!["skillId"] = "fury_of_the_docks");
        Assert.Equal("fury_of_the_docks", renamed.abilities["lead_fury"].abilityId);

        // An ability called slash exists already. Unlike a status effect, the clash stops loading
        // instead of replacing the entry.
        var clash = FixtureWorld.JsonWith(doc => doc["leaderSkills"]!["slash"] = doc["leaderSkills"]!["lead_fury"]!.DeepClone());
        Assert.Throws<ArgumentException>(() => WorldJson.Load(clash));
    }

    [Fact]
    public void Action_set_ups_without_power_take_the_action_power_and_an_unknown_action_fails()
    {
        var world = FixtureWorld.Load();
        Assert.Equal(0.3f, world.abilities["patch"].actionSetups[0].pwr_1);
        Assert.Equal(1.0f, world.abilities["slash"].actionSetups[0].pwr_1);

        var broken = FixtureWorld.JsonWith(doc => doc["abilities"]!["patch"]!["actions"]![0]!["action"] = "heal_99");
        var error = Assert.Throws<WorldValidationExcetion>(() => WorldJson.Load(broken));
        Assert.Equal("ability - patch - missing action 'heal_99'", error.Message);
    }

    [Fact]
    public void Chapters_are_the_distinct_story_chapters_in_ascending_order()
    {
        var world = FixtureWorld.LoadWith(doc =>
        {
            // The untouched fixture has chapters 0, 1 and 2. Both missions move to 3, which must
            // then appear once.
            doc["storyMissions"]!["pve0101"]!["Chapter"] = 3;
            doc["storyMissions"]!["pve0102"]!["Chapter"] = 3;
        });

        Assert.Equal([0, 1, 2, 3], world.chapters);
    }

    [Fact]
    public void Colour_dungeon_missions_get_the_consumables_of_their_colour_only()
    {
        var world = FixtureWorld.Load();
        var xp = world.consumable.consumableXp;

        // The keys are compared exactly, so a consumable of another colour would fail here.
        Assert.Equal(["xp_consumable_small_r"], xp["red01"].Keys);
        Assert.Equal(["xp_consumable_large_r", "xp_consumable_small_r"], xp["red02"].Keys);
    }

    [Fact]
    public void Mission_tables_follow_the_tables_of_the_document_in_order()
    {
        var world = FixtureWorld.LoadWith(doc =>
        {
            var tables = (JObject)doc["consumable"]!["consumableXp"]!;
            var template = tables.Property("ColorDung_1")!;
            // The property must leave the object before it is added again, since an object cannot
            // hold two properties of one name.
            template.Remove();
            tables.AddFirst(template);
        });

        // Even with a template moved to the front, the tables for red01 and red02 come last and
        // the templates themselves are gone.
        Assert.Equal(["SM_Normal", "SM_Hard", "SM_Hell", "BlackMarket", "red01", "red02"], world.consumable.consumableXp.Keys);
    }

    [Fact]
    public void Colour_templates_are_removed_even_without_colour_dungeons()
    {
        // Without the red dungeon no mission uses the templates, yet they must not remain as
        // tables.
        var world = FixtureWorld.LoadWith(doc => ((JObject)doc["dungeons"]!).Remove("AwakeningRed"));

        Assert.DoesNotContain(world.consumable.consumableXp.Keys, k => k.StartsWith("ColorDung_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_colour_dungeon_mission_without_a_template_fails()
    {
        var json = FixtureWorld.JsonWith(doc => ((JObject)doc["consumable"]!["consumableXp"]!).Remove("ColorDung_2"));

        var error = Assert.Throws<KeyNotFoundException>(() => WorldJson.Load(json));
        Assert.EndsWith("'ColorDung_2'", error.Message);
    }

    [Fact]
    public void A_mission_of_the_wrong_type_in_a_colour_dungeon_fails_once_a_template_entry_has_a_colour()
    {
        var json = FixtureWorld.JsonWith(doc => doc["dungeons"]!["AwakeningRed"]!["Missions"]![0]!["dungeonType"] = "GearHunt");

        var error = Assert.Throws<ArgumentException>(() => WorldJson.Load(json));
        Assert.StartsWith("Not an awakening battle type", error.Message);
    }

    [Theory]
    [InlineData(10 * 24 + 1, new[] { "AwakeningRed", "AwakeningBlue", "AwakeningYellow", "AwakeningDark", "AwakeningLight" })]
    [InlineData(12 * 24 + 1, new[] { "AwakeningRed" })]
    [InlineData(3 * 24 + 5, new[] { "AwakeningDark" })]
    [InlineData(9 * 24 + 23, new[] { "AwakeningLight" })]
    public void Dungeon_rotation_opens_one_colour_a_day_and_all_in_the_common_window(int hoursAfterPivot, string[] open)
    {
        var world = FixtureWorld.Load();
        var now = Pivot.AddHours(hoursAfterPivot);
        var service = new GameEventService();

        // The service may return a frame that has yet to start, so IsActive has to confirm that it
        // covers this moment. The events keep their dictionary order, which the expected arrays
        // follow.
        var active = world.defaultGameEvents.Values
            .Where(e => service.GetCurrentOrNextTimeFrame(e, now) is { } frame && frame.IsActive(now))
            .Select(e => e.id);

        Assert.Equal(open, active);
    }
}
