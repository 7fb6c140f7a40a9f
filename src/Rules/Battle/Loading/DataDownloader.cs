using System.Collections;
using System.Globalization;
using System.Text;
using PortKelm.Core.Extensions;
using PortKelm.Core.Logging;

namespace PortKelm.Rules.Battle.Loading;

/// <summary>One answer of the data server: its status and body, or no answer at all.</summary>
public readonly record struct DataResponse(bool NetworkError, long Status, byte[] Body);

/// <summary>The road to the data server; the game's own one is an HTTP client.</summary>
public interface IDataTransport
{
    Task<DataResponse> GetAsync(string url, IReadOnlyDictionary<string, string> headers);
}

/// <summary>A source of world or text data: the cached copy, the packaged copy, or a download.</summary>
public interface IDataDownloader<TResult>
{
    /// <summary>A frame-stepped routine that performs one download and reports through exactly one callback.</summary>
    IEnumerator Download(Action<TResult?> onFinished, Action<long, string> onError);

    TResult LoadLocalData(bool forceUseBuiltIn);
}

/// <summary>
/// The download protocol both loaders share: one GET of the server address plus the action and its parameters,
/// with gzip accepted, and the outcome mapped to the loader's answers.
/// </summary>
public abstract class DataDownloader<TResult>(IDataTransport transport, string serverUrl) : IDataDownloader<TResult>
{
    protected abstract string NetAction { get; }

    protected abstract IReadOnlyList<KeyValuePair<string, string>> NetParameters { get; }

    protected string ServerURL => serverUrl;

    /// <summary>The address of a request: values in their plain text form, unescaped.</summary>
    public static string ComposeUrl(string baseUrl, string action, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var root = baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/";
        return root + action + "?" + string.Join("&", parameters.Select(pair => pair.Key + "=" + pair.Value));
    }

    public IEnumerator Download(Action<TResult?> onFinished, Action<long, string> onError)
    {
        var request = transport.GetAsync(ComposeUrl(ServerURL, NetAction, NetParameters),
            new Dictionary<string, string> { ["Accept-Encoding"] = "gzip" });
        yield return request;
        Answer(request, onFinished, onError);
    }

    public abstract TResult LoadLocalData(bool forceUseBuiltIn);

    protected abstract TResult OnDataDownload(string body);

    protected virtual TResult OnUpToDate() => LoadLocalData(false);

    protected virtual TResult OnDataNotFound() => LoadLocalData(false);

    protected virtual TResult OnNoDataResponse() => LoadLocalData(false);

    protected virtual (long Code, string Message) OnNetworkError() => (-1, "Network error - check your connection");

    protected virtual (long Code, string Message) OnServerError(long responseCode) =>
        (responseCode, string.Format(CultureInfo.InvariantCulture, "Server error: HTTP[{0}]", responseCode));

    private void Answer(Task<DataResponse> request, Action<TResult?> onFinished, Action<long, string> onError)
    {
        var response = request.IsCompletedSuccessfully ? request.Result : new DataResponse(true, 0, []);
        if (response.NetworkError)
        {
            Dbg.Get().LogError(LogConst.Net, "Data downloader - network error");
            var (code, message) = OnNetworkError();
            onError(code, message);
            return;
        }

        switch (response.Status)
        {
            case 200 when response.Body.Length > 0:
                AnswerBody(response.Body, onFinished, onError);
                break;
            case 200:
                onFinished(OnNoDataResponse());
                break;
            case 204:
                onFinished(OnUpToDate());
                break;
            case 404:
                onFinished(OnDataNotFound());
                break;
            default:
                Dbg.Get().LogError(LogConst.Net, string.Format(CultureInfo.InvariantCulture,
                    "Data downloader - unhandled server error: {0}", response.Status));
                var (code, message) = OnServerError(response.Status);
                onError(code, message);
                break;
        }
    }

    // A body that does not parse or validate is refused whole: it is neither cached nor handed on.
    private void AnswerBody(byte[] body, Action<TResult?> onFinished, Action<long, string> onError)
    {
        TResult result;
        try
        {
            result = OnDataDownload(body.IsGZipped() ? body.GZipDecompress() : Encoding.UTF8.GetString(body));
        }
        catch (Exception refused)
        {
            onError(-2, "Downloaded data is unusable: " + refused.Message);
            return;
        }

        onFinished(result);
    }
}
