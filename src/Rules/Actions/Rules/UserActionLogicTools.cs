namespace PortKelm.Rules.Actions.Rules;

/// <summary>
/// The small steps that the rules share: currencies, items, units, gear, experience, awakening, battle payments
/// and rewards, timers, dungeon keys and cash-shop packs. The tools change the profile in place, count goal events
/// and report to analytics; they never save and never signal currency changes, which the action pipeline does
/// after every action.
/// </summary>
public static partial class UserActionLogicTools
{
}
