using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Server;

/// <summary>
/// What the device needs of the game server: registering a new profile. This build ships without a server, so
/// nothing registers a client; the server client implements it and is registered as a service where one exists.
/// </summary>
public interface IGameServerClient
{
    /// <summary>True once the server knows the profile.</summary>
    Task<bool> RequestCreateUserAsync(IUser user);
}
