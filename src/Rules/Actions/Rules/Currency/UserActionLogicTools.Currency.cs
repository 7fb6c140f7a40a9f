/*
 * Tests and changes the three currency balances and reports spent energy and earned SC to the
 * goals. ChangeCurrency cannot refuse, so callers that charge a price test the balance beforehand.
 */
using PortKelm.Core.Logging;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    public static bool HasEnoughCurrency(IUserData user, int value, CurrencyType type) =>
        user.Tools.HasEnoughCurrency(value, type);

    /// <summary>Changes a currency, never below 0. Spent energy counts in full, also when less was held.</summary>
    public static void ChangeCurrency(IUserData user, IGoalService goals, int difference, CurrencyType type, CurrencySource source)
    {
        switch (type)
        {
            case CurrencyType.Energy:
                user.Energy = Math.Max(0, user.Energy + difference);
                // The sign is turned so that the goal receives a positive amount: a difference of
                // -5 adds 5.
                if (difference < 0)
                {
                    goals.TriggerGoal(GoalEventName.use_energy, GoalEventMode.Add, -difference);
                }

                break;
            case CurrencyType.HC:
                user.HC = Math.Max(0, user.HC + difference);
                break;
            case CurrencyType.SC:
                user.SC = Math.Max(0, user.SC + difference);
                // Spending does not lower the goal's count, and a difference of 0 raises no goal
                // event.
                if (difference > 0 && source == CurrencySource.Game)
                {
                    goals.TriggerGoal(GoalEventName.acquire_SC, GoalEventMode.Add, difference);
                }

                break;
            default:
                // An unknown type changes no balance and does not throw; the log entry is the only
                // trace.
                Dbg.Get().LogWarning($"Unknown currency type '{type}'");
                break;
        }
    }
}
