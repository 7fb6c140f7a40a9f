using System.Diagnostics;
using System.Globalization;

namespace PortKelm.Tools.Playtest.KillTest;

/// <summary>Real mouse and key events on an X display, as a player's would arrive.</summary>
internal static class Input
{
    public static void Click(string display, int x, int y) =>
        Run(display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    public static void Key(string display, string key) => Run(display, "key", key);

    private static void Run(string display, params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false, Environment = { ["DISPLAY"] = display } });
        tool?.WaitForExit();
    }
}
