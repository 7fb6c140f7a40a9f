using System.Globalization;
using PortKelm.Engine.Assets;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Gallery;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Draws the game's screens without a window into PNG files: a battle on each backdrop, with a strip of frames
/// through its first abilities.
/// </summary>
internal sealed class GalleryCommand : ICommand
{
    private const long Start = 1_700_000_000_000;

    public string Name => "gallery";

    public string Summary => "draw a battle on every backdrop into PNG files [DIR] [--env ID] [--strip SECONDS]";

    public int Run(IReadOnlyList<string> args)
    {
        var folder = "gallery";
        string? only = null;
        var strip = 0.0;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--env" && i + 1 < args.Count)
            {
                only = args[++i];
            }
            else if (args[i] == "--strip" && i + 1 < args.Count && double.TryParse(args[++i], CultureInfo.InvariantCulture, out var seconds))
            {
                strip = seconds;
            }
            else
            {
                folder = args[i];
            }
        }

        using (var probe = BattleShow.Open(320, 180))
        {
            var environments = BackdropTemplates.Find(Assets.Store).Where(env => only is null || env == only).ToList();
            var world = GalleryWorld.Load([.. FigureArt.FindIds(Assets.Store)]);
            probe.Dispose();
            foreach (var (environment, index) in environments.Select((e, i) => (e, i)))
            {
                DrawBattle(world, environment, index, folder, strip);
            }
        }

        return 0;
    }

    private static void DrawBattle(WorldData world, string environment, int index, string folder, double strip)
    {
        using var show = BattleShow.Open();
        var flow = Flow(world, environment, index);
        BattleManager.AutoPlay = true;
        var battle = show.Prepare(flow);
        show.Start();
        var name = Path.Combine(folder, $"battle_{environment}");
        var step = strip > 0 ? strip : 0.25;
        var frames = strip > 0 ? 48 : 12;
        for (var frame = 0; frame < frames && !battle.Manager.IsBattleOver; frame++)
        {
            show.RunFor(step);
            if (strip > 0 || frame is 3 or 11)
            {
                show.SavePng($"{name}_{frame:D2}.png");
            }
        }

        Console.WriteLine($"{environment}: {battle.AbilitiesRun} abilities drawn");
        foreach (var error in battle.Errors)
        {
            Console.Error.WriteLine($"{environment}: {error}");
        }
    }

    private static ScriptedBattleFlow Flow(WorldData world, string environment, int index)
    {
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(Start));
        var kinds = world.units.Values.Where(unit => unit.availableInGame && unit.baseStarGrade == 1).Select(unit => unit.id).ToList();
        for (var i = 0; i < 4; i++)
        {
            var kind = kinds[((index * 3) + (i * 5)) % kinds.Count];
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = kind, Level = 12, Star = 1 };
        }

        var mission = world.storyMissions["bt_waves"];
        var setup = new BattleSetupFactory().CreateFromStoryMission(DateTimeOffset.FromUnixTimeMilliseconds(Start + index), mission, Difficulty.Normal, false);
        setup.EnvironmentId = environment;
        return new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world);
    }
}
