/*
 * Derives the parts of the world that are not read directly: built-in status effects, merged
 * leader skills, inherited powers, the chapter list, per-mission consumable tables and dungeon
 * rotation events. LoadDefaultObjects runs the steps in order and each changes the tables in
 * place. It is not repeatable, since a second run would append the chapters again and fail on
 * entries that already exist.
 */
using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Data.World;

public sealed partial class WorldData
{
    /// <summary>
    /// Followed by a mission number in the template keys, as in "ColorDung_3".
    /// </summary>
    private const string ColorDungeonTemplatePrefix = "ColorDung_";

    /// <summary>The first day of the dungeon rotation; every rotation block is counted from it.</summary>
    private static readonly DateTimeOffset RotationPivot = new(2019, 12, 18, 11, 0, 0, TimeSpan.Zero);

    /// <summary>Completes the world after reading. Called once, before validation and before any other use.</summary>
    public void LoadDefaultObjects()
    {
        LoadBuiltInStatusEffects();
        // Has to come before the power step, so that merged leader skills also get their missing
        // powers filled in.
        MergeLeaderSkillsToAbilities();
        LoadCorrectPowerValues();
        LoadChapters();
        GenerateColorDungeonConsumableDrops();
        LoadDefaultGameEvents();
    }

    public static StatusEffectDefinition CreateBodyguardState() => BuiltIn(BODYGUARDING_EFFECT_ID, StatusEffectType.Bodyguard);

    public static StatusEffectDefinition CreateGuardedByBodyguardState() => BuiltIn(GUARDED_BY_BODYGUARD_EFFECT_ID, StatusEffectType.GuardedByBodyguard);

    public static StatusEffectDefinition CreateSeduceState() => BuiltIn(SEDUCED_BY_EFFECT_ID, StatusEffectType.Seduced);

    public static StatusEffectDefinition CreateSeducerState() => BuiltIn(SEDUCING_EFFECT_ID, StatusEffectType.Seducer);

    public static StatusEffectDefinition CreateInvincibleStateForNotToday() => BuiltIn(NOT_TODAY_INVINCIBLE_EFFECT_ID, StatusEffectType.Invincible);

    public static StatusEffectDefinition CreateKamikazeGrenade() => BuiltIn(KAMIKAZE_GRENADE_EFFECT_ID, StatusEffectType.Grenade);

    /// <summary>
    /// Differs from the other built-ins in its fifth and seventh arguments, which are true here, so
    /// it cannot go through BuiltIn.
    /// </summary>
    public static StatusEffectDefinition CreateSpeedOnHealthLoss()
        => new(SPEED_ON_HEALTH_LOSS_EFFECT_ID, StatusEffectType.BuffSpeed, string.Empty, false, true, null, true);

    private static StatusEffectDefinition BuiltIn(string id, StatusEffectType type) => new(id, type, string.Empty, false, false, null, false);

    private void LoadBuiltInStatusEffects()
    {
        StatusEffectDefinition[] builtIns =
        [
            CreateBodyguardState(), CreateGuardedByBodyguardState(), CreateSeduceState(), CreateSeducerState(),
            CreateInvincibleStateForNotToday(), CreateKamikazeGrenade(), CreateSpeedOnHealthLoss(),
        ];
        foreach (var definition in builtIns)
        {
            // Removing first lets the built-in replace a definition read under the same id, where
            // Add alone would throw.
            statusEffects.Remove(definition.statusEffectId);
            statusEffects.Add(definition.statusEffectId, definition);
        }
    }

    private void MergeLeaderSkillsToAbilities()
    {
#pragma warning disable CS0618 // the one place that reads the compact leader-skill section
        foreach (var (id, skill) in leaderSkills)
#pragma warning restore CS0618
        {
            // Add throws if a leader skill shares its id with an ability, so neither silently
            // replaces the other.
            abilities.Add(id, skill.ToAbilityDefinition());
        }
    }

