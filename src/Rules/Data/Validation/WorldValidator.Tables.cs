/*
 * Tests the world's tables for references that lead nowhere and for values out of range. The
 * instance checks read the shared world and write to the ValidationReport they are given, so a
 * finding is recorded and the run goes on to the next entry. They pass no results to one another,
 * so their order affects only the order of the messages. CheckGoals hands its rewards to
 * CheckGoalReward, and CheckStaticGear hands its entries to four static helpers for grades, sub
 * stat counts, repeats and slots. Errors stand for broken data, while warnings mark doubtful
 * amounts and sub stat counts.
 */
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Validation;

/// <summary>The checks of the drop, gear, summon, fusion, awakening, leader-skill, consumable, pricing, goal and starting tables.</summary>
public sealed partial class WorldValidator
{
    /// <summary>
    /// A rarity column accepted by this name alone, since it matches no difficulty or mission id.
    /// </summary>
    private const string BlackMarketPriceColumn = "BlackMarketPrice";

    /// <summary>
    /// An id is known if it is one of three reserved words or a key of the drops, units or items
    /// tables. Because drops count too, a weight table or a drop can point to another drop by its
    /// id. A new kind of reserved drop must be added here, or tables that use it will be reported.
    /// </summary>
    private bool IsKnownDrop(string id) =>
        id is GearTools.GEAR_ID or WorldData.CONSUMABLE_XP_MATRIX or WorldData.CONSUMABLE_RANK_MATRIX
        || world.drops.ContainsKey(id) || world.units.ContainsKey(id) || world.items.ContainsKey(id);

    private void CheckDropTables(ValidationReport report)
    {
        foreach (var (tableId, entries) in world.weightTable)
        {
            foreach (var entry in entries)
            {
                // The null test comes first because a dictionary lookup with a null key throws,
                // which would end the run instead of adding an error.
                if (entry.ItemId is null)
                {
                    report.Error("weightTable drop: " + tableId + " - ItemId is null");
                }
                else if (!IsKnownDrop(entry.ItemId))
                {
                    report.Error("weightTable drop: " + tableId + " - unrecognized drop '" + entry.ItemId + "'");
                }
            }
        }

        foreach (var (dropId, drop) in world.drops)
        {
            if (!IsKnownDrop(drop.Item))
            {
                report.Error("drop table: " + dropId + " - unrecognized drop '" + drop.Item + "'");
            }
        }
    }

    private void CheckGearRarityTable(ValidationReport report)
    {
        var difficulties = Enum.GetNames<Difficulty>();
        foreach (var (column, qualities) in world.gearRarityTable)
        {
            foreach (var difficulty in difficulties.Where(name => !world.gearRarityTable.ContainsKey(name)))
            {
                report.Error("gear rarity table is missing a difficulty column '" + difficulty + "'");
            }

            // Looks at the table from the other side: a column that nothing can ask for is
            // reported too, which catches a misspelt mission id.
            if (!IsReferencedRarityColumn(column, difficulties))
            {
                report.Error("gear rarity table has column '" + column + "' but is not referenced by any mission/dungeon");
            }

            // A Gear Hunt mission needs a column under its own mission id; a difficulty column
            // does not stand in for it. The lookup expects the world to have a GearHunt dungeon.
            foreach (var mission in world.dungeons[BattleType.GearHunt].Missions.Where(mission => !world.gearRarityTable.ContainsKey(mission.MissionId)))
            {
                report.Error("gear rarity table is missing a column for Gear Hunt mission '" + mission.MissionId + "'");
            }

            // Only whether the key parses matters here, so both parsed parts are discarded.
            foreach (var quality in qualities.Keys.Where(quality => !GearTools.TryParseQuality(quality, out _, out _)))
            {
                report.Error("gear rarity table contains invalid quality '" + quality + "' in '" + column + "' column");
            }
        }
    }

