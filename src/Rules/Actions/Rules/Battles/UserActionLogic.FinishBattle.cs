/*
 * Settles the battle that StartBattle left open on the profile. The record must match the stored
 * setup by mission id and start timestamp; after that the rewards are calculated, written to the
 * profile and repeated in the result for the caller. Some steps feed later ones, such as the unit
 * experience step that tells the multi-play step whether the units are maxed.
 */
using PortKelm.Core.Random;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>
    /// Settles the open battle once: currencies, cash back, the victory's item reward and progress, unit and
    /// player experience, goals, and whether a repeated battle may follow. Every draw comes from a generator
    /// seeded with the battle's start, so settling the same battle again would draw the same rewards.
    /// </summary>
    public static FinishBattleResult FinishBattle(
        IUserData user, WorldData world, IGoalService goals, IGearTools gearTools, ICashBackCalculator cashBackCalc,
        IGameModeCalculator modeCalc, IUnitCalculator unitCalc, IAnalyticsTracker analytics, string missionId, BattleRecord record)
    {
        var setup = user.LastBattleStarted;
        if (setup is null || setup.MissionId != missionId || setup.StartTimestamp != record.startTimestamp)
        {
            // A mismatch closes the open battle too, so a second attempt with the right data is
            // also refused until a new battle is started.
            user.LastBattleStarted = null;
            return RuleResults.Refuse<FinishBattleResult>(ErrorCodeResult.INVALID_BATTLE_FINISH);
        }

        var random = new MersenneTwister(setup.StartTimestamp);
        var result = RuleResults.Ok<FinishBattleResult>();
        var sc = UserActionLogicTools.CalculateSCReward(modeCalc, setup, record);
        var hc = UserActionLogicTools.CalculateHcReward(modeCalc, setup, record);
        var cashBack = cashBackCalc.CalculateCashBackRewards(setup, record);
        var missionXp = UserActionLogicTools.CalculateXpReward(modeCalc, setup, record);
        if (record.victory)
        {
            FinishBattleTools.RewardItemsOnVictory(user, world, goals, gearTools, random, analytics, result, missionId);
            FinishBattleTools.ProgressUpdateOnVictory(user, world, goals, result, record);
        }

        UserActionLogicTools.ChangeCurrency(user, goals, sc, CurrencyType.SC, CurrencySource.Game);
        // CalculateHcReward gives 0 on a loss, but the cash back is added outside the victory
        // check, so whatever its calculator returns is paid after a defeat as well.
        UserActionLogicTools.ChangeCurrency(user, goals, hc + cashBack.hc, CurrencyType.HC, CurrencySource.Game);
        UserActionLogicTools.ChangeCurrency(user, goals, cashBack.energy, CurrencyType.Energy, CurrencySource.Game);
        FinishBattleTools.UnitXpReward(user, unitCalc, goals, result, missionXp, out var allUnitsMaxed);
        // The result has already passed through the item and unit steps, so these amounts are
        // added to what it holds instead of overwriting it.
        result.Sc += sc;
        result.Hc += hc + cashBack.hc;
        result.Energy += cashBack.energy;
        result.UnitXp += missionXp;
        analytics.TrackLevelEnd(missionId, record.victory, record.waveReached, record.isUnfinishedBattle);
        FinishBattleTools.HandleGoals(user, world, goals, record);
        // Needs allUnitsMaxed, so it has to come after UnitXpReward.
        FinishBattleTools.HandleMultiPlayStuff(user, world, goals, analytics, result, allUnitsMaxed, record.victory);
        RefreshTimers(user, world, goals);
        user.LastBattleStarted = null;
        return result;
    }
}
