using PortKelm.Engine.Context;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// The play time of a run, added to the profile's total once however many back ends measure the session,
/// and written at once.
/// </summary>
internal static class SessionPlayTime
{
    private sealed class State
    {
        public bool Added { get; set; }
    }

    public static void AddOnce(IUser user, int seconds)
    {
        var state = EngineContext.Current.Slot(() => new State());
        if (state.Added)
        {
            return;
        }

        state.Added = true;
        user.TotalSessionTime += seconds;
        LocalServer.SaveLocalUserProfileStatic(user);
    }
}
