/*
 * Starts the game and turns the ways it can end into exit codes: 0 for a normal end, 1 for a
 * failed start, 2 for a wrong option or scene name. Main parses the arguments, Launch prepares the
 * data folder, lock, log and scenes and starts SDL, and Play opens the window and runs the loop.
 * The using declarations release in reverse order as a method returns, so the folder lock goes
 * last.
 */
using PortKelm.Core.Logging;
using PortKelm.Core.Preferences;
using PortKelm.Desktop.Audio;
using PortKelm.Desktop.Boot;
using PortKelm.Desktop.Hosting;
using PortKelm.Desktop.Launch;
using PortKelm.Desktop.Window;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Audio;
using PortKelm.Engine.Context;
using PortKelm.Engine.Files;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Game.App.Scenes;
using PortKelm.MapOld;
using static SDL.SDL3;

namespace PortKelm.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    private const int Failure = 1;
    private const int UsageError = 2;
    private const string PreferencesFileName = "Preferences.json";

    public static int Main(string[] args)
    {
        var version = typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        switch (CommandLine.Parse(args, version))
        {
            case CommandLine.Result.Exit exit:
                (exit.Code == 0 ? Console.Out : Console.Error).WriteLine(exit.Text);
                return exit.Code;
            case CommandLine.Result.Run run:
                return Launch(run.Options, version);
            default:
                return Failure;
        }
    }

    private static int Launch(LaunchOptions options, string version)
    {
        HeapTuning.ReturnLargeBlocks();
        // This call and the next only start background work, so that it overlaps with the setup
        // below.
        VectorWarmUp.Start();
        GameWindow.PaintIcon();
        var dataFolder = Path.GetFullPath(options.DataDir ?? UserDataFolder.Default(Environment.GetEnvironmentVariable));
        if (UserDataFolder.Prepare(dataFolder) is { } problem)
        {
            return Refuse(problem);
        }

        // Taken before the log is opened, because opening moves the existing log aside: a second
        // copy would otherwise rename the log of the running one.
        using var folderLock = FolderLock.TryAcquire(dataFolder);
        if (folderLock is null)
        {
            return Refuse($"Port Kelm is already running on the data folder '{dataFolder}'.");
        }

        using var engine = EngineContext.Create();
        using var log = FileLogSink.Open(dataFolder);
        Dbg.Get().Sink = log;
        PlatformPrefs.Use(new PreferenceStore(Path.Combine(dataFolder, PreferencesFileName)));
        GameScenes.Register(engine.Scenes);
        Assets.Store.ReadAhead<Sprite>(GameScenes.FirstPictures);
        OldMapScenes.Register(engine.Scenes);
        BootScene.RegisterIfMissing(engine.Scenes);
        // Checked once the scenes are registered but before SDL starts, so a mistyped name is
        // reported even where there is no display.
        if (!engine.Scenes.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"PortKelm: there is no scene named '{options.Scene}'.{Environment.NewLine}{CommandLine.Usage}");
            return UsageError;
        }

        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO | SDL.SDL_InitFlags.SDL_INIT_EVENTS))
        {
            return Refuse("Port Kelm needs a display to open its window: " + SDL_GetError());
        }

        // Play disposes the window before it returns, so SDL is still up for that and shuts down
        // afterwards, even when Play throws.
        try
        {
            return Play(engine, options.Scene, dataFolder, version);
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static int Play(EngineContext engine, string firstScene, string dataFolder, string version)
    {
        GameWindow window;
        // Only the opening is guarded: an InvalidOperationException from the running game passes
        // through instead of being reported as a window failure.
        try
        {
            window = GameWindow.Open();
        }
        catch (InvalidOperationException e)
        {
            return Refuse("Port Kelm could not open its window: " + e.Message);
        }

        using (window)
        using (var quit = new QuitSignal())
        using (var audio = new AudioDevice(AudioMixer.Current))
        {
            var platform = new DesktopPlatform(dataFolder, version, quit);
            EngineSetup.Install(engine, platform);
            WindowFeatures.Enable(window.Surface.UploadCanvas, window.Surface.CreateOffscreen, followSceneMemory: true);
            ScreenMemory.Use(HeapTuning.ReturnFreePages);
            // One line a scene lets a player's log, and the CI that plays the window, tell where the game got to.
            engine.Scenes.SceneLoaded += (scene, _) => Dbg.Get().LogInfo($"Scene {scene.Name} ready");
            // Started after the handler above is attached, so that the first scene is logged too.
            // The task is not awaited; the host loop follows directly.
            _ = engine.Scenes.LoadAsync(firstScene);
            new DesktopHost(window, engine, platform, quit, audio).Run();
        }

        return 0;
    }

    private static int Refuse(string message)
    {
        Console.Error.WriteLine(message);
        return Failure;
    }
}