    /// <summary>
    /// Names are compared exactly, case included, with the two black market columns, the difficulty
    /// names, the story mission keys and the mission ids of the dungeons.
    /// </summary>
    private bool IsReferencedRarityColumn(string column, string[] difficulties) =>
        column is WorldData.BLACK_MARKET_ID or BlackMarketPriceColumn
        || difficulties.Contains(column)
        || world.storyMissions.ContainsKey(column)
        || world.dungeons.Values.SelectMany(dungeon => dungeon.Missions).Any(mission => mission.MissionId == column);

    private void CheckGearLocations(ValidationReport report)
    {
        foreach (var (battleType, dungeon) in world.dungeons)
        {
            // The column is keyed by the battle type's enum name, so one column serves the whole
            // dungeon and one mission that may drop gear is enough to require it. A gear entry
            // with a chance of 0 does not count as a drop.
            if (dungeon.Missions.Any(MayDropGear) && !world.gearLocationTable.ContainsKey(battleType.ToString()))
            {
                report.Error($"gear location table is missing a column for dungeon type {battleType}");
            }
        }
    }

    /// <summary>An unknown table may hold anything, so a mission that names one may drop gear.</summary>
    private bool MayDropGear(DungeonMissionDefinition mission) =>
        !string.IsNullOrWhiteSpace(mission.WeightTable)
        && (!world.weightTable.TryGetValue(mission.WeightTable, out var entries)
            || entries.Any(entry => entry.ItemId == GearTools.GEAR_ID && entry.Chance != 0));

    private void CheckSummonsFusionAwakeningAndLeaders(ValidationReport report)
    {
        foreach (var token in new[] { WorldData.HIRING_TOKEN_1_3, WorldData.HIRING_TOKEN_3_5, WorldData.HIRING_TOKEN_4_5 })
        {
            if (!world.summons.ContainsKey(token))
            {
                report.Error("summons - '" + token + "' is not defined");
            }
        }

        foreach (var recipe in world.fusionRecipes.Values)
        {
            foreach (var unitId in recipe.inputUnitIDs)
            {
                // The chain must have at least as many steps as the recipe's sacrifice grade: a
                // grade of 3 passes with three steps and is reported with two. A unit without a
                // chain gets the first error only, as there is nothing to count.
                if (!world.awakening.TryGetValue(unitId, out var chain))
                {
                    report.Error("fusion recipe - '" + unitId + "' unit doesn't have any awakening defined");
                }
                else if (chain.Count < recipe.inputUnitSacrificeGrade)
                {
                    report.Error("fusion recipe - '" + unitId + "' unit doesn't have enought awakening steps");
                }
            }
        }

        foreach (var awakening in world.awakening.Values)
        {
            // Without the unit there is no ability list to compare with, so the chain is passed
            // over and this method adds no error for it.
            if (!world.units.TryGetValue(awakening.unitID, out var unit))
            {
                continue;
            }

            foreach (var step in awakening.Where(step => step.IsAbilityChangingAwakening))
            {
                // An empty "from" is allowed, since UnitCalculator then adds the new ability
                // instead of replacing one. A filled one must be among the kind's visible ids; the
                // hidden ones are not searched.
                if (!string.IsNullOrEmpty(step.FromAbility) && !unit.abilityIDs.Contains(step.FromAbility))
                {
                    report.Error("awakening (" + awakening.unitID + ") - unit doesn't have \"from\" ability '" + step.FromAbility + "'");
                }

                if (!world.abilities.ContainsKey(step.ToAbility))
                {
                    report.Error("awakening (" + awakening.unitID + ") - \"to\" ability '" + step.ToAbility + "' is not defined");
                }
            }
        }

#pragma warning disable CS0618 // Leader skills are checked as the document wrote them, before their merge into abilities.
        foreach (var skill in world.leaderSkills.Values)
#pragma warning restore CS0618
        {
            // The empty case must come first because the next branch reads actions[0]. Comparing
            // with the first action is enough to prove that they all share one actionId.
            if (skill.actions.Length == 0)
            {
                report.Error("leader skill " + skill.skillId + " - no actions at all");
            }
            else if (skill.actions.Any(action => action.actionId != skill.actions[0].actionId))
            {
                report.Error("leader skill " + skill.skillId + " - inconsistent actions, all actions in one leader skill must be same");
            }
        }
    }

