using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.GameRules;

/// <summary>Rules over item ids, summoning tokens and a battle's reward tables.</summary>
public static partial class GameExtensions
{
    public static ItemType GetTypeOfItem(this WorldData world, string itemId)
    {
        if (itemId == "Gear")
        {
            return ItemType.Gear;
        }

        if (itemId == WorldData.CONSUMABLE_XP_MATRIX)
        {
            return ItemType.XpConsumable;
        }

        if (itemId == WorldData.CONSUMABLE_RANK_MATRIX)
        {
            return ItemType.RankConsumable;
        }

        if (world.units.ContainsKey(itemId))
        {
            return ItemType.Unit;
        }

        if (world.items.TryGetValue(itemId, out var item))
        {
            return item.Type;
        }

        return world.staticGear.ContainsKey(itemId) ? ItemType.StaticGear : ItemType.Undefined;
    }

    /// <summary>Pages combine into a token, the hard-currency summon needs none, every other token is one.</summary>
    public static int RequiredAmountOfSummoningTokens(this WorldData world, string tokenId) => tokenId switch
    {
        WorldData.HIRING_TOKEN_PAGE_3_5 => world.globals.AdvancedContractPagesRequired,
        WorldData.HIRING_TOKEN_PAGE_4_5 => world.globals.LegendaryContractPagesRequired,
        WorldData.SUMMON_HC_INF_SUMMON_ID => 0,
        _ => 1,
    };

    /// <summary>
    /// The drop table and first-win reward of the battle's mission: the story mission's entry for the
    /// difficulty, or the one dungeon mission with that number; empty when neither is found.
    /// </summary>
    public static (string WeightTable, string FirstTimeReward, int FirstTimeRewardAmount) GetRewardIds(this BattleSetup setup, WorldData world)
    {
        if (setup.BattleType.IsMainStory())
        {
            if (world.storyMissions.TryGetValue(setup.MissionId, out var mission) && (int)setup.Difficulty < mission.Difficulties.Count)
            {
                var entry = mission.Difficulties[(int)setup.Difficulty];
                return (entry.WeightTable, entry.FirstTimeReward, entry.FirstTimerRewardAmount);
            }
        }
        else if (world.dungeons.TryGetValue(setup.BattleType, out var dungeon))
        {
            var matches = dungeon.Missions.Where(mission => mission.Mission == setup.Mission).Take(2).ToList();
            if (matches.Count == 1)
            {
                return (matches[0].WeightTable, matches[0].FirstTimeReward, matches[0].FirstTimerRewardAmount);
            }
        }

        return ("", "", 0);
    }
}
