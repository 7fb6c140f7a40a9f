using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;

namespace PortKelm.Tools.ContentBuilder.World.Goals;

/// <summary>
/// Builds <c>goals</c> from goals/*.json. A designer writes what is counted as "event parameter" ("kill_enemy
/// 50", "beat_mission pve0107"), up to six rewards as "kind amount-or-id" ("HC 20", "unit zrv_03",
/// "hiring_token_1_3 2"), a name and a description. The name and description go to STR_QUEST_id_NAME and _DESC.
/// </summary>
public sealed class GoalCompiler(TextTable texts)
{
    public JsonObject Goals { get; } = [];

    public void Compile(JsonObject folder)
    {
        foreach (var (id, goal) in Entry.Each(folder, "goals"))
        {
            var record = new JsonObject
            {
                ["goal_ID"] = id,
                ["type"] = goal.Text("type"),
                ["condition"] = goal.Text("condition", ""),
            };
            AddPairs(record, goal, goal.Texts("counts").ToList(), "req_", "reqParam_", 3);
            AddPairs(record, goal, goal.Texts("rewards").ToList(), "reward_", "rewParam_", 6);
            texts.Add(TextTable.Key("STR_QUEST_", id, "_NAME"), goal.Text("name"), goal.Where);
            texts.Add(TextTable.Key("STR_QUEST_", id, "_DESC"), goal.Text("desc"), goal.Where);
            Goals[id] = record;
        }
    }

    private static void AddPairs(JsonObject record, Entry goal, List<string> pairs, string kindKey, string valueKey, int limit)
    {
        if (pairs.Count == 0 || pairs.Count > limit)
        {
            throw goal.Fault($"needs 1 to {limit} of {kindKey.TrimEnd('_')}s, and has {pairs.Count}");
        }

        for (var i = 0; i < pairs.Count; i++)
        {
            var parts = pairs[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2)
            {
                throw goal.Fault($"'{pairs[i]}' must be two words: a kind and an amount or id");
            }

            record[$"{kindKey}{i + 1}"] = parts[0];
            record[$"{valueKey}{i + 1}"] = parts[1];
        }
    }
}
