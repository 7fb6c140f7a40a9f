/*
 * Binds a passive action to the battle's signal bus for as long as the action lives. The
 * constructor hands the definition's type to Subscribe, which picks one signal and one handler,
 * and the matching Listen overload registers that handler and stores a closure that takes it off
 * again. DisposeManaged runs the stored closures, so an instance that is not disposed stays
 * registered and keeps reacting. GenerateThisAbility builds a fresh run of the parent ability,
 * with targets chosen at the moment of the call.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Actions.Automatic;

/// <summary>
/// The action behind every passive trigger. It does nothing when run; from its construction it listens to the one
/// battle signal its type names, and acts on its own when the signal concerns its owner. It listens until its unit
/// is disposed, alive or not.
/// </summary>
public sealed partial class AutomaticAction : Action
{
    /// <summary>Below this share of health the will-to-live bonus switches on.</summary>
    public const float WILL_TO_LIVE__HEALTH_THRESHOLD = 0.5f;

    private const string SpeedOnHealthLossTag = nameof(ActionType.SpeedOnHealthLoss);

    /// <summary>
    /// Read from BattleWorld.Current once, at construction; a later change of the current world
    /// does not reach this instance.
    /// </summary>
    private readonly WorldData world;
    /// <summary>
    /// One removal closure per registered listener, filled by Listen and emptied by DisposeManaged.
    /// </summary>
    private readonly List<System.Action> unsubscribe = [];

    public AutomaticAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
        : base(definition, actionSetup, parentAbility)
    {
        BattleLog.Assert(IsPassiveAction, "This should be passive action");
        // Stored before Subscribe, because a handler may be called as soon as it is registered.
        world = BattleWorld.Current;
        Subscribe(definition.type);
    }

    private Unit Owner => ParentAbility.AbilityOwner;

    private float Power => ActionSetup.pwr_1;

    /// <summary>
    /// A copy of the parent ability aimed at the targets target selection gives its owner now, in random order; none
    /// when it has no target.
    /// </summary>
    public GeneratedAbility? GenerateThisAbility()
    {
        // ToList runs the shuffle once, so the selected target and the list of available targets
        // come from the same order. The shuffle uses the owner's RNG, which ties the outcome to
        // that generator's state.
        var targetSystem = BattleManager.TurnSystem.TargetingSystem;
        var targets = TargetSelector.GetAvailableTargets(Owner, ParentAbility, targetSystem)
            .RandomOrder(Owner.RNG)
            .ToList();
        // Without this exit, targets[0] below would throw on an empty list.
        if (targets.Count == 0)
        {
            return null;
        }

        // The active units are spread into a new collection, so the built ability does not share
        // the targeting system's own one. Passive actions are excluded because constructing
        // another action of this class would subscribe a second listener to the same signal.
        return new AbilityBuilder(ParentAbility, world)
            .SetSelectedTarget(targets[0])
            .SetActiveUnits([.. targetSystem.ActiveUnits])
            .SetAvailableTargets(targets)
            .ExcludePassiveActions(true)
            .Build();
    }

    protected override void ProcessOne(Unit target)
    {
    }

    protected override void DisposeManaged()
    {
        foreach (var remove in unsubscribe)
        {
            remove();
        }

        // Emptying the list means a repeated call finds nothing left to remove.
        unsubscribe.Clear();
        base.DisposeManaged();
    }

    /// <summary>
    /// Maps each supported type to exactly one signal. Types may share a signal and differ only in
    /// the handler: WillToLive, FightingSpirit and SpeedOnHealthLoss all listen to
    /// HealthChangedSignal, for instance. A type without a case registers nothing and raises no
    /// error, so a new passive type needs its own line here.
    /// </summary>
    private void Subscribe(ActionType type)
    {
        switch (type)
        {
            case ActionType.PassivePositionActivation: Listen<PositionChangedSignal, Unit>(OnPositionChanged); break;
            case ActionType.TeamUp: Listen<TeamUpSignal, IAbility>(OnTeamUp); break;
            case ActionType.WillToLive: Listen<HealthChangedSignal, Unit, int>(OnWillToLive); break;
            case ActionType.Motivation: Listen<CriticalHitLandedSignal, Unit>(OnMotivation); break;
            case ActionType.FightingSpirit: Listen<HealthChangedSignal, Unit, int>(OnFightingSpirit); break;
            case ActionType.ExploitMoment: Listen<TurnEndSignal, Unit>(OnExploitMoment); break;
            case ActionType.NotToday: Listen<NotTodayDeathSignal, Unit>(OnNotToday); break;
            case ActionType.Kamikaze: Listen<KamikazeDeathSignal, Unit>(OnKamikaze); break;
            case ActionType.Thief: Listen<ThiefAttackSignal, Unit, Unit>(OnThief); break;
            case ActionType.Trader: Listen<TraderAttackSignal, Unit, Unit>(OnTrader); break;
            case ActionType.AddEffectOnHit: Listen<UnitWasAttackedSignal, Unit, Unit>(OnEffectOnHit); break;
            case ActionType.AddEffectOnCast: Listen<CastedStatusEffectSignal, Unit, Unit, StatusEffect>(OnEffectOnCast); break;
            case ActionType.ATBOnDebuff: Listen<CastedStatusEffectSignal, Unit, Unit, StatusEffect>(OnTurnMeterOnDebuff); break;
            case ActionType.SpeedOnHealthLoss: Listen<HealthChangedSignal, Unit, int>(OnSpeedOnHealthLoss); break;
            case ActionType.AddPassiveOnHit: Listen<UnitWasAttackedSignal, Unit, Unit>(OnEveryNthHit); break;
            case ActionType.RunAbilityOnUnitsTurn: Listen<TurnStartSignal, Unit>(OnOwnTurnStart); break;
            case ActionType.RunAbilityOnUnitsDeath: Listen<UnitDiedSignal, Unit>(OnOwnDeath); break;
            case ActionType.RunAbilityOnCriticalLand: Listen<CriticalHitLandedSignal, Unit>(OnCriticalLanded); break;
            case ActionType.RunAbilityOnOthersDeath: Listen<UnitDiedSignal, Unit>(OnOthersDeath); break;
            case ActionType.RunAbilityOnWaveStart: Listen<WaveStartSignal, int>(OnWaveStart); break;
        }
    }

    /// <summary>
    /// The closure keeps the very signal instance and delegate used for registration, so removal
    /// hits the same pair. The constraint makes the compiler reject a handler whose parameter
    /// differs from the signal's payload.
    /// </summary>
    private void Listen<TSignal, T>(Action<T> handler)
        where TSignal : ASignal<T>, new()
    {
        var signal = Signals.Get<TSignal>();
        signal.AddListener(handler);
        unsubscribe.Add(() => signal.RemoveListener(handler));
    }

    /// <summary>
    /// Same scheme for signals with two payload values; the number of type arguments at the call
    /// selects the overload.
    /// </summary>
    private void Listen<TSignal, T, U>(Action<T, U> handler)
        where TSignal : ASignal<T, U>, new()
    {
        var signal = Signals.Get<TSignal>();
        signal.AddListener(handler);
        unsubscribe.Add(() => signal.RemoveListener(handler));
    }

    /// <summary>
    /// Same scheme for three payload values, as with CastedStatusEffectSignal, which passes caster,
    /// target and status.
    /// </summary>
    private void Listen<TSignal, T, U, V>(Action<T, U, V> handler)
        where TSignal : ASignal<T, U, V>, new()
    {
        var signal = Signals.Get<TSignal>();
        signal.AddListener(handler);
        unsubscribe.Add(() => signal.RemoveListener(handler));
    }
}
