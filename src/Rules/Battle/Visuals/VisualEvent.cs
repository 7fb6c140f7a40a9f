/*
 * Describes one battle event as a read-only value that BattleVisuals.Send dispatches to the
 * presentation. The static factories are the usual way in: each picks the event type and fills
 * only the fields that type needs, leaving the rest null, zero, false or NONE. They all end in the
 * ten-argument constructor, directly or through the shorter ones and Of. A reader should therefore
 * look at eventType first and then read just the matching fields.
 */
using System.Globalization;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Visuals;

/// <summary>
/// One thing that happened in a battle, told to the presentation. The battle state has already changed when the
/// event is sent; the referenced unit, ability and action are live objects read again when the event plays.
/// </summary>
public readonly record struct VisualEvent
{
    /// <summary>Kinds with this code or more are about one unit's display.</summary>
    public const int FIRST_UNIT_EVENT = 100;

    /// <summary>
    /// The other constructors chain to this one, so a derived field needs setting only here. A
    /// default value of the struct bypasses it and has the type INVALID.
    /// </summary>
    public VisualEvent(
        Unit? unit,
        int value,
        bool isCritical,
        List<StatusEffectDefinition>? effectDefinitions,
        string? messageID,
        VisualEffectID visualEffectID,
        VisualEventType eventType,
        IAbility? sourceAbility,
        IAction? sourceAction,
        IAbility? parentAbility)
    {
        this.unit = unit;
        this.value = value;
        this.isCritical = isCritical;
        this.effectDefinitions = effectDefinitions;
        this.messageID = messageID;
        this.visualEffectID = visualEffectID;
        this.eventType = eventType;
        this.sourceAbility = sourceAbility;
        this.sourceAction = sourceAction;
        this.parentAbility = parentAbility;
        // Evaluated once, at creation, so it keeps its answer even if the ability's CurrentState
        // changes before the event plays. A missing ability or a missing state counts as false.
        isCounterAttackAbility = sourceAbility?.CurrentState?.isCounterAttack == true;
    }

    public VisualEvent(Unit? unit, IAbility? sourceAbility, VisualEventType eventType, IAbility? parentAbility)
        : this(unit, 0, false, null, null, VisualEffectID.NONE, eventType, sourceAbility, null, parentAbility)
    {
    }

    /// <summary>
    /// The action must have a parent ability, since the unit is taken from that ability's owner.
    /// That ability is stored as sourceAbility; parentAbility stays null.
    /// </summary>
    public VisualEvent(IAction sourceAction, VisualEventType eventType)
        : this(sourceAction.ParentAbility.AbilityOwner, 0, false, null, null, VisualEffectID.NONE, eventType,
            sourceAction.ParentAbility, sourceAction, null)
    {
    }

    /// <summary>
    /// Null for the passive action events, which belong to no particular unit here.
    /// </summary>
    public readonly Unit? unit;
    /// <summary>
    /// Its meaning depends on eventType: an amount for healing and damage, a signed difference for
    /// EnergyChange, and 0 for the other factories.
    /// </summary>
    public readonly int value;
    public readonly bool isCritical;
    /// <summary>
    /// Filled only by the StatusEffect factories. Record equality compares this list by reference,
    /// so two events with equal but separate lists are not equal.
    /// </summary>
    public readonly List<StatusEffectDefinition>? effectDefinitions;
    public readonly string? messageID;
    public readonly VisualEffectID visualEffectID;
    public readonly VisualEventType eventType;
    public readonly IAbility? sourceAbility;
    public readonly IAction? sourceAction;
    /// <summary>
    /// Among the factories only AbilityStart passes one on, and it may be null there too; the
    /// matching AbilityEnd does not repeat it.
    /// </summary>
    public readonly IAbility? parentAbility;
    public readonly bool isCounterAttackAbility;

    /// <summary>True for the events about a single unit's display.</summary>
    public bool IsUnitsEvent => (int)eventType >= FIRST_UNIT_EVENT;

    public static VisualEvent AbilityStart(IAbility sourceAbility, IAbility? parentAbility) =>
        new(sourceAbility.AbilityOwner, sourceAbility, VisualEventType.AbilityStart, parentAbility);

    public static VisualEvent AbilityEnd(IAbility sourceAbility) =>
        new(sourceAbility.AbilityOwner, sourceAbility, VisualEventType.AbilityEnd, null);

    public static VisualEvent ActionStart(IAction action) => new(action, VisualEventType.ActionStart);

    public static VisualEvent ActionEnd(IAction action) => new(action, VisualEventType.ActionEnd);

    /// <summary>
    /// Carries nothing but its type, so a reader can match it to its PassiveActionEnd only by the
    /// order of events.
    /// </summary>
    public static VisualEvent PassiveActionStart() => Of(VisualEventType.PassiveActionStart);

    public static VisualEvent PassiveActionEnd() => Of(VisualEventType.PassiveActionEnd);

    public static VisualEvent LeaderAbilityStart(IAbility sourceAbility) =>
        new(sourceAbility.AbilityOwner, sourceAbility, VisualEventType.LeaderAbilityStart, null);

    public static VisualEvent LeaderAbilityEnd(IAbility sourceAbility) =>
        new(sourceAbility.AbilityOwner, sourceAbility, VisualEventType.LeaderAbilityEnd, null);

    public static VisualEvent AttackPose(Unit unit) => Of(VisualEventType.AttackPose, unit);

    public static VisualEvent HitPose(Unit unit) => Of(VisualEventType.HitPose, unit);

    /// <summary>
    /// The one factory that sets a value, a message and an extra visual effect together.
    /// </summary>
    public static VisualEvent Heal(Unit unit, int value) =>
        new(unit, value, false, null, "STR_BATTLE_HEALED", VisualEffectID.Healing, VisualEventType.Heal, null, null, null);

    public static VisualEvent AttackDamage(Unit unit, int value, bool isCritical) =>
        new(unit, value, isCritical, null, null, VisualEffectID.NONE, VisualEventType.AttackDamage, null, null, null);

    /// <summary>
    /// Has no critical flag to pass, so isCritical is false, unlike in AttackDamage.
    /// </summary>
    public static VisualEvent EffectDamage(Unit unit, int value) => Of(VisualEventType.EffectDamage, unit, value);

    public static VisualEvent StatusEffect(Unit unit, StatusEffectDefinition definition) =>
        StatusEffect(unit, [definition]);

    /// <summary>The list is kept, not copied: the presentation sees later changes the caller makes to it.</summary>
    public static VisualEvent StatusEffect(Unit unit, List<StatusEffectDefinition> definitions) =>
        new(unit, 0, false, definitions, null, VisualEffectID.NONE, VisualEventType.StatusEffect, null, null, null);

    public static VisualEvent Message(Unit unit, string messageID) =>
        new(unit, 0, false, null, messageID, VisualEffectID.NONE, VisualEventType.Message, null, null, null);

    public static VisualEvent VisualEffect(Unit unit, VisualEffectID visualEffectID) =>
        new(unit, 0, false, null, null, visualEffectID, VisualEventType.VisualEffect, null, null, null);

    /// <summary>
    /// The sign picks the message and also stays in value: 5 gives the increased text with 5, and
    /// -5 the decreased text with -5.
    /// </summary>
    public static VisualEvent EnergyChange(Unit unit, int valueDiff) =>
        new(unit, valueDiff, false, null,
            valueDiff > 0 ? "STR_BATTLE_ENERGY_INCREASED" : "STR_BATTLE_ENERGY_DECREASED",
            VisualEffectID.NONE, VisualEventType.EnergyChange, null, null, null);

    /// <summary>
    /// Replaces the text a record would generate, leaving out the live objects. Heal with 50 gives:
    /// Heal: value: 50, messageID: "STR_BATTLE_HEALED", visualEffectID: Healing.
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}: {2}, {3}: \"{4}\", {5}: {6}",
            eventType, "value", value, "messageID", messageID ?? string.Empty, "visualEffectID", visualEffectID);

    /// <summary>
    /// Shortcut for types that need at most a unit and a number.
    /// </summary>
    private static VisualEvent Of(VisualEventType type, Unit? unit = null, int value = 0) =>
        new(unit, value, false, null, null, VisualEffectID.NONE, type, null, null, null);
}
