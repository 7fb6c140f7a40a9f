using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Tutorials;

/// <summary>A condition a tutorial needs before it starts.</summary>
public enum TutorialConditionType
{
    UserLevel = 0,
    MissionCompleted = 1,
}

/// <summary>A tutorial flow with the event that starts it, the tutorial before it and an optional condition.</summary>
[method: JsonConstructor]
public sealed class TutorialDefinition(
    string id, bool active, string? triggerArea, string? triggerParam, string? prevTutorial,
    TutorialConditionType? cond1Type, string? cond1Value)
{
    public readonly string Id = id;
    public readonly bool Active = active;
    public readonly string? TriggerArea = triggerArea;
    public readonly string? TriggerParam = triggerParam;
    public readonly string? PrevTutorial = prevTutorial;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly TutorialConditionType? Cond1Type = cond1Type;

    public readonly string? Cond1Value = cond1Value;
}
