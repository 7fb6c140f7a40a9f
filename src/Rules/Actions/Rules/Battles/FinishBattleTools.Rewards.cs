/*
 * Turns a drawn or first-time reward id into something the player owns, and describes it in a
 * RewardResult. GenerateRewardFromItem picks the branch by the id's item type; each branch changes
 * the profile at once and then fills the matching reward fields. A branch that yields nothing
 * leaves those fields at their defaults while the result still reads as a success.
 * RewardItemsOnVictory calls this and copies the answer into the battle's result.
 */
using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Core.Random;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class FinishBattleTools
{
    /// <summary>Turns a reward id into what the player gets. Generic ids become a unit, gear or consumable of the battle.</summary>
    public static RewardResult GenerateRewardFromItem(
        IUserData user, WorldData world, IGoalService goals, IGearTools gearTools, IAnalyticsTracker analytics, IRandom random,
        string itemId, int amount, string missionId)
    {
        var setup = OpenBattle(user);
        var reward = RuleResults.Ok<RewardResult>();
        switch (world.GetTypeOfItem(itemId))
        {
            case ItemType.Undefined:
                throw new InvalidOperationException("Unknown item type '" + itemId + "'");
            // The piece depends on the mission, battle type and difficulty, not on the id or
            // amount. Gear goals are not raised here, because RewardItemsOnVictory and TakeDrop do
            // that; raising them here too would count the piece twice.
            case ItemType.Gear:
                AddDroppedGear(user, gearTools.GenerateGearDrop(missionId, setup.BattleType, setup.Difficulty), reward);
                break;
            case ItemType.Unit:
                var unit = UserActionLogicTools.CreateUnit(user, world, itemId, 1);
                // The unit is stored first because HandleGangSizeGoals is handed only the profile,
                // not the new unit. One unit is given whatever the amount says.
                user.Units[unit.Id] = unit;
                UserActionLogicTools.HandleGangSizeGoals(user, world, goals);
                reward.RewardType = ItemType.Unit;
                reward.RewardUnitId = unit.Id;
                break;
            case ItemType.AwakenMaterial:
                GrantAwakeningMaterial(user, world, random, itemId, setup.Mission, reward);
                break;
            case ItemType.XpConsumable:
                // The matrix id stands for a random pick suited to the mission and difficulty; any
                // other id is granted as it is. A pick of null makes GrantItem give nothing.
                var xpConsumable = itemId == WorldData.CONSUMABLE_XP_MATRIX
                    ? world.consumable.GetRandomXpConsumableItemId(missionId, setup.Difficulty, random)
                    : itemId;
                GrantItem(user, world, xpConsumable, amount, ItemType.XpConsumable, reward);
                break;
            case ItemType.RankConsumable:
                var rankConsumable = itemId == WorldData.CONSUMABLE_RANK_MATRIX
                    ? world.consumable.GetRandomRankConsumableItemId(missionId, setup.Difficulty, random)
                    : itemId;
                GrantItem(user, world, rankConsumable, amount, ItemType.RankConsumable, reward);
                break;
            case ItemType.MarketSummonTokenGold or ItemType.MarketSummonTokenSilver:
                HireFromDroppedToken(user, world, goals, analytics, random, itemId, reward);
                break;
            case ItemType.StaticGear:
                var gear = UserActionLogicTools.AddGear(user, gearTools, world.staticGear[itemId]);
                reward.RewardType = ItemType.Gear;
                reward.RewardGearId = gear.Id;
                break;
            // Catches the types not named above and puts them in the inventory under their own id,
            // so a new item type lands here until it gets its own case.
            case var type:
                GrantItem(user, world, itemId, amount, type, reward);
                break;
        }

        return reward;
    }

    /// <summary>The mission's drop chances pick a rarity and a count; the material keeps its colour.</summary>
    private static void GrantAwakeningMaterial(IUserData user, WorldData world, IRandom random, string itemId, int mission, RewardResult reward)
    {
        var economy = world.awakeEconomy ?? throw new InvalidOperationException("The world has no awakening economy");
        // Missions count from 1 and the table from 0, so mission 1 reads entry 0. The draw sets
        // the count, and the amount asked for by the caller plays no part.
        var drawn = economy[mission - 1].WeightedRandomSelection(chance => chance.chance, random, false, default);
        // The last character of the id is its rarity digit, as AwakeningRarityValue reads it. An
        // id ending in "red_1" with a drawn rarity of 3 becomes one ending in "red_3". This works
        // only while rarities have a single digit.
        var materialId = itemId[..^1] + drawn.rarity.ToString(CultureInfo.InvariantCulture);
        UserActionLogicTools.AddItem(user, world, materialId, drawn.count);
        reward.RewardType = ItemType.AwakenMaterial;
        reward.RewardItemId = materialId;
        reward.RewardItemAmount = drawn.count;
    }

    private static void GrantItem(IUserData user, WorldData world, string? itemId, int amount, ItemType type, RewardResult reward)
    {
        // Happens when a matrix id found no consumable; the reward keeps its default fields.
        if (itemId is null)
        {
            return;
        }

        UserActionLogicTools.AddItem(user, world, itemId, amount);
        reward.RewardType = type;
        reward.RewardItemId = itemId;
        reward.RewardItemAmount = amount;
    }

    /// <summary>A dropped market token hires on the spot; when no unit can be hired the drop gives nothing.</summary>
    private static void HireFromDroppedToken(
        IUserData user, WorldData world, IGoalService goals, IAnalyticsTracker analytics, IRandom random, string tokenId, RewardResult reward)
    {
        var summon = UserActionLogic.SummonDroppedToken(user, world, random, goals, analytics, tokenId);
        // Runs before the outcome is checked, so the goals are also refreshed after a hire that
        // failed.
        UserActionLogicTools.HandleGangSizeGoals(user, world, goals);
        if (summon.ErrorCode != ErrorCodeResult.OK_NO_ERROR || summon.UnitInfo is null)
        {
            // The summon's error code is not passed on; the reward stays a success without a unit,
            // so the battle can still be settled.
            return;
        }

        reward.RewardType = ItemType.Unit;
        reward.RewardUnitId = summon.UnitInfo.Id;
        // Hiring can raise the player's level, and the reward carries that on to the battle's
        // result.
        reward.LevelUp = summon.LevelUp;
    }
}
