/*
 * Carries an action from target choice to effect. Process resolves the targets from the ability's
 * current state, then for each one calls ShouldProcessAction and, if that passes, the kind's own
 * ProcessOne. ProcessPassive skips all of that and calls ProcessOne directly. The results, such as
 * processed flags and last targets, go into the AbilityState, where later actions of the same run
 * read them.
 */
using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Core.Lifetime;
using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.Visuals;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Actions;

/// <summary>
/// The base of every action kind: it resolves the targets, rolls the chance, tests the trigger, hands a hit on a
/// guarded unit to its bodyguard and frames the action with its events; each kind says what happens on one target.
/// </summary>
public abstract class Action : Disposable, IAction
{
    /// <summary>
    /// Types that land on the chosen unit even if it has a bodyguard. A type missing from this set
    /// can be redirected, except AddStatusEffect, which is decided by its statuses.
    /// </summary>
    private static readonly HashSet<ActionType> NeverRedirected =
    [
        ActionType.Heal, ActionType.Revive, ActionType.QueuePositionUp, ActionType.ConsumeDebuff, ActionType.HealMissHP,
        ActionType.HealMyHP, ActionType.HealMyMissHP, ActionType.HealDMG, ActionType.BuffDurationUp,
        ActionType.DebuffDurationDown,
    ];

    private IBattleManager? battleManager;
    private WorldData? world;

