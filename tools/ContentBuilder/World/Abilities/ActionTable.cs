using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;

namespace PortKelm.Tools.ContentBuilder.World.Abilities;

/// <summary>
/// The world's <c>actions</c>. A designer writes an action's kind, power and statuses where the ability uses it;
/// the power lives on the action definition, so every distinct strength gets an id of its own, made from what it
/// is ("addstatuseffect_stun_0", "heal_0p3"), and equal actions share one.
/// </summary>
public sealed class ActionTable
{
    /// <summary>The built-in plain damage action that abilities with "dmg" put in front of their actions.</summary>
    public const string DamageActionId = "__DMG__";

    private readonly JsonObject actions = new()
    {
        [DamageActionId] = new JsonObject { ["type"] = "Attack", ["repeatable"] = true },
    };

    private readonly Dictionary<string, string> signatures = new(StringComparer.Ordinal);

    public JsonObject ToJson() => actions;

    public IEnumerable<string> Ids => actions.Select(pair => pair.Key);

    public string Add(string type, double power, IReadOnlyList<string> statuses, bool repeatable)
    {
        var id = type.ToLowerInvariant()
                 + string.Concat(statuses.Select(s => "_" + s))
                 + "_" + Entry.Invariant(power).Replace('.', 'p').Replace('-', 'm')
                 + (repeatable ? "_rep" : "");
        var definition = new JsonObject { ["type"] = type, ["power"] = Entry.Num(power) };
        if (statuses.Count > 0)
        {
            definition["statusEffectIds"] = new JsonArray([.. statuses.Select(s => (JsonNode)s)]);
        }

        if (repeatable)
        {
            definition["repeatable"] = true;
        }

        var signature = definition.ToJsonString();
        if (signatures.TryGetValue(id, out var known))
        {
            return known == signature ? id : throw new FormatException($"action id {id} would name two different actions");
        }

        signatures[id] = signature;
        actions[id] = definition;
        return id;
    }
}
