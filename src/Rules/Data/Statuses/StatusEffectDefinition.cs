/*
 * Describes one status kind, built by Json.NET through the constructor and read by battles through
 * IStatusEffectDefinition. The stacking answers are derived from maxStack, the good, special bad
 * and tag answers from Type. Those answers read the virtual Type property instead of the field, so
 * a subclass that overrides Type changes them and ToString as well.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Statuses;

/// <summary>
/// One status kind of the world. Immutable; the loaded world holds one object per id and battles group statuses by
/// its identity.
/// </summary>
public class StatusEffectDefinition : IStatusEffectDefinition
{
    /// <summary>
    /// These bounds divide the numeric values of StatusEffectType into bands, so the number given
    /// to an enum member decides how its effect is classed.
    /// </summary>
    public const int MIN_GOOD_EFFECT_ID = 0;
    public const int MIN_BAD_EFFECT_ID = 500;
    public const int MIN_BAD_OVERTIME_EFFECT_ID = 1000;
    public const int MIN_SPECIAL_BAD_EFFECT_ID = 1500;

    [JsonProperty("visualEffectId")]
    public readonly string visualEffectId;

    [JsonProperty("statusEffectId")]
    public readonly string statusEffectId;

    private readonly StatusEffectType type;
    private readonly bool isInvisible;
    private readonly bool isPassive;
    private readonly int? maxStack;
    private readonly bool isIncremental;

    [JsonConstructor]
    public StatusEffectDefinition(
        string statusEffectId, StatusEffectType type, string? visualEffectId = null, bool isInvisible = false,
        bool isPassive = false, int? maxStack = null, bool isIncremental = false)
    {
        // A null or empty id fails the construction, so a finished object has an id to be found
        // by.
        if (string.IsNullOrEmpty(statusEffectId))
        {
            throw new ArgumentException("StatusEffectDefinition id is empty/null");
        }

        this.statusEffectId = statusEffectId;
        this.type = type;
        this.visualEffectId = visualEffectId ?? string.Empty;
        this.isInvisible = isInvisible;
        this.isPassive = isPassive;
        this.maxStack = maxStack;
        this.isIncremental = isIncremental;
    }

    [JsonProperty("type")]
    [JsonConverter(typeof(StringEnumConverter))]
    public virtual StatusEffectType Type => type;

    [JsonProperty("isInvisible")]
    public virtual bool IsInvisible => isInvisible;

    [JsonProperty("isPassive")]
    public virtual bool IsPassive => isPassive;

    /// <summary>An absent maximum or 0 stacks without limit, 1 replaces, 2 or more keeps at most that many.</summary>
    [JsonIgnore]
    public virtual bool IsStackable => maxStack != 1;

    /// <summary>Most statuses of this kind on one unit; 0 means no limit.</summary>
    [JsonIgnore]
    public virtual int MaxStack => Math.Max(0, maxStack ?? 0);

    /// <summary>
    /// Writes maxStack back as it was read: null is left out and a negative number survives.
    /// MaxStack turns both into 0, so writing that instead would lose the difference.
    /// </summary>
    [JsonProperty("maxStack", NullValueHandling = NullValueHandling.Ignore)]
    private int? MaxStackAsWritten => maxStack;

    [JsonProperty("isIncremental")]
    public virtual bool IsIncremental => isIncremental;

    /// <summary>
    /// The bound is exclusive: 499 is good, 500 is not.
    /// </summary>
    [JsonIgnore]
    public virtual bool IsGoodEffect => (int)Type < MIN_BAD_EFFECT_ID;

    /// <summary>
    /// The bound is inclusive: 1499 is not special, 1500 is.
    /// </summary>
    [JsonIgnore]
    public virtual bool IsSpecialBadEffect => (int)Type >= MIN_SPECIAL_BAD_EFFECT_ID;

    [JsonIgnore]
    public virtual bool IsTag => Type == StatusEffectType.Tag;

    public override string ToString() => $"{nameof(StatusEffectDefinition)}<{Type}>({statusEffectId})";
}
