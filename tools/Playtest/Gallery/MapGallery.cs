/*
 * Boots the game on a profile written for the gallery, waits for the menu, then visits the map
 * three times and saves a frame on each visit. Run sets the order: the scenes are registered and
 * the profile is written before the boot scene loads, and the district unlock is signalled between
 * the second and third visits. Enter moves the state machine and lets the screen settle.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Hosting;
using PortKelm.Game.App.Scenes;
using PortKelm.Game.App.States;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>
/// Pictures the map screen on the real game: the story on the drawn city, the same at a harder difficulty, the
/// side missions as cards, and the claim of a district just won.
/// </summary>
internal sealed class MapGallery(string outputFolder)
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; private set; }

    public void Run()
    {
        using var stage = new GalleryStage("map", problems);
        var runner = stage.Runner;
        stage.ViewWorldAtPictureSize();
        GameScenes.Register(stage.Context.Scenes);
        LivedInProfile.Write();
        _ = stage.Context.Scenes.LoadAsync("Boot");
        runner.RunUntil(() => State == "Menu", 120);
        runner.RunFor(2);

        Enter(runner, MapModes.Story, BattleType.Story);
        Save("Map-Story");
        Enter(runner, MapModes.SideMissions, BattleType.GearHunt);
        Save("Map-SideMissions");
        Signals.Get<MapUnlockedChapterSignal>().Dispatch(2);
        Enter(runner, MapModes.Story, BattleType.Story, settle: 0.8);
        Save("Map-ClaimDistrict");
        stage.TakeLog("map");
    }

    /// <summary>
    /// Null until the state manager is registered, so the wait in Run can poll it while the game is
    /// still booting.
    /// </summary>
    private static string? State => ServiceLocator.HasService<IAppStateManager>() ? ServiceLocator.GetService<IAppStateManager>().CurrentState?.Id : null;

    private static void Enter(HeadlessRunner runner, MapModes mode, BattleType type, double settle = 1.5)
    {
        var states = ServiceLocator.GetService<IAppStateManager>();
        // A map left open by the previous picture is closed by way of the menu, so that each
        // picture enters the map state anew.
        if (State == "Map")
        {
            states.Trigger("Menu");
            runner.RunUntil(() => State == "Menu", 30);
            runner.RunFor(1);
        }

        // The mode goes out before the state changes, so it is already announced when the map
        // comes up.
        Signals.Get<PrepareMapModeSignal>().Dispatch(mode, type, null);
        states.Trigger("Map");
        runner.RunUntil(() => State == "Map", 30);
        runner.RunFor(settle);
    }

    private void Save(string name)
    {
        GalleryStage.SaveFrame(Path.Combine(outputFolder, name + ".png"));
        Pictures++;
    }
}
