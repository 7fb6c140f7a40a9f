using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Rules;

/// <summary>The fixture world with a few more achievements, each with one requirement, for tests that watch a goal event.</summary>
public static class FixtureGoals
{
    public static WorldData World(params (string Id, string Event, string Param)[] goals) => Edit(document =>
    {
        foreach (var (id, eventName, param) in goals)
        {
            document["goals"]![id] = new JObject
            {
                ["goal_ID"] = id,
                ["type"] = "Achievement",
                ["condition"] = "",
                ["req_1"] = eventName,
                ["reqParam_1"] = param,
                ["reward_1"] = "SC",
                ["rewParam_1"] = "1",
            };
        }
    });

    public static WorldData Edit(Action<JObject> edit) => FixtureWorld.LoadWith(edit);
}
