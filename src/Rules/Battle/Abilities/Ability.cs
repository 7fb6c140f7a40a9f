/*
 * Splits an ability's set-ups into active and passive actions and runs them against an
 * AbilityState, which the actions read back through CurrentState. An active run goes through
 * Process, RunRepetitions and ProcessCounterAttacks; passive actions run through ProcessPassive,
 * or through ProcessLeaderSkill when the ability is a leader skill. The cooldown and the
 * repetition count outlive a single state. Process sets CurrentState before the first action and
 * starts the cooldown after the last, so an action can still change the cooldown or the repeats of
 * its own run.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Lifetime;
using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Visuals;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Abilities;

/// <summary>
/// The run-time ability a unit owns. A run changes the battle at once and, in the same order, sends the events the
/// presentation plays later; it ends by running the counter attacks it provoked and the next queued ability.
/// </summary>
public sealed class Ability : Disposable, IAbility
{
    private readonly List<IAction> activeActions = [];
    private readonly List<IAction> passiveActions = [];
    /// <summary>
    /// True from SetCooldown until the next StartCooldown or ResetCooldown; it makes that one
    /// StartCooldown keep the value already set.
    /// </summary>
    private bool cooldownWasSetManualy;

    public Ability(int abilityIndex, GameMode gameMode, Unit abilityOwner, AbilityDefinition definition, WorldData world)
    {
        Index = abilityIndex;
        CurrentGameMode = gameMode;
        IsLeaderSkill = world.IsLeaderSkill(definition.abilityId);
        AbilityOwner = abilityOwner ?? throw new NullReferenceException("Ability must be assigned to unit");
        Definition = definition;
        VisualPreset = world.visualPresets.presetsByPoseType.GetValueOrDefault(definition.pose);
        // Must come after Definition, AbilityOwner and VisualPreset are set: BuildActions reads
        // the definition, and each action's constructor takes its definition check and its visual
        // preset from this half-built ability.
        BuildActions(world);
        TotalRepetitions = definition.repeat;
    }

    public AbilityDefinition Definition { get; private set; }

    public Unit AbilityOwner { get; private set; }

    public int Index { get; }

    public GameMode CurrentGameMode { get; }

    public bool IsLeaderSkill { get; }

    public IReadOnlyList<IAction> ActiveActions => activeActions;

    public IReadOnlyList<IAction> PassiveActions => passiveActions;

    public AbilityVisualPreset? VisualPreset { get; private set; }

    public int CurrentCooldown { get; private set; }

    public bool IsOnCooldown => CurrentCooldown > 0;

    public int TotalRepetitions { get; private set; }

    public AbilityState? CurrentState { get; private set; }

    public void UpdateCooldown()
    {
        if (CurrentCooldown > 0)
        {
            CurrentCooldown--;
        }
    }

    /// <summary>Starts the normal cooldown, unless a cooldown was set by hand during the run, which it keeps.</summary>
    public void StartCooldown()
    {
        if (cooldownWasSetManualy)
        {
            cooldownWasSetManualy = false;
            return;
        }

        if (CurrentCooldown <= 0)
        {
            // The extra one is used up by the first UpdateCooldown after the run: a cooldown of 3
            // is stored as 4 and reads 3 after one update. A cooldown of 0 is stored as 1, so the
            // ability counts as on cooldown until that update.
            CurrentCooldown = Definition.cooldown + 1;
        }
    }

    public void SetCooldown(int newCooldown)
    {
        CurrentCooldown = newCooldown;
        cooldownWasSetManualy = true;
    }

    public void ResetCooldown()
    {
        cooldownWasSetManualy = false;
        CurrentCooldown = 0;
    }

    /// <summary>
    /// RunRepetitions reads the total again before each pass, so a value added by an action
    /// lengthens the run in progress; Process sets the total back to the definition's once the
    /// passes are over.
    /// </summary>
    public void AddRepetition(int value) => TotalRepetitions += value;

    public void ResetRepetitions() => TotalRepetitions = Definition.repeat;

    public void Process(
        List<Unit> availableTargets,
        Unit selectedTarget,
        List<Unit> activeUnits,
        AbilityState? previousState,
        IAbility? abilityForVisuals)
    {
        BattleVisuals.Send(VisualEvent.AbilityStart(this, abilityForVisuals));
        _ = AbilityOwner.Side;
        var state = new AbilityState(activeActions, availableTargets, selectedTarget, activeUnits, AbilityOwner)
        {
            isCounterAttack = previousState?.isCounterAttack ?? false,
            currentGameMode = CurrentGameMode,
        };
        // Set before the signal and the actions, because an action throws when it finds no current
        // state.
        CurrentState = state;
        Signals.Get<TeamUpSignal>().Dispatch(this);
        RunRepetitions(state);
        TotalRepetitions = Definition.repeat;
        // Runs after the actions, so a cooldown one of them set by hand is seen and kept.
        StartCooldown();
        BattleVisuals.Send(VisualEvent.AbilityEnd(this));
        ProcessCounterAttacks(state);
        // The entry taken here ends its own run with the same call, so the queue is worked off by
        // nesting, not by a loop. The null state makes the entry an ordinary run, open to counter
        // attacks.
        AbilityQueueService.Current.ProcessFirst(null, _ => true);
    }

    public void ProcessPassive()
    {
        if (IsLeaderSkill)
        {
            return;
        }

        // The state is put aside and restored below, because a passive may run while an active run
        // of the same ability is in progress and still needs its state.
        var asideState = CurrentState;
        CurrentState = NewState(passiveActions, [AbilityOwner], AbilityOwner);
        foreach (var action in passiveActions)
        {
            action.ProcessPassive(AbilityOwner);
        }

        CurrentState = asideState;
    }

    public void ProcessLeaderSkill(List<Unit> allyTeam)
    {
        // A leader skill works only for the unit in the first position; for another position no
        // event is sent either.
        if (!IsLeaderSkill || AbilityOwner.Position != Position.First)
        {
            return;
        }

        // Only the actions whose trigger names no game mode or the current one take part; the
        // trait in the trigger is tested later, for each ally.
        var leaderActions = passiveActions.Where(PassesGameMode).ToList();
        BattleVisuals.Send(VisualEvent.LeaderAbilityStart(this));
        var asideState = CurrentState;
        CurrentState = NewState(leaderActions, allyTeam, AbilityOwner);
        foreach (var action in leaderActions)
        {
            foreach (var ally in allyTeam.Where(ally => PassesTrait(action, ally)))
            {
                action.ProcessPassive(ally);
            }
        }

        CurrentState = asideState;
        BattleVisuals.Send(VisualEvent.LeaderAbilityEnd(this));
    }

    /// <summary>Resets the targets' predicted health and lets each action predict what it would add.</summary>
    public void PreProcess(IReadOnlyList<Unit> targets)
    {
        // All targets are reset before the first action predicts, since the actions add up on the
        // same PredictedHealth.
        foreach (var target in targets)
        {
            target.PredictedHealth = target.Health;
        }

        foreach (var action in activeActions)
        {
            action.PreProcess(targets);
        }
    }

    public List<ActionVisualType> GetAbilityVisuals() => GetAbilityVisuals(false);

    public List<ActionVisualType> GetAbilityVisuals(bool isCritical)
    {
        if (VisualPreset is not { abilityVisuals.Length: > 0 } preset)
        {
            return [];
        }

        return preset.abilityVisuals
            .Select(visual => isCritical && visual == ActionVisualType.ScreenShake ? ActionVisualType.ScreenShakeCritical : visual)
            .ToList();
    }

    /// <summary>
    /// The null check keeps this usable after disposal, which clears Definition.
    /// </summary>
    public override string ToString() => Definition?.abilityId ?? string.Empty;

    protected override void DisposeManaged()
    {
        // The actions go first, while their owner and definition are still in place; afterwards
        // these properties are null despite their non-null types, so a disposed ability must not
        // be run.
        foreach (var action in activeActions.Concat(passiveActions))
        {
            action.Dispose();
        }

        AbilityOwner = null!;
        Definition = null!;
        VisualPreset = null;
        CurrentState = null;
    }

    private void BuildActions(WorldData world)
    {
        var factory = ServiceLocator.GetService<IActionFactory>();
        foreach (var setup in Definition.actionSetups)
        {
            // Set-up order is kept within each list, but positions shift: with set-ups passive,
            // attack, heal, the attack has index 0 among the active actions, and that is the index
            // AbilityState uses.
            var action = factory.CreateAction(world.actions[setup.actionId], setup, this);
            (action.IsPassiveAction ? passiveActions : activeActions).Add(action);
        }
    }

    private void RunRepetitions(AbilityState state)
    {
        for (var i = 0; i < TotalRepetitions; i++)
        {
            // Cleared for each pass, so a random target is drawn anew per repetition but shared by
            // the actions within it.
            state.firstRandomUnit = null;
            state.repetition = i;
            for (var index = 0; index < activeActions.Count; index++)
            {
                // Set before Process, because the processed flags are read and written at this
                // index.
                state.ActionIndex = index;
                activeActions[index].Process();
            }
        }
    }

    private void ProcessCounterAttacks(AbilityState state)
    {
        var queue = AbilityQueueService.Current;
        // Copied to a list, since the runs below change the queue while it would be enumerated.
        var taken = queue.Where(entry => entry.types?.HasFlag(GeneratedAbilityType.CounterAttack) == true).ToList();
        if (taken.Count == 0)
        {
            return;
        }

        // All tests are made before the first counter attack runs, so a counter's effects do not
        // alter who else may counter.
        var kept = taken.Where(entry => PassesCounterTest(state, entry.generatedAbility.AbilityOwner)).ToList();
        // Passed on through entry.Process: the nested run then rejects the counter entries it
        // finds in the queue and removes them, so they do not run again as ordinary entries. The
        // remaining ones still run here, from the kept list.
        state.isCounterAttack = true;
        foreach (var entry in kept)
        {
            entry.Process(state);
        }

        state.isCounterAttack = false;
        queue.Clear(taken);
    }

    private static bool PassesCounterTest(AbilityState state, Unit owner)
    {
        // Tested first, so an owner that cannot counter uses up neither a coin flip nor a step of
        // the countdown.
        if (state.isCounterAttack || owner.CounterAttackState is not { } counter || owner.IsDead || owner.IsStunned)
        {
            return false;
        }

        if (!counter.Definition.IsPassive)
        {
            return owner.CoinFlip(counter.ParentActionSetup.pwr_1);
        }

        return counter.Data is PassiveCounterAttackState every && every.CountDown();
    }

    /// <summary>
    /// The given targets serve as both the available targets and the active units.
    /// </summary>
    private AbilityState NewState(IReadOnlyList<IAction> actions, List<Unit> targets, Unit selected) =>
        new(actions, targets, selected, targets, AbilityOwner) { currentGameMode = CurrentGameMode };

    private bool PassesGameMode(IAction action)
    {
        if (action.ActionSetup.trigger is not { } trigger)
        {
            return true;
        }

        var (_, gameMode, _) = trigger.ExtractGameModeAndTrait();
        return gameMode is null || gameMode == CurrentGameMode;
    }

    private static bool PassesTrait(IAction action, Unit ally)
    {
        if (action.ActionSetup.trigger is not { } trigger)
        {
            return true;
        }

        var (_, _, trait) = trigger.ExtractGameModeAndTrait();
        return trait is null || ally.Definition.trait == trait;
    }
}