    private void CheckConsumablesAndPricing(ValidationReport report)
    {
        // Gathers the keys a consumable table may use: dungeon mission ids, the black market id,
        // and "SM_" plus a difficulty name, such as "SM_Normal". A new difficulty is accepted
        // without a change here because the names come from the enum.
        var validKeys = world.dungeons.Values.SelectMany(dungeon => dungeon.Missions).Select(mission => mission.MissionId)
            .Concat(Enum.GetNames<Difficulty>().Select(name => "SM_" + name))
            .Append(WorldData.BLACK_MARKET_ID)
            .ToHashSet();
        // The XP and rank tables are run through the same test one after the other, so a key
        // present in both is checked once for each.
        foreach (var (key, table) in world.consumable.consumableXp.Concat(world.consumable.consumableRank))
        {
            if (!validKeys.Contains(key))
            {
                report.Error("consumable - '" + key + "' is not valid mission ID");
                // The items under a bad key are skipped, so the key is reported once without
                // further errors about its contents.
                continue;
            }

            foreach (var itemId in table.Keys.Where(id => !world.items.ContainsKey(id)))
            {
                report.Error("consumable " + itemId + " - not defined in ITEMS");
            }
        }

        foreach (var (itemId, prices) in world.itemPricing)
        {
            if (!world.items.ContainsKey(itemId))
            {
                report.Error("item pricing - '" + itemId + "' is not defined in items");
            }

            // A price of 0 passes and -1 is reported. Prices are checked even when the item itself
            // is unknown, so one entry can yield both kinds of error.
            foreach (var shop in prices.Keys.Where(shop => prices.GetPrice(shop).priceValue < 0))
            {
                report.Error("item pricing - '" + itemId + "' - '" + shop + "' has negative price");
            }
        }
    }

    private void CheckGoals(ValidationReport report)
    {
        foreach (var (goalId, goal) in world.goals)
        {
            var condition = goal.condition;
            // A blank condition means the goal has none, so there is nothing to resolve.
            if (!string.IsNullOrWhiteSpace(condition))
            {
                if (condition == goalId)
                {
                    report.Error("goals - '" + goalId + "' - there is cyclic condition reference");
                }

                // The condition must be another table's key or a time pattern. A goal that names
                // itself is found in goals and so passes this test, which leaves it with just the
                // cyclic error above.
                if (!world.goals.ContainsKey(condition) && !world.storyMissions.ContainsKey(condition) && !IsTimeCondition(condition))
                {
                    report.Error("goals - '" + goalId + "' - invalid condition, use only story mission IDs, others goals' IDs or time codition");
                }
            }

            for (var i = 0; i < goal.rewards.Length; i++)
            {
                // Positions in the messages count from 1, so the reward at index 0 is shown as
                // reward[1].
                CheckGoalReward(report, goalId, i + 1, goal.rewards[i]);
            }
        }
    }

    /// <summary>
    /// A condition counts as a time condition when it matches the day, week or month pattern; one
    /// match is enough.
    /// </summary>
    private static bool IsTimeCondition(string condition) =>
        new[] { GameExtensions.DAY, GameExtensions.WEEK, GameExtensions.MONTH }
            .Any(type => GameExtensions.MatchGoalTimeCondition(condition, type).Success);