    protected Action(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    {
        ParentAbility = parentAbility ?? throw new NullReferenceException("IAbility has to be assigned to action");
        _ = parentAbility.Definition ?? throw new NullReferenceException("IAbility.Definition can't be null");
        Definition = definition ?? throw new NullReferenceException("No ActionDefinition was provided");
        ActionSetup = actionSetup ?? throw new NullReferenceException("ActionSetup is required");
        // Needs the ability, definition and set-up assigned above, since it compares and reports
        // all three.
        CheckPower();
        VisualPreset = parentAbility.VisualPreset?.actionPresets.GetValueOrDefault(definition.type);
        // Decides which of the ability's two lists the action joins, and whether ProcessPassive
        // does anything.
        IsPassiveAction = (int)definition.type >= ActionDefinition.MIN_PASSIVE_TYPE_ID;
        // Both parts are required: an action of type Attack under another set-up id does not count
        // as the attack action.
        IsAttackAction = definition.type == ActionType.Attack && actionSetup.actionId == "__DMG__";
        CanBeRedirected = ComputeCanBeRedirected();
    }

    public ActionDefinition Definition { get; private set; }

    public ActionSetup ActionSetup { get; private set; }

    public IAbility ParentAbility { get; private set; }

    public ActionVisualPreset? VisualPreset { get; private set; }

    public bool IsPassiveAction { get; }

    public bool IsAttackAction { get; }

    public bool CanBeRedirected { get; }

    public object? Data { get; set; }

    public Unit ActionCaster => ParentAbility.AbilityOwner;

    public Unit? SelectedTarget => ParentAbility.CurrentState?.SelectedTarget;

    public List<Unit> AvailableTargets => ParentAbility.CurrentState?.AvailableTargets ?? [];

    /// <summary>The living units of the current wave.</summary>
    public IReadOnlyList<Unit> ActiveUnits => BattleManager.TurnSystem.AliveUnits;

    /// <summary>
    /// False during a counter attack that runs in another unit's turn, because the run's owner is
    /// then not the unit whose turn it is.
    /// </summary>
    public bool IsPlayingOwner => ParentAbility.CurrentState?.AbilityOwner == BattleManager.TurnSystem.CurrentUnit;

    protected IBattleManager BattleManager => battleManager ??= ServiceLocator.GetService<IBattleManager>();

    /// <summary>The loaded world, read once: it does not change during a battle.</summary>
    protected WorldData World => world ??= BattleWorld.Current;

    /// <summary>The state of the running ability; actions only run inside one.</summary>
    protected AbilityState State =>
        ParentAbility.CurrentState ?? throw new InvalidOperationException($"{this} runs outside an ability run");

    public List<ActionVisualType> GetActionVisuals() =>
        VisualPreset is { actionVisuals.Length: > 0 } preset ? [.. preset.actionVisuals] : [];

    public void Process()
    {
        BattleVisuals.Send(VisualEvent.ActionStart(this));
        var state = State;
        // Resolved before lastActionTargets is overwritten, since the rule PrevActionTarget still
        // needs the list of the action before. The filter covers only the available targets; the
        // selected target passes unfiltered.
        var targets = GetActionTargets(FilterTargets(AvailableTargets), SelectedTarget);
        state.lastActionTargets = targets;
        // Called once per pass of the action, before the first target, so values a kind gathers
        // over its targets start fresh in each repetition.
        CustomActionInit();
        foreach (var target in targets)
        {
            // The chosen target's id stays in place even when its bodyguard takes the effect, so
            // triggers and flags refer to the chosen unit. If two targets share one guard, the
            // guard is processed twice.
            state.TargetedUnitId = target.Id;
            if (ShouldProcessAction(target, state))
            {
                ProcessOne(CanBeRedirected ? TryGetBodyguard(target) : target);
            }
        }

        // Clears the target, so that reading it between actions throws instead of giving a stale
        // unit.
        state.TargetedUnitId = 0;
        BattleVisuals.Send(VisualEvent.ActionEnd(this));
    }

    /// <summary>Runs a passive action on one unit, outside any turn; no chance, trigger or bodyguard applies.</summary>
    public void ProcessPassive(Unit target)
    {
        // An active action is ignored here without an event or an error.
        if (!IsPassiveAction)
        {
            return;
        }

        BattleVisuals.Send(VisualEvent.PassiveActionStart());
        ProcessOne(target);
        BattleVisuals.Send(VisualEvent.PassiveActionEnd());
    }

    /// <summary>
    /// The targets by the set-up's rule. Outside a run (when the AI foresees a hit) a missing state reads as an
    /// empty one.
    /// </summary>
    public List<Unit> GetActionTargets(IEnumerable<Unit> units, Unit? selectedTarget)
    {
        var state = ParentAbility.CurrentState;
        var caster = ActionCaster;
        // Only Target and RandomTarget draw from the given units; the ally and boss rules start
        // from the living units of the wave and so bypass FilterTargets. AllyTeam leaves the
        // caster out, AllAllies includes it. For MinHPAlly the allies are shuffled first, so that
        // equal shares are settled at random.
        return ActionSetup.target switch
        {
            ActionTarget.Target => ByAbilityTarget(units, selectedTarget, state),
            ActionTarget.Self => [caster],
            ActionTarget.AllyTeam => LivingAllies().Where(unit => unit != caster).ToList(),
            ActionTarget.MinHPAlly => LowestShare(LivingAllies().RandomOrder(caster.RNG)),
            ActionTarget.RandomTarget => RandomTarget(units),
            ActionTarget.PrevActionTarget => PreviousTargets(state, selectedTarget),
            ActionTarget.RandomAlly => Optional(LivingAllies().RandomOrder(caster.RNG).FirstOrDefault()),
            ActionTarget.AllAllies => LivingAllies().ToList(),
            ActionTarget.TeamUp => Optional(state?.lastTeamUpUnit),
            ActionTarget.Boss => ActiveUnits.Where(unit => unit.EnemyType == EnemyType.Boss).ToList(),
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "Unknown action target: {0}", ActionSetup.target)),
        };
    }

    /// <summary>
    /// Does nothing by default, so a kind that does not override it adds nothing to the predicted
    /// health.
    /// </summary>
    public virtual void PreProcess(IReadOnlyList<Unit> targets)
    {
    }

    /// <summary>
    /// Makes the same choice as Process, for callers that need to know who would really be hit.
    /// </summary>
    public Unit GetCorrectRedirectedUnitTarget(Unit target) => CanBeRedirected ? TryGetBodyguard(target) : target;

    /// <summary>The target's bodyguard, unless the caster itself is that guard.</summary>
    public Unit TryGetBodyguard(Unit target) =>
        target.BodyguardedBy is { } guard && guard != ActionCaster ? guard : target;

    public override string ToString() => $"{ParentAbility}.{ActionSetup?.actionId}";

    /// <summary>A value of the set-up's damage variables, for the attacker against the target.</summary>
    public static float GetVariableValue(Variable variable, Unit attacker, Unit target) => variable switch
    {
        Variable.myHP => attacker.MaxHealth,
        Variable.tHP => target.MaxHealth,
        Variable.missHP => attacker.MaxHealth - attacker.Health,
        Variable.tmHP => target.MaxHealth - target.Health,
        Variable.myDEF => attacker.Defence,
        Variable.tDEF => target.Defence,
        Variable.myCR => attacker.CriticalRate,
        Variable.mySPD => attacker.Speed,
        Variable.myDMGtotal => attacker.CurrentDamage,
        Variable.tDMGtotal => target.CurrentDamage,
        Variable.myBuffs => StatusCounts.CountNormalBuffs(attacker.StatusEffects),
        Variable.tBuffs => StatusCounts.CountNormalBuffs(target.StatusEffects),
        Variable.myDebuffs => StatusCounts.CountNormalDebuffs(attacker.StatusEffects),
        Variable.tDebuffs => StatusCounts.CountNormalDebuffs(target.StatusEffects),
        Variable.tATB => target.TurnPosition,
        _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Unknown variable '{0}'", variable)),
    };

    /// <summary>
    /// Without an x variable the result is 0 and var_x is ignored: var_x 5 alone gives 0.
    /// </summary>
    public float CalcXVariable(Unit attacker, Unit target) =>
        ActionSetup.x is { } x ? GetVariableValue(x, attacker, target) + ActionSetup.var_x : 0;

    /// <summary>
    /// Unlike the x value, the fixed part counts even without a variable: var_damage 5 alone gives
    /// 5.
    /// </summary>
    public float CalcModVariable(Unit attacker, Unit target) =>
        (ActionSetup.damage_mod is { } mod ? GetVariableValue(mod, attacker, target) : 0) + ActionSetup.var_damage;

    protected virtual IEnumerable<Unit> FilterTargets(IEnumerable<Unit> targets) => targets;

    /// <summary>Resets the values a kind keeps for one run.</summary>
    protected virtual void CustomActionInit()
    {
    }

    protected abstract void ProcessOne(Unit target);

    protected virtual bool ShouldProcessAction(Unit oneTarget, AbilityState abilityState)
    {
        // An action that may not repeat is skipped for a unit it already took effect on in an
        // earlier repetition. If it did not take effect in repetition 0, it may still be tried in
        // repetition 1. Within repetition 0 this test blocks nothing.
        if (!Definition.repeatable && abilityState.WasActionProcessed && abilityState.repetition > 0)
        {
            return false;
        }

        // Tested before the chance, so a failed trigger uses no coin flip.
        if (ActionSetup.trigger is { } trigger && !trigger.IsPassing(abilityState, oneTarget))
        {
            // The entry is written so that a following "previous action" trigger sees this one as not processed.
            abilityState.WasActionProcessed = abilityState.WasActionProcessed;
            return false;
        }

        // A failed flip leaves the flag as it was; only success writes true.
        var success = ActionCaster.CoinFlip(ActionSetup.chance);
        if (success)
        {
            abilityState.WasActionProcessed = true;
        }

        return success;
    }

    /// <summary>Units of the caster's side that are alive, the caster included.</summary>
    protected IEnumerable<Unit> LivingAllies() => ActiveUnits.Where(unit => unit.Side == ActionCaster.Side);

    /// <summary>
    /// Also drops the cached battle manager and world, so the action does not keep them alive.
    /// </summary>
    protected override void DisposeManaged()
    {
        Definition = null!;
        ActionSetup = null!;
        ParentAbility = null!;
        VisualPreset = null;
        Data = null;
        battleManager = null;
        world = null;
    }

    /// <summary>
    /// Applies the ability's own target rule, for set-ups whose target is Target.
    /// </summary>
    private List<Unit> ByAbilityTarget(IEnumerable<Unit> units, Unit? selectedTarget, AbilityState? state)
    {
        var targetType = ParentAbility.Definition.targetType;
        switch (targetType)
        {
            // The units are returned as given, so for MinHPAlly the narrowing to one ally must
            // already have been done in the available targets.
            case AbilityTarget.AllEnemies or AbilityTarget.AllAllies or AbilityTarget.MinHPAlly:
                return units.ToList();
            case AbilityTarget.RandomEnemy or AbilityTarget.RandomAlly:
                // The first action to get here draws and stores the unit, and later ones in the
                // repetition hit the same unit. With no units nothing is stored, the list is
                // empty, and the next action draws again. Without a state each call draws anew.
                var random = state?.firstRandomUnit ?? units.RandomOrder(ActionCaster.RNG).FirstOrDefault();
                if (state is not null)
                {
                    state.firstRandomUnit = random;
                }

                return Optional(random);
            case AbilityTarget.Self:
                return [ActionCaster];
            case AbilityTarget.AllyTeam:
                return units.Where(unit => unit != ActionCaster).ToList();
            case AbilityTarget.Enemy or AbilityTarget.Boss or AbilityTarget.Ally or AbilityTarget.DeadAlly:
                // With no selected target the list is empty, and the action runs its events
                // without touching a unit.
                return Optional(selectedTarget);
            default:
                throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                    "Unknown ability target: {0}", targetType));
        }
    }

    private List<Unit> RandomTarget(IEnumerable<Unit> units)
    {
        var targetType = ParentAbility.Definition.targetType;
        // Only abilities aimed at a single unit may use this rule; group, self and boss abilities
        // throw.
        if (targetType is not (AbilityTarget.Enemy or AbilityTarget.RandomEnemy or AbilityTarget.Ally
            or AbilityTarget.DeadAlly or AbilityTarget.RandomAlly))
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "Invalid ability target {0} for action type of {1}", targetType, ActionSetup.target));
        }

        // Draws independently of firstRandomUnit and does not store the result, so it can hit
        // another unit than the ability's shared random target.
        return Optional(units.RandomOrder(ActionCaster.RNG).FirstOrDefault());
    }

    private static List<Unit> PreviousTargets(AbilityState? state, Unit? selectedTarget)
    {
        // Falls back to the selected target if no action ran before or the last one had no
        // targets. The list holds the chosen units, not the bodyguards that stood in for them.
        var previous = state is { lastActionTargets.Count: > 0 } ? state.lastActionTargets : Optional(selectedTarget);
        // The dead are removed after that choice, so if all previous targets have died the result
        // is empty and the selected target is not used instead.
        return previous.Where(unit => unit.Health > 0).ToList();
    }

    private static List<Unit> LowestShare(IEnumerable<Unit> units)
    {
        Unit? lowest = null;
        var lowestShare = float.MaxValue;
        foreach (var unit in units)
        {
            // Compares shares, not amounts: 50 of 200 is 0.25 and ranks below 40 of 100, which is
            // 0.4.
            var share = unit.Health / (float)unit.MaxHealth;
            // The null test takes the first unit whatever its share; the strict comparison keeps
            // the earlier unit on a tie, which is why the caller's shuffle matters.
            if (lowest is null || share < lowestShare)
            {
                lowest = unit;
                lowestShare = share;
            }
        }

        return Optional(lowest);
    }

    private static List<Unit> Optional(Unit? unit) => unit is null ? [] : [unit];

    private void CheckPower()
    {
        var fromDefinition = Definition.powerFromDefinition;
        // NaN marks a definition that states no power. It needs its own test, because NaN differs
        // from every number and would otherwise be reported each time. A mismatch is only logged,
        // and the set-up's value stays in the action.
        if (!float.IsNaN(fromDefinition) && fromDefinition != ActionSetup.pwr_1)
        {
            BattleLog.Error(string.Format(CultureInfo.InvariantCulture, "{0}.{1} - {2}.{3} & {4}.{5} values should be same",
                ParentAbility.Definition.abilityId, Definition.type, "ActionSetup", "pwr_1", "ActionDefinition",
                "powerFromDefinition"));
        }
    }

    private bool ComputeCanBeRedirected()
    {
        if (NeverRedirected.Contains(Definition.type))
        {
            return false;
        }

        if (Definition.type != ActionType.AddStatusEffect)
        {
            return true;
        }

        var statuses = BattleWorld.Current.statusEffects;
        // One status that is not good is enough to send the whole action to the bodyguard: good
        // plus bad gives true, all good gives false. An empty list also gives false, because All
        // holds for no elements.
        return !Definition.statusEffectIds.All(id => statuses[id].IsGoodEffect);
    }
}
