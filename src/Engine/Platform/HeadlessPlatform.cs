namespace PortKelm.Engine.Platform;

/// <summary>
/// The platform of a game without a window: tests and tools. Links are recorded instead of opened and a quit
/// request is only noted, so that a test can assert both.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> openedLinks = [];

    public HeadlessPlatform(string? dataFolder = null, int width = 1280, int height = 720)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "PortKelm-headless");
        ScreenSize = (width, height);
    }

    public string DataFolder { get; }

    public string Version { get; init; } = typeof(HeadlessPlatform).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public string Language { get; init; } = "en";

    public (int Width, int Height) ScreenSize { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepScreenOn { get; set; }

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The links the game asked to open, refused ones excluded.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    public bool OpenLink(string url)
    {
        if (!Links.IsOpenable(url))
        {
            return false;
        }

        openedLinks.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
