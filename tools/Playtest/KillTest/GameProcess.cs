/*
 * Runs the game as a child process and collects both its output streams in one buffer. Reader
 * callbacks append lines while the owner polls Lines, so the buffer's lock guards both sides. Kill
 * also waits for the end, after which the collected output is complete.
 */
using System.Diagnostics;
using System.Text;

namespace PortKelm.Tools.Playtest.KillTest;

/// <summary>The desktop game started on a data folder and display, with everything it prints kept.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    public GameProcess(string executable, string dataFolder, string display)
    {
        // Redirection and the environment changes below both require UseShellExecute to be false.
        var start = new ProcessStartInfo(executable, ["--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Handlers are attached before reading begins so no early line is missed; both streams are
        // drained so that a full pipe cannot block the game.
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Throws while the process is still running, so check HasExited first.
    /// </summary>
    public int ExitCode => process.ExitCode;

    /// <summary>The lines printed so far.</summary>
    public string[] Lines()
    {
        lock (output)
        {
            return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>Ends the process at once, as a power cut would: no quit work runs.</summary>
    public void Kill()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.WaitForExit();
    }

    public void Dispose()
    {
        // Disposing a Process does not end it, hence the kill first.
        Kill();
        process.Dispose();
    }

    private void Keep(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.Append(line).Append('\n');
        }
    }
}
