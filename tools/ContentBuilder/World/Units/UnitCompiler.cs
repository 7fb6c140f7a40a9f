/*
 * Compiles each unit entry into a record of statistics and ability ids, collecting the records,
 * leader skills and awakening chains in three JSON objects keyed by id. CompileUnit gets the
 * numbers from RoleStats, has AbilityCompiler compile each ability, and files the returned ids
 * under numbered fields. CompileAwakening then turns each step into either a change of a statistic
 * or a gained or replaced ability, and AwakeningCosts adds the price. Compile must run before the
 * three properties are read.
 */
using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Abilities;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;

namespace PortKelm.Tools.ContentBuilder.World.Units;

/// <summary>
/// Turns the unit files (one block per unit: who they are, their kit, leader skill and awakening chain) into the
/// world's <c>units</c>, <c>abilities</c>, <c>leaderSkills</c> and <c>awakening</c>, with every name and
/// description in the text table. Ability ids follow the unit: "zrv_01_a1", "zrv_01_h1" (hidden), "zrv_01_w2"
/// (gained by awakening step 2) and "zrv_01_lead".
/// </summary>
public sealed class UnitCompiler(RoleStats roles, AbilityCompiler abilities, TextTable texts)
{
    public JsonObject Units { get; } = [];

    public JsonObject LeaderSkills { get; } = [];

    public JsonObject Awakening { get; } = [];

    public void Compile(JsonObject folder)
    {
        foreach (var (id, unit) in Entry.Each(folder, "units"))
        {
            CompileUnit(id, unit);
        }
    }

    private void CompileUnit(string id, Entry unit)
    {
        var hireable = unit.Flag("hireable", true);
        var stars = unit.Integer("stars");
        // "scale" multiplies health, damage and defence only; speed and the rates ignore it.
        // RoleStats also refuses a role without base statistics and stars outside its table.
        var stats = roles.For(unit.Text("role"), stars, unit, unit.Number("scale", 1));
        var name = TextTable.Key("STR_UNIT_", id);
        texts.Add(name, unit.Text("name"), unit.Where);
        var record = new JsonObject
        {
            ["unitID"] = id,
            ["role"] = unit.Text("role"),
            ["name"] = name,
            ["family"] = unit.Text("family"),
            ["grade"] = stars.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["trait"] = unit.Text("trait"),
            ["visualID"] = unit.Text("look", id),
        };
        foreach (var (stat, value) in stats)
        {
            record[stat] = Entry.Num(value);
        }

        record["availableInGame"] = true;
        record["canDrop"] = hireable;
        // ToList compiles each ability once and in order. The ids are read several times below,
        // and a lazy query would compile the abilities again each time.
        var visible = unit.Objects("abilities").Select((a, i) => abilities.Compile($"{id}_a{i + 1}", a)).ToList();
        if (unit.Has("leader"))
        {
            var leaderId = $"{id}_lead";
            LeaderSkills[leaderId] = abilities.CompileLeader(leaderId, unit.Child("leader"));
            // The leader skill takes the next visible place, so a unit with one can have at most
            // three other visible abilities. It also counts among the places a "replace" step may
            // name.
            visible.Add(leaderId);
        }

        var hidden = unit.Objects("hidden").Select((a, i) => abilities.Compile($"{id}_h{i + 1}", a)).ToList();
        AddAbilityKeys(record, unit, visible, 1);
        // Visible abilities fill ability1 to ability4 and hidden ones ability5 to ability8, so the
        // number of a field tells the two apart.
        AddAbilityKeys(record, unit, hidden, 5);
        Units[id] = record;
        if (unit.Has("awakening"))
        {
            Awakening[id] = CompileAwakening(id, unit, name, visible);
        }
    }

    private static void AddAbilityKeys(JsonObject record, Entry unit, List<string> ids, int first)
    {
        // Without this limit a fifth visible ability would land on ability5, the first hidden
        // place, and be overwritten.
        if (ids.Count > 4)
        {
            throw unit.Fault($"has {ids.Count} abilities where 4 fit (ability{first} to ability{first + 3})");
        }

        for (var i = 0; i < ids.Count; i++)
        {
            record[$"ability{first + i}"] = ids[i];
        }
    }

    private JsonObject CompileAwakening(string id, Entry unit, string name, List<string> visible)
    {
        var trait = unit.Text("trait");
        var steps = new JsonArray();
        var n = 0;
        foreach (var step in unit.ListOrEmpty("awakening"))
        {
            n++;
            // A stat step is plain text and has no object to wrap, so an empty one stands in just
            // to carry the path. The path counts from 0, while n counts from 1 for ability ids and
            // prices.
            var where = new Entry($"{unit.Where}.awakening[{n - 1}]", step as JsonObject ?? []);
            var record = step switch
            {
                JsonValue value when value.TryGetValue<string>(out var stat) => StatStep(where, stat),
                JsonObject => AbilityStep(id, where, n, visible),
                _ => throw where.Fault("must be a stat step such as \"HP 0.1\" or an object with add or replace"),
            };
            // The price depends on the step's place, not on what it does. Step 3 costs 4 colour
            // materials and 2 universal ones of rarity 2; step 4 costs 4 + 3 × 4 = 16 and 8 of the
            // same rarity.
            AwakeningCosts.AddMaterials(record, trait, n);
            steps.Add(record);
        }

        // Checked after the loop so that the message can give the full number of steps.
        if (n > AwakeningCosts.MaxSteps)
        {
            throw unit.Fault("awakening", $"has {n} steps where {AwakeningCosts.MaxSteps} fit");
        }

        return new JsonObject { ["unitID"] = id, ["name"] = name, ["steps"] = steps };
    }

    private static JsonObject StatStep(Entry where, string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The number is parsed only to check it, with a point as the decimal mark whatever the
        // machine's culture; the record keeps the text as written.
        if (parts.Length != 2 || !double.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out _))
        {
            throw where.Fault($"'{text}' must be a stat and a value, such as \"HP 0.1\" or \"SPD 4\"");
        }

        return new JsonObject { ["change"] = parts[0], ["from"] = "", ["to"] = parts[1] };
    }

    private JsonObject AbilityStep(string id, Entry where, int n, List<string> visible)
    {
        // "add" wins when both are present; otherwise the new ability must be under "with". Its id
        // carries the step number, so a unit whose first step is a stat and whose second gains an
        // ability has a w2 and no w1.
        var gained = abilities.Compile($"{id}_w{n}", where.Has("add") ? where.Child("add") : where.Child("with"));
        if (where.Has("add"))
        {
            return new JsonObject { ["change"] = "AddAbility", ["from"] = "", ["to"] = gained };
        }

        var slot = where.Integer("replace");
        // Places count from 1 in the unit's starting list, and steps do not change that list. With
        // three abilities and a leader skill, 1 to 4 are valid and 4 is the leader skill.
        if (slot < 1 || slot > visible.Count)
        {
            throw where.Fault("replace", $"must name one of the unit's {visible.Count} visible abilities by number");
        }

        return new JsonObject { ["change"] = "ReplaceAbility", ["from"] = visible[slot - 1], ["to"] = gained };
    }
}
