/*
 * Stages battles in a windowless show, saves pictures of them and collects what looks wrong. Run
 * goes through the backdrops with Draw, and without a strip step adds player's-turn pictures and
 * one boss fight; RunWhole follows one mission to its end. Each drawing method opens its own show,
 * sets the shared BattleManager.AutoPlay, prepares a flow, starts it and then advances virtual
 * time. Flow builds its battle from the fixture world, CityFlow from the world that CityWithTexts
 * loads. Faults of the stage and logged errors gather in problems across all the calls.
 */
using PortKelm.Core.Localization;
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Game.App.Boot;
using PortKelm.Game.App.Content;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>
/// A battle on every backdrop, drawn at two moments of its first abilities; with a strip step, a picture every
/// step through its first seconds.
/// </summary>
internal sealed class BattleGallery(string folder, double strip = 0, int width = 1920, int height = 1080)
{
    /// <summary>
    /// A fixed instant in Unix milliseconds, so that profiles and battle setups do not depend on
    /// the real clock. The backdrop's index is added to it for the setup.
    /// </summary>
    private const long Start = 1_700_000_000_000;
    private const int PlayerTurnBackdrops = 2;
    /// <summary>
    /// Limit of virtual seconds for RunWhole, so that a fight that never ends still stops.
    /// </summary>
    private const double WholeFightSeconds = 900;
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; private set; }

    /// <summary>
    /// The index counts the backdrops left after the filter. With only given, the one backdrop gets
    /// index 0 and may therefore be fought by another crew than in a full run.
    /// </summary>
    public void Run(string? only = null)
    {
        WorldData world;
        List<string> environments;
        // A small show is opened just to look into the asset store. Both results are copied into
        // lists before it is disposed, and the drawing below opens shows of its own.
        using (BattleShow.Open(320, 180))
        {
            environments = [.. BackdropTemplates.Find(Assets.Store).Where(env => only is null || env == only)];
            world = GalleryWorld.Load([.. FigureArt.FindIds(Assets.Store)]);
        }

        foreach (var (environment, index) in environments.Select((e, i) => (e, i)))
        {
            Draw(world, environment, index);
            if (strip == 0 && index < PlayerTurnBackdrops)
            {
                DrawPlayerTurn(world, environment, index);
            }
        }

        if (strip == 0 && environments.Count > 0)
        {
            DrawBoss(environments[0]);
        }
    }

    // A district's boss fight from its last wave: the boss's display under the turn queue, then a focus, which it
    // gives way to.
    private void DrawBoss(string environment)
    {
        using var show = BattleShow.Open(width, height);
        var city = CityWithTexts();
        // The lowest-numbered boss mission of chapter 1; First throws if the world has none.
        var mission = city.storyMissions.Values.Where(m => m.Chapter == 1 && m.Type == BattleType.StoryBoss).OrderBy(m => m.Mission).First();
        var flow = CityFlow(city, environment, 0, mission);
        var waves = flow.BattleSetup!.Waves;
        // Leaves the last wave alone: of 3 waves, the first 2 go. This has to happen before
        // Prepare receives the flow.
        waves.RemoveRange(0, waves.Count - 1);
        // The setting is static and keeps the value of the previous drawing, so each method sets
        // it before its battle is prepared.
        BattleManager.AutoPlay = true;
        var battle = show.Prepare(flow);
        show.Start();
        var boss = show.Stage.Screen.BossUnitUi;
        // Waits until the boss display is active and fully faded in and no visual batch is still
        // running, so the picture does not catch it halfway.
        battle.RunUntil(() => boss.SceneObject.ActiveInHierarchy && boss.Group.Alpha >= 1 && show.Stage.Visuals.DoneWithVisualBatches);
        var name = Path.Combine(folder, "Battle-boss");
        Save(show, name + ".png");
        // The second condition ends the wait if the fight finishes without a focus.
        battle.RunUntil(() => show.Stage.Visuals.FocusLayer.SceneObject.ActiveSelf || battle.Manager.IsBattleOver);
        show.RunFor(0.4);
        Save(show, name + "-focus.png");
        Pictures += 2;
        problems.AddRange(battle.Errors.Select(error => $"Battle-boss: logged error: {error}"));
    }

    // The player's turn as the player sees it, buttons, description and target marks, then the first number that pops.
    private void DrawPlayerTurn(WorldData world, string environment, int index)
    {
        using var show = BattleShow.Open(width, height);
        var city = CityWithTexts();
        // Without auto play the battle stops at the player's turn, which is what the first picture
        // needs.
        BattleManager.AutoPlay = false;
        var battle = show.Prepare(CityFlow(city, environment, index));
        show.Start();
        var screen = show.Stage.Screen;
        battle.RunUntil(() => screen.AcceptInput && screen.Abilities.Any(a => a.IsAvailable) && show.Stage.Visuals.DoneWithVisualBatches);
        show.RunFor(0.6);
        var name = Path.Combine(folder, $"Battle-{environment}-turn");
        Save(show, name + ".png");
        // Remembers the numbers already in the air, so that the wait below ends on a new one.
        var before = FlyingNumbers(show).ToHashSet();
        // Hands the waiting turn to auto play, so that an ability is used without simulated input.
        battle.Manager.SetAutoPlay(true);
        battle.RunUntil(() => FlyingNumbers(show).Any(text => !before.Contains(text)) || battle.Manager.IsBattleOver);
        show.RunFor(0.15);
        Save(show, name + "-hit.png");
        Pictures += 2;
        problems.AddRange(battle.Errors.Select(error => $"Battle-{environment}-turn: logged error: {error}"));
    }

    /// <summary>A whole fight of one of the city's missions, from its first turn to its end, a picture every step.</summary>
    public void RunWhole(string missionId)
    {
        using var show = BattleShow.Open(width, height);
        var city = CityWithTexts();
        if (!city.storyMissions.TryGetValue(missionId, out var mission))
        {
            problems.Add($"no story mission '{missionId}' in the world");
            return;
        }

        BattleManager.AutoPlay = true;
        var battle = show.Prepare(CityFlow(city, BackdropOf(mission), 0, mission));
        show.Start();
        var name = $"Battle-{missionId}";
        // Without a strip step there is a picture for each virtual second.
        var step = strip > 0 ? strip : 1;
        var seen = new HashSet<string>();
        // The product is the virtual time played so far. A step of 1 allows at most 900 pictures,
        // a step of 0.5 at most 1800.
        for (var frame = 0; frame * step < WholeFightSeconds && !battle.Manager.IsBattleOver; frame++)
        {
            Watch(show, step, name, seen);
            show.SavePng(Path.Combine(folder, $"{name}-{frame:D3}.png"));
            Pictures++;
        }

        if (!battle.Manager.IsBattleOver)
        {
            problems.Add($"{name}: still going after {WholeFightSeconds} s");
        }

        problems.AddRange(battle.Errors.Select(error => $"{name}: logged error: {error}"));
    }

    /// <summary>
    /// Without a strip step it plays 12 steps of 0.25 s and saves after steps 3 and 11, counted
    /// from 0, so at about 1 s and 3 s. With a strip step of 0.1 it saves 48 pictures over about
    /// 4.8 s. A battle that ends early yields fewer.
    /// </summary>
    private void Draw(WorldData world, string environment, int index)
    {
        using var show = BattleShow.Open(width, height);
        BattleManager.AutoPlay = true;
        var battle = show.Prepare(Flow(world, environment, index));
        show.Start();
        var name = $"Battle-{environment}";
        var step = strip > 0 ? strip : 0.25;
        var frames = strip > 0 ? 48 : 12;
        var seen = new HashSet<string>();
        for (var frame = 0; frame < frames && !battle.Manager.IsBattleOver; frame++)
        {
            Watch(show, step, name, seen);
            if (strip > 0 || frame is 3 or 11)
            {
                show.SavePng(Path.Combine(folder, $"{name}-{frame:D2}.png"));
                Pictures++;
            }
        }

        problems.AddRange(battle.Errors.Select(error => $"{name}: logged error: {error}"));
    }

    /// <summary>
    /// Checks the stage at the very moment pictured and names each problem after the picture.
    /// Unlike Watch, it does not filter out repeats.
    /// </summary>
    private void Save(BattleShow show, string path)
    {
        show.SavePng(path);
        problems.AddRange(StageCheck.Problems(show).Select(problem => $"{Path.GetFileNameWithoutExtension(path)}: {problem}"));
    }

    // Plays on frame by frame, looking at every frame as a picture would show it; each fault is told once.
    private void Watch(BattleShow show, double seconds, string name, HashSet<string> seen)
    {
        // Rounds up to whole frames: 0.25 s at a frame step of 0.02 s is 12.5, so 13 frames run.
        for (var frames = (int)Math.Ceiling(seconds / show.Runner.FrameStep); frames > 0; frames--)
        {
            show.Runner.RunFrames(1);
            // Add returns false for a problem already in seen. The caller keeps the same set for
            // the whole fight, so a lasting fault is reported with the time it first appeared.
            foreach (var problem in StageCheck.Problems(show).Where(seen.Add))
            {
                problems.Add($"{name} at {show.Context.Clock.Time:F1} s: {problem}");
            }
        }
    }

    /// <summary>
    /// Takes the first backdrop whose name ends the mission's environment id. A mission without an
    /// id, or with one that matches nothing, gets the docks.
    /// </summary>
    private static string BackdropOf(StoryMissionDefinition mission) =>
        BackdropTemplates.Find(Assets.Store).FirstOrDefault(env => mission.EnvironmentId?.EndsWith(env, StringComparison.Ordinal) == true) ?? "docks";

    /// <summary>
    /// Texts without a digit are passed over, so a popping word does not count as a number.
    /// </summary>
    private static IEnumerable<FlyingText> FlyingNumbers(BattleShow show) =>
        show.Context.Scenes.FindAll<FlyingText>().Where(text => !text.Done && text.Label.Text.Any(char.IsDigit));

    // The game's own world and texts, so that the abilities carry their names and descriptions.
    internal static WorldData CityWithTexts()
    {
        // The callers in this class open their show first, since a scene object is created here.
        // The services are registered before the packaged world is read.
        GameContent.Use();
        ServiceLocator.Register<IJsonSerializer>(new JsonLibrarySerializer());
        ServiceLocator.Register<IWorldFactory>(new WorldFactory());
        var texts = new SceneObject("Texts").Attach(new TextService());
        texts.Load(PackagedData.Texts());
        ServiceLocator.Register<IText>(texts);
        return PackagedData.World();
    }

    /// <summary>Four of the city's own units against a mission, by default the first of the first chapter.</summary>
    internal static ScriptedBattleFlow CityFlow(WorldData world, string environment, int index, StoryMissionDefinition? mission = null)
    {
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(Start));
        var kinds = world.units.Values.Where(unit => unit.availableInGame && unit.baseStarGrade <= 2).Select(unit => unit.id).ToList();
        for (var i = 0; i < 4; i++)
        {
            // Spreads the crew over the kinds: with 20 kinds, index 1 takes positions 7, 10, 13
            // and 16. The modulo wraps round the end of the list and fails if no kind qualifies.
            var kind = kinds[((index * 7) + (i * 3)) % kinds.Count];
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = kind, Level = 15, Star = 2 };
        }

        mission ??= world.storyMissions.Values.Where(m => m.Chapter == 1).OrderBy(m => m.Mission).First();
        var setup = new BattleSetupFactory().CreateFromStoryMission(DateTimeOffset.FromUnixTimeMilliseconds(Start + index), mission, Difficulty.Normal, false);
        setup.EnvironmentId = environment;
        return new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world);
    }

    /// <summary>
    /// Like CityFlow, but on the fixture mission, with one-star units at level 12 and other
    /// strides: with 12 kinds, index 2 takes positions 6, 11, 4 and 9. The waves are altered before
    /// the flow gets the setup.
    /// </summary>
    private static ScriptedBattleFlow Flow(WorldData world, string environment, int index)
    {
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(Start));
        var kinds = world.units.Values.Where(unit => unit.availableInGame && unit.baseStarGrade == 1).Select(unit => unit.id).ToList();
        for (var i = 0; i < 4; i++)
        {
            var kind = kinds[((index * 3) + (i * 5)) % kinds.Count];
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = kind, Level = 12, Star = 1 };
        }

        var setup = new BattleSetupFactory().CreateFromStoryMission(
            DateTimeOffset.FromUnixTimeMilliseconds(Start + index), world.storyMissions["bt_waves"], Difficulty.Normal, false);
        setup.EnvironmentId = environment;
        OnePersonEach(setup, world, [.. user.Units.Values.Select(unit => unit.PrototypeId)]);
        return new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world);
    }

    // The fixture mission draws its regulars one by one from a few kinds, so its waves repeat people, which the
    // world's own waves never do; each repeat, and each kind the crew already has, becomes another of the
    // fixture's kinds, so that a strip shows a wave as the city's waves look.
    private static void OnePersonEach(BattleSetup setup, WorldData world, IReadOnlyCollection<string> crew)
    {
        var spare = world.units.Values.Where(unit => unit.availableInGame && !crew.Contains(unit.id)).ToList();
        foreach (var wave in setup.Waves)
        {
            // Starts afresh from the crew for each wave, so a kind may return in a later wave but
            // not within one.
            var seen = new HashSet<string>(crew);
            for (var i = 0; i < wave.Units.Count; i++)
            {
                var spawn = wave.Units[i];
                if (seen.Add(spawn.Unit))
                {
                    continue;
                }

                // The star test comes first, so that Add claims a kind only if it fits the spawn.
                // With crew a, wave b, b, a and spare kinds b, c, d of low enough grade, the wave
                // becomes b, c, d. First throws when no fitting kind is left.
                var kind = spare.First(unit => unit.baseStarGrade <= spawn.Stars && seen.Add(unit.id)).id;
                // Only the kind changes; stars, level, awakening, enemy type and gear carry over,
                // so the wave keeps the strength its spawns were given.
                wave.Units[i] = new MissionSpawnDefinition(spawn.Stars, spawn.Level, kind, spawn.AwakeningState, spawn.EnemyType.ToString(), spawn.gearProfile);
            }
        }
    }
}
