using PortKelm.Engine.Platform;

namespace PortKelm.Rules.Actions.Session;

/// <summary>The version facts of this build.</summary>
public static class AppVersion
{
    /// <summary>The build number: stored in every new profile and checked when a profile is loaded.</summary>
    public const int BundleCode = 210;

    public static string Version => Device.Current.Version;
}
