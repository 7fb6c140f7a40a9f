/*
 * Collects all items in one table and sends their names and descriptions to the text table.
 * Compile takes the hand-written items first and then generates the three families, whose names
 * come from patterns that Fill completes. Every item passes through Add, which refuses an id
 * already in the table, so a hand-written item can't take the id of a generated one.
 */
using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;
using PortKelm.Tools.ContentBuilder.World.Units;

namespace PortKelm.Tools.ContentBuilder.World.Economy;

/// <summary>
/// Builds <c>items</c>: the items written one by one in economy/items.json, and the three families whose ids the
/// game reads by their shape, made from economy/consumables.json: experience ("xp_consumable_" + size, optionally
/// "_" + trait letter), rank ("rank_consumable_" + star) and awakening materials (a stem per awakening dungeon and
/// rarities 1 to 3).
/// </summary>
public sealed class ItemCompiler(TextTable texts)
{
    /// <summary>
    /// Order and count matter: EconomyCurves.XpConsumables matches its four weights to these sizes
    /// by position.
    /// </summary>
    public static readonly string[] Sizes = ["small", "medium", "large", "ultimate"];
    /// <summary>
    /// These letters end the item ids and are also the keys looked up under "traits" in the
    /// experience source.
    /// </summary>
    public static readonly string[] TraitLetters = ["r", "y", "b", "l", "d"];

    public JsonObject Items { get; } = [];

    public void Compile(JsonObject items, JsonObject families)
    {
        foreach (var (id, item) in Entry.Each(items, "economy/items.json"))
        {
            // An item without an "icon" uses its own id as the icon name.
            Add(id, item.Text("type"), item.Text("icon", id), item.Text("name"), item.Text("desc"), item.Where);
        }

        var source = new Entry("economy/consumables.json", families);
        AddExperience(source.Child("experience"));
        AddRank(source.Child("rank"));
        AddAwakening(source.Child("awakening"));
    }

    private void AddExperience(Entry xp)
    {
        var sizes = xp.Child("sizes");
        var colours = xp.Child("traits");
        foreach (var size in Sizes)
        {
            // The ultimate size drops the size from its icon name, here and in the trait icons
            // below: ultimate "r" shows xp_consumable_R, while small "r" shows
            // xp_consumable_small_r.
            var icon = size == "ultimate" ? "xp_consumable" : $"xp_consumable_{size}";
            // The item for every trait has no trait word in its name, but its description says
            // "any".
            Add($"xp_consumable_{size}", "XpConsumable", icon, Fill(xp.Text("name"), sizes.Text(size), ""),
                Fill(xp.Text("desc"), sizes.Text(size), "any"), xp.Where);
            foreach (var letter in TraitLetters)
            {
                var traitIcon = size == "ultimate" ? $"xp_consumable_{letter.ToUpperInvariant()}" : $"xp_consumable_{size}_{letter}";
                Add($"xp_consumable_{size}_{letter}", "XpConsumable", traitIcon,
                    Fill(xp.Text("traitName"), sizes.Text(size), colours.Text(letter)),
                    Fill(xp.Text("traitDesc"), sizes.Text(size), colours.Text(letter)), xp.Where);
            }
        }
    }

    private void AddRank(Entry rank)
    {
        for (var star = 1; star <= 5; star++)
        {
            // Stars 1 to 3 have an icon each; 4 and 5 share rank_upgrade.
            var icon = star <= 3 ? $"rank_consumable_{star}" : "rank_upgrade";
            var stars = star.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Add($"rank_consumable_{star}", "RankConsumable", icon, Fill(rank.Text("name"), stars, ""), Fill(rank.Text("desc"), stars, ""), rank.Where);
        }
    }

    private void AddAwakening(Entry awakening)
    {
        var colours = awakening.Child("colours");
        var grades = awakening.Child("rarities");
        // The universal stem is handled like those of the traits, so "colours" needs an entry for
        // it too.
        foreach (var stem in AwakeningCosts.StemOfTrait.Values.Append(AwakeningCosts.UniversalStem))
        {
            var colour = colours.Text(stem);
            for (var rarity = 1; rarity <= 3; rarity++)
            {
                var grade = grades.Text(rarity.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // Universal materials show one icon for all three rarities, though their ids still
                // differ by rarity.
                var icon = stem == AwakeningCosts.UniversalStem ? stem : $"{stem}_{rarity}";
                Add($"{stem}_{rarity}", "AwakenMaterial", icon, Fill(awakening.Text("name"), grade, colour),
                    Fill(awakening.Text("desc"), grade, colour), awakening.Where);
            }
        }
    }

    /// <summary>
    /// Size, grade and stars are three names for the first value, trait and colour two for the
    /// second. "{size} {trait} book" with "Small" and "red" gives "Small red book"; a brace with
    /// another name stays as it is.
    /// </summary>
    private static string Fill(string pattern, string first, string second) =>
        pattern.Replace("{size}", first).Replace("{grade}", first).Replace("{stars}", first)
            .Replace("{trait}", second).Replace("{colour}", second);

    private void Add(string id, string type, string icon, string name, string desc, string where)
    {
        // The check comes before the texts are added, and its message names the source of the
        // second item, not the first.
        if (Items.ContainsKey(id))
        {
            throw new FormatException($"{where}: the item {id} is made twice");
        }

        // The record carries only these keys; the words themselves live in the text table.
        var nameKey = TextTable.Key("STR_ITEM_", id);
        var descKey = TextTable.Key("STR_ITEM_", id, "_DESC");
        texts.Add(nameKey, name, where);
        texts.Add(descKey, desc, where);
        Items[id] = new JsonObject
        {
            ["itemId"] = id,
            ["name"] = nameKey,
            ["type"] = type,
            ["icon"] = icon,
            ["description"] = descKey,
        };
    }
}
