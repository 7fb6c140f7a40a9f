/*
 * Checks the story missions and dungeons for order, structure and spawns. CheckStory walks the
 * missions in content order and calls CheckStoryMission for each, which judges every difficulty
 * and ends with CheckWaveVariety. CheckDungeons does the like for dungeon missions, whose waves
 * are listed outright, and then looks for ids shared by any two missions. Both paths use
 * CheckSpawns, CheckEnergy, CheckFirstReward and CheckWeightTable, which take the path to put in
 * front of their findings.
 */
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Each of these must be a key of the dungeons section. CheckDungeons still examines entries
    /// under other keys.
    /// </summary>
    private static readonly string[] DungeonTypes =
    [
        "UnitHunt", "GearHunt", "XpHunt", "AwakeningUniversal", "AwakeningRed", "AwakeningBlue", "AwakeningYellow", "AwakeningLight", "AwakeningDark",
    ];

    /// <summary>
    /// CheckTexts upper-cases these to build keys such as STR_DIFFICULTY_HARD.
    /// </summary>
    private static readonly string[] DifficultyNames = ["Normal", "Hard", "Hell"];

    private void CheckStory()
    {
        var missions = Entries("storyMissions").ToList();
        // The position the next mission should have. After chapter 1 mission 7 it is (1, 8), and
        // the only other position accepted is (2, 1), the start of the next chapter.
        var expected = (Chapter: 0, Mission: 1);
        foreach (var (id, mission) in missions)
        {
            var at = ((int)Number(mission, "Chapter", -1), (int)Number(mission, "Mission", -1));
            if (at != expected && at != (expected.Chapter + 1, 1))
            {
                Fault($"storyMissions.{id}", $"is chapter {at.Item1} mission {at.Item2}, out of play order after chapter {expected.Chapter} mission {expected.Mission - 1}");
            }

            // Continues from the position found, not the one expected, so a single gap is not
            // reported again for every mission after it.
            expected = (at.Item1, at.Item2 + 1);
            if (!id.StartsWith("pve", StringComparison.Ordinal))
            {
                Fault($"storyMissions.{id}", "a story mission id starts with pve");
            }

            CheckStoryMission(id, mission);
        }

        var tutorial = missions.Where(m => Number(m.Entry, "Chapter") == 0).ToList();
        // The count is tested first because the rest reads tutorial[0]. Comparing with false makes
        // absent Difficulties a fault too, since null differs from false.
        if (tutorial.Count != 1 || Text(tutorial[0].Entry, "Type") != "Story" || tutorial[0].Entry["Difficulties"]?.Any(d => Number(d, "EnergyCost") != 0) != false)
        {
            Fault("storyMissions", "chapter 0 holds exactly one Story mission that costs no energy");
        }

        // Grouping keeps the content order inside each chapter, which the test of the last mission
        // below relies on. Chapter 0 is the tutorial and has its own rule above.
        var chapters = missions.GroupBy(m => (int)Number(m.Entry, "Chapter", 0)).Where(g => g.Key > 0).ToList();
        if (chapters.Count < 2)
        {
            Fault("storyMissions", "needs at least two chapters after the tutorial");
        }

        foreach (var chapter in chapters)
        {
            var types = chapter.Select(m => Text(m.Entry, "Type")).ToList();
            if (types.Count != 7 || types[^1] != "StoryBoss" || types.Take(6).Any(t => t != "Story"))
            {
                Fault($"storyMissions (chapter {chapter.Key})", "a chapter is six Story missions, which drop gear of slots 1 to 6, and a StoryBoss");
            }
        }
    }

    private void CheckStoryMission(string id, JObject mission)
    {
        // Anything but an array is treated as empty and fails the count; with a wrong count, the
        // difficulties that do exist are still checked.
        var difficulties = mission["Difficulties"] as JArray ?? [];
        if (difficulties.Count != 3)
        {
            Fault($"storyMissions.{id}.Difficulties", "needs Normal, Hard and Hell");
        }

        var boss = Text(mission, "Type") == "StoryBoss";
        foreach (var (difficulty, k) in difficulties.Select((d, k) => (d, k)))
        {
            var where = $"storyMissions.{id}.Difficulties[{k}]";
            var waves = Number(difficulty, "Waves", 0);
            if (waves < 1)
            {
                Fault($"{where}.Waves", "must be 1 or more");
            }

            CheckEnergy(where, difficulty);
            CheckFirstReward(where, difficulty);
            CheckWeightTable(where, difficulty);
            var units = (difficulty["Units"] as JArray ?? []).OfType<JObject>().ToList();
            CheckSpawns($"{where}.Units", units);
            // A spawn without enemyType counts as Normal. The list runs parallel to units, so
            // roles[i] belongs to units[i]; filtering or sorting one without the other would break
            // the lookups here and in CheckWaveVariety.
            var roles = units.Select(u => Text(u, "enemyType") is { Length: > 0 } r ? r : "Normal").ToList();
            var normals = units.Where((_, i) => roles[i] == "Normal").Select(u => Text(u, "unit")).ToList();
            // A boss mission of one wave has no regular wave to fill, so it alone may go without
            // Normal spawns.
            if (normals.Count == 0 && !(boss && waves == 1))
            {
                Fault($"{where}.Units", "needs a Normal spawn, unless it is a boss mission of the boss's wave alone");
            }
            else if (normals.Count > 1 && normals.Distinct().Count() < 2)
            {
                Fault($"{where}.Units", "two Normal spawns of one kind hang the wave draw; use two kinds or one spawn");
            }

            var allowed = boss ? new[] { "Normal", "Support", "Boss" } : ["Normal", "Miniboss"];
            foreach (var role in roles.Where(r => !allowed.Contains(r)).Distinct())
            {
                Fault($"{where}.Units", $"a {(boss ? "StoryBoss" : "Story")} mission does not spawn {role}");
            }

            // With no units the first role is null, which differs from Boss and is reported as
            // well.
            if (boss && (roles.FirstOrDefault() != "Boss" || roles.Count(r => r == "Support") > 2))
            {
                Fault($"{where}.Units", "a boss mission lists its Boss first and at most two Supports");
            }

            CheckWaveVariety($"{where}.Units", units, roles, (int)waves, boss);
        }
    }

    /// <summary>
    /// A wave reads as different people: its regulars are drawn from the Normal spawns one by one, and only a wave
    /// that draws two of two kinds is sure to hold two people (the draw rerolls a wave of one kind). A miniboss with
    /// a single kind of regulars leads a pack, which may repeat it; so may nothing else.
    /// </summary>
    private void CheckWaveVariety(string where, List<JObject> units, List<string> roles, int waves, bool boss)
    {
        var kinds = units.Where((_, i) => roles[i] == "Normal").Select(u => Text(u, "unit")).Distinct().Count();
        var miniboss = roles.Contains("Miniboss");
        // The size of an ordinary wave: one place for each listed spawn of whatever role, up to
        // four.
        var width = Math.Min(units.Count, 4);
        var draws = new List<int>();
        for (var w = 0; w < waves; w++)
        {
            var last = w == waves - 1;
            if (boss && last)
            {
                // The last wave of a boss mission is not drawn: it is its Boss and Support spawns
                // as listed, so duplicates can be looked for directly.
                var wave = units.Where((_, i) => roles[i] is "Support" or "Boss").Select(u => Text(u, "unit")).ToList();
                if (wave.Distinct().Count() < wave.Count)
                {
                    Fault(where, "the boss's wave holds one kind twice");
                }
            }
            else
            {
                // The miniboss takes one place of the last wave, so regulars fill the rest: two
                // listed spawns leave 2 draws, and three or more leave 3.
                draws.Add(last && miniboss ? Math.Min(units.Count + 1, 4) - 1 : width);
            }
        }

        var pack = miniboss && kinds == 1;
        // Two draws from kinds A and B pass because the reroll rules out A, A. Three draws fail
        // however many kinds there are, since A, A, B is not a wave of one kind and would stand.
        // One draw cannot repeat. With no draws Any is false, so Max below does not meet an empty
        // list.
        if (!pack && draws.Any(n => n > 2 || (n == 2 && kinds < 2)))
        {
            Fault(where, $"a wave draws {draws.Max()} regulars from {kinds} kinds and can hold one kind twice");
        }
    }

    /// <summary>
    /// Serves both the Units of a story difficulty and a single dungeon wave; the index of the
    /// spawn is appended to the given path.
    /// </summary>
    private void CheckSpawns(string where, IEnumerable<JObject> spawns)
    {
        foreach (var (spawn, i) in spawns.Select((s, i) => (s, i)))
        {
            var unit = Section("units")[Text(spawn, "unit")];
            var stars = Number(spawn, "stars", 0);
            if (unit is null)
            {
                Fault($"{where}[{i}].unit", $"'{Text(spawn, "unit")}' is no unit");
            }
            else if (!double.TryParse(Text(unit, "grade"), out var grade) || stars < grade || stars > 6)
            {
                Fault($"{where}[{i}].stars", $"{Invariant(stars)} is not between the unit's base star and 6");
            }

            if (Number(spawn, "level", 0) < 1)
            {
                Fault($"{where}[{i}].level", "must be 1 or more");
            }
        }
    }

    private void CheckDungeons()
    {
        foreach (var type in DungeonTypes.Where(t => Section("dungeons")[t] is null))
        {
            Fault($"dungeons.{type}", "is missing");
        }

        foreach (var (type, dungeon) in Entries("dungeons"))
        {
            var missions = (dungeon["Missions"] as JArray ?? []).OfType<JObject>().ToList();
            foreach (var (mission, i) in missions.Select((m, i) => (m, i)))
            {
                var id = Text(mission, "MissionId");
                var where = $"dungeons.{type}.Missions[{i}] ({id})";
                // The prefix is refused in any casing, though story ids need lower-case pve, so
                // the two kinds of id cannot be mixed up by case.
                if (id.StartsWith("pve", StringComparison.OrdinalIgnoreCase) || Section("storyMissions")[id] is not null)
                {
                    Fault($"{where}.MissionId", "a dungeon mission id must not start with pve nor repeat a story id");
                }

                // The index starts at 0, so the first mission must be numbered 1. An eleventh
                // mission is reported even if it is numbered 11.
                if (Number(mission, "Mission") != i + 1 || i >= 10)
                {
                    Fault($"{where}.Mission", "dungeon missions are numbered 1 to at most 10 in order");
                }

                if (Text(mission, "dungeonType") != type)
                {
                    Fault($"{where}.dungeonType", $"must be {type}");
                }

                CheckEnergy(where, mission);
                CheckFirstReward(where, mission);
                CheckWeightTable(where, mission);
                var waves = (mission["Waves"] as JArray ?? []).OfType<JArray>().ToList();
                // Only waves that are arrays are kept, so a list of bare spawns ends up empty and
                // is reported.
                if (waves.Count == 0 || waves.Any(w => w.Count is < 1 or > 4))
                {
                    Fault($"{where}.Waves", "needs at least one wave, each of one to four spawns");
                }

                foreach (var (wave, w) in waves.Select((wave, w) => (wave, w)))
                {
                    CheckSpawns($"{where}.Waves[{w}]", wave.OfType<JObject>());
                }

                if (Number(mission, "Mission") == 10 && Text(waves.LastOrDefault()?.LastOrDefault(), "enemyType") != "Boss")
                {
                    Fault($"{where}.Waves", "mission 10 is shown as the boss row: its last spawn of the last wave is the Boss");
                }
            }
        }

        // Story and dungeon ids share one pool, so a repeat inside one dungeon, between dungeons
        // or with the story is found, and each repeated id is reported once.
        var ids = Entries("storyMissions").Select(m => m.Id)
            .Concat(Entries("dungeons").SelectMany(d => (d.Entry["Missions"] as JArray ?? []).Select(m => Text(m, "MissionId"))));
        foreach (var twice in ids.GroupBy(i => i).Where(g => g.Count() > 1))
        {
            Fault($"missions.{twice.Key}", "the id is used by more than one mission");
        }
    }

    /// <summary>
    /// A cost equal to the maximum is allowed. The limit comes from MaxUserEnergy in globals, with
    /// 20 as the fallback.
    /// </summary>
    private void CheckEnergy(string where, JToken mission)
    {
        var cost = Number(mission, "EnergyCost", 0);
        if (cost > Number(Section("globals"), "MaxUserEnergy", 20))
        {
            Fault($"{where}.EnergyCost", "exceeds the level-1 energy maximum, so a refill could never pay for it");
        }
    }

    private void CheckFirstReward(string where, JToken mission)
    {
        var reward = Text(mission, "FirstTimeReward");
        // SC and HC are refused before the lookups, so they fail even if an item or unit has that
        // name.
        if (reward is "SC" or "HC" || !(reward is "Gear" or "xp_consumable" or "rank_consumable" || IsItem(reward) || IsUnit(reward) || Section("staticGear")[reward] is not null))
        {
            Fault($"{where}.FirstTimeReward", $"'{reward}' is not an item, unit, static gear, Gear or consumable placeholder");
        }
    }

    private void CheckWeightTable(string where, JToken mission)
    {
        var table = Text(mission, "WeightTable");
        // Entries of weight 0 are allowed beside others: 0 and 5 pass, while a table of zeros
        // alone leaves nothing to draw.
        if (world["weightTable"]?[table] is not JArray entries || !entries.Any(e => Number(e, "Chance", 0) > 0))
        {
            Fault($"{where}.WeightTable", $"'{table}' is no weight table with a positive weight");
        }
    }
}
