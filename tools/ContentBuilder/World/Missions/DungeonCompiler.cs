/*
 * Expands each dungeon's short source into full missions with every enemy placed. Compile checks
 * the mission titles and calls Mission for each number from 1, which in turn has Waves fill the
 * fights. Strength, wave count and energy come from MissionCurves by mission number alone, so
 * dungeons differ in enemies, rewards and setting but not in difficulty curve. Texts go to the
 * shared table along the way.
 */
using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;

namespace PortKelm.Tools.ContentBuilder.World.Missions;

/// <summary>
/// Builds <c>dungeons</c> from missions/dungeons.json: ten missions a dungeon with fixed waves. A designer names the
/// dungeon's missions, its enemies and its boss; mission n's waves, stars, levels and costs follow
/// <see cref="MissionCurves"/>, and mission 10 ends with the boss as the last spawn of the last wave.
/// </summary>
public sealed class DungeonCompiler(Spawns spawns, TextTable texts)
{
    public JsonObject Dungeons { get; } = [];

    public void Compile(JsonObject source)
    {
        foreach (var (type, dungeon) in Entry.Each(source, "missions/dungeons.json"))
        {
            var names = dungeon.Texts("missions").ToList();
            // The loop below runs over the names, so this check also ensures that the boss mission
            // exists and is the last.
            if (names.Count != MissionCurves.DungeonMissions)
            {
                throw dungeon.Fault("missions", $"must name {MissionCurves.DungeonMissions} missions");
            }

            var missions = new JsonArray();
            for (var n = 1; n <= names.Count; n++)
            {
                missions.Add(Mission(type, dungeon, n, names[n - 1]));
            }

            texts.Add(TextTable.Key("STR_DUNGEON_", type), dungeon.Text("name"), dungeon.Where);
            Dungeons[type] = new JsonObject { ["Name"] = type, ["Missions"] = missions };
        }
    }

    private JsonObject Mission(string type, Entry dungeon, int n, string title)
    {
        // The number is padded to two digits: prefix "pve01" and mission 7 give pve0107, the form
        // that goals refer to.
        var id = $"{dungeon.Text("prefix")}{n:00}";
        var name = TextTable.Key("STR_MISSION_", id);
        texts.Add(name, title, dungeon.Where);
        var energy = MissionCurves.DungeonEnergy(n);
        // "firstReward" holds what is given, as text, and then a whole amount. The last mission
        // pays three times that amount, so 2 becomes 6.
        var reward = dungeon.List("firstReward");
        return new JsonObject
        {
            ["MissionId"] = id,
            ["dungeonType"] = type,
            ["Mission"] = n,
            ["Name"] = name,
            ["EnvironmentId"] = dungeon.Text("environment"),
            ["EnergyCost"] = energy,
            ["XpReward"] = MissionCurves.XpReward(energy),
            ["WeightTable"] = dungeon.Text("weightTable"),
            ["FirstTimeReward"] = reward[0]!.GetValue<string>(),
            ["FTReward_Amount"] = reward[1]!.GetValue<int>() * (n == MissionCurves.DungeonMissions ? 3 : 1),
            ["Waves"] = Waves(dungeon, n),
        };
    }

    private JsonArray Waves(Entry dungeon, int n)
    {
        var roster = dungeon.Texts("enemies").ToList();
        var stars = MissionCurves.DungeonStars(n);
        var level = MissionCurves.DungeonLevel(n);
        var count = MissionCurves.DungeonWaves(n);
        var size = MissionCurves.DungeonWaveSize(n);
        var waves = new JsonArray();
        for (var w = 0; w < count; w++)
        {
            var wave = new JsonArray();
            var last = w == count - 1;
            var bossWave = last && n == MissionCurves.DungeonMissions;
            // The boss wave keeps at most 3 regular enemies, which makes 4 spawns with the boss.
            var regulars = bossWave ? Math.Min(size, 3) : size;
            for (var s = 0; s < regulars; s++)
            {
                // The start moves on by one with each mission and wave, and the list wraps round:
                // with 4 enemies, mission 2's second wave takes indexes 3, 0, 1. The list needs at
                // least one name, as its length is the divisor. Each wave is also one level above
                // the last.
                wave.Add(spawns.Make(roster[(n + w + s) % roster.Count], stars, level + w, "Normal", dungeon.Where));
            }

            if (bossWave)
            {
                // Added after the regulars so that the boss stands last. It has one star more than
                // they do, up to 6, and its level is 3 above the mission's base, however many
                // waves came before.
                wave.Add(spawns.Make(dungeon.Text("boss"), Math.Min(6, stars + 1), level + 3, "Boss", dungeon.Where));
            }

            waves.Add(wave);
        }

        return waves;
    }
}
