using Newtonsoft.Json;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Rules.Data.Abilities;

/// <summary>The passive bonus a squad leader gives, in the compact form of the world document.</summary>
public sealed class LeaderSkillDefinition
{
    [JsonProperty]
    public readonly string skillId = string.Empty;

    [JsonProperty]
    public readonly string visualId = string.Empty;

    [JsonProperty]
    public readonly LeaderActionSetup[] actions = [];

    private ActionSetup[]? asActionSetups;

    /// <summary>The converted set-ups of all actions, in order, made once.</summary>
    [JsonIgnore]
    public ActionSetup[] AsActionSetups => asActionSetups ??= actions.Select(a => a.ToActionSetup()).ToArray();

    /// <summary>The leader skill as an ordinary passive ability on all allies.</summary>
    public AbilityDefinition ToAbilityDefinition()
        => new(skillId, visualId, PoseType.CastNoFocus, true, AbilityTarget.AllAllies, 0, 1, AsActionSetups);
}