    private void CheckGoalReward(ValidationReport report, string goalId, int position, GoalReward reward)
    {
        var where = $"goals - '{goalId}' - reward[{position}]";
        switch (reward.rewardType)
        {
            // These rewards are plain amounts, so an id is an error. The amount is looked at only
            // when the id is absent, and a value below 1 gives a warning, not an error.
            case GoalRewardType.HC or GoalRewardType.SC or GoalRewardType.player_XP or GoalRewardType.energy:
                if (reward.id is not null)
                {
                    report.Error(where + " needs as a parameter number/amount");
                }
                else if (reward.amount < 1)
                {
                    report.Warning(where + " has zero/negative amount, is it correct?");
                }

                break;
            case GoalRewardType.unit:
                if (reward.id is null)
                {
                    report.Error(where + " needs as a parameter string/some id");
                }

                break;
            // The item must exist before its amount is judged, so an unknown item gives one error
            // and no warning about the amount.
            case GoalRewardType.item_id:
                if (!world.items.ContainsKey(reward.id!))
                {
                    report.Error(where + " is not defined in items");
                }
                else if (reward.amount < 1)
                {
                    report.Warning(where + " item has zero/negative amount, is it correct?");
                }

                break;
            case GoalRewardType.gear:
                if (!world.staticGear.ContainsKey(reward.id!))
                {
                    report.Error(where + " is referencing unknown static gear id");
                }

                break;
            // A reward type without a case of its own lands here and is reported as an error, so a
            // new enum member needs a case before goals can use it.
            default:
                report.Error($"Fuck! \"someone\" forgot to validate this goal reward type '{reward.rewardType}'");
                break;
        }
    }

    private void CheckStaticGear(ValidationReport report)
    {
        foreach (var (key, gear) in world.staticGear)
        {
            var where = "static gear - '" + key + "'";
            if (string.IsNullOrWhiteSpace(gear.id))
            {
                report.Error("static gear - empty id");
            }

            // Unknown sets are reported one by one, so an entry with two bad ids gives two errors.
            foreach (var setId in gear.setIds.Where(id => !world.gearSets.ContainsKey(id)))
            {
                report.Error(where + " - unknown gear set id '" + setId + "'");
            }

            // These four look at separate rules and run for every entry, whatever the earlier ones
            // found, so one piece may collect several messages.
            CheckStaticGrades(report, where, gear);
            CheckStaticSubStatCount(report, key, gear);
            CheckStaticStatRepeats(report, key, gear);
            CheckStaticSlots(report, key, gear);
        }
    }

    private static void CheckStaticGrades(ValidationReport report, string where, StaticGearDefinition gear)
    {
        // The three tests are independent, so one mistake can give two errors: a minimum of 1 with
        // a maximum of 0 is reported as an invalid maximum and as a reversed range. Equal grades
        // are accepted.
        if (gear.gradeMin is < 1 or > GearTools.MAX_GRADE)
        {
            report.Error(where + " - invalid min. grade");
        }

        if (gear.gradeMax is < 1 or > GearTools.MAX_GRADE)
        {
            report.Error(where + " - invalid max. grade");
        }

        if (gear.gradeMax < gear.gradeMin)
        {
            report.Error(where + " - min. grade must be <= max. grade");
        }
    }

    /// <summary>A rarity's number is the number of sub stats a piece of that rarity carries.</summary>
    private static void CheckStaticSubStatCount(ValidationReport report, string key, StaticGearDefinition gear)
    {
        // The same list is measured against both ends of the rarity range. Three sub stats with a
        // minimum rarity of number 2 and a maximum of number 4 give "too many" for the first and
        // "not enough" for the second. An empty list passes at both ends.
        foreach (var rarity in new[] { gear.rarityMin, gear.rarityMax })
        {
            var wanted = (int)rarity;
            if (gear.subStats.Count > wanted)
            {
                report.Warning($"static gear - '{key}' - too many sub stats, {rarity} should have {wanted}");
            }
            else if (gear.subStats.Count > 0 && gear.subStats.Count < wanted)
            {
                report.Warning($"static gear - '{key}' - not enough sub stats, {rarity} should have {wanted}");
            }
        }
    }

