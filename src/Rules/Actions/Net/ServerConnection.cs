using System.Globalization;
using PortKelm.Core.Logging;
using PortKelm.Core.Tasks;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Net;

/// <summary>
/// The game server's client: each action goes as a signed form posted to the server address, "api/" and the
/// action's name, and its gzip JSON reply fills the action's result and updates the profile. The request number
/// follows the server's replies; sending alone never advances it. The shipped game never makes one.
/// </summary>
public sealed partial class ServerConnection : IGameServerClient
{
    public const int NETWORK_TIMEOUT_MS = 15000;

    private const string NoServerKeys = "Whoa! you haven't created user on server, did you? Clear local profile and try again.";

    private readonly IUser user;
    private readonly WorldData world;

    public ServerConnection(IUser user, WorldData world)
    {
        this.user = user ?? throw new ArgumentNullException(nameof(user));
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        Link.CurrentRequestId = user.NextRequestId;
    }

    /// <summary>The request number the next request carries.</summary>
    public static long CurrentRequestId => Link.CurrentRequestId;

    /// <summary>The sockets this game has opened to a server.</summary>
    public static int ConnectionsOpened => ServerLink.ConnectionsOpened;

    private static ServerLink Link => ServerLink.Current;

    private static LogService Log => Dbg.Get();

    /// <summary>The form of an authenticated request; fails before anything is sent when the profile has no server keys.</summary>
    public PostFormFields CreateBasePostForm()
    {
        if (string.IsNullOrWhiteSpace(user.Key) || user.Key == "new" || string.IsNullOrWhiteSpace(user.SessionKey))
        {
            throw new InvalidUserProfileException(NoServerKeys);
        }

        return new PostFormFields(user.Key, user.SessionKey, AppVersion.BundleCode, world.version, Link.CurrentRequestId);
    }

    /// <summary>
    /// Signs and posts the form and answers the response, whatever its status; a failure status is logged, and
    /// a wrong request number is corrected. Waits at most <paramref name="timeoutMs"/> of game time, then fails
    /// with "Network timeout" and abandons the request.
    /// </summary>
    public static async Task<HttpResponseMessage> SendPostRequest(string actionName, PostFormFields form, int timeoutMs)
    {
        ArgumentNullException.ThrowIfNull(form);
        var link = Link;
        var url = link.ActionUrl(actionName);
        form.SignForm(link.SigningKey);
        using var body = new FormUrlEncodedContent(form);
        using var abandon = new CancellationTokenSource();
        HttpResponseMessage response;
        try
        {
            response = await link.Client.PostAsync(url, body, abandon.Token).CancelAfter(timeoutMs, "Network timeout");
        }
        catch (OperationCanceledException)
        {
            await abandon.CancelAsync();
            throw;
        }

        await ReportStatus(response, form);
        return response;
    }

    private static async Task ReportStatus(HttpResponseMessage response, PostFormFields form)
    {
        var status = (int)response.StatusCode;
        if (ServerStatusCodes.IsSuccess(status))
        {
            return;
        }

        if (status != ServerStatusCodes.CLIENT_WrongRequestId)
        {
            Log.LogError(ServerStatusCodes.Describe(status));
            return;
        }

        var expected = long.Parse((await response.Content.ReadAsStringAsync()).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
        var sent = form.FirstOrDefault(pair => pair.Key == ServerEssentialFields.requestIndex).Value;
        Log.LogError(string.Format(CultureInfo.InvariantCulture, "Wrong request ID ({0}), should be '{1}', try again", sent, expected));
        if (Link.CurrentRequestId < expected)
        {
            Link.CurrentRequestId = expected;
        }
    }
}
