using System.Diagnostics;
using System.Globalization;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>An X server of its own in memory, on the first free display number, gone again on dispose.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int FirstNumber = 90;
    private const int LastNumber = 199;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Process server;

    private VirtualDisplay(Process server, int number)
    {
        this.server = server;
        Name = ":" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>A display of the given size, or null when Xvfb is not installed or does not come up.</summary>
    public static VirtualDisplay? TryStart(int width, int height)
    {
        var number = Enumerable.Range(FirstNumber, LastNumber - FirstNumber + 1).FirstOrDefault(n => !File.Exists(LockFile(n)) && !File.Exists(Socket(n)));
        if (number == 0)
        {
            return null;
        }

        Process? server;
        try
        {
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { ":" + number.ToString(CultureInfo.InvariantCulture), "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(argument);
            }

            server = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        if (server is null)
        {
            return null;
        }

        var waited = Stopwatch.StartNew();
        while (!File.Exists(Socket(number)) && !server.HasExited && waited.Elapsed < Patience)
        {
            Thread.Sleep(20);
        }

        if (File.Exists(Socket(number)))
        {
            return new VirtualDisplay(server, number);
        }

        Stop(server);
        return null;
    }

    public void Dispose() => Stop(server);

    // Asked to end rather than killed, so that the server removes its lock file and socket.
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            using (var terminate = Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                terminate.WaitForExit();
            }

            if (!server.WaitForExit(Patience))
            {
                server.Kill();
                server.WaitForExit();
            }
        }

        server.Dispose();
    }

    private static string LockFile(int number) => $"/tmp/.X{number}-lock";

    private static string Socket(int number) => $"/tmp/.X11-unix/X{number}";
}
