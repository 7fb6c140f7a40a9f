using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Game.Map.Landing;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Tools.Playtest.KillTest;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// Walks the real executable at 1920 x 1080, filling its own virtual display with software GL, through
/// every screen the landing page opens on the large profile taken past the landing's gates (each one opened by a
/// click, seen on the display to have opened, and closed with the back key), then into the first story fight for a
/// few turns, and reads the resident memory after each screen and its high-water mark at the end. A screen that did
/// not open is named so, and nothing is pressed to close it.
/// </summary>
internal static class MemoryWalkBench
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Turns = 3;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Turn = TimeSpan.FromSeconds(3);

    // A screen or dialog over the landing page changes far more of the picture than a locked button's nudge or
    // the page's own idle motion does.
    private const double OpenedShare = 0.30;
    private const int Looks = 20;
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(0.5);

    // The way from the city into the first job of the Docks with a crew of four, where it lies at 1920 x 1080:
    // the district's pin, the job's play button, the first four of the gang and the fight button. Its two
    // opponents then stand where a tap on each attacks it.
    private static readonly (int X, int Y)[] ToFight = [(698, 852), (1066, 284), (151, 310), (336, 310), (520, 310), (702, 310), (1710, 1022)];
    private static readonly (int X, int Y)[] Opponents = [(1134, 686), (1290, 560)];

    /// <summary>Prints the memory figures, or says why it could not take them.</summary>
    public static void Run(string? game)
    {
        if (BenchGame.Find(game, "memory_walk") is not { } executable)
        {
            return;
        }

        var screens = Screens();
        using var display = VirtualDisplay.TryStart(Width, Height);
        if (display is null)
        {
            Console.WriteLine("memory_walk=skipped: Xvfb is not installed");
            return;
        }

        using (var probe = DisplayPicture.Take(display.Name))
        {
            if (probe is null)
            {
                Console.WriteLine("memory_walk=skipped: the screenshot tool (import) is not installed");
                return;
            }
        }

        var dataFolder = Directory.CreateTempSubdirectory("portkelm-walk-").FullName;
        try
        {
            WalkProfile.Write(dataFolder);
            Walk(executable, display.Name, dataFolder, screens);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static void Walk(string executable, string display, string dataFolder, IReadOnlyList<(string Name, Vector2 At)> screens)
    {
        var times = Path.Combine(dataFolder, "startup-times.txt");
        using var process = BenchGame.Launch(executable, display, dataFolder, times, silent: true);
        try
        {
            StartupBench.WaitFor(times, "landing_ms", process);
            FillScreen(display);
            Thread.Sleep(Settle);
            BenchLines.Print("memory_1080_landing_mb", ResidentMb(process.Id));
            using var landing = DisplayPicture.Take(display) ?? throw new InvalidOperationException("The display could not be read.");
            if (screens.All(screen => Visit(display, process, screen.Name, screen.At, landing)))
            {
                Fight(display, process, dataFolder, screens.First(s => s.Name == "story").At);
            }

            BenchLines.Print("peak_memory_1080_mb", StartupBench.PeakMemoryMb(process.Id));
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    // The screen's figure is read once the display shows it opened and it has had time to settle, and the back key
    // closes only what opened: on the bare landing page the back key would ask whether to leave the game. False when
    // the screen would not close, which leaves the rest of the walk on the wrong page.
    private static bool Visit(string display, Process process, string name, Vector2 at, DisplayPicture landing)
    {
        Input.Click(display, (int)at.X, (int)at.Y);
        if (!WaitForPicture(display, p => p.ChangedFrom(landing) >= OpenedShare))
        {
            Console.WriteLine($"memory_1080_{name}=not_opened");
            return true;
        }

        Thread.Sleep(Settle);
        BenchLines.Print($"memory_1080_{name}_mb", ResidentMb(process.Id));
        for (var press = 0; press < 2; press++)
        {
            Input.Key(display, "Escape");
            if (WaitForPicture(display, p => p.ChangedFrom(landing) < OpenedShare))
            {
                Thread.Sleep(Settle);
                return true;
            }
        }

        Console.WriteLine($"memory_walk=stopped: {name} did not close");
        return false;
    }

    // Looks at the display every half second until it shows what is wanted, for a few seconds at most.
    private static bool WaitForPicture(string display, Func<DisplayPicture, bool> wanted)
    {
        for (var look = 0; look < Looks; look++)
        {
            Thread.Sleep(Look);
            using var picture = DisplayPicture.Take(display);
            if (picture is not null && wanted(picture))
            {
                return true;
            }
        }

        return false;
    }

    // A fight is a screen of its own, with the largest pictures of all: the crew attacks for a few turns.
    private static void Fight(string display, Process process, string dataFolder, Vector2 city)
    {
        Input.Click(display, (int)city.X, (int)city.Y);
        foreach (var (x, y) in ToFight)
        {
            Thread.Sleep(Settle);
            Input.Click(display, x, y);
        }

        Thread.Sleep(Settle);
        for (var turn = 0; turn < Turns; turn++)
        {
            var (x, y) = Opponents[turn % Opponents.Length];
            Input.Click(display, x, y);
            Thread.Sleep(Turn);
        }

        if (BattleLoaded(dataFolder))
        {
            BenchLines.Print("memory_1080_battle_mb", ResidentMb(process.Id));
        }
        else
        {
            Console.WriteLine("memory_1080_battle=not_opened");
        }
    }

    // The game logs each scene it has loaded; the fight's own scene is there once the fight began.
    private static bool BattleLoaded(string dataFolder)
    {
        var log = Path.Combine(dataFolder, "PortKelm.log");
        if (!File.Exists(log))
        {
            return false;
        }

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Contains("Scene Battle ready", StringComparison.Ordinal);
    }

    // Where the landing page's buttons are at 1920 x 1080, read from the same game without a window.
    private static List<(string Name, Vector2 At)> Screens()
    {
        var dataFolder = Directory.CreateTempSubdirectory("portkelm-walk-").FullName;
        try
        {
            using var context = EngineContext.Create();
            RosterBench.Boot(context, dataFolder);
            var ui = (UIManager)ServiceLocator.GetService<IUi>();
            var nav = ((NavController)ui.GetController(NavController.AreaId)!).GetComponent<NavView>()!;
            (string, KelmButton)[] buttons =
            [
                ("gang", nav.Gang.Button), ("upgrade", nav.Upgrade.Button), ("recruit", nav.Recruit.Button),
                ("goals", nav.Missions.Button), ("shop", nav.Shop), ("help", nav.Help),
                ("story", nav.Story.Button), ("side_missions", nav.SideMissions.Button), ("arena", nav.Arena.Button),
            ];
            return [.. buttons.Select(b => (b.Item1, Centre(b.Item2)))];
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static Vector2 Centre(KelmButton button)
    {
        var rect = (RectTransform)button.SceneObject.Transform;
        return CanvasSystem.Current.LocalToScreen(rect, new Vector2(rect.Rect.MidX, rect.Rect.MidY));
    }

    // With no window manager on the display, the window is sized by the X server's own hand.
    private static void FillScreen(string display)
    {
        string[] arguments = ["search", "--name", "^Port Kelm$", "windowmove", "%@", "0", "0", "windowsize", "%@", Width.ToString(CultureInfo.InvariantCulture), Height.ToString(CultureInfo.InvariantCulture)];
        var resize = new ProcessStartInfo("xdotool", arguments)
        {
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = display },
        };
        using var tool = Process.Start(resize);
        tool?.WaitForExit();
    }

    private static double ResidentMb(int pid) => ProcessMemory.ResidentMb(pid);
}
