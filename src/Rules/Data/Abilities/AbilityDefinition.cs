/*
 * Holds one ability as read-only data and turns its compact JSON form into a plain list of
 * actions. The JSON constructor parses the enum texts, fills in defaults and lets ConstructActions
 * put the built-in damage action first, then hands over to the other constructor, which checks and
 * stores the values. Code that already has finished set-ups, such as LeaderSkillDefinition, calls
 * that second constructor directly.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Rules.Data.Abilities;

/// <summary>An ability of the world: presentation, target, cooldown, repeat count and the actions it runs in order.</summary>
public sealed class AbilityDefinition
{
    /// <summary>The id of the plain damage action an ability with "dmg" gets in front of its actions.</summary>
    public const string ATTACK_ACTION_ID = "__DMG__";

    public readonly string abilityId;
    public readonly string visualId;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly PoseType pose;

    public readonly bool isPassiveAbility;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly AbilityTarget targetType;

    public readonly int cooldown;
    public readonly int repeat;
    public readonly ActionSetup[] actionSetups;

    public AbilityDefinition(
        string abilityId, string visualID, PoseType pose, bool isPassiveAbility, AbilityTarget abilityTarget,
        int cooldown, int repeat, ActionSetup[] actions)
    {
        // A document that leaves out "rep" arrives here as 0 and is rejected too.
        if (repeat <= 0)
        {
            throw new ArgumentException($"Ability definition -> '{abilityId}.repeat' have to be >= 1");
        }

        this.abilityId = abilityId;
        visualId = visualID;
        this.pose = pose;
        this.isPassiveAbility = isPassiveAbility;
        targetType = abilityTarget;
        this.cooldown = cooldown;
        this.repeat = repeat;
        actionSetups = actions;
    }

    /// <summary>
    /// Json.NET matches these parameter names to the document's keys, so renaming one changes the
    /// format. Left-out numbers get neutral defaults: var_dmg 1, var_x 0, pwr_2 1. A missing pwr_1
    /// becomes not-a-number, which ConstructActions refuses when dmg is set.
    /// </summary>
    [JsonConstructor]
    public AbilityDefinition(
        string abilityId, string visualID, string? pose, bool passive, string? target, int cd, int rep,
        bool dmg, bool ignore_def, string? dmg_mod, float? var_dmg, float? pwr_1, string? x, float? var_x, float? pwr_2,
        ActionSetup[]? actions)
        : this(abilityId, visualID, pose.ToEnum<PoseType>(ignoreCase: true), passive,
            target.ToEnum<AbilityTarget>(ignoreCase: true, ignoreSpaces: true), cd, rep,
            ConstructActions(actions ?? [], dmg, ignore_def, pwr_1 ?? float.NaN, dmg_mod, var_dmg ?? 1,
                x, var_x is { } vx && !float.IsNaN(vx) ? vx : 0, pwr_2 is { } p2 && !float.IsNaN(p2) ? p2 : 1))
    {
        // Set only on this path; the other constructor leaves it false whatever actions it is
        // given.
        HasAttackAction = dmg;
    }

    /// <summary>True when the ability was read with the built-in damage action.</summary>
    [JsonIgnore]
    public bool HasAttackAction { get; }

    /// <summary>Allies and every later target kind.</summary>
    [JsonIgnore]
    public bool IsTargetingOnlyAllies => targetType > AbilityTarget.Boss;

    public static ActionSetup[] ConstructActions(
        ActionSetup[] otherActions, bool createDmgAction, bool ignore_def, float power_1, string? damage_mod,
        float var_damage, string? x, float var_x, float power_2)
    {
        if (!createDmgAction)
        {
            // Returns the caller's own array, not a copy, and the damage arguments are ignored
            // unchecked.
            return otherActions;
        }

        if (float.IsNaN(power_1))
        {
            throw new ArgumentException("PWR_1 must be a number");
        }

        // Chance 1, duration 0 and no trigger. The target goes in as text because the ActionSetup
        // constructor that accepts pwr_2 parses its enums from strings.
        var attack = new ActionSetup(ATTACK_ACTION_ID, power_1, 1, 0, nameof(ActionTarget.Target), x, var_x, null,
            power_2, damage_mod, var_damage, ignore_def);
        return [attack, .. otherActions];
    }
}
