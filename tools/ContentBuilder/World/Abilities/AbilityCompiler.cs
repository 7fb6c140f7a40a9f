/*
 * Checks abilities and leader skills from the sources and turns them into world records. Compile
 * first turns each "then" entry into a set-up through CompileSetup, which registers its action in
 * the shared ActionTable, and then uses the same set-ups for both the record and the description.
 * CompileLeader follows a shorter path: it returns its record to the caller and leaves Abilities
 * alone. Both add their texts to the shared TextTable under the same key pattern.
 */
using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;

namespace PortKelm.Tools.ContentBuilder.World.Abilities;

/// <summary>
/// Turns a designer's ability (written beside its unit) into the world's ability record, its actions and its two
/// texts. The description's placeholders are filled from the ability's own numbers, so it always tells the truth.
/// </summary>
public sealed class AbilityCompiler(ActionTable actions, TextTable texts)
{
    public JsonObject Abilities { get; } = [];

    /// <summary>Compiles the ability under <paramref name="id"/> and returns that id.</summary>
    public string Compile(string id, Entry source)
    {
        if (Abilities.ContainsKey(id))
        {
            throw source.Fault($"makes the ability id {id} a second time");
        }

        // ToList compiles each set-up once; a lazy query would run CompileSetup again for each
        // later use.
        var setups = source.Objects("then").Select(CompileSetup).ToList();
        var record = new JsonObject
        {
            ["abilityId"] = id,
            ["visualID"] = source.Text("icon"),
            ["pose"] = source.Text("pose", "Melee"),
            ["passive"] = source.Flag("passive"),
            ["target"] = source.Text("target", "Enemy"),
            ["cd"] = source.Integer("cd", 0),
            ["rep"] = source.Integer("rep", 1),
            ["dmg"] = source.Has("dmg"),
        };
        if (source.Has("dmg"))
        {
            AddDamage(record, source);
        }

        // A JSON node can have only one parent, so each set-up's record can be attached just this
        // once.
        record["actions"] = new JsonArray([.. setups.Select(s => (JsonNode)s.Record)]);
        Abilities[id] = record;
        texts.Add(TextTable.Key("STR_ABILITY_", id, "_NAME"), source.Text("name"), source.Where);
        // Placeholders count from 1 in "then" order: with a first power of 0.3, {p1} reads 30% and
        // {n1} reads 0.3. Reordering the actions therefore changes what the text quotes.
        texts.Add(TextTable.Key("STR_ABILITY_", id, "_DESC"), AbilityDescription.Fill(source, setups), source.Where);
        return id;
    }

    /// <summary>A leader skill: passive bonuses for the whole team, kept in <c>leaderSkills</c>.</summary>
    public JsonObject CompileLeader(string id, Entry source)
    {
        var effects = source.Objects("effects").Select(effect =>
        {
            // Leader bonuses are always passive effects with one status and no repeat. Status
            // "stun" at power 0.1 gets the id addpassiveeffect_stun_0p1, shared with any equal
            // action of an ordinary ability.
            var action = actions.Add("AddPassiveEffect", effect.Number("power"), [effect.Text("status")], false);
            var setup = new JsonObject { ["action"] = action };
            if (effect.Has("mode"))
            {
                setup["gameMode"] = effect.Text("mode");
            }

            if (effect.Has("trait"))
            {
                setup["trait"] = effect.Text("trait");
            }

            return (effect, setup);
        }).ToList();
        if (effects.Count == 0)
        {
            throw source.Fault("effects", "must list at least one bonus");
        }

        texts.Add(TextTable.Key("STR_ABILITY_", id, "_NAME"), source.Text("name"), source.Where);
        texts.Add(TextTable.Key("STR_ABILITY_", id, "_DESC"), AbilityDescription.FillLeader(source, [.. effects.Select(e => e.effect)]), source.Where);
        return new JsonObject
        {
            ["skillId"] = id,
            ["visualId"] = source.Text("icon"),
            ["actions"] = new JsonArray([.. effects.Select(e => (JsonNode)e.setup)]),
        };
    }

    private static void AddDamage(JsonObject record, Entry source)
    {
        // The caller has already checked that "dmg" is there. The optional keys below are written
        // only when the designer uses them.
        record["pwr_1"] = Entry.Num(source.Number("dmg"));
        if (source.Flag("ignoreDefence"))
        {
            record["ignore_def"] = true;
        }

        // Naming an "x" also calls for "xFactor", which has no default, while "xAdd" falls back to
        // 0.
        if (source.Has("x"))
        {
            record["x"] = source.Text("x");
            record["pwr_2"] = Entry.Num(source.Number("xFactor"));
            record["var_x"] = Entry.Num(source.Number("xAdd", 0));
        }

        if (source.Has("scaleBy"))
        {
            record["dmg_mod"] = source.Text("scaleBy");
            record["var_dmg"] = Entry.Num(source.Number("scaleAdd", 0));
        }
    }

    private CompiledSetup CompileSetup(Entry source)
    {
        var type = source.Text("do");
        if (!ActionKinds.Usable.Contains(type))
        {
            throw source.Fault("do", $"'{type}' is not an action kind that works in battle");
        }

        var power = source.Number("power", 0);
        // Kinds in WholePower accept 2 but refuse 1.5; for the others a fraction is normal, as in
        // a heal of 0.3.
        if (ActionKinds.WholePower.Contains(type) && power != Math.Floor(power))
        {
            throw source.Fault("power", $"of {type} must be a whole number");
        }

        // Kinds that need turns get 1 when the designer leaves them out, so only a written 0 or
        // less reaches the fault below. The rest default to 0.
        var turns = source.Integer("turns", ActionKinds.NeedTurns.Contains(type) ? 1 : 0);
        if (ActionKinds.NeedTurns.Contains(type) && turns < 1)
        {
            throw source.Fault("turns", $"of {type} must be 1 or more");
        }

        // A single "status" wins: when it is present, "statuses" is not read.
        var statuses = source.Has("status") ? [source.Text("status")] : source.Texts("statuses").ToList();
        // A repeat asked of AddRepeat or AddTagsRepeat is dropped without an error, because such a
        // run would never end.
        var repeatable = source.Flag("repeatable") && !ActionKinds.NeverRepeatable.Contains(type);
        var record = new JsonObject
        {
            ["action"] = actions.Add(type, power, statuses, repeatable),
            ["chance"] = Entry.Num(source.Number("chance", 1)),
            ["duration"] = turns,
            ["target"] = source.Text("on", "Target"),
        };
        if (source.Has("trigger"))
        {
            record["trigger"] = source.Text("trigger");
        }

        // Chance is read with the same default of 1 as in the record, so {cN} quotes what the
        // world holds, 100% when nothing is written.
        return new CompiledSetup(type, power, source.Number("chance", 1), turns, record);
    }
}

/// <summary>One set-up as written into the world, with the numbers its description may quote.</summary>
public sealed record CompiledSetup(string Type, double Power, double Chance, int Turns, JsonObject Record);
