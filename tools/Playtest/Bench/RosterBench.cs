using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using PortKelm.Game.App.Boot;
using PortKelm.Game.App.Scenes;
using PortKelm.Game.App.States;
using PortKelm.Game.Screens.Army;
using PortKelm.Game.Screens.Gear.Selection;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Profile;
using PortKelm.Tools.Playtest.Gallery;
using PortKelm.Tools.Playtest.Gallery.Samples;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// The real game without a window on a gang of 300 units and 1,000 gear pieces: how long the army screen and
/// the gear selection take to open, drawn, and what a frame costs while the roster scrolls.
/// </summary>
internal static class RosterBench
{
    public const int Units = 300;
    public const int Gear = 1000;
    private const int Width = 1920;
    private const int Height = 1080;
    private const int ActionRepeats = 10;
    private const double LandingSeconds = 3;

    private static readonly FrameRenderer Renderer = new();
    private static readonly Viewport View = new(Width, Height);
    private static IBenchTarget surface = null!;

    /// <summary>Runs the measures, drawing on the window's GL surface when there is a display and in memory otherwise.</summary>
    public static int Run(int frames, bool raster)
    {
        using var window = raster ? null : GlTarget.TryOpen(Width, Height);
        using var memory = window is null ? new RasterTarget(Width, Height) : null;
        surface = (IBenchTarget?)window ?? memory!;
        Console.WriteLine($"surface={surface.Name}");
        var dataFolder = Directory.CreateTempSubdirectory("portkelm-bench-").FullName;
        try
        {
            using var context = EngineContext.Create();

            // As in the window, but for the scenes' memory: following it would let go of the boot's pictures and
            // empty the card's cache as the landing replaces the boot, before the first measure, which the
            // figures measured so far did not.
            WindowFeatures.Enable(window?.UploadCanvas, window is null ? null : window.CreateOffscreen, followSceneMemory: false);

            // The window has drawn before the game boots, as the game's own has: its surface, and with it the
            // surfaces that screens not shown yet are rehearsed on, exist from then on. After its first picture the
            // game compiles the way to the landing page, and so does the bench.
            surface.BeginFrame().Clear(SKColors.Black);
            surface.Present();
            LandingWarmUp.Start();
            var runner = Boot(context, dataFolder);
            StandOnLanding(runner, LandingSeconds);
            var ui = (UIManager)ServiceLocator.GetService<IUi>();
            ui.HideAll(immediately: true);
            runner.RunFor(1);
            var user = ui.GetContext().User!;
            Line("empty_frame_draw_ms", DrawOnly());
            Line("units", user.Units.Count);
            Line("gear", user.Gear.Count);
            Line("open_roster_ms", Open(runner, ui, ArmyDialogController.AreaId, null));
            Line("army_reopen_ms", Reopen(runner, ui, ArmyDialogController.AreaId, null));
            var (median, p95) = Scroll(runner, frames);
            Line("roster_scroll_frame_ms", median);
            Line("roster_scroll_frame_ms_p95", p95);
            Line("army_still_draw_ms", DrawOnly());
            var leader = ((ArmyDialogController)ui.GetController(ArmyDialogController.AreaId)!).CurrentUnit!.Definition!;
            var selection = new GearSelectionDialogController.Properties { Slot = 1, SelectedUnit = leader };
            Line("gear_selection_open_ms", Open(runner, ui, GearSelectionDialogController.AreaId, selection));
            Line("gear_selection_reopen_ms", Reopen(runner, ui, GearSelectionDialogController.AreaId, selection));
            Line("action_ms", Act(runner, user));
            return 0;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>Starts the game without a window on the large profile and runs it until the landing page has settled.</summary>
    internal static HeadlessRunner Boot(EngineContext context, string dataFolder)
    {
        var runner = new HeadlessRunner(context);
        EngineSetup.Install(context, new HeadlessPlatform(dataFolder, Width, Height));
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        GameScenes.Register(context.Scenes);
        WriteProfile();
        _ = context.Scenes.LoadAsync("Boot");
        try
        {
            runner.RunUntil(() => ServiceLocator.HasService<IAppStateManager>() && ServiceLocator.GetService<IAppStateManager>().CurrentState?.Id == "Menu", 120);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"The game did not reach the landing page on the large profile: {BootStandstill()}.", e);
        }

        runner.RunFor(3);
        return runner;
    }

    // Where a boot that never reached the landing page stopped, so that a rare timeout can be traced.
    private static string BootStandstill() =>
        !ServiceLocator.HasService<IAppStateManager>() ? "no app state began"
        : ServiceLocator.GetService<IAppStateManager>().CurrentState switch
        {
            BootState { Failure: { } failure } => "the boot failed: " + failure.Message,
            { } state => "it stayed in the state " + state.Id,
            null => "no app state is current",
        };

    /// <summary>Writes a profile some weeks in, stocked to 300 units and 1,000 gear pieces, to the data folder.</summary>
    public static void WriteProfile()
    {
        LivedInProfile.Write();
        var user = UserProfileFile.Read(new DateTimeOffset(Clock.UtcNow));
        ArmySamples.Stock(user, Game.App.Boot.PackagedData.World(), Units - user.Units.Count, Gear - user.Gear.Count);
        UserProfileFile.Write(user);
    }

    // The landing page stands as long on the wall clock as on the game's: what the game does meanwhile on threads
    // of its own (pictures read ahead, code compiled) has the time it has in the window, where the virtual clock
    // alone would pass those seconds in a few milliseconds and measure the first open against that work.
    private static void StandOnLanding(HeadlessRunner runner, double seconds)
    {
        var start = Stopwatch.GetTimestamp();
        for (var frame = 1; frame <= seconds * 60; frame++)
        {
            runner.Host.RunFrame(1.0 / 60);
            var ahead = TimeSpan.FromSeconds(frame / 60.0) - Stopwatch.GetElapsedTime(start);
            if (ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        }
    }

    // From the request to the first frame drawn with the area on it.
    private static double Open(HeadlessRunner runner, UIManager ui, string id, Game.Ui.Areas.IUIAreaProperties? properties)
    {
        var start = Stopwatch.GetTimestamp();
        ui.Show(id, properties);
        runner.Host.RunFrame(1.0 / 60);
        Draw();

        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        runner.RunFor(1);
        return elapsed;
    }

    // A gear piece levelled up, from the call to the action's end with the profile written, ten times over.
    private static double Act(HeadlessRunner runner, IUser user)
    {
        var times = new List<double>();
        foreach (var gear in user.Gear.Values.OrderBy(g => g.Level).ThenBy(g => g.Id).Take(ActionRepeats).ToList())
        {
            var start = Stopwatch.GetTimestamp();
            var action = user.Actions.LevelUpGearAsync(gear.Id);
            runner.RunUntil(() => action.IsCompleted, 30);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (!action.Result.Success)
            {
                Console.WriteLine($"action_refused={action.Result.ErrorCode}");
            }
        }

        return Stats.Median(times);
    }

    private static double Reopen(HeadlessRunner runner, UIManager ui, string id, Game.Ui.Areas.IUIAreaProperties? properties)
    {
        ui.Hide(id, immediately: true);
        runner.RunFor(0.5);
        return Open(runner, ui, id, properties);
    }

    private static (double Median, double P95) Scroll(HeadlessRunner runner, int frames)
    {
        var scroll = ((ArmyDialogController)((UIManager)ServiceLocator.GetService<IUi>()).GetController(ArmyDialogController.AreaId)!).GetComponent<ArmyDialogView>()!.RosterScroll;
        var times = new List<double>(frames);
        var logicTimes = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            scroll.Velocity = new Vector2(0, 2400 * MathF.Sin(i * 0.05f));
            runner.Host.RunFrame(1.0 / 60);
            var logic = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Draw();

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            logicTimes.Add(logic);
        }

        Line("roster_scroll_logic_ms", logicTimes.Order().ToList()[logicTimes.Count / 2]);
        var sorted = times.Order().ToList();
        return (sorted[sorted.Count / 2], sorted[(int)(0.95 * (sorted.Count - 1))]);
    }

    private static void Draw()
    {
        RenderWorld.Current.View = View;
        Renderer.Sort(View);
        var canvas = surface.BeginFrame();
        canvas.Clear(SKColors.Black);
        Renderer.Draw(canvas, View);
        surface.Present();
    }

    private static double DrawOnly()
    {
        var times = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Draw();

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times.Order().ToList()[times.Count / 2];
    }

    private static void Line(string name, double value) => Console.WriteLine($"{name}={value.ToString("0.0", CultureInfo.InvariantCulture)}");
}
