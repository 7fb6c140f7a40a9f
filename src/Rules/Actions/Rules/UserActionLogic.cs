namespace PortKelm.Rules.Actions.Rules;

/// <summary>
/// The rules of every user action. Each checks its request in a fixed order and changes nothing when it refuses,
/// answering with an error code; on success it changes the profile, counts goal events and reports to analytics.
/// Rules never save and never signal currency or level changes: the action pipeline does both after every action.
/// </summary>
public static partial class UserActionLogic
{
}
