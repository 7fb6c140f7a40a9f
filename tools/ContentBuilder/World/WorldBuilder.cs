/*
 * Runs the whole content build and returns the world and text documents as JSON strings, without
 * writing them to disk. Build loads the written texts and sections, then runs the compilers in an
 * order set by what they need: units read factors from the sections, and missions read the
 * compiled units. The compilers share one TextTable, which gathers their names and finds
 * conflicting ones. AddCurves comes last, filling formula tables into sections that may already
 * exist, and only then is everything serialized.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Abilities;
using PortKelm.Tools.ContentBuilder.World.Economy;
using PortKelm.Tools.ContentBuilder.World.Goals;
using PortKelm.Tools.ContentBuilder.World.Missions;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;
using PortKelm.Tools.ContentBuilder.World.Units;

namespace PortKelm.Tools.ContentBuilder.World;

/// <summary>
/// Builds the game's world document and its English text table from content/world and content/texts. Tables a
/// designer writes in the world's own shape (content/world/sections) pass through; units, missions, items, goals,
/// gear sets and shop products are compiled from their friendlier sources; curves come from the builder's formulas.
/// </summary>
public static class WorldBuilder
{
    public const string WorldPath = "Data/world.json";
    public const string TextsPath = "Texts/BuiltInTexts.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static BuiltWorld Build(string content)
    {
        var source = new ContentFolder(Path.Combine(content, "world"));
        var texts = new TextTable();
        // Written texts go in first, so a compiler that later gives one of these keys a different
        // text fails with both places named.
        LoadTexts(Path.Combine(content, "texts"), texts);

        var world = new JsonObject { ["version"] = 1 };
        // No stamp here, because these entries go straight into the world document and "$file"
        // would be written out with them.
        foreach (var (section, value) in source.Folder("sections", stamp: false).ToList())
        {
            // The clone is needed because the node still belongs to the folder's object, and a
            // node cannot have two parents. Compiled tables are assigned later, so they replace a
            // section of the same name.
            world[section] = value?.DeepClone();
        }

        var actions = new ActionTable();
        var abilities = new AbilityCompiler(actions, texts);
        // OneStarFactors reads the "stats" section out of the world, so the sections must be
        // merged before this.
        var roles = new RoleStats(new Entry("economy/roles.json", source.File("economy/roles.json")), OneStarFactors(world));
        var units = new UnitCompiler(roles, abilities, texts);
        units.Compile(source.Folder("units"));
        world["units"] = units.Units;
        world["abilities"] = abilities.Abilities;
        world["leaderSkills"] = units.LeaderSkills;
        // Turned into JSON only after the units are compiled, since the ability compiler they use
        // was given this table.
        world["actions"] = actions.ToJson();
        world["awakening"] = units.Awakening;
        world["statusEffects"] = StatusCompiler.Compile(source.File("statuses.json"));

        // Each unit's base star is read back from its compiled "grade", which was written as
        // culture-free text. Units must therefore be compiled before missions, and Spawns refuses
        // an enemy that is not among them.
        var spawns = new Spawns(units.Units.ToDictionary(u => u.Key, u => int.Parse(u.Value!["grade"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture)));
        var story = new StoryCompiler(spawns, texts);
        story.Compile(source.File("missions/story.json"));
        var dungeons = new DungeonCompiler(spawns, texts);
        dungeons.Compile(source.File("missions/dungeons.json"));
        world["storyMissions"] = story.Missions;
        world["dungeons"] = dungeons.Dungeons;

        var items = new ItemCompiler(texts);
        items.Compile(source.File("economy/items.json"), source.File("economy/consumables.json"));
        world["items"] = items.Items;
        var goals = new GoalCompiler(texts);
        goals.Compile(source.Folder("goals"));
        world["goals"] = goals.Goals;
        var shop = new ShopCompiler(texts);
        shop.CompileGearSets(source.File("economy/gear_sets.json"));
        shop.CompileCashShop(source.File("economy/shop.json"));
        world["gearSets"] = shop.GearSets;
        world["cashShop"] = shop.CashShop;

        // Needs the gear sets already in the world and the finished dungeon missions, whose ids
        // and numbers key some of the tables.
        AddCurves(world, dungeons.Dungeons);
        // The text table is serialized last, after every compiler has added its names and
        // descriptions.
        return new BuiltWorld(world.ToJsonString(Indented), texts.ToJson().ToJsonString(Indented), texts);
    }

    /// <summary>
    /// Text files map keys to English texts; a file in the text table's own shape ("Languages", "Translations")
    /// is read by its English column, so screens may keep their texts in that form.
    /// </summary>
    private static void LoadTexts(string folder, TextTable texts)
    {
        var source = new ContentFolder(folder);
        // Only files directly in the folder are read. The fixed order keeps error messages the
        // same on every machine: of two conflicting files, the later name is reported as the one
        // at fault.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            var document = source.File(name);
            var entries = document["Translations"] is JsonObject table ? English(document, table, name) : document;
            foreach (var (key, value) in entries)
            {
                // A null value fails here too, which is how a key without an English text in a
                // table-shaped file is reported.
                var text = value is JsonValue v && v.TryGetValue<string>(out var s) ? s : throw new FormatException($"texts/{name}: {key} must be text");
                texts.Add(key, text, $"texts/{name}");
            }
        }
    }

    private static JsonObject English(JsonObject document, JsonObject table, string name)
    {
        // The place of English in "Languages" is its place in each row: for German, English it is
        // 1. A missing list and a list without English both give -1.
        var column = document["Languages"]?.AsArray().Select(l => l?.GetValue<string>()).ToList().IndexOf(TextTable.Language) ?? -1;
        if (column < 0)
        {
            throw new FormatException($"texts/{name}: the table has no {TextTable.Language} column");
        }

        var english = new JsonObject();
        foreach (var (key, value) in table)
        {
            // A row too short to reach the column gives null instead of an exception, leaving
            // LoadTexts to name the key.
            english[key] = value?.AsArray().ElementAtOrDefault(column)?.DeepClone();
        }

        return english;
    }

    private static void AddCurves(JsonObject world, JsonObject dungeons)
    {
        // Section returns the designer's own object when there is one, so only the named field is
        // replaced and its other fields stay.
        Section(world, "playerLevels")["Xp"] = EconomyCurves.PlayerXp();
        var gear = Section(world, "gearEconomy");
        gear["Chance"] = EconomyCurves.EnhanceChance();
        gear["Costs"] = EconomyCurves.EnhanceCosts();
        gear["SellBase"] = EconomyCurves.SellBase();
        gear["UnequipCosts"] = EconomyCurves.UnequipCosts();
        var modifiers = new JsonObject();
        foreach (var (id, set) in world["gearSets"]!.AsObject())
        {
            // The bonus is scaled by 200 and rounded to a whole number before it is written: 0.15
            // becomes 30.
            modifiers[id] = Entry.Num(Math.Round(set!["SetBonusValue"]!.GetValue<double>() * 200));
        }

        gear["SetModifiers"] = modifiers;
        world["awakeEconomy"] = EconomyCurves.AwakeEconomy();

        var rarity = Section(world, "gearRarityTable");
        var xp = Section(Section(world, "consumable"), "consumableXp");
        // These rows have keys built from the mission number alone, ColorDung_1 to ColorDung_10,
        // and do not depend on the compiled dungeons.
        for (var n = 1; n <= MissionCurves.DungeonMissions; n++)
        {
            xp[$"ColorDung_{n}"] = EconomyCurves.XpConsumables(n, ItemCompiler.TraitLetters);
        }

        // GearHunt missions get a quality row and XpHunt missions an experience row, each under
        // the mission's own id. Other dungeon types add nothing here.
        foreach (var (type, dungeon) in dungeons)
        {
            foreach (var mission in dungeon!["Missions"]!.AsArray())
            {
                var id = mission!["MissionId"]!.GetValue<string>();
                var number = mission["Mission"]!.GetValue<int>();
                if (type == "GearHunt")
                {
                    rarity[id] = EconomyCurves.GearHuntQuality(number);
                }
                else if (type == "XpHunt")
                {
                    xp[id] = EconomyCurves.XpConsumables(number, ["", .. ItemCompiler.TraitLetters]);
                }
            }
        }
    }

    /// <summary>The star-up factors of a one-star unit: the stats grade whose key starts with "1".</summary>
    private static double[] OneStarFactors(JsonObject world)
    {
        // When no key matches, FirstOrDefault gives an empty pair whose Value is null, and that
        // leads to the exception.
        var grade = Section(world, "stats").FirstOrDefault(g => g.Key.StartsWith('1')).Value
                    ?? throw new InvalidDataException("sections/stats.json: stats needs a one-star grade (a key starting with \"1\")");
        // Item 0 is the factor for one star, item 1 for two, and so on. RoleStats takes the length
        // of this list as the highest star a unit may have.
        return [.. grade["starUpCoefs"]!.AsArray().Select(f => f!.GetValue<double>())];
    }

    /// <summary>
    /// A missing section, or one that is not an object, is replaced by an empty object attached to
    /// the parent, so what callers write into the result reaches the world document.
    /// </summary>
    private static JsonObject Section(JsonObject parent, string key)
    {
        if (parent[key] is not JsonObject section)
        {
            section = [];
            parent[key] = section;
        }

        return section;
    }
}

/// <summary>The built world document and text table, and the table for lookups by the build's own checks.</summary>
public sealed record BuiltWorld(string WorldJson, string TextsJson, TextTable Texts);
