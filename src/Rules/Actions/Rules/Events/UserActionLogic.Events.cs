/*
 * Refreshes the profile's timed events for the current time and stores consent choices.
 */
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>Rebuilds the current and next occurrences of the world's timed events, in start order.</summary>
    public static EventInfoResult RefreshGameEvents(IUserData user, IGameEventService events, IEnumerable<GameEventDefinition> definitions)
    {
        // This is the profile's live collection. Clearing it first removes events whose
        // definitions no longer yield an occurrence.
        var sorted = user.VolatileData.SortedGameEvents;
        sorted.Clear();
        var now = user.VolatileData.CurrentTime;
        foreach (var definition in definitions)
        {
            // A null answer leaves the definition out of the list.
            if (events.GetEventInfo(definition, now) is { } info)
            {
                user.VolatileData.AddGameEvent(info);
            }
        }

        var result = RuleResults.Ok<EventInfoResult>();
        // Copied into a new collection, so the next refresh does not empty a result already handed
        // out.
        result.CurrentEvents = [.. sorted.Values];
        return result;
    }

    public static DefaultResult UpdateConsent(IUserData user, Consent.ConsentType consentType, bool state)
    {
        user.Consent.SetConsent(consentType, state);
        return RuleResults.Ok<DefaultResult>();
    }
}
