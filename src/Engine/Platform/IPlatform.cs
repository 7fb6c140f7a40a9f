namespace PortKelm.Engine.Platform;

/// <summary>
/// What the game may ask of the device it runs on. The desktop window and the headless runner each provide one;
/// the game reaches it through <see cref="Device.Current"/>.
/// </summary>
public interface IPlatform
{
    /// <summary>The per-user folder that holds the profile, the preferences and the log.</summary>
    string DataFolder { get; }

    /// <summary>The game's version, as shown to players.</summary>
    string Version { get; }

    /// <summary>The two-letter language code of the device, in lower case ("en").</summary>
    string Language { get; }

    /// <summary>The drawable area in pixels (the letterboxed 16:9 view in a window).</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>
    /// The frame rate the game asks for. The host paces frames to the display whatever is set here; the value
    /// is kept so that the game can read back what it asked for.
    /// </summary>
    int TargetFrameRate { get; set; }

    /// <summary>
    /// Real seconds since the game started, from the device's own clock. The engine clock counts a long frame as a
    /// short one so that play does not leap ahead; this keeps counting through it. Without a window the two agree.
    /// </summary>
    double RealTimeSinceStart => Time.Clock.UnscaledTime;

    /// <summary>Keeps the screen on (or lets it dim) while the game runs.</summary>
    bool KeepScreenOn { get; set; }

    /// <summary>Opens a web link in the player's browser. Only http and https links are opened.</summary>
    /// <returns>True when the link was handed to the browser.</returns>
    bool OpenLink(string url);

    /// <summary>Asks the game to end. The quit is served at the end of the current frame.</summary>
    void Quit();
}
