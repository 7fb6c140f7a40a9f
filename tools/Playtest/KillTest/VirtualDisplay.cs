/*
 * Finds or starts an Xvfb server through Ensure, and on Dispose ends it only when this object
 * started it.
 */
using System.Diagnostics;

namespace PortKelm.Tools.Playtest.KillTest;

/// <summary>A virtual X display of 1280 x 720, started for the test unless one already runs under that name.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    private VirtualDisplay(Process? server) => this.server = server;

    public static VirtualDisplay Ensure(string display)
    {
        // An X server keeps a lock file named after its display number, so ":99" is looked up as
        // /tmp/.X99-lock.
        if (File.Exists($"/tmp/.X{display.TrimStart(':')}-lock"))
        {
            // The null server marks a display that was already running, which Dispose then leaves
            // alone.
            return new VirtualDisplay(null);
        }

        var server = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "1280x720x24"]) { UseShellExecute = false, RedirectStandardError = true })
            ?? throw new InvalidOperationException("Xvfb did not start.");
        Thread.Sleep(1000);
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }

        server?.Dispose();
    }
}
