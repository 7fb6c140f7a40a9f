using System.Diagnostics;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>The real executable as the benches start it: found beside the tool or named, on a display of its own with software GL.</summary>
internal static class BenchGame
{
    /// <summary>The game to measure, or null after saying that <paramref name="part"/> is skipped for want of it.</summary>
    public static string? Find(string? game, string part)
    {
        var executable = game ?? Path.Combine(AppContext.BaseDirectory, "PortKelm");
        if (File.Exists(executable))
        {
            return executable;
        }

        Console.WriteLine($"{part}=skipped: no game at '{executable}'");
        return null;
    }

    /// <summary>Starts the game on <paramref name="dataFolder"/>; it notes its start-up moments in <paramref name="times"/>.</summary>
    public static Process Launch(string executable, string display, string dataFolder, string times, bool silent = false)
    {
        var start = new ProcessStartInfo(executable) { ArgumentList = { "--data-dir", dataFolder }, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (silent)
        {
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        }

        start.Environment["PORTKELM_STARTUP_TIMES"] = times;
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");

        // Its output is read and dropped, so that a full pipe never holds the game up.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
