/*
 * Answers the engine's platform queries from SDL, the current culture and the values given at
 * construction, and passes quit requests to the shared signal.
 */
using System.Diagnostics;
using System.Globalization;
using PortKelm.Engine.Platform;
using static SDL.SDL3;

namespace PortKelm.Desktop.Hosting;

/// <summary>The platform of the desktop window.</summary>
internal sealed class DesktopPlatform(string dataFolder, string version, QuitSignal quit) : IPlatform
{
    private readonly Stopwatch started = Stopwatch.StartNew();

    public string DataFolder { get; } = dataFolder;

    public string Version { get; } = version;

    /// <summary>
    /// Falls back to "en" for the invariant culture, whose code is "iv", and for languages that
    /// have only a three-letter code, such as "fil".
    /// </summary>
    public string Language { get; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName is { Length: 2 } code and not "iv" ? code : "en";

    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);

    public int TargetFrameRate { get; set; } = 60;

    public double RealTimeSinceStart => started.Elapsed.TotalSeconds;

    public bool KeepScreenOn
    {
        get => !SDL_ScreenSaverEnabled();
        set
        {
            if (value)
            {
                SDL_DisableScreenSaver();
            }
            else
            {
                SDL_EnableScreenSaver();
            }
        }
    }

    public bool OpenLink(string url) => Links.IsOpenable(url) && SDL_OpenURL(url);

    /// <summary>
    /// Only sets a flag, so the call returns at once with the game still running.
    /// </summary>
    public void Quit() => quit.Request();
}
