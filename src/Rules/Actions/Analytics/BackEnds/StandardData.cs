using System.Globalization;
using System.Runtime.InteropServices;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>The facts that go with session events: the player's standing and, for some services, the device's.</summary>
internal static class StandardData
{
    /// <summary>Balances, the last story mission per difficulty, and the session count and play time.</summary>
    public static Dictionary<string, object?> Player(IUser user, WorldData world) => new()
    {
        ["coins_balance"] = user.SC,
        ["gems_balance"] = user.HC,
        ["mission_number_normal"] = user.Progress.GetLastCompletedStoryMission(Difficulty.Normal, world),
        ["mission_number_hard"] = user.Progress.GetLastCompletedStoryMission(Difficulty.Hard, world),
        ["mission_number_hell"] = user.Progress.GetLastCompletedStoryMission(Difficulty.Hell, world),
        ["session_number"] = user.SessionCounter,
        ["time_in_game"] = user.TotalSessionTime,
    };

    /// <summary>The build: the version text, the build number and the world's version.</summary>
    public static Dictionary<string, object?> Build(int worldVersion) => new()
    {
        ["game_version"] = AppVersion.Version,
        ["game_bundle_code"] = AppVersion.BundleCode,
        ["world_version"] = worldVersion,
    };

    /// <summary>The device: processor, memory, screen, system and language. An unknown processor speed is 0.</summary>
    public static Dictionary<string, object?> Device()
    {
        var (width, height) = Engine.Platform.Device.Current.ScreenSize;
        return new()
        {
            ["CPU"] = 0,
            ["RAM"] = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            ["Cores"] = Environment.ProcessorCount,
            ["screen_width"] = width,
            ["screen_height"] = height,
            ["os_version"] = RuntimeInformation.OSDescription,
        };
    }

    /// <summary>The English name of the system language.</summary>
    public static string Language()
    {
        try
        {
            return CultureInfo.GetCultureInfo(Engine.Platform.Device.Current.Language).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return Engine.Platform.Device.Current.Language;
        }
    }

    /// <summary>Whole seconds, truncated, from a Unix millisecond start to now.</summary>
    public static int SecondsSince(long startMs) => (int)((DeviceClock.UtcNow.ToUnixTimeMilliseconds() - startMs) / 1000);

    public static long NowMs() => DeviceClock.UtcNow.ToUnixTimeMilliseconds();

    public static bool ProfileIsNewThisRun => SessionAsync.Current?.IsNewProfile == true;
}
