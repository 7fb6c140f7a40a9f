/*
 * Turns the parsed story source into one JSON object of missions keyed by id. Compile writes the
 * tutorial and then walks the districts in list order, so a district's position in the source is
 * its number. CompileDistrict makes each mission by calling Difficulty once per difficulty, which
 * takes its numbers from MissionCurves and its enemies from Pool; Mission then wraps the result
 * and puts the mission's name in the shared text table. Missions and Districts hold results only
 * after Compile has run. Most malformed source ends in a FormatException that names the entry.
 */
using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;

namespace PortKelm.Tools.ContentBuilder.World.Missions;

/// <summary>
/// Builds <c>storyMissions</c> from missions/story.json: the tutorial, then each district's six missions and its
/// boss on three difficulties. A designer names the missions and picks each district's enemies; the enemy pools,
/// levels, stars, costs and rewards follow <see cref="MissionCurves"/>. Ids are "pve" + district and mission in
/// two digits each ("pve0307"), the tutorial "pve0001".
/// </summary>
public sealed class StoryCompiler(Spawns spawns, TextTable texts)
{
    /// <summary>
    /// The position is the difficulty number k that MissionCurves expects. The text is the key
    /// under "firstRewards" and, in lower case, part of the weight table's name, so reordering or
    /// renaming changes all three.
    /// </summary>
    private static readonly string[] Difficulties = ["Normal", "Hard", "Hell"];

    public JsonObject Missions { get; } = [];

    public int Districts { get; private set; }

    public static string Id(int district, int mission) => $"pve{district:00}{mission:00}";

    public void Compile(JsonObject source)
    {
        var story = new Entry("missions/story.json", source);
        CompileTutorial(story.Child("tutorial"));
        var rewards = story.Child("firstRewards");
        var district = 0;
        foreach (var chapter in story.Objects("districts"))
        {
            // Counting up before the call makes the first listed district number 1; number 0
            // belongs to the tutorial's id, pve0001.
            district++;
            CompileDistrict(district, chapter, rewards);
        }

        Districts = district;
    }

    private void CompileTutorial(Entry tutorial)
    {
        var id = Id(0, 1);
        // One star is only the least the enemy fights at, since Spawns fits it to its base star. A
        // three-star enemy at level 12 becomes three stars at level 12 - 5 × 2 = 2.
        var units = new JsonArray(spawns.Make(tutorial.Text("enemy"), 1, tutorial.Integer("level"), "Normal", tutorial.Where));
        var difficulty = new JsonObject
        {
            ["EnergyCost"] = 0,
            ["XpReward"] = tutorial.Integer("xp"),
            ["WeightTable"] = tutorial.Text("weightTable"),
            ["Waves"] = 1,
            ["FirstTimeReward"] = tutorial.Text("reward"),
            ["FTReward_Amount"] = tutorial.Integer("rewardAmount"),
            ["Units"] = units,
        };
        // The tutorial is the same on all three difficulties. A JSON node can have only one
        // parent, so the second and third places need clones; adding the same object again would
        // throw.
        Missions[id] = Mission(id, 0, 1, tutorial, "Story", [difficulty, difficulty.DeepClone(), difficulty.DeepClone()]);
    }

    private void CompileDistrict(int district, Entry chapter, Entry rewards)
    {
        var names = chapter.Texts("missions").ToList();
        // The count is checked first because later steps go by position: the seventh name is the
        // boss's mission, and each mission number also picks its reward.
        if (names.Count != MissionCurves.StoryMissionsPerDistrict)
        {
            throw chapter.Fault("missions", $"must name {MissionCurves.StoryMissionsPerDistrict} missions, the last the boss's");
        }

        texts.Add(TextTable.Key("STR_CHAPTER_", district.ToString(System.Globalization.CultureInfo.InvariantCulture)), chapter.Text("name"), chapter.Where);
        for (var m = 1; m <= names.Count; m++)
        {
            var id = Id(district, m);
            var boss = m == MissionCurves.StoryMissionsPerDistrict;
            var difficulties = new JsonArray();
            for (var k = 0; k < Difficulties.Length; k++)
            {
                difficulties.Add(Difficulty(district, m, k, chapter, rewards));
            }

            // The source holds mission names as plain strings, while Mission reads "name" and
            // "environment" from an Entry, so a small object is made for it. The path uses m - 1
            // to match the zero-based place in the list, and all missions of a district share its
            // environment.
            var where = new Entry($"{chapter.Where}.missions[{m - 1}]", new JsonObject { ["name"] = names[m - 1], ["environment"] = chapter.Text("environment") });
            Missions[id] = Mission(id, district, m, where, boss ? "StoryBoss" : "Story", difficulties);
        }
    }

