namespace PortKelm.Engine.Platform;

/// <summary>The families of operating systems whose per-user folders differ.</summary>
public enum OperatingSystemKind
{
    Unix,
    Windows,
    MacOS,
}

/// <summary>Where the game keeps the player's files.</summary>
public static class UserDataFolder
{
    public const string AppFolderName = "PortKelm";

    /// <summary>
    /// The per-user data folder of this operating system followed by the game's own name: the XDG data home on
    /// Linux, the roaming application data on Windows, Application Support on macOS.
    /// </summary>
    public static string Default(Func<string, string?> environment) => Default(environment, CurrentSystem);

    /// <summary>The folder on <paramref name="system"/>, with the variables read through <paramref name="environment"/>.</summary>
    public static string Default(Func<string, string?> environment, OperatingSystemKind system)
    {
        var root = system switch
        {
            OperatingSystemKind.Windows => environment("APPDATA") is { Length: > 0 } appData
                ? appData
                : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            OperatingSystemKind.MacOS => Path.Combine(Home(environment), "Library", "Application Support"),
            _ => XdgDataHome(environment),
        };
        return Path.Combine(root, AppFolderName);
    }

    private static OperatingSystemKind CurrentSystem =>
        OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
        : OperatingSystemKind.Unix;

    /// <summary>
    /// Makes sure <paramref name="path"/> exists and accepts files; returns a message for the player when it does not.
    /// </summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Port Kelm cannot write to its data folder '{path}': {e.Message}";
        }
    }

    private static string XdgDataHome(Func<string, string?> environment)
    {
        var configured = environment("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(configured) && Path.IsPathRooted(configured)
            ? configured
            : Path.Combine(Home(environment), ".local", "share");
    }

    private static string Home(Func<string, string?> environment) =>
        environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
