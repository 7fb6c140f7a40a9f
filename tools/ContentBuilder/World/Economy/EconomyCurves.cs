using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Missions;
using PortKelm.Tools.ContentBuilder.World.Sources;

namespace PortKelm.Tools.ContentBuilder.World.Economy;

/// <summary>
/// The tables that are curves rather than lists: the player's experience steps, gear enhancement chances, costs and
/// prices, awakening material drop chances, the quality of gear-hunt drops and the experience consumables of the
/// colour dungeons and the experience hunt.
/// </summary>
public static class EconomyCurves
{
    public const int PlayerLevels = 60;
    public const int GearGrades = 6;
    public const int GearLevels = 20;

    /// <summary>Experience from level i + 1 to i + 2: a gentle start, steeper past the first districts.</summary>
    public static JsonArray PlayerXp() =>
        [.. Enumerable.Range(0, PlayerLevels).Select(i => (JsonNode)(60 + (30 * i) + (3 * i * i)))];

    /// <summary>Certain up to level 3, then 5 points less a level, never below a fifth.</summary>
    public static JsonArray EnhanceChance() =>
        [.. Enumerable.Range(0, GearLevels).Select(level => Entry.Num(Math.Max(0.2, Math.Min(1, 1.15 - (0.05 * level)))))];

    /// <summary>
    /// Cost of enhancing grade g gear from level l: 120·g, a fifth more for every level, so that a full set of top
    /// gear is the work of weeks and not of the first days' cash.
    /// </summary>
    public static JsonArray EnhanceCosts() => [.. Enumerable.Range(1, GearGrades).Select(grade =>
        (JsonNode)new JsonArray([.. Enumerable.Range(0, GearLevels).Select(level => (JsonNode)(int)Math.Round(120 * grade * (1 + (0.2 * level))))]))];

    public static JsonArray SellBase() => [.. Enumerable.Range(1, GearGrades).Select(grade => (JsonNode)(40 * grade * grade))];

    public static JsonArray UnequipCosts() => [.. Enumerable.Range(1, GearGrades).Select(grade => (JsonNode)(30 * grade))];

    /// <summary>
    /// Awakening materials by mission number: common ones in pairs early, more and rarer ones further in. A key is
    /// "mat" + rarity + "_" + count.
    /// </summary>
    public static JsonObject AwakeEconomy()
    {
        var table = new JsonObject();
        void Row(string key, Func<int, double> chance) =>
            table[key] = new JsonArray([.. Enumerable.Range(1, MissionCurves.DungeonMissions).Select(n => Entry.Num(Math.Round(Math.Max(0, chance(n)), 3)))]);
        Row("mat1_2", n => 0.7 - (0.06 * n));
        Row("mat1_4", n => 0.1 + (0.03 * n));
        Row("mat2_1", n => 0.05 * n);
        Row("mat2_3", n => n < 5 ? 0 : 0.03 * (n - 4));
        Row("mat3_1", n => n < 7 ? 0 : 0.04 * (n - 6));
        return table;
    }

    /// <summary>Gear-hunt mission n gives grade ⌈n ÷ 2⌉ gear, rarer the deeper it goes.</summary>
    public static JsonObject GearHuntQuality(int mission)
    {
        var grade = Math.Min(GearGrades, (mission + 1) / 2);
        var weights = new (string Rarity, int Weight)[]
        {
            ("Common", Math.Max(0, 6 - mission)), ("Uncommon", 4), ("Rare", 1 + (mission / 2)),
            ("Unique", mission / 3), ("Legendary", mission >= 9 ? 1 : 0),
        };
        var table = new JsonObject();
        foreach (var (rarity, weight) in weights.Where(w => w.Weight > 0))
        {
            table[$"{rarity}{grade}"] = weight;
        }

        return table;
    }

    /// <summary>Experience consumables by mission number: small ones early, the ultimate only at the end.</summary>
    public static JsonObject XpConsumables(int mission, IEnumerable<string> letters)
    {
        var table = new JsonObject();
        var weights = new[] { Math.Max(0, 10 - mission), 2 + mission, Math.Max(0, mission - 4), mission >= 8 ? mission - 7 : 0 };
        foreach (var letter in letters)
        {
            for (var s = 0; s < ItemCompiler.Sizes.Length; s++)
            {
                if (weights[s] > 0)
                {
                    table[$"xp_consumable_{ItemCompiler.Sizes[s]}{(letter.Length > 0 ? "_" + letter : "")}"] = weights[s];
                }
            }
        }

        return table;
    }
}
