using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Actions;

/// <summary>One use of an action inside an ability: powers, chance, duration, target rule, trigger and damage variables.</summary>
public sealed class ActionSetup
{
    public readonly string actionId;

    /// <summary>Main power; not-a-number until the world fills it from the action definition.</summary>
    public readonly float pwr_1;

    public readonly int duration;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly ActionTarget target;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly Variable? x;

    public readonly float var_x;
    public readonly TriggerCondition? trigger;
    public readonly float chance;
    public readonly float pwr_2;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly Variable? damage_mod;

    public readonly float var_damage;
    public readonly bool ignore_def;

    /// <summary>The form an ability's "actions" array is read in; the power comes from the action definition.</summary>
    [JsonConstructor]
    public ActionSetup(string action, string? trigger, float chance, int duration, string? target)
        : this(action, float.NaN, chance, duration, target, null, float.NaN, trigger, float.NaN, null, 1, false)
    {
    }

    public ActionSetup(
        string actionId, float pwr_1, float chance, int duration, string? target, string? x, float var_x,
        string? trigger, float pwr_2, string? damage_mod, float var_damage, bool ignore_def)
        : this(actionId, pwr_1, chance, duration, target.ToEnum<ActionTarget>(ignoreCase: true, ignoreSpaces: true),
            Optional<Variable>(x), var_x, Optional<TriggerCondition>(trigger), Optional<Variable>(damage_mod), var_damage, ignore_def)
    {
        this.pwr_2 = pwr_2;
    }

    public ActionSetup(
        string actionId, float pwr_1, float chance, int duration, ActionTarget target, Variable? x, float var_x,
        TriggerCondition? trigger, Variable? damage_mod, float var_damage, bool ignore_def)
    {
        this.actionId = actionId;
        this.pwr_1 = pwr_1;
        this.chance = chance;
        this.duration = duration;
        this.target = target;
        this.x = x;
        this.var_x = var_x;
        this.trigger = trigger;
        this.damage_mod = damage_mod;
        this.var_damage = var_damage;
        this.ignore_def = ignore_def;
    }

    /// <summary>A copy with <paramref name="power"/> as its main power, as the world completes set-ups left without one.</summary>
    public ActionSetup WithPower(float power)
        => new(actionId, power, chance, duration, target, x, var_x, trigger, null, 1, false);

    private static T? Optional<T>(string? text)
        where T : struct, Enum
        => string.IsNullOrWhiteSpace(text) ? null : text.ToEnum<T>(ignoreCase: true, ignoreSpaces: true);
}
