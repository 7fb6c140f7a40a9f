/*
 * Walks the tables of a completed WorldData and collects messages about broken references and
 * out-of-range values. ValidateWorld wraps InternalValidateWorld, which hands one ValidationReport
 * to the checks in a fixed order, drops repeated messages, and then throws, logs or returns. A
 * check adds its findings to the report instead of stopping, so one run can list many problems.
 * WorldData.LoadDefaultObjects has to run first, because it merges leader skills into the
 * abilities, adds the built-in status effects and fills in powers that are checked here.
 */
using PortKelm.Core.Logging;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Validation;

/// <summary>
/// Checks a loaded world: every id a record names exists in the table it points to, values lie in their
/// ranges, and the drop, gear and consumable tables cover every mission that needs them. Each message names
/// the entry at fault.
/// </summary>
public sealed partial class WorldValidator(WorldData world)
{
    /// <summary>
    /// Inclusive bound: 0, 1, 2, 3 and 4 are accepted.
    /// </summary>
    private const int MaxPositionIndex = 4;

    private readonly WorldData world = world;

    /// <summary>
    /// Runs every check. With <paramref name="throwsException"/> a world with errors fails with all of them;
    /// without it the errors are logged and returned. A fault inside the checks always fails.
    /// </summary>
    public (string[]? Warnings, string[]? Errors) ValidateWorld(bool throwsException, bool onlyOutputLogs)
    {
        try
        {
            return InternalValidateWorld(throwsException);
        }
        catch (WorldValidationExcetion) when (throwsException)
        {
            // A bare rethrow keeps the original message and stack trace.
            throw;
        }
        catch (WorldValidationExcetion)
        {
            // InternalValidateWorld throws this type itself only when throwsException is set, so
            // this is reached only if a check raises it. The null pair differs from a run without
            // findings, which returns two empty arrays.
            return (null, null);
        }
        catch (Exception fault)
        {
            // Other exceptions, such as a failed lookup in a table, are wrapped whatever
            // throwsException says; the cause stays available as the inner exception.
            throw new WorldValidationExcetion("Validator is on fire!", fault);
        }
    }

    private (string[] Warnings, string[] Errors) InternalValidateWorld(bool throwsException)
    {
        var report = new ValidationReport();
        CheckUnits(report);
        CheckAbilities(report);
        CheckActions(report);
        CheckStoryMissions(report);
        CheckDungeons(report);
        CheckDropTables(report);
        CheckGearRarityTable(report);
        CheckGearLocations(report);
        CheckSummonsFusionAwakeningAndLeaders(report);
        CheckConsumablesAndPricing(report);
        CheckGoals(report);
        CheckStaticGear(report);
        CheckStartingGear(report);

        // The same text can be added many times, for example once per mission of a chapter without
        // a gear column, so repeats are dropped here.
        var warnings = report.Warnings.Distinct().ToArray();
        var errors = report.Errors.Distinct().ToArray();
        if (errors.Length > 0)
        {
            var text = "<color=red>Some errors in world:</color>\n\t" + string.Join("\n\t", errors);
            if (throwsException)
            {
                // The exception carries the errors alone. Warnings reach the caller only through
                // the returned pair and never cause a throw.
                throw new WorldValidationExcetion(text);
            }

            Dbg.Get().LogError(LogConst.Boot, text);
        }

        return (warnings, errors);
    }

    private void CheckUnits(ValidationReport report)
    {
        foreach (var unit in world.units.Values)
        {
            var who = "unit: " + unit.name + " (" + unit.id + ")";
            // An empty ability list is an error only for a unit that players can get; otherwise it
            // is a warning.
            if (unit.abilityIDs.Length == 0)
            {
                if (unit.availableInGame)
                {
                    report.Error(who + " - no abilities" + " - (no OK -> unit is AVAILABLE in game)");
                }
                else
                {
                    report.Warning(who + " - no abilities" + " - (it's OK -> unit is not available in game)");
                }
            }

            // Hidden abilities must exist too, although they do not count towards the "no
            // abilities" test above.
            var missing = unit.abilityIDs.Concat(unit.hiddenAbilityIDs).Where(id => !world.abilities.ContainsKey(id)).ToList();
            foreach (var id in missing)
            {
                report.Error(who + " - missing ability '" + id + "'");
            }

            // The first ability is looked at only when no id is missing and the list is not empty,
            // because FirstAbilityAttacks indexes both the list and the table directly.
            if (missing.Count == 0 && unit.abilityIDs.Length > 0 && !FirstAbilityAttacks(unit))
            {
                report.Warning($"unit: {unit.name} ({unit.id}) - first ability ({unit.abilityIDs[0]}) doesn't have any action of type {ActionType.Attack}, is it ok?");
            }
        }
    }

