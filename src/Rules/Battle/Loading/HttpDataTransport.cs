/*
 * Sends one GET per call and returns the status and whole body whatever the status is, leaving the
 * caller to decide what a 404 or 500 means.
 */
namespace PortKelm.Rules.Battle.Loading;

/// <summary>Gets data over HTTP; any failure to reach the server is a network error.</summary>
public sealed class HttpDataTransport(HttpClient client) : IDataTransport
{
    public async Task<DataResponse> GetAsync(string url, IReadOnlyDictionary<string, string> headers)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        foreach (var (name, value) in headers)
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        try
        {
            using var response = await client.SendAsync(request);
            return new DataResponse(false, (long)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        }
        catch (HttpRequestException)
        {
            // A timeout raises TaskCanceledException, which passes this catch; DataDownloader's
            // Answer then reads the unsuccessful task as a network error.
            return new DataResponse(true, 0, []);
        }
    }
}