    private static void CheckStaticStatRepeats(ValidationReport report, string key, StaticGearDefinition gear)
    {
        // Repeats are looked for only when a main stat is set.
        if (gear.mainStat is not { } main)
        {
            return;
        }

        var seen = new HashSet<GearStat>();
        // HashSet.Add returns false for a stat already seen, which marks the repeat. The main stat
        // goes last, so a sub stat equal to it is reported when the main stat is reached, and a
        // stat listed three times gives two errors.
        foreach (var stat in gear.subStats.Append(main))
        {
            if (!seen.Add(stat))
            {
                report.Error($"static gear - '{key}' - {stat} main/sub stat was already used");
            }
        }
    }

    private static void CheckStaticSlots(ValidationReport report, string key, StaticGearDefinition gear)
    {
        // A piece that names no slot has no slot rules to meet.
        if (gear.slots.Count == 0)
        {
            return;
        }

        // Leaves before the loop below, because slot numbers are used there as keys into the
        // GearSlots tables and a number outside the range has no entry to read.
        if (gear.slots.Any(slot => slot is < GearTools.FIRST_SLOT or > GearTools.MAX_SLOTS))
        {
            report.Error("static gear - '" + key + "' - invalid slot");
            return;
        }

        // Without a main stat, the stats cannot be matched to slots, so the only thing left to
        // report is sub stats given on their own.
        if (gear.mainStat is not { } main)
        {
            if (gear.subStats.Count > 0)
            {
                report.Error("static gear - '" + key + "' - defining substats w/o main stat is not supported");
            }

            return;
        }

        // The stats must fit every slot listed, not just one of them. If two listed slots both
        // refuse the main stat, two errors follow, each with the choices for its slot.
        foreach (var slot in gear.slots)
        {
            var mains = GearSlots.BaseStatsPerSlot[slot];
            if (!mains.Contains(main))
            {
                report.Error($"static gear - '{key}' - {slot}. slot doesn't support this main stat '{main}' - pick one: {string.Join(", ", mains)}");
            }

            var subs = GearSlots.SubStatsPerSlot[slot];
            foreach (var sub in gear.subStats.Where(sub => !subs.Contains(sub)))
            {
                report.Error($"static gear - '{key}' - {slot}. slot doesn't support this sub stat '{sub}' - pick one: {string.Join(", ", subs)}");
            }
        }
    }

    private void CheckStartingGear(ValidationReport report)
    {
        foreach (var entry in world.startingGear)
        {
            // The guards describe the faulty entries, so a valid entry matches no case and leaves
            // the switch without a message.
            switch (entry.Type)
            {
                // The match is exact, so "sc" in lower case is reported.
                case StartingGearType.Currency when entry.Id is not ("SC" or "HC"):
                    report.Error("starting gear - currency - id must be 'SC' or 'HC'");
                    break;
                case StartingGearType.Item when !world.items.ContainsKey(entry.Id):
                    report.Error("starting gear - item - unknown item id '" + entry.Id + "'");
                    break;
                case StartingGearType.Unit when !world.units.ContainsKey(entry.Id):
                    report.Error("starting gear - unit - unknown unit id '" + entry.Id + "'");
                    break;
                case StartingGearType.DungeonUnlock:
                    CheckDungeonUnlock(report, entry.Id);
                    break;
            }
        }
    }

    private static void CheckDungeonUnlock(ValidationReport report, string id)
    {
        // Declared outside the try so that the dungeon test after it can use the parsed value.
        BattleType dungeon;
        try
        {
            dungeon = id.ToEnum<BattleType>();
        }
        catch (ArgumentException parseFailure)
        {
            // A name that does not parse becomes a report entry, so the remaining starting entries
            // are still checked. Only ArgumentException and its subclasses are turned into a
            // message; other exceptions pass through.
            report.Error("starting gear - dungeon unlock - " + parseFailure.Message);
            return;
        }

        // Parsing proves only that the name is a battle type; this second test makes sure that the
        // type is also listed as a dungeon.
        if (!WorldData.ALL_DUNGEONS.Contains(dungeon))
        {
            report.Error("starting gear - dungeon unlock - invalid dungeon id '" + id + "', pick one: " + string.Join(", ", WorldData.ALL_DUNGEONS));
        }
    }
}
