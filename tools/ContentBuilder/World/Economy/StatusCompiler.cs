using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;

namespace PortKelm.Tools.ContentBuilder.World.Economy;

/// <summary>
/// Builds <c>statusEffects</c> from statuses.json, where a status is its kind and what differs from the usual:
/// "passive", "stack" (the most of it on one unit; 1 for anything that switches a state on and off), "counted"
/// (shown as one icon with a count) and "hidden".
/// </summary>
public static class StatusCompiler
{
    public static JsonObject Compile(JsonObject source)
    {
        var statuses = new JsonObject();
        foreach (var (id, status) in Entry.Each(source, "statuses.json"))
        {
            var record = new JsonObject
            {
                ["statusEffectId"] = id,
                ["type"] = status.Text("type"),
                ["visualEffectId"] = status.Text("visual", ""),
                ["isPassive"] = status.Flag("passive"),
                ["isIncremental"] = status.Flag("counted"),
                ["isInvisible"] = status.Flag("hidden"),
            };
            if (status.Has("stack"))
            {
                record["maxStack"] = status.Integer("stack");
            }

            statuses[id] = record;
        }

        return statuses;
    }
}
