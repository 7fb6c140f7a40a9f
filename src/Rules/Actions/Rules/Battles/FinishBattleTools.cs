using PortKelm.Core.Collections;
using PortKelm.Core.Logging;
using PortKelm.Core.Random;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

/// <summary>
/// The parts of settling a battle: the victory's item reward, the progress it records, unit experience, the
/// battle's goal events and the repeat decision. They read the open battle from the profile.
/// </summary>
public static partial class FinishBattleTools
{
    /// <summary>A first win pays the mission's first-time reward; later wins, and gear hunts always, draw a drop.</summary>
    public static void RewardItemsOnVictory(
        IUserData user, WorldData world, IGoalService goals, IGearTools gearTools, IRandom random, IAnalyticsTracker analytics,
        FinishBattleResult result, string missionId)
    {
        var setup = OpenBattle(user);
        result.HasReward = true;
        var completedBefore = user.Progress.IsMissionCompleted(setup, world);
        var (weightTable, firstTimeItem, firstTimeAmount) = setup.GetRewardIds(world);
        if (!completedBefore && !string.IsNullOrEmpty(firstTimeItem) && firstTimeAmount >= 1)
        {
            var reward = GenerateRewardFromItem(user, world, goals, gearTools, analytics, random, firstTimeItem, firstTimeAmount, missionId);
            UpdateFinishBattleResultWithRewardResult(result, reward);
        }
        else if (setup.BattleType == BattleType.GearHunt)
        {
            AddDroppedGear(user, gearTools.GenerateGearDrop(missionId, setup.BattleType, setup.Difficulty), result);
        }
        else if (!string.IsNullOrEmpty(weightTable))
        {
            var drop = DropSelection(user, world, random, weightTable);
            var reward = GenerateRewardFromItem(user, world, goals, gearTools, analytics, random, drop.Item, drop.Amount, missionId);
            TakeDrop(user, goals, result, reward);
        }

        if (result.RewardType == ItemType.Gear)
        {
            UserActionLogicTools.HandleGearGoals(goals, user.Gear[result.RewardGearId]);
        }
    }

    /// <summary>Copies a reward into the battle's result, adding its currencies to those already there.</summary>
    public static void UpdateFinishBattleResultWithRewardResult(FinishBattleResult result, RewardResult reward)
    {
        result.Energy = reward.Energy;
        result.LevelUp = reward.LevelUp;
        result.RewardGearId = reward.RewardGearId;
        result.RewardItemAmount = reward.RewardItemAmount;
        result.RewardItemId = reward.RewardItemId;
        result.RewardType = reward.RewardType;
        result.RewardUnitId = reward.RewardUnitId;
        result.Hc += reward.Hc;
        result.Sc += reward.Sc;
    }

    /// <summary>Draws from a weight table. A drop of basic hiring tokens comes in the number the battle earns.</summary>
    public static DropDefinition DropSelection(IUserData user, WorldData world, IRandom random, string weightTableId)
    {
        try
        {
            var entry = world.weightTable[weightTableId].WeightedRandomSelection(chance => chance.Chance, random, false, default);
            if (entry.ItemId == WorldData.HIRING_TOKEN_1_3)
            {
                var economy = world.summonEconomy ?? throw new InvalidOperationException("The world has no summon economy");
                return new DropDefinition { Item = entry.ItemId, Amount = economy.GetTotalNumberOfBasicHiringTokens(user) };
            }

            return world.drops.TryGetValue(entry.ItemId, out var drop) ? drop : new DropDefinition { Item = entry.ItemId, Amount = 1 };
        }
        catch (Exception)
        {
            Dbg.Get().LogError(LogConst.General, "Error when trying to generate loot from the weightable '" + weightTableId + "'");
            throw;
        }
    }

    private static BattleSetup OpenBattle(IUserData user) =>
        user.LastBattleStarted ?? throw new InvalidOperationException("No battle was started");

    private static void AddDroppedGear(IUserData user, GearInfo? gear, RewardResult result)
    {
        if (gear is null)
        {
            return;
        }

        user.Gear[gear.Id] = gear;
        result.RewardType = ItemType.Gear;
        result.RewardGearId = gear.Id;
    }

    /// <summary>
    /// A dropped piece that the repeat options sell is counted as gained, then sold at once: its price is paid
    /// instead of the piece.
    /// </summary>
    private static void TakeDrop(IUserData user, IGoalService goals, FinishBattleResult result, RewardResult reward)
    {
        var options = OpenBattle(user).MultiplayBattleOptions;
        var piece = reward.RewardType == ItemType.Gear ? user.Gear.GetValueOrDefault(reward.RewardGearId) : null;
        if (piece is null || !options.CanAutomaticalySell(piece))
        {
            UpdateFinishBattleResultWithRewardResult(result, reward);
            return;
        }

        UserActionLogicTools.HandleGearGoals(goals, piece);
        var sale = UserActionLogic.SellGear(user, goals, [piece.Id]);
        if (!sale.Success || user.Gear.ContainsKey(piece.Id))
        {
            Dbg.Get().LogError(LogConst.Net, $"Selling generated gear should work every time - unable to sell gear id: {piece.Id}");
            return;
        }

        result.LevelUp |= sale.LevelUp;
        result.Sc += piece.Price;
        result.RewardType = ItemType.Undefined;
        result.Sc += reward.Sc;
    }
}
