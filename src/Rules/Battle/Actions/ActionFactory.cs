/*
 * Turns the data of an ability's action into the object that carries it out. Definitions can be
 * read from JSON; one is then passed to the factory with its set-up and the ability it belongs to,
 * and a single switch on the definition's type picks the class. Several types share a class, which
 * is handed the whole definition and so can still tell them apart. The factory holds no state, so
 * calls don't depend on one another or on their order.
 */
using System.Globalization;
using Newtonsoft.Json;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Actions.Attacks;
using PortKelm.Rules.Battle.Actions.Automatic;
using PortKelm.Rules.Battle.Actions.Other;
using PortKelm.Rules.Battle.Actions.Statuses;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions;

/// <summary>Builds the action that carries out one use of an action kind in an ability.</summary>
public interface IActionFactory
{
    /// <summary>
    /// Gives back a new action or throws ArgumentException, so callers need no null check.
    /// </summary>
    IAction CreateAction(ActionDefinition definition, ActionSetup setup, IAbility parentAbility);
}

/// <summary>Maps an action definition's type to the class that carries it out.</summary>
public sealed class ActionFactory : IActionFactory
{
    /// <summary>
    /// Text holding only the JSON value null gives a null result, hence the nullable return, while
    /// malformed JSON throws. Callers must deal with null before CreateAction, which reads the type
    /// at once.
    /// </summary>
    public static ActionDefinition? DeserializeAction(string json) => JsonConvert.DeserializeObject<ActionDefinition>(json);

    /// <summary>
    /// Arms are tried from the top. The three status removal types differ just in the mode and
    /// filter they pass: by id with a filter that lets everything through, random or all with
    /// OnlyGoodStuff. The range near the end compares the enum's numeric values, so a member placed
    /// between PassivePositionActivation and RunAbilityOnWaveStart becomes an AutomaticAction
    /// without an arm of its own, and renumbering the enum can change what is built here. A type
    /// that no arm matches ends in the exception.
    /// </summary>
    public IAction CreateAction(ActionDefinition definition, ActionSetup setup, IAbility parentAbility) => definition.type switch
    {
        ActionType.Undefined => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
            "Action id: '{0}' - action type '{1}' is... well... undefined", setup.actionId, definition.type)),
        ActionType.Dummy => new DummyAction(definition, setup, parentAbility),
        ActionType.Attack => new AttackAction(definition, setup, parentAbility),
        ActionType.Heal or ActionType.HealMissHP or ActionType.HealMyHP or ActionType.HealMyMissHP or ActionType.HealDMG =>
            new HealAction(definition, setup, parentAbility),
        ActionType.Revive => new ReviveActionV2(definition, setup, parentAbility),
        ActionType.AddStatusEffect => new AddStatusEffectAction(definition, setup, parentAbility),
        ActionType.RemoveStatusEffect =>
            new RemoveStatusEffectAction(definition, setup, parentAbility, RemoveStateType.ByID, _ => true),
        ActionType.RemoveBuffStateRandom => new RemoveStatusEffectAction(definition, setup, parentAbility,
            RemoveStateType.Random, RemoveStatusEffectAction.OnlyGoodStuff),
        ActionType.RemoveBuffStateAll => new RemoveStatusEffectAction(definition, setup, parentAbility,
            RemoveStateType.All, RemoveStatusEffectAction.OnlyGoodStuff),
        ActionType.CleanNegative => new CleanNegativeAction(definition, setup, parentAbility),
        ActionType.VampireHP => new VampireHPActon(definition, setup, parentAbility),
        ActionType.VampireQueue => new VampireAttackQueueActon(definition, setup, parentAbility),
        ActionType.QueuePositionUp or ActionType.QueuePositionDown =>
            new ChangeQueuePositionAction(definition, setup, parentAbility),
        ActionType.Bodyguard => new BodyguardAction(definition, setup, parentAbility),
        ActionType.Seduce => new SeduceAction(definition, setup, parentAbility),
        ActionType.ConsumeDebuff => new ConsumeDebuffAction(definition, setup, parentAbility),
        ActionType.AddRepeat => new AddRepeatAction(definition, setup, parentAbility),
        ActionType.BuffDurationUp or ActionType.BuffDurationDown or ActionType.DebuffDurationUp
            or ActionType.DebuffDurationDown => new ChangeStatusEffectDurationAction(definition, setup, parentAbility),
        ActionType.SetCooldown or ActionType.SetCooldownOfAbility1 or ActionType.SetCooldownOfAbility2
            or ActionType.SetCooldownOfAbility3 or ActionType.SetCooldownOfAbility4 =>
            new SetCooldownAction(definition, setup, parentAbility),
        ActionType.ReverseBodyguard => new ReverseBodyguardAction(definition, setup, parentAbility),
        ActionType.CopyDebuff => new CopyDebuffAction(definition, setup, parentAbility),
        ActionType.AddTagsRepeat => new AddTagsRepeatAction(definition, setup, parentAbility),
        ActionType.AddPassiveEffect => new AddPassiveEffectAction(definition, setup, parentAbility),
        ActionType.ConfuseAttack => new ConfuseAttackAction(definition, setup, parentAbility),
        >= ActionType.PassivePositionActivation and <= ActionType.RunAbilityOnWaveStart =>
            new AutomaticAction(definition, setup, parentAbility),
        _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Unknown action type: {0}", definition.type)),
    };
}
