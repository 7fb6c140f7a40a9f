using PortKelm.Core.Services;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Pipeline;

/// <summary>The user actions reached from the profile they change.</summary>
public static class UserActionsAccess
{
    extension(IUser user)
    {
        /// <summary>The registered user actions, which act on this game's live profile.</summary>
        public IUserActions Actions => ServiceLocator.GetService<IUserActions>();
    }
}