    /// <summary>
    /// True when at least one setup of the first ability leads to an Attack action; the caller must
    /// have made sure that this ability exists.
    /// </summary>
    private bool FirstAbilityAttacks(UnitDefinition unit) =>
        world.abilities[unit.abilityIDs[0]].actionSetups.Any(setup => world.actions[setup.actionId].type == ActionType.Attack);

    private void CheckAbilities(ValidationReport report)
    {
        foreach (var (key, ability) in world.abilities)
        {
            if (ability.actionSetups is null)
            {
                report.Error("ability: '" + key + "' - missing action setups - null");
                // Without this skip, reading Length on the null array below would end the whole
                // run.
                continue;
            }

            if (ability.actionSetups.Length == 0)
            {
                report.Error("ability: '" + key + "' - ability needs 1 or more action setups");
            }

            foreach (var setup in ability.actionSetups)
            {
                CheckActionSetup(report, key, setup);
            }
        }
    }

    private void CheckActionSetup(ValidationReport report, string abilityKey, ActionSetup setup)
    {
        // Tested before the lookup because a dictionary throws on a null key.
        if (setup.actionId is null)
        {
            report.Error("ability: '" + abilityKey + "', action setup id is null");
            return;
        }

        if (!world.actions.TryGetValue(setup.actionId, out var action))
        {
            report.Error("ability: '" + abilityKey + "' - missing action '" + setup.actionId + "'");
            // The remaining rules depend on the action's type, so they cannot be applied without
            // the action.
            return;
        }

        // The "or" joins the two types inside the pattern, so the duration test applies to both:
        // either type with duration 0 is an error, while another type may have 0.
        if (action.type is ActionType.AddStatusEffect or ActionType.AddEffectOnHit && setup.duration < 1)
        {
            report.Error("ability: '" + abilityKey + "." + setup.actionId + "' status effects must have 'duration' >= 1");
        }

        // The cast drops the fraction before the range test, so 4.9 counts as 4 and passes, while
        // 5 and -1 are reported.
        if (action.type == ActionType.PassivePositionActivation && (int)setup.pwr_1 is < 0 or > MaxPositionIndex)
        {
            report.Error($"ability: '{abilityKey}.{setup.actionId}.pwr_1' must be in range <0; {MaxPositionIndex}>");
        }
    }

    private void CheckActions(ValidationReport report)
    {
        foreach (var (key, action) in world.actions)
        {
            // Unknown effects are reported for every kind of action, before the kinds that add no
            // effects are skipped.
            foreach (var effectId in action.statusEffectIds.Where(id => !world.statusEffects.ContainsKey(id)))
            {
                report.Error("action: " + key + " - missing status effect '" + effectId + "'");
            }

            if (action.type is not (ActionType.AddStatusEffect or ActionType.AddPassiveEffect))
            {
                continue;
            }

            if (action.statusEffectIds.Length == 0)
            {
                report.Error("action: " + key + " - needs one or more effect IDs");
            }

            // Only the actions that add effects read them; one of those naming an unknown effect faults the run.
            foreach (var effect in action.statusEffectIds.Select(id => world.statusEffects[id]))
            {
                // Each of the two action types accepts only its own kind of effect, and the
                // message names the type to use instead.
                if (action.type == ActionType.AddStatusEffect && effect.IsPassive)
                {
                    report.Error($"action: {key} - can add only non-passive effects, use '{ActionType.AddPassiveEffect}'");
                }

                if (action.type == ActionType.AddPassiveEffect && !effect.IsPassive)
                {
                    report.Error($"action: {key} - can add only passive effects, use '{ActionType.AddStatusEffect}'");
                }
            }
        }
    }

    private void CheckStoryMissions(ValidationReport report)
    {
        if (!world.storyMissions.Values.Any(mission => mission.Chapter == 0 && mission.Mission == 1))
        {
            report.Error("story missions - there is no tutorial mission (chapter 0, mission 1)");
        }

        foreach (var mission in world.storyMissions.Values)
        {
            // Chapter 3 gives "SM_Chapter_3", which must be a key of gearLocationTable. The
            // invariant culture keeps the number's form independent of the machine.
            var column = string.Format(System.Globalization.CultureInfo.InvariantCulture, WorldData.SM_CHAPTER_TEMPLATE, mission.Chapter);
            if (!world.gearLocationTable.ContainsKey(column))
            {
                report.Error("gear location - '" + column + "' is not defined");
            }
        }

        foreach (var mission in world.storyMissions.Values)
        {
            foreach (var difficulty in mission.Difficulties)
            {
                CheckStoryWave(report, mission, difficulty.Units);
            }
        }
    }

