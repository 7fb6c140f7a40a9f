using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Authentication;
using Newtonsoft.Json;
using PortKelm.Core.Logging;
using PortKelm.Core.Net;
using PortKelm.Engine.Context;
using PortKelm.Rules.Actions.Settings;

namespace PortKelm.Rules.Actions.Net;

/// <summary>
/// What every request of one game shares: the HTTP client, the signing key, the reply reader and the request
/// number. Made on the first request, never at start-up, so a game that sends nothing opens nothing.
/// </summary>
internal sealed class ServerLink
{
    private const int SigningKeyLength = 64;

    private int connectionsOpened;

    private ServerLink(ServiceSettings settings)
    {
        ServerUrl = settings.GameServerUrl;
        SigningKey = DecodeSigningKey(settings.SigningKey);
        if (!ServerUrl.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            Dbg.Get().LogError(LogConst.Net, "Connection is not encrypted");
        }

        Client = CreateClient();
    }

    public static ServerLink Current => Slot.Link ??= new ServerLink(ServiceSettings.Current);

    /// <summary>The sockets this game's client has opened; none unless something was sent.</summary>
    public static int ConnectionsOpened => Slot.Link is { } link ? Volatile.Read(ref link.connectionsOpened) : 0;

    public string ServerUrl { get; }

    public byte[] SigningKey { get; }

    public HttpClient Client { get; }

    /// <summary>Reads replies over what is there: the invariant culture, and members named in a reply replaced whole.</summary>
    public JsonSerializer Serializer { get; } = JsonSerializer.CreateDefault(new JsonSerializerSettings
    {
        Culture = CultureInfo.InvariantCulture,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.DateTimeOffset,
        ContractResolver = new ReplacingContractResolver(),
    });

    public long CurrentRequestId { get; set; }

    public string ActionUrl(string actionName) => ServerConst.CheckURL(ServerUrl) + "api/" + actionName;

    private static byte[] DecodeSigningKey(string base64)
    {
        byte[] key;
        try
        {
            key = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            key = [];
        }

        if (key.Length != SigningKeyLength)
        {
            Dbg.Get().LogWarning(LogConst.Net, "\"Beef Cake\" should be 64B long");
        }

        return key;
    }

    // The client unzips replies itself, so the transport must hand over the bytes as they came.
    private HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.None,
            SslOptions = { EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13 },
            ConnectCallback = ConnectAsync,
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.Add("Accept-Encoding", ServerConst.AcceptEncoding);
        client.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", "PortKelmEngine-" + RuntimeInformation.RuntimeIdentifier);
        return client;
    }

    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, token);
            Interlocked.Increment(ref connectionsOpened);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static Holder Slot => EngineContext.Current.Slot(() => new Holder());

    /// <summary>Lets the link be looked for without making one, and closes its connections when the game ends.</summary>
    private sealed class Holder : IDisposable
    {
        public ServerLink? Link { get; set; }

        public void Dispose() => Link?.Client.Dispose();
    }
}
