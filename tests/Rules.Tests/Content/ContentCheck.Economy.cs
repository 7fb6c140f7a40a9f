/*
 * Checks the parts of the world document that drive progress and economy: stats, items, hiring,
 * drops, shops, gear, the starting stock and unlocks. The checks do not depend on one another's
 * results; they read the same document and report through Fault, with the path of the entry and
 * what it needs. Much of the work is following names from one table to another, such as from an
 * item to its summon or from a market entry to its price. Where a missing table leaves nothing
 * further to look at, a check stops early or moves on to the next entry.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Pairs of item id and required type. CheckItems splits them at the colon, so neither half may
    /// contain one.
    /// </summary>
    private static readonly string[] FixedItems =
    [
        "hiring_token_1_3:SummonToken", "hiring_token_3_5:SummonToken", "hiring_token_4_5:SummonToken", "hiring_token_red:SummonToken",
        "hiring_token_blue:SummonToken", "hiring_token_yellow:SummonToken", "hiring_token_lightdark:SummonToken", "SummonHC:SummonToken",
        "hiring_token_page_3_5:SummonTokenPage", "hiring_token_page_4_5:SummonTokenPage", "multi_play_token:MultiplayToken",
    ];

    /// <summary>
    /// These names are keys in both gearGrades and gearEconomy, and CheckGear asks for each of them
    /// in the base and the sub stats of both.
    /// </summary>
    private static readonly string[] GearStats = ["HP", "HPp", "DMG", "DMGp", "DEF", "DEFp", "SPD", "RES", "ACC", "CritRate", "CritDMG"];

    private static readonly string[] SetBonuses =
        ["SelfDamage", "SelfHP", "SelfDefense", "SelfAccuracy", "SelfCRTRate", "SelfCRTDamage", "SelfSpeed", "SelfResistance"];

    /// <summary>
    /// CheckDrops combines these with the two reward names, which makes eight entries to look for.
    /// </summary>
    private static readonly string[] Sizes = ["Small", "Medium", "Large", "Ultimate"];

    private void CheckStats()
    {
        var grades = Section("stats").Properties().ToList();
        // The star a grade begins at comes from its position in the section, counted from 1, and
        // not from its name, so the order of the grades matters.
        foreach (var (grade, b) in grades.Select((g, i) => (g, i + 1)))
        {
            // A grade that begins at star 3 passes with 0, 0, 1, 1.2, 1.5, 2: two zeros, then 1,
            // then strict growth. The zip compares neighbours from the 1 onwards, so equal factors
            // fail. The test for a last factor other than zero also guards the index: with a
            // seventh grade the check for six zeros fails before coefs[6] is read.
            var coefs = (grade.Value["starUpCoefs"] as JArray ?? []).Select(c => (double)c).ToList();
            var shaped = coefs.Count == 6 && coefs[^1] != 0 && coefs.Take(b - 1).All(c => c == 0) && coefs[b - 1] == 1
                         && coefs.Skip(b - 1).Zip(coefs.Skip(b)).All(p => p.Second > p.First);
            if (!shaped)
            {
                Fault($"stats.{grade.Name}.starUpCoefs", $"six factors: 0 before star {b}, 1 at it, growing after it");
            }
        }

        if ((Section("playerLevels")["Xp"] as JArray ?? []).Count == 0)
        {
            Fault("playerLevels.Xp", "is empty; its length is the top level");
        }

        foreach (var name in new[] { "win", "fusion", "evolve", "fusionRecipe", "summon1", "summon2", "summon3", "summon4", "summon5" }
                     .Where(n => Section("playerLevels")["Params"]?[n] is null))
        {
            Fault($"playerLevels.Params.{name}", "is missing");
        }
    }

    /// <summary>Globals and timers are read field by field: a missing key keeps a poor default, a fraction breaks a whole number.</summary>
    private void CheckGlobals()
    {
        CheckFields("globals", typeof(GlobalData));
        CheckFields("timers", typeof(Timers));
    }

    /// <summary>
    /// Compares a section with the public instance fields of the class it fills, by exact name, so
    /// a field added to the class is asked for in the document at once. A boolean is refused for
    /// any field, and a number with a fraction or decimal point for any field that is not float or
    /// double. Keys in the document that match no field are not reported.
    /// </summary>
    private void CheckFields(string section, Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = Section(section)[field.Name];
            if (value is null)
            {
                Fault($"{section}.{field.Name}", "is missing, so its default holds");
            }
            else if (value.Type == JTokenType.Boolean || (value.Type == JTokenType.Float && field.FieldType != typeof(float) && field.FieldType != typeof(double)))
            {
                Fault($"{section}.{field.Name}", $"must be a {(field.FieldType == typeof(string) ? "text" : "whole number")}");
            }
        }

        // An empty id is let through and means no unit is named; one that is filled in must exist.
        foreach (var id in new[] { "FirstGuaranteedRecruit1_3", "FirstGuaranteedRecruit3_5" }.Select(k => Text(Section("globals"), k)).Where(i => i.Length > 0 && !IsUnit(i)))
        {
            Fault("globals.FirstGuaranteedRecruit", $"'{id}' is no unit");
        }
    }

    /// <summary>
    /// Each of the four poses has to stage all of the listed action types. A pose that is absent
    /// altogether gives an empty set and so one fault for each type.
    /// </summary>
    private void CheckPresets()
    {
        foreach (var pose in new[] { "Melee", "Ranged", "Cast", "CastNoFocus" })
        {
            var preset = Section("visualPresets")["presets"]?[pose];
            var staged = (preset?["actionPresets"] as JArray ?? []).Select(p => Text(p, "actionType")).ToHashSet();
            foreach (var type in new[] { "Attack", "Heal", "HealMissHP", "HealMyHP", "HealMyMissHP", "HealDMG", "AddStatusEffect" }.Where(t => !staged.Contains(t)))
            {
                Fault($"visualPresets.presets.{pose}", $"does not stage {type}");
            }
        }
    }

    private void CheckItems()
    {
        // A missing item and an item of the wrong type end in the same fault, since neither yields
        // the type asked for.
        foreach (var (id, type) in FixedItems.Select(f => (f.Split(':')[0], f.Split(':')[1])).Where(f => Text(Section("items")[f.Item1], "type") != f.Item2))
        {
            Fault($"items.{id}", $"the game needs it, of type {type}");
        }

        // For these the type matters and the id does not, so one item of each type is enough.
        var types = Entries("items").Select(i => Text(i.Entry, "type")).ToHashSet();
        foreach (var type in new[] { "XpBooster12h", "XpBooster24h", "XpBooster72h", "MarketSummonTokenGold", "MarketSummonTokenSilver" }.Where(t => !types.Contains(t)))
        {
            Fault("items", $"has no item of type {type}");
        }

        foreach (var (id, item) in Entries("items"))
        {
            if (item["maxAmount"] is not null)
            {
                Fault($"items.{id}.maxAmount", "what exceeds it goes to an inbox no screen shows; leave it out");
            }

            var type = Text(item, "type");
            // The game reads meaning out of these ids, so their shape counts as much as their
            // type. For example, xp_consumable_small_r passes for XpConsumable, while
            // rank_consumable_6 fails for RankConsumable.
            if (type == "XpConsumable" && !XpShape().IsMatch(id) || type == "RankConsumable" && !RankShape().IsMatch(id)
                || type == "AwakenMaterial" && !AwakenShape().IsMatch(id) || id != id.ToLowerInvariant() && type is "XpConsumable" or "RankConsumable" or "AwakenMaterial")
            {
                Fault($"items.{id}", $"the id does not have the shape the game reads for {type}");
            }
        }

        // Cutting the last two characters removes the rarity: iron_1 and iron_3 both give the stem
        // iron, which then needs iron_1, iron_2 and iron_3 to exist as items.
        var stems = Entries("items").Where(i => Text(i.Entry, "type") == "AwakenMaterial").Select(i => i.Id[..^2]).Distinct().ToList();
        foreach (var stem in stems.Where(s => Enumerable.Range(1, 3).Any(r => !IsItem($"{s}_{r}"))))
        {
            Fault($"items.{stem}_*", "an awakening material needs rarities 1, 2 and 3");
        }

        if (stems.Count != 6)
        {
            Fault("items", $"has {stems.Count} awakening material stems; one for each of the six awakening dungeons");
        }
    }

    /// <summary>
    /// The trait letter at the end is optional, so xp_consumable_large and xp_consumable_large_b
    /// are both valid.
    /// </summary>
    [GeneratedRegex("^xp_consumable_(small|medium|large|ultimate)(_[rybld])?$")]
    private static partial Regex XpShape();

    [GeneratedRegex("^rank_consumable_[1-5]$")]
    private static partial Regex RankShape();

    [GeneratedRegex("^[a-z]+(_[a-z]+)*_[123]$")]
    private static partial Regex AwakenShape();

    private void CheckSummons()
    {
        var tokens = Entries("items").Where(i => Text(i.Entry, "type") is "SummonToken" or "SummonTokenPage" or "MarketSummonTokenGold" or "MarketSummonTokenSilver").Select(i => i.Id);
        foreach (var token in tokens)
        {
            var summon = Section("summons")[token];
            // Entries without a positive chance can't be drawn, so they neither count as weights
            // nor need a unit to back them below.
            var weights = (summon?["weights"] as JArray ?? []).Where(w => Number(w, "chance", 0) > 0).ToList();
            if (summon is null || Text(summon, "tokenId") != token || weights.Count == 0)
            {
                Fault($"summons.{token}", "every contract, page and market contract needs a summon with its tokenId and weights");
                continue;
            }

            // Each star that can be drawn needs, for every trait the token may give, at least one
            // unit that can drop with that grade and trait. Otherwise a draw could land on a star
            // and trait with nobody to hire.
            foreach (var star in weights.Select(w => Text(w, "star")))
            {
                foreach (var trait in TraitsOf(token).Where(t => !Entries("units").Any(u => (bool?)u.Entry["canDrop"] == true && Text(u.Entry, "grade") == star && Text(u.Entry, "trait") == t)))
                {
                    Fault($"summons.{token}.weights", $"no hireable {trait} unit of {star} stars");
                }
            }
        }

        var economy = Section("summonEconomy");
        var top = (Section("playerLevels")["Xp"] as JArray ?? []).Count;
        var ranges = (economy["level"] as JArray ?? []).ToList();
        // Ranges include both ends, so 1 to 10 followed by 11 to 20 leaves no gap. The top level
        // is the length of the Xp list, and level 1 is checked even when that list is empty.
        foreach (var level in Enumerable.Range(1, Math.Max(1, top)).Where(l => !ranges.Any(r => Number(r, "levelFrom") <= l && l <= Number(r, "levelTo"))))
        {
            Fault("summonEconomy.level", $"no range covers player level {level}");
        }

        // Missions are looked up by their number written as text, "1" to "10".
        foreach (var key in DifficultyNames.Where(d => economy["difficulty"]?[d] is null).Concat(Enumerable.Range(1, 10).Select(n => $"{n}").Where(n => economy["mission"]?[n] is null)))
        {
            Fault("summonEconomy", $"has no entry for {key}");
        }
    }

    /// <summary>
    /// The traits a token can give, judged from its lower-cased id. The whole id is tried first,
    /// then the colour endings, and anything else gets R, Y and B: hiring_token_red gives R alone,
    /// while SummonHC falls through to the three.
    /// </summary>
    private static string[] TraitsOf(string token) => token.ToLowerInvariant() switch
    {
        "hiring_token_4_5" => ["R", "Y", "B", "L", "D"],
        var t when t.EndsWith("_red", StringComparison.Ordinal) => ["R"],
        var t when t.EndsWith("_blue", StringComparison.Ordinal) => ["B"],
        var t when t.EndsWith("_yellow", StringComparison.Ordinal) => ["Y"],
        var t when t.EndsWith("_lightdark", StringComparison.Ordinal) => ["L", "D"],
        _ => ["R", "Y", "B"],
    };

    private void CheckDrops()
    {
        foreach (var (table, entries) in Section("weightTable").Properties().Select(p => (p.Name, p.Value as JArray ?? [])))
        {
            foreach (var entry in entries.Where(e => Number(e, "Chance", 0) <= 0 || Text(e, "ItemId") == "nothing"))
            {
                Fault($"weightTable.{table}", $"'{Text(entry, "ItemId")}' needs a positive weight, and there is no 'nothing' entry");
            }
        }

        // A missing rewards section counts as all of its entries missing, because the null runs
        // through the lookups below.
        var rewards = world["consumable"]?["rewards"];
        foreach (var (name, size) in new[] { "xpReward", "xpRewardBonus" }.SelectMany(n => Sizes.Select(s => (n, s))).Where(p => rewards?[p.n]?[p.s] is null))
        {
            Fault($"consumable.rewards.{name}.{size}", "is missing");
        }

        foreach (var (key, table) in (world["consumable"]?["consumableXp"] as JObject ?? []).Properties().Select(p => (p.Name, p.Value as JObject ?? [])))
        {
            // Traits are told by the last letter of the entry names, so a template passes with
            // names ending in _r, _y, _b, _l and _d.
            if (key.StartsWith("ColorDung_", StringComparison.Ordinal) && "rybld".Any(t => !table.Properties().Any(p => p.Name.EndsWith("_" + t, StringComparison.Ordinal))))
            {
                Fault($"consumable.consumableXp.{key}", "a colour-dungeon template needs entries of all five traits");
            }
        }

        foreach (var (key, chances) in Section("awakeEconomy").Properties().Select(p => (p.Name, p.Value as JArray ?? [])))
        {
            if (!AwakeKey().IsMatch(key) || chances.Count != 10)
            {
                Fault($"awakeEconomy.{key}", "keys look like mat1_3 (rarity 1 to 3, then the count) with ten chances, one per mission");
            }
        }

        // Chapters count from 0 up to and including the highest one that a mission names. A number
        // skipped in between still needs its drops for every difficulty.
        for (var chapter = 0; chapter <= Entries("storyMissions").Max(m => (int)Number(m.Entry, "Chapter", 0)); chapter++)
        {
            foreach (var difficulty in DifficultyNames)
            {
                CheckDropInfo($"storyDropInfo.{chapter}.{difficulty}", world["storyDropInfo"]?[$"{chapter}"]?[difficulty] as JArray);
            }
        }

        foreach (var type in DungeonTypes)
        {
            CheckDropInfo($"dungeonDropInfo.{type}", world["dungeonDropInfo"]?[type] as JArray);
        }
    }

    /// <summary>
    /// The digit before the underscore is the rarity, from 1 to 3, and the digits after it are the
    /// count, so mat1_12 passes and mat4_1 does not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z]+[1-3]_\d+$")]
    private static partial Regex AwakeKey();

    /// <summary>
    /// Every drop shown must exist where its type says: an item among the items, a gear set among
    /// the gear sets, a currency as SC or HC. A drop type outside these three is itself a fault.
    /// </summary>
    private void CheckDropInfo(string where, JArray? drops)
    {
        if (drops is null || drops.Count == 0)
        {
            Fault(where, "the mission screen has no possible drops to show");
            return;
        }

        foreach (var drop in drops)
        {
            var id = Text(drop, "DropID");
            var known = Text(drop, "DropType") switch
            {
                "Item" => IsItem(id),
                "GearSet" => Section("gearSets")[id] is not null,
                "Currency" => id is "SC" or "HC",
                _ => false,
            };
            if (!known)
            {
                Fault(where, $"'{id}' is not a {Text(drop, "DropType")} of the world");
            }
        }
    }

    /// <summary>
    /// Works out whether the market can fill its offers. It gathers the ids that can be sold, adds
    /// up how often each may be bought, and compares the sum with the number of offers; after that
    /// it checks the tables the market draws from.
    /// </summary>
    private void CheckBlackMarket()
    {
        var stock = world["weightTable"]?["BlackMarket"] as JArray ?? [];
        var amount = Number(Section("globals"), "MarketItemAmount", 10);
        var sellable = new List<string>();
        foreach (var id in stock.Select(e => Text(e, "ItemId")))
        {
            // Gear has no entry in the item prices; it is taken into account further down, as
            // stock without a limit.
            if (id is "Gear")
            {
                continue;
            }

            // The two placeholders stand for a whole table, so the names in that table's
            // BlackMarket entry are what needs a price.
            if (id is "xp_consumable" or "rank_consumable")
            {
                var table = id == "xp_consumable" ? "consumableXp" : "consumableRank";
                sellable.AddRange((world["consumable"]?[table]?["BlackMarket"] as JObject ?? []).Properties().Select(p => p.Name));
            }
            else if (IsItem(id))
            {
                sellable.Add(id);
            }
            else
            {
                Fault("weightTable.BlackMarket", $"'{id}' cannot be sold: only Gear, the consumable placeholders and items");
            }
        }

        var limited = 0.0;
        // An item may come in both by itself and through a placeholder, and its limit must be
        // counted once.
        foreach (var id in sellable.Distinct())
        {
            var price = Text(world["itemPricing"]?[id], "BlackMarket").Split('$');
            if (price.Length < 2 || !int.TryParse(price[0], out _) || price[1].ToUpperInvariant() is not ("SC" or "HC"))
            {
                Fault($"itemPricing.{id}.BlackMarket", "needs a price such as 100$SC$3, in SC or HC");
            }

            // The third part of a price is its limit: 100$SC$3 adds 3. A price without a readable
            // limit, such as 100$SC, adds infinity, and one such item makes the whole sum enough
            // for any number of offers.
            limited += price.Length > 2 && int.TryParse(price[2], out var limit) ? limit : double.PositiveInfinity;
        }

        if (stock.Any(e => Text(e, "ItemId") == "Gear"))
        {
            limited = double.PositiveInfinity;
        }

        if (limited < amount)
        {
            Fault("weightTable.BlackMarket", $"cannot fill {Invariant(amount)} offers within its shop limits");
        }

        // The second name is the section that holds the table; an empty one means that the table
        // stands at the top of the document.
        foreach (var (table, key) in new[] { ("consumableXp", "consumable"), ("consumableRank", "consumable"), ("gearLocationTable", ""), ("gearRarityTable", "") })
        {
            var holder = key.Length > 0 ? world[key]?[table] : world[table];
            if (holder?["BlackMarket"] is null)
            {
                Fault($"{(key.Length > 0 ? key + "." : "")}{table}.BlackMarket", "the black market needs it");
            }
        }

        var priced = world["gearRarityTable"]?["BlackMarketPrice"] as JObject ?? [];
        foreach (var quality in (world["gearRarityTable"]?["BlackMarket"] as JObject ?? []).Properties().Where(p => priced[p.Name] is null))
        {
            Fault("gearRarityTable.BlackMarketPrice", $"has no price for {quality.Name}");
        }
    }

    /// <summary>
    /// The two kinds of pack are paid for differently. One costs HC inside the game and must not
    /// name a platform, while the other is bought in a store and needs both a platform and a store
    /// price.
    /// </summary>
    private void CheckCashShop()
    {
        foreach (var (id, product) in Entries("cashShop"))
        {
            var type = Text(product, "type");
            if (type == "ScPack" && (product["platform"] is not null || Number(product, "priceHC", 0) <= 0))
            {
                Fault($"cashShop.{id}", "a cash pack has no platform and a priceHC");
            }

            if (type == "HcPack" && (Text(product, "platform") != "Android" || Text(product, "priceIAP").Trim().Length == 0))
            {
                Fault($"cashShop.{id}", "a gold pack is a store product: platform Android and a priceIAP");
            }
        }
    }

    private void CheckGear()
    {
        foreach (var stat in GearStats)
        {
            foreach (var (part, arrays) in new[] { ("BaseStats", new[] { "Base", "Increase", "Max" }), ("SubStats", ["Min", "Max"]) })
            {
                // A missing array gives null, which also differs from 6, so absence and wrong
                // length are caught by the same test.
                foreach (var array in arrays.Where(a => (world["gearGrades"]?[part]?[stat]?[a] as JArray)?.Count != 6))
                {
                    Fault($"gearGrades.{part}.{stat}.{array}", "needs six entries, one per grade");
                }
            }

            foreach (var part in new[] { "BaseStats", "SubStats" }.Where(p => world["gearEconomy"]?[p]?[stat] is null))
            {
                Fault($"gearEconomy.{part}.{stat}", "is missing");
            }
        }

        var economy = Section("gearEconomy");
        // The order of the tests matters: the rows of Costs are visited after its count has proved
        // to be 6, so the section is known to be there. Each of those six rows must hold 20
        // entries.
        if ((economy["Chance"] as JArray)?.Count != 20 || (economy["Costs"] as JArray)?.Count != 6 || economy["Costs"]!.Any(r => (r as JArray)?.Count != 20)
            || (economy["SellBase"] as JArray)?.Count != 6 || (economy["UnequipCosts"] as JArray)?.Count != 6)
        {
            Fault("gearEconomy", "needs Chance of 20, Costs of 6 by 20, and SellBase and UnequipCosts of 6");
        }

        foreach (var bonus in SetBonuses.Where(b => !Entries("gearSets").Any(s => Text(s.Entry, "SetBonusType") == b)))
        {
            Fault("gearSets", $"has no set of the bonus {bonus}");
        }

        foreach (var (id, set) in Entries("gearSets"))
        {
            if (Number(set, "SetPieces", 0) < 1 || economy["SetModifiers"]?[id] is null)
            {
                Fault($"gearSets.{id}", "needs SetPieces of 1 or more and a gearEconomy.SetModifiers entry");
            }
        }

        // Gear locations follow the chapters found in the story missions, so a mission in a new
        // chapter 7 calls for a table named SM_Chapter_7. The gear hunt and the black market are
        // asked for as well.
        var chapters = Entries("storyMissions").Select(m => (int)Number(m.Entry, "Chapter", 0)).Distinct();
        foreach (var location in chapters.Select(c => $"SM_Chapter_{c}").Append("GearHunt").Append("BlackMarket"))
        {
            var table = world["gearLocationTable"]?[location] as JObject;
            if (table is null || table.Properties().Any(p => Section("gearSets")[p.Name] is null))
            {
                Fault($"gearLocationTable.{location}", "is missing or names a gear set that does not exist");
            }
        }

        foreach (var key in DifficultyNames.Where(d => world["gearRarityTable"]?[d] is null))
        {
            Fault($"gearRarityTable.{key}", "is missing");
        }

        // BlackMarketPrice sits among the rarity tables but holds prices rather than chances, so
        // it is left out here; CheckBlackMarket compares it with the qualities on sale.
        foreach (var (key, table) in (world["gearRarityTable"] as JObject ?? []).Properties().Where(p => p.Name != "BlackMarketPrice").Select(p => (p.Name, p.Value as JObject ?? [])))
        {
            foreach (var quality in table.Properties().Where(p => !Quality().IsMatch(p.Name)))
            {
                Fault($"gearRarityTable.{key}.{quality.Name}", "a quality is a rarity and a grade 1 to 6, such as Rare3");
            }
        }
    }

    [GeneratedRegex("^(Common|Uncommon|Rare|Unique|Legendary)[1-6]$")]
    private static partial Regex Quality();

    private void CheckStart()
    {
        var start = (world["startingGear"] as JArray ?? []).ToList();
        // An empty id accepts any entry of the type, as for energy. An entry without a positive
        // amount does not count.
        bool Has(string type, string id) => start.Any(s => Text(s, "Type") == type && (id.Length == 0 || Text(s, "Id") == id) && Number(s, "Amount", 0) > 0);
        if (!Has("Currency", "SC") || !Has("Currency", "HC") || !Has("Energy", "") || !Has("Item", "hiring_token_1_3"))
        {
            Fault("startingGear", "a new profile needs SC, HC, energy and a hiring_token_1_3");
        }

        // Amounts are added up rather than entries, so two entries of two units each make four and
        // still pass, while a third such entry would not.
        var units = start.Where(s => Text(s, "Type") == "Unit").Sum(s => Number(s, "Amount", 0));
        if (units is < 1 or > 4)
        {
            Fault("startingGear", $"gives {Invariant(units)} units; the tutorial team takes one to four");
        }

        foreach (var unit in start.Where(s => Text(s, "Type") == "Unit" && !IsUnit(Text(s, "Id"))))
        {
            Fault("startingGear", $"'{Text(unit, "Id")}' is no unit");
        }
    }

    private void CheckUnlocks()
    {
        // The id asked for is the dungeon's Name followed by Unlock, not the key of its entry.
        foreach (var type in Entries("dungeons").Select(d => Text(d.Entry, "Name") + "Unlock").Where(k => Section("unlocks")[k] is null))
        {
            Fault($"unlocks.{type}", "every dungeon's node asks for this feature id");
        }

        foreach (var (id, unlock) in Entries("unlocks"))
        {
            var parameter = Text(unlock, "Parameter");
            // What the parameter must be depends on the requirement: the id of a story mission, or
            // a whole number for a level. Other requirements pass without a look at their
            // parameter.
            var known = Text(unlock, "Requirement") switch
            {
                "MissionId" => Section("storyMissions")[parameter] is not null,
                "Level" => int.TryParse(parameter, out _),
                _ => true,
            };
            if (!known)
            {
                Fault($"unlocks.{id}.Parameter", $"'{parameter}' is no story mission or level");
            }
        }
    }
}