    /// <summary>
    /// Applies the general spawn rules first, then those that depend on whether the mission is a
    /// StoryBoss battle. The latter only give warnings.
    /// </summary>
    private void CheckStoryWave(ValidationReport report, StoryMissionDefinition mission, List<MissionSpawnDefinition> spawns)
    {
        var where = "mission wave: " + mission.MissionId;
        CheckSpawns(report, where, where, spawns, checkAwakening: true);

        var isBossFight = mission.Type == BattleType.StoryBoss;
        // The limit itself is allowed: two support units pass and three give the warning.
        if (isBossFight && spawns.Count(spawn => spawn.EnemyType == EnemyType.Support) > WorldData.MAX_SUPPORT_UNITS)
        {
            report.Warning($"story mission: {mission.MissionId} - found more than {WorldData.MAX_SUPPORT_UNITS} support units in boss wave");
        }

        // A miniboss is enough to satisfy a boss fight, yet the opposite test below objects only
        // to a full boss, so a miniboss may appear in an ordinary mission.
        if (isBossFight && !spawns.Any(spawn => spawn.EnemyType is EnemyType.Boss or EnemyType.Miniboss))
        {
            report.Warning("story mission: " + mission.MissionId + " - boss fight w/o any boss unit");
        }

        if (!isBossFight && spawns.Any(spawn => spawn.EnemyType == EnemyType.Boss))
        {
            report.Warning("story mission: " + mission.MissionId + " - non-boss fight w/ boss unit");
        }
    }

    private void CheckDungeons(ValidationReport report)
    {
        foreach (var mission in world.dungeons.Values.SelectMany(dungeon => dungeon.Missions))
        {
            // Each wave gets its own call, so the limit of one boss starts afresh with every wave.
            foreach (var wave in mission.Waves)
            {
                // The gear-profile message of a dungeon wave has no colon after "wave".
                CheckSpawns(report, "dungeon wave: " + mission.MissionId, "dungeon wave " + mission.MissionId, wave, checkAwakening: false);
            }
        }
    }

    /// <summary>
    /// Shared by story and dungeon waves. The two location texts differ only in the gear-profile
    /// message, and checkAwakening is off for dungeons.
    /// </summary>
    private void CheckSpawns(ValidationReport report, string where, string gearProfileWhere, List<MissionSpawnDefinition> spawns, bool checkAwakening)
    {
        // Bosses and minibosses are tracked apart, so a wave may hold one of each.
        var bossSeen = false;
        var minibossSeen = false;
        foreach (var spawn in spawns)
        {
            if (spawn.EnemyType == EnemyType.Boss && bossSeen)
            {
                report.Error(where + " - only one boss unit per wave");
            }

            if (spawn.EnemyType == EnemyType.Miniboss && minibossSeen)
            {
                report.Error(where + " - only one miniboss unit per wave");
            }

            // Set after the tests, so the first boss passes and the second is reported. Set before
            // the unit lookup, so a spawn with an unknown unit still counts.
            bossSeen |= spawn.EnemyType == EnemyType.Boss;
            minibossSeen |= spawn.EnemyType == EnemyType.Miniboss;

            if (!world.units.TryGetValue(spawn.Unit, out var unit))
            {
                report.Error(where + " - unrecognized unit '" + spawn.Unit + "'");
                continue;
            }

            // Equal is allowed: a unit with base star 3 may spawn with 3 stars but not with 2.
            if (spawn.Stars < unit.baseStarGrade)
            {
                report.Error($"{where} - unit {spawn.Unit} is defined with smaller star ({spawn.Stars}) than it's base star ({unit.baseStarGrade})");
            }

            // Awakening may reach the star count but not exceed it: 4 stars with state 5 gives the
            // warning.
            if (checkAwakening && spawn.Stars < spawn.AwakeningState)
            {
                report.Warning(where + " - unit " + spawn.Unit + " is more awakened than it can be");
            }

            // The profile is optional, so a null or empty name is not looked up.
            if (!string.IsNullOrEmpty(spawn.gearProfile) && !world.gearProfiles.ContainsKey(spawn.gearProfile))
            {
                report.Error(gearProfileWhere + " - unit " + spawn.Unit + " is using undefined gear profile '" + spawn.gearProfile + "'");
            }
        }
    }
}