    private void LoadCorrectPowerValues()
    {
        foreach (var (abilityId, ability) in abilities)
        {
            var setups = ability.actionSetups;
            for (var i = 0; i < setups.Length; i++)
            {
                // NaN marks a power that was not given. Any other number, 0 included, is the
                // setup's own and is kept.
                if (!float.IsNaN(setups[i].pwr_1))
                {
                    continue;
                }

                if (!actions.TryGetValue(setups[i].actionId, out var action))
                {
                    // Only a setup that needs the action's power fails here; one with its own
                    // power and an unknown action is left for the validator to report.
                    throw new WorldValidationExcetion($"ability - {abilityId} - missing action '{setups[i].actionId}'");
                }

                setups[i] = setups[i].WithPower(action.powerFromDefinition);
            }
        }
    }

    /// <summary>
    /// Missions in chapters 2, 0, 1 and 1 give 0, 1, 2, whatever order they were read in.
    /// </summary>
    private void LoadChapters()
        => chapters.AddRange(storyMissions.Values.Select(m => m.Chapter).Distinct().Order());

    private void GenerateColorDungeonConsumableDrops()
    {
        // Replaces the templates, one per mission number, with one table per colour dungeon
        // mission, keyed by mission id.
        var xpTables = consumable.consumableXp;
        var byKey = new StringKeyAwareDictionary<StringKeyAwareDictionary<float>>();
        var kept = new List<KeyValuePair<string, StringKeyAwareDictionary<float>>>();
        foreach (var table in xpTables)
        {
            if (table.Key.StartsWith(ColorDungeonTemplatePrefix, StringComparison.Ordinal))
            {
                byKey.Add(table.Key, table.Value);
            }
            else
            {
                kept.Add(table);
            }
        }

        // Rebuilt rather than removed from, so the remaining tables and the new mission tables keep their order.
        xpTables.Clear();
        foreach (var (key, table) in kept)
        {
            xpTables.Add(key, table);
        }

        // AwakeningUniversal is left out, so no table is generated from a template for its
        // missions.
        var colourDungeons = dungeons
            .Where(d => d.Key.ToGameMode() == GameMode.Dungeon && d.Key != BattleType.AwakeningUniversal)
            .Select(d => d.Value);
        foreach (var mission in colourDungeons.SelectMany(d => d.Missions))
        {
            // Mission 3 of each colour starts from "ColorDung_3". A missing template throws an
            // exception that names the key.
            var template = byKey[ColorDungeonTemplatePrefix + mission.Mission.ToString(CultureInfo.InvariantCulture)];
            xpTables.Add(mission.MissionId, OfMissionColour(template, mission.Type));
        }
    }

    /// <summary>
    /// Keeps the entries whose trait matches the mission's colour and leaves their weights
    /// unscaled. Entries without a trait are dropped, so the result can be empty.
    /// </summary>
    private static StringKeyAwareDictionary<float> OfMissionColour(StringKeyAwareDictionary<float> template, BattleType missionType)
    {
        var table = new StringKeyAwareDictionary<float>();
        foreach (var (consumableId, weight) in template)
        {
            if (ConsumableId.DecodeSizeAndTrait(consumableId).Trait is { } trait && trait == missionType.ToTraitName())
            {
                table.Add(consumableId, weight);
            }
        }

        return table;
    }

    /// <summary>
    /// With five dungeons, the first is open on days 0 to 1, 5 to 6 and 10 to 12 from the pivot,
    /// and the second on days 1 to 2, 6 to 7 and 10 to 12. The last frame does not depend on the
    /// index, so all five are open together for two days after two single-day rounds.
    /// </summary>
    private void LoadDefaultGameEvents()
    {
        var day = TimeSpan.FromDays(1);
        var count = ALL_DUNGEONS.Count;
        for (var a = 0; a < count; a++)
        {
            var dungeon = ALL_DUNGEONS[a];
            var rotation = new GameEventDefinition(dungeon.ToString(), GameEventType.DungeonRotation);
            rotation.Timeframes.Add(new TimeFrame(RotationPivot + (a * day), RotationPivot + ((a + 1) * day)));
            rotation.Timeframes.Add(new TimeFrame(RotationPivot + ((a + count) * day), RotationPivot + ((a + count + 1) * day)));
            rotation.Timeframes.Add(new TimeFrame(RotationPivot + (2 * count * day), RotationPivot + (((2 * count) + 2) * day)));
            rotation.Pivot = RotationPivot;
            // Read only after the frames are added, the last of which ends 12 days after the
            // pivot.
            rotation.RepeatOn = rotation.LastEndTime;
            defaultGameEvents.Add(rotation.id, rotation);
        }
    }
}
