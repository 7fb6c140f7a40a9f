using Newtonsoft.Json;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Data.Abilities;

/// <summary>One action of a leader skill, optionally limited to a game mode and a trait.</summary>
[method: JsonConstructor]
public sealed class LeaderActionSetup(string action, string? gameMode, string? trait)
{
    public readonly string actionId = action;

    public readonly GameMode? gameModeConstrain = string.IsNullOrEmpty(gameMode)
        ? null
        : gameMode.ToEnum<GameMode>(ignoreCase: true, ignoreSpaces: true);

    public readonly CharacterTraitName? traitConstrain = string.IsNullOrEmpty(trait)
        ? null
        : trait.ToEnum<CharacterTraitName>(ignoreCase: true, ignoreSpaces: true);

    /// <summary>A passive set-up on the whole team whose power the world fills from the action definition.</summary>
    public ActionSetup ToActionSetup()
        => new(actionId, float.NaN, 1, 1, ActionTarget.Target, null, float.NaN,
            TriggerCondition.Undefined.InjectGameModeAndTrait(gameModeConstrain, traitConstrain), null, 1, false);
}
