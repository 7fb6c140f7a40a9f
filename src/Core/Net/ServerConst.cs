namespace PortKelm.Core.Net;

/// <summary>
/// Where this build's game server is. The game's rules run on the device and open no connection, so the
/// addresses only name the variants; nothing in the game reaches them.
/// </summary>
public static class ServerConst
{
    public const string AcceptEncoding = "gzip";

    public const string LiveServerUrl = "https://live.port-kelm.invalid/";

    public const string DevServerUrl = "https://dev.port-kelm.invalid/";

    /// <summary>The base address of the server, ending with "/".</summary>
    public static string GetServerUrl() => CheckURL(LiveServerUrl);

    /// <summary>The variant of this build: always the live one.</summary>
    public static ServerType GetWorldVariant() => ServerType.Live;

    public static string CheckURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            throw new NullReferenceException("Server url is null/empty");
        }

        return url.EndsWith('/') ? url : throw new ArgumentException("Server url is missing \"/\" at the end", nameof(url));
    }
}
