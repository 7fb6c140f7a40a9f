/*
 * Checks teams, takes the price of a battle and works out its rewards for StartBattle and
 * FinishBattle. The payment methods test first and return false with the profile unchanged when
 * something is lacking. The reward methods only calculate; the caller books the amounts through
 * ChangeCurrency.
 */
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    /// <summary>One to four slots of owned units, at least one filled; the same unit twice is not refused.</summary>
    public static bool IsValidTeamComposition(IUserData user, IReadOnlyCollection<int> team) =>
        team.Count is > 0 and <= WorldData.MAX_BATTLE_POSITIONS
        && team.All(id => id == WorldData.NO_UNIT_ID || user.Units.ContainsKey(id))
        && team.Sum() != 0;

    /// <summary>
    /// An exact match is enough: 5 energy pays a cost of 5 and leaves 0.
    /// </summary>
    public static bool HasEnoughEnergyForMission(IUserData user, BattleSetup setup) => user.Energy >= setup.EnergyCost;

    /// <summary>
    /// The check cannot be left to ChangeCurrency, which stops at 0 without refusing: 3 energy
    /// against a cost of 5 would simply become 0 and the battle would start.
    /// </summary>
    public static bool TryPayMissionEnergy(IUserData user, IGoalService goals, BattleSetup setup)
    {
        if (!HasEnoughEnergyForMission(user, setup))
        {
            return false;
        }

        ChangeCurrency(user, goals, -setup.EnergyCost, CurrencyType.Energy, CurrencySource.Game);
        return true;
    }

    /// <summary>A repeated battle costs its energy and one multi-play token.</summary>
    public static bool TryPayMultiplayMissionEnergyAndToken(IUserData user, IGoalService goals, BattleSetup setup)
    {
        if (!user.HasResourcesForMultiPlayBattle(setup))
        {
            return false;
        }

        // Only the energy goes through ChangeCurrency, so it counts towards the use_energy goal
        // while the token reports to no goal here.
        RemoveItem(user, WorldData.MULTIPLAY_TOKEN_ID, WorldData.MULTIPLAY_BATTLE_TOKEN_COST);
        ChangeCurrency(user, goals, -setup.EnergyCost, CurrencyType.Energy, CurrencySource.Game);
        return true;
    }

    /// <summary>A lost battle pays half.</summary>
    public static int CalculateSCReward(IGameModeCalculator calc, BattleSetup setup, BattleRecord record)
    {
        // Integer division drops the remainder on a loss: 15 becomes 7.
        var sc = calc.SC(setup, record);
        return record.victory ? sc : sc / 2;
    }

    public static int CalculateHcReward(IGameModeCalculator calc, BattleSetup setup, BattleRecord record) =>
        record.victory ? calc.HC(setup, record) : 0;

    /// <summary>A won battle adds the mission's own experience.</summary>
    public static int CalculateXpReward(IGameModeCalculator calc, BattleSetup setup, BattleRecord record) =>
        calc.XP(setup, record) + (record.victory ? setup.XpReward : 0);
}
