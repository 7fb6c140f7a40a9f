using System.Diagnostics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Gallery;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// The game's battle stage at 1280 x 720 with four of the city's units against a mission's enemies, played on
/// auto with every effect: what a frame of game code costs, what a whole drawn frame costs and the worst one;
/// then the managed memory left behind by a run of whole battles. The worst frame is the worst a player sees
/// move: the opening frames count from the first one the loading screen no longer covers.
/// </summary>
internal static class BattleBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 30;

    // The game sets the battle up and starts it in one frame and keeps its loading screen over the stage until
    // the frame rate has held steady from that frame on: this many frames are drawn under it and seen by no one.
    private const int HiddenFrames = UIManager.StableFrames - 1;
    private const double FrameStep = 1.0 / 60;
    private const int MegaByte = 1 << 20;

    /// <summary>Measures <paramref name="frames"/> frames of one battle, drawn on <paramref name="surface"/>.</summary>
    public static void MeasureFrames(IBenchTarget surface, int frames)
    {
        var renderer = new FrameRenderer();
        // As in the window, from the moment the stage loads. Its one scene is never replaced, so following the
        // scenes' memory changes nothing here.
        var gl = surface as GlTarget;
        using var show = BattleShow.Open(Width, Height, configure: () => WindowFeatures.Enable(gl?.UploadCanvas, gl is null ? null : gl.CreateOffscreen, followSceneMemory: true));
        var world = BattleGallery.CityWithTexts();
        var environment = BackdropTemplates.Find(Assets.Store).Order(StringComparer.Ordinal).First();
        BattleManager.AutoPlay = true;
        // The window has shown frames before a battle loads: its surface is there for the battle's rehearsals.
        surface.BeginFrame().Clear(SKColors.Black);
        surface.Present();
        var battle = show.Prepare(BattleGallery.CityFlow(world, environment, 0, FullestOpening(world)));
        show.Start();
        var update = new List<double>(frames);
        var whole = new List<double>(frames);
        var floorFrames = new List<double>(frames);
        var opening = new List<double>(WarmUpFrames);
        BattleFloor? floor = null;
        var keptCopies = 0;
        for (var i = 0; i < frames + WarmUpFrames && !battle.Manager.IsBattleOver; i++)
        {
            var start = Stopwatch.GetTimestamp();
            show.Runner.Host.RunFrame(FrameStep);
            renderer.Sort(show.Viewport);
            var afterUpdate = Stopwatch.GetTimestamp();
            var canvas = surface.BeginFrame();
            canvas.Clear(SKColors.Black);
            var copiesBefore = KeptLayerPicture.Current.Copies;
            renderer.Draw(canvas, show.Viewport);
            surface.Present();
            var copied = KeptLayerPicture.Current.Copies > copiesBefore;
            if (i >= HiddenFrames && i < WarmUpFrames)
            {
                opening.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            if (i >= WarmUpFrames)
            {
                update.Add(Stopwatch.GetElapsedTime(start, afterUpdate).TotalMilliseconds);
                whole.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                keptCopies += copied ? 1 : 0;
                // The floor's frames take turns with ours, so that both meet the same load of a shared machine.
                floor ??= BattleFloor.Capture(renderer, show.Viewport);
                floorFrames.Add(floor.Frame(surface));
            }
        }

        BenchLines.Print("battle_units", show.Context.Scenes.FindAll<UnitVisual>().Count);
        BenchLines.Print("battle_frames", whole.Count);
        BenchLines.Print("battle_update_ms", Stats.Median(update));
        BenchLines.Print("battle_frame_ms", Stats.Median(whole));
        BenchLines.Print("battle_frame_ms_p95", Stats.Percentile(whole, 0.95));
        BenchLines.Print("battle_frames_backdrop_copied", keptCopies);
        BenchLines.Print("battle_frames_under_loading_screen", HiddenFrames);
        BenchLines.Print("battle_opening_worst_frame_ms", opening.Count > 0 ? opening.Max() : 0);
        BenchLines.Print("battle_worst_frame_ms", whole.Concat(opening).DefaultIfEmpty().Max());
        PrintFloor(floor, floorFrames, Stats.Median(whole));
        floor?.Dispose();
    }

    // The same battle's pictures drawn by bare Skia on the same surface, in the same run, and ours against it.
    private static void PrintFloor(BattleFloor? floor, List<double> frames, double ours)
    {
        if (floor is null)
        {
            return;
        }

        var median = Stats.Median(frames);
        BenchLines.Print("floor_pictures", floor.PictureCount);
        BenchLines.Print("floor_frame_ms", median);
        BenchLines.Print("battle_frame_ratio", ours / median);
    }

    /// <summary>
    /// Plays <paramref name="battles"/> whole battles one after another and prints the managed memory after the
    /// first and how much more the last left behind.
    /// </summary>
    public static void MeasureGrowth(int battles)
    {
        var afterFirst = 0L;
        for (var i = 0; i < battles; i++)
        {
            PlayOne(i);
            if (i == 0)
            {
                afterFirst = SettledMemory();
            }
        }

        var afterLast = SettledMemory();
        BenchLines.Print("battles", battles);
        BenchLines.Print("battle_memory_after_first_mb", afterFirst / (double)MegaByte);
        BenchLines.Print("battle_memory_growth_mb", (afterLast - afterFirst) / (double)MegaByte);
    }

    // The first story mission whose opening wave is the fullest, so that as many units as the world puts on one
    // stage stand there (eight where a wave holds four).
    private static StoryMissionDefinition FullestOpening(WorldData world) =>
        world.storyMissions.Values.OrderBy(m => m.Chapter).ThenBy(m => m.Mission)
            .MaxBy(m => new BattleSetupFactory().CreateFromStoryMission(DateTimeOffset.UnixEpoch, m, Difficulty.Normal, false).Waves[0].Units.Count)!;

    private static void PlayOne(int index)
    {
        using var show = BattleShow.Open(Width / 4, Height / 4);
        var world = BattleGallery.CityWithTexts();
        var environments = BackdropTemplates.Find(Assets.Store).Order(StringComparer.Ordinal).ToList();
        BattleManager.AutoPlay = true;
        var battle = show.Prepare(BattleGallery.CityFlow(world, environments[index % environments.Count], index));
        battle.Play();
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
