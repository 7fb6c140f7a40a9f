/*
 * Plays the game server for client tests over a raw TCP listener on 127.0.0.1. The constructor
 * starts a background accept loop; each connection carries one request, which is read, parsed as a
 * form, checked against SigningKey, recorded in Received and then answered as the Answer delegate
 * decides. Requests are served on pool threads while the test runs on its own, so the record is a
 * concurrent queue. Dispose cancels the token that ends both the accept loop and the wait of a
 * silent reply.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using PortKelm.Core.Extensions;

namespace PortKelm.Rules.Tests.Actions.Net;

/// <summary>
/// A game server on the loopback address that answers each request with a scripted reply. It checks every
/// signature with its own reading of the protocol, so a client that signs wrongly is caught here.
/// </summary>
public sealed class LoopbackGameServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side. The real
    /// number exists only after Start, and Url reads it from the bound endpoint.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<ReceivedRequest> received = new();

    public LoopbackGameServer()
    {
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public byte[] SigningKey { get; } = RandomNumberGenerator.GetBytes(64);

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>Decides the reply to each request; runs on the server's own threads.</summary>
    public Func<ReceivedRequest, ScriptedReply> Answer { get; set; } = _ => ScriptedReply.Result("""{"ErrorCode":0}""");

    /// <summary>
    /// This is a copy made at the moment of the call, so a test that waits for a request must read
    /// the property again each time.
    /// </summary>
    public IReadOnlyList<ReceivedRequest> Received => [.. received];

    public void Dispose()
    {
        // Cancelling comes first: stopping the listener makes a pending accept throw, and the
        // filter in AcceptAll swallows that only once cancellation has been requested.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }

            // Serving is not awaited, so a connection held open by a silent reply does not keep
            // the next one waiting.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            // Recording comes before answering, so a test can see that a request has arrived even
            // when its reply is silent.
            received.Enqueue(request);
            var reply = Answer(request);
            if (reply.Silent)
            {
                // The connection stays open without a byte sent until Dispose cancels the token.
                // The empty continuation absorbs the cancellation, so the method ends normally and
                // closes the client.
                await Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
                return;
            }

            // Content-Length states the whole body even when CutAfter sends less of it, so the
            // client can tell that the body ended early.
            var head = new StringBuilder()
                .Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {reply.Status} Reply\r\n")
                .Append(CultureInfo.InvariantCulture, $"Content-Length: {reply.Body.Length}\r\n")
                .Append("Connection: close\r\n");
            foreach (var (name, value) in reply.Headers)
            {
                head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
            }

            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
            await stream.WriteAsync(reply.Body.AsMemory(0, reply.CutAfter ?? reply.Body.Length));
            await stream.FlushAsync();
        }
    }

    private async Task<ReceivedRequest> ReadRequest(NetworkStream stream)
    {
        var headerBytes = new List<byte>();
        // Reading one byte at a time stops exactly behind the blank line, leaving the body
        // untouched in the stream. A read of 0 bytes, when the peer has closed, ends the loop as
        // well.
        var one = new byte[1];
        while (!EndsWithBlankLine(headerBytes) && await stream.ReadAsync(one) == 1)
        {
            headerBytes.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. headerBytes]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        // The request line is skipped, and splitting at the first colon only keeps values such as
        // a host with its port whole.
        var headers = lines.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0].Trim(), parts => parts[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        await stream.ReadExactlyAsync(body);
        var form = ParseForm(Encoding.UTF8.GetString(body));
        return new ReceivedRequest(lines[0].Split(' ')[1], headers, form, SignatureHolds(form));
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';

    /// <summary>
    /// The result is a list and not a dictionary because a key may repeat, as in team=3&amp;team=1,
    /// and the order of the fields counts for the signature.
    /// </summary>
    private static List<KeyValuePair<string, string>> ParseForm(string body) =>
        body.Length == 0
            ? []
            : [.. body.Split('&').Select(field => field.Split('=', 2)).Select(parts => KeyValuePair.Create(WebUtility.UrlDecode(parts[0]), WebUtility.UrlDecode(parts[1])))];

    // Field names are plain ASCII, so byte order is the order both sides agree on.
    private bool SignatureHolds(List<KeyValuePair<string, string>> form)
    {
        // Exactly one sig field is accepted, and only in last place. An empty form fails on the
        // count, so form[^1] is not reached.
        var signatures = form.Where(pair => pair.Key == "sig").ToList();
        if (signatures.Count != 1 || form[^1].Key != "sig")
        {
            return false;
        }

        // OrderBy is stable, so repeated keys keep the order they were sent in. The fields b=2 and
        // a=1 are digested as "a1b2".
        var signed = form.Where(pair => pair.Key != "sig").OrderBy(pair => pair.Key, StringComparer.Ordinal);
        var bytes = signed.SelectMany(pair => Encoding.UTF8.GetBytes(pair.Key + pair.Value)).ToArray();
        return Convert.ToBase64String(Digest(bytes)) == signatures[0].Value;
    }

    private byte[] Digest(byte[] bytes) => HMACSHA1.HashData(SigningKey, bytes);
}

/// <summary>What the loopback server received.</summary>
public sealed record ReceivedRequest(
    string Path, IReadOnlyDictionary<string, string> Headers, IReadOnlyList<KeyValuePair<string, string>> Form, bool SignatureValid)
{
    /// <summary>
    /// Single throws when the key is missing or occurs twice, so repeated fields have to be read
    /// from Form by position.
    /// </summary>
    public string Field(string key) => Form.Single(pair => pair.Key == key).Value;

    public IEnumerable<string> Keys => Form.Select(pair => pair.Key);
}

/// <summary>A reply of the loopback server: a status and body, cut short, or no reply at all.</summary>
public sealed record ScriptedReply(int Status, byte[] Body)
{
    /// <summary>
    /// Null sends the whole body. The value may not exceed the body's length, or slicing the body
    /// throws.
    /// </summary>
    public int? CutAfter { get; init; }

    public bool Silent { get; init; }

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>A success whose body is the gzip of the JSON.</summary>
    public static ScriptedReply Result(string json) => new(200, json.GZipCompress());

    public static ScriptedReply Plain(int status, string text) => new(status, Encoding.UTF8.GetBytes(text));

    public static ScriptedReply None() => new(0, []) { Silent = true };
}
