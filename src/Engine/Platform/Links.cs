namespace PortKelm.Engine.Platform;

/// <summary>Which links the game is willing to hand to a browser.</summary>
public static class Links
{
    /// <summary>True for an absolute http or https link with a host; anything else (files, scripts, custom schemes) is refused.</summary>
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
