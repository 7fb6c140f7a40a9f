/*
 * Settles a goal claim: checks that the goal may be paid, applies its rewards to the profile and
 * describes them in a RewardResult. ClaimGoalReward looks up the user's progress and the goal's
 * definition, then hands each reward to GrantGoalReward, which changes the profile and fills in
 * the one result they share. A refusal returns before a reward is granted. The claimed flag in the
 * progress record is what blocks a second payout.
 */
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>
    /// Pays a finished goal's rewards once. The result names one reward of each kind: when a goal pays the same
    /// kind twice, the last one is reported.
    /// </summary>
    public static RewardResult ClaimGoalReward(
        IUserData user, WorldData world, IGoalService goals, IGearTools gearTools, IAnalyticsTracker analytics, string goalId)
    {
        // The id must be known both in the user's progress and in the world's goals. A missing
        // entry in either and an already claimed reward get the same refusal.
        if (!user.Progress.Goals.TryGetValue(goalId, out var progress) || progress.isRewardClaimed
            || !world.goals.TryGetValue(goalId, out var goal))
        {
            return RuleResults.Refuse<RewardResult>(ErrorCodeResult.CANNOT_CLAIM_GOAL);
        }

        // A goal not yet marked finished can still be claimed when its definition says it can be
        // finished now; a stored finished flag skips that test.
        if (!progress.isFinished && !goal.CanBeFinished(user, progress))
        {
            return RuleResults.Refuse<RewardResult>(ErrorCodeResult.CANNOT_CLAIM_GOAL);
        }

        progress.isFinished = true;
        var result = RuleResults.Ok<RewardResult>();
        foreach (var reward in goal.rewards)
        {
            GrantGoalReward(user, world, goals, gearTools, result, reward);
        }

        progress.isRewardClaimed = true;
        analytics.TrackGoalClaimed(goal.type.ToString(), goalId);
        return result;
    }

    private static void GrantGoalReward(IUserData user, WorldData world, IGoalService goals, IGearTools gearTools, RewardResult result, GoalReward reward)
    {
        switch (reward.rewardType)
        {
            case GoalRewardType.HC:
                UserActionLogicTools.ChangeCurrency(user, goals, reward.amount, CurrencyType.HC, CurrencySource.Game);
                result.Hc = reward.amount;
                break;
            case GoalRewardType.SC:
                UserActionLogicTools.ChangeCurrency(user, goals, reward.amount, CurrencyType.SC, CurrencySource.Game);
                result.Sc = reward.amount;
                break;
            // The XP amount is not put in the result, which carries only what AddUserXp answers
            // about a level-up.
            case GoalRewardType.player_XP:
                UserActionLogicTools.AddUserXp(user, world, goals, reward.amount, out var levelUp);
                result.LevelUp = levelUp;
                break;
            case GoalRewardType.energy:
                UserActionLogicTools.ChangeCurrency(user, goals, reward.amount, CurrencyType.Energy, CurrencySource.Game);
                result.Energy = reward.amount;
                break;
            // One unit is granted whatever reward.amount says.
            case GoalRewardType.unit:
                var unit = UserActionLogicTools.CreateUnit(user, world, reward.id!, 1);
                user.Units[unit.Id] = unit;
                result.RewardType = ItemType.Unit;
                result.RewardItemAmount = 1;
                result.RewardItemId = unit.PrototypeId;
                break;
            // The full amount is reported even when AddItem sends part of it to the inbox: with 8
            // held, a cap of 10 and a reward of 5, 2 are stored, 3 go to the inbox and the result
            // says 5.
            case GoalRewardType.item_id:
                UserActionLogicTools.AddItem(user, world, reward.id!, reward.amount);
                result.RewardItemId = reward.id;
                result.RewardItemAmount = reward.amount;
                result.RewardType = world.items[reward.id!].Type;
                break;
            case GoalRewardType.gear:
                var gear = UserActionLogicTools.AddGear(user, gearTools, world.staticGear[reward.id!]);
                result.RewardType = ItemType.Gear;
                result.RewardItemAmount = 1;
                result.RewardGearId = gear.Id;
                break;
            default:
                throw new InvalidOperationException($"Unknown goal reward type '{reward.rewardType}'");
        }
    }
}
