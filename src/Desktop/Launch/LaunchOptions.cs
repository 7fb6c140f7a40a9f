namespace PortKelm.Desktop.Launch;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataDir">The data folder to use instead of the per-user one, or null.</param>
/// <param name="Scene">The first scene to load.</param>
public sealed record LaunchOptions(string? DataDir, string Scene)
{
    public const string DefaultScene = "Boot";
}