    /// <summary>
    /// The name is stored in the text table and the mission carries only its key: pve0307 gives
    /// STR_MISSION_PVE0307. TextTable refuses a blank name.
    /// </summary>
    private JsonObject Mission(string id, int chapter, int number, Entry source, string type, JsonArray difficulties)
    {
        var name = TextTable.Key("STR_MISSION_", id);
        texts.Add(name, source.Text("name"), source.Where);
        return new JsonObject
        {
            ["MissionId"] = id,
            ["Chapter"] = chapter,
            ["Mission"] = number,
            ["Name"] = name,
            ["EnvironmentId"] = source.Text("environment"),
            ["Type"] = type,
            ["Difficulties"] = difficulties,
        };
    }

    private JsonObject Difficulty(int district, int mission, int k, Entry chapter, Entry rewards)
    {
        // Experience is derived from the energy, so changing one moves the other. The boss of
        // district 3 on Hard costs 4 + 2 + 1 + 1 = 8 energy and gives 60 × 8 = 480 experience.
        var energy = MissionCurves.StoryEnergy(district, mission, k);
        // Each difficulty's reward list is in mission order, so mission 1 reads item 0 and the
        // boss item 6. The same list serves every district.
        var reward = rewards.List(Difficulties[k])[mission - 1] as JsonArray
                     ?? throw rewards.Fault(Difficulties[k], $"needs a [reward, amount] pair for mission {mission}");
        var boss = mission == MissionCurves.StoryMissionsPerDistrict;
        return new JsonObject
        {
            ["EnergyCost"] = energy,
            ["XpReward"] = MissionCurves.XpReward(energy),
            ["WeightTable"] = $"story_{Difficulties[k].ToLowerInvariant()}{(boss ? "_boss" : "")}",
            ["Waves"] = MissionCurves.StoryWaves(district, mission, k),
            ["FirstTimeReward"] = reward[0]!.GetValue<string>(),
            ["FTReward_Amount"] = reward[1]!.GetValue<int>(),
            ["Units"] = Pool(district, mission, k, chapter),
        };
    }

    /// <summary>
    /// The enemies a mission's waves are drawn from: a window of the district's roster that moves on with each
    /// mission, a miniboss with a pack of one kind closing missions 3 and 6, and the boss with his supports in the
    /// last mission.
    /// </summary>
    private JsonArray Pool(int district, int mission, int k, Entry chapter)
    {
        var roster = chapter.Texts("enemies").ToList();
        // In district 5 on Hard, mission 4 has 2 + 2 = 4 stars, level 8 + 24 + 2 = 34 and 5 / 3 =
        // 1 awakening step, before Spawns fits them to each unit.
        var stars = MissionCurves.StoryStars(district, k);
        var level = MissionCurves.StoryLevel(district, mission, k);
        var awakened = MissionCurves.StoryAwakening(district, k);
        var pool = new JsonArray();
        if (mission == MissionCurves.StoryMissionsPerDistrict)
        {
            // The boss goes first in the list, ahead of his supports, who stay at the district's
            // own stars and level. In district 5 on Hard the supports ask for 4 stars at level 35
            // and the boss for 5 stars at level 43.
            pool.Add(spawns.Make(chapter.Text("boss"), MissionCurves.BossStars(stars, k), MissionCurves.BossLevel(district, level, k), "Boss", chapter.Where, awakened));
            foreach (var support in chapter.Texts("supports"))
            {
                pool.Add(spawns.Make(support, stars, level, "Support", chapter.Where, awakened));
            }

            return pool;
        }

        foreach (var unit in Regulars(chapter, roster, mission))
        {
            pool.Add(spawns.Make(unit, stars, level, "Normal", chapter.Where, awakened));
        }

        if (mission is 3 or 6)
        {
            // Integer division maps mission 3 to the first miniboss and mission 6 to the second.
            // He joins the list after his pack, one level above it.
            pool.Add(spawns.Make(chapter.Texts("minibosses").ElementAt(mission / 3 - 1), stars, level + 1, "Miniboss", chapter.Where, awakened));
        }

        return pool;
    }

    /// <summary>
    /// A mission's regular kinds: the window of the roster, or for a miniboss's mission the pack the district names
    /// in "packs" when it names one.
    /// </summary>
    private static IEnumerable<string> Regulars(Entry chapter, List<string> roster, int mission)
    {
        if (mission is 3 or 6 && chapter.Has("packs"))
        {
            var packs = chapter.Texts("packs").ToList();
            // Mission 3 takes the first pack and mission 6 the second. The count is checked in
            // both missions, so a list of the wrong length fails at mission 3 already.
            return packs.Count == 2 ? [packs[(mission / 3) - 1]] : throw chapter.Fault("packs", "must name two kinds, the packs of missions 3 and 6");
        }

        var size = MissionCurves.StoryPoolSize(mission);
        // The window starts at the mission's own place and wraps round: mission 5 with a roster of
        // five takes items 4 and 0. Distinct keeps a kind from entering twice when the roster is
        // shorter than the window.
        return Enumerable.Range(mission - 1, size).Select(i => roster[i % roster.Count]).Distinct();
    }
}
