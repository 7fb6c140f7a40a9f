using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Results;

namespace PortKelm.Rules.Actions.Server;

public sealed partial class LocalServer
{
    private IGameServerClient? serverClient;

    /// <summary>
    /// Registers the profile with the game server and, once the server knows it, writes it. Fails with
    /// <see cref="NotSupportedException"/> when no server client is registered, as in the offline build.
    /// </summary>
    public async Task<DefaultResult> CreateNewUserProfileAsync()
    {
        if (!await ServerClient.RequestCreateUserAsync(User))
        {
            return new DefaultResult { ErrorCode = ErrorCodeResult.GENERIC_ERROR };
        }

        SaveLocalUserProfile();
        return Ok<DefaultResult>();
    }

    private IGameServerClient ServerClient => serverClient ??= ServiceLocator.HasService<IGameServerClient>()
        ? ServiceLocator.GetService<IGameServerClient>()
        : throw new NotSupportedException("This build has no game server to register the profile with");
}
