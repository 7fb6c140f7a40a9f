/*
 * Runs a wave as a chain of asynchronous turns. StartOneTurnAsync picks a unit, lets its statuses
 * act and registers ability buttons; presses then lead through SelectAction, SelectTarget and
 * ProcessSelectedAction to EndCurrentTurnAsync, which finishes the battle or starts the next turn.
 * Between presses the state lives in CurrentUnit, the two selectors and registeredButtons.
 * ReportDeaths raises UnitsDied, and the class's own handler takes the dead out of play before the
 * tests for a finished battle. Disposal can fall into a wait, so IsDisposed is checked after each
 * wait for the screen and after the closing pause.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Lifetime;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;
using Action = System.Action;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>
/// The turns of one wave. The loop drives itself: it picks the next unit by the turn meter, lets the turn-start
/// statuses act, offers the unit's abilities and then the chosen ability's targets as buttons, processes the choice,
/// reports deaths, ends the turn and tests whether one side is left. It waits for the presentation before every turn.
/// </summary>
public sealed class TurnSystem : Disposable, ITurnSystem
{
    private const float TurnEndPause = 0.3f;

    /// <summary>
    /// The buttons now registered with the battle manager. Ability positions and unit ids share
    /// this key space, and the delegate is kept because unregistering needs it.
    /// </summary>
    private readonly Dictionary<int, ButtonPress> registeredButtons = [];
    private readonly IBattleManager battleManager;
    private readonly UnitSelector unitSelector;
    private readonly HighPriorityStatusEffectProcessor effectProcessor;
    private AbilitySelector? abilitySelector;
    private TargetSelector? targetSelector;
    private bool visualsPlaying;
    /// <summary>
    /// Starts false, so the first turn waits until PlayPause(true) is called.
    /// </summary>
    private bool playPause;

    public TurnSystem(ITargetSystem targetSystem)
    {
        TargetingSystem = targetSystem;
        battleManager = ServiceLocator.GetService<IBattleManager>();
        unitSelector = new UnitSelector(targetSystem);
        effectProcessor = new HighPriorityStatusEffectProcessor(targetSystem);
        // Subscribed before any outside handler can be, so the dead have already left the active
        // units when the others hear of them.
        UnitsDied += OnUnitsDead;
        RegisterSignals();
    }

    public event MultipleUnits? UnitsDied;

    public event BattleEnd? BattleEnd;

    public event OneUnit? UnitSelected;

    public event Action? TurnEnd;

    public event SideAndMultipleUnits? SelectedAvailableTargets;

    public event AvailableAbilitiesAndTargets? AvailableAbilities;

    public event MultipleUnits? AttackQueueUpdated;

    public event Action<bool>? SafeToExitBattle;

    public event ReviveQuestion? ShowReviveDialog;

    public event Action? HideReviveDialog;

    public IReadOnlyList<Unit> AliveUnits => TargetingSystem.ActiveUnits;

    public IReadOnlyList<Unit> DeadUnits => TargetingSystem.RemovedUnits;

    public ITargetSystem TargetingSystem { get; private set; }

    public Unit? CurrentUnit { get; private set; }

    public void PlayPause(bool play) => playPause = play;

    public async Task StartOneTurnAsync()
    {
        TriggerSafeExit();
        await WaitForScreen();
        if (IsDisposed)
        {
            return;
        }

        CurrentUnit = await unitSelector.SelectNextUnitAsync();
        AttackQueueUpdated?.Invoke(unitSelector.SortedUnits);
        // False when the unit may not play, or when the statuses left one side or nobody standing.
        if (await ProcessHighPriorityStatusEffects())
        {
            ProcessSomePassiveStates(CurrentUnit);
            Signals.Get<TurnStartSignal>().Dispatch(CurrentUnit);
            UnitSelected?.Invoke(CurrentUnit);
            SelectAvailableActions();
        }
        else
        {
            // A lost turn is still announced, but without the turn start signal, and it ends the
            // normal way, so the unit's cooldowns are updated all the same.
            UnitSelected?.Invoke(CurrentUnit);
            EndCurrentTurnAsync().Forget();
        }
    }

    public async Task EndCurrentTurnAsync()
    {
        if (CurrentUnit is { } unit)
        {
            unit.UpdateAbilityCooldowns();
            unit.UpdateDecayableObjects();
            Signals.Get<UnitDataChangedSignal>().Dispatch(unit);
        }

        UnregisterAllButtons();
        // Must come before the test below, which reports an empty field as not ended and whose
        // branch reads the first living unit.
        if (AliveUnits.Count == 0)
        {
            // Both sides fell at once: with no one left standing the player has lost, and there is no one to revive.
            await WaitForScreen();
            if (!IsDisposed)
            {
                FinishBattle(Side.Right);
            }

            return;
        }

        if (DoesBattleEnded())
        {
            await WaitForScreen();
            if (IsDisposed)
            {
                return;
            }

            var winner = AliveUnits[0].Side;
            // The question is asked only when the right side has won and a handler is attached;
            // otherwise the answer is no.
            var revive = winner == Side.Right && ShowReviveDialog is { } ask && await ask();
            HideReviveDialog?.Invoke();
            if (!revive)
            {
                FinishBattle(winner);
                return;
            }

            // With the left side back in play the battle goes on, so control falls through to the
            // normal end of the turn.
            ReviveTeam(Side.Left);
        }

        TriggerSafeExit();
        TurnEnd?.Invoke();
        Signals.Get<TurnEndSignal>().Dispatch(CurrentUnit!);
        await Clock.Delay(TurnEndPause);
        if (!IsDisposed)
        {
            // Not awaited, so this turn's task completes instead of staying open for the rest of
            // the wave.
            StartOneTurnAsync().Forget();
        }
    }

    protected override void DisposeManaged()
    {
        UnregisterSignals();
        TargetingSystem.Dispose();
        effectProcessor.Dispose();
        targetSelector?.Dispose();
        abilitySelector?.Dispose();
        CurrentUnit = null;
        UnitsDied -= OnUnitsDead;
        UnregisterAllButtons();
        UnitsDied = null;
        BattleEnd = null;
        UnitSelected = null;
        TurnEnd = null;
        SelectedAvailableTargets = null;
        AvailableAbilities = null;
        AttackQueueUpdated = null;
        SafeToExitBattle = null;
        ShowReviveDialog = null;
        HideReviveDialog = null;
    }

    /// <summary>
    /// Listening stops before the event is raised, so signals sent by its handlers no longer reach
    /// this wave. Callers return afterwards, so no further turn is started.
    /// </summary>
    private void FinishBattle(Side winner)
    {
        UnregisterSignals();
        BattleEnd?.Invoke(winner);
    }

    private async Task<bool> ProcessHighPriorityStatusEffects()
    {
        var unit = CurrentUnit!;
        await effectProcessor.Process(unit);
        // Deaths caused by the statuses must be reported before the return value is computed,
        // since it counts the units still active.
        ReportDeaths();
        unit.FireStatusEffectsProcessedEvent();
        return effectProcessor.CanPlay && !DoesBattleEnded() && AliveUnits.Count > 0;
    }

    private void SelectAvailableActions()
    {
        TriggerSafeExit();
        var unit = CurrentUnit!;
        abilitySelector?.Dispose();
        abilitySelector = new AbilitySelector(unit, TargetingSystem);

        // A turn-start ability may have killed the unit or its last opponent, and every ability may be on cooldown:
        // with nothing to choose the turn is lost rather than left waiting for a press that cannot come.
        ReportDeaths();
        var offer = unit.IsDead || DoesBattleEnded() ? [] : OfferedAbilities(unit, TargetingSystem);
        if (offer.Count == 0)
        {
            EndCurrentTurnAsync().Forget();
            return;
        }

        var buttons = new Dictionary<int, ButtonPress>();
        // Each position gets a button, usable or not, because the id is the index that
        // SelectAbility looks up in the full list; a press on an unusable ability is refused there
        // with an exception.
        for (var id = 0; id < unit.AllAbilities.Count; id++)
        {
            buttons[id] = SelectAction;
        }

        RegisterButtons(buttons);
        AvailableAbilities?.Invoke(offer);
    }

    /// <summary>The usable abilities with their targets; each ability's targets (and prediction) computed once.</summary>
    internal static List<(Abilities.IAbility Ability, IEnumerable<Unit> Targets)> OfferedAbilities(Unit unit, ITargetSystem targeting)
    {
        var offer = new List<(Abilities.IAbility Ability, IEnumerable<Unit> Targets)>();
        foreach (var ability in unit.AllAbilities)
        {
            // The same rule as AbilitySelector.IsUsable, so change both together. These cheap
            // tests come first because computing targets also makes the ability predict its
            // effect.
            if (ability.Definition.isPassiveAbility || ability.IsOnCooldown)
            {
                continue;
            }

            var targets = TargetSelector.GetAvailableTargets(unit, ability, targeting);
            if (targets.Count > 0)
            {
                offer.Add((ability, targets));
            }
        }

        return offer;
    }

    private void SelectAction(int id)
    {
        SafeToExitBattle?.Invoke(false);
        abilitySelector!.SelectAbility(id);
        SelectAvailableTargets();
    }

    private void SelectAvailableTargets()
    {
        // Clears the target buttons of an earlier choice, looking among the dead too because a
        // revive can target them. Ability buttons stay, unless a position equals a unit id, so
        // another ability can still be chosen before a target is.
        var unitIds = AliveUnits.Concat(DeadUnits).Select(unit => unit.Id).ToHashSet();
        // The copy is needed because UnregisterButtons removes entries from registeredButtons
        // while it walks its argument.
        UnregisterButtons(registeredButtons.Where(button => unitIds.Contains(button.Key)).ToDictionary());
        targetSelector?.Dispose();
        targetSelector = new TargetSelector(TargetingSystem, CurrentUnit!, abilitySelector!.SelectedAbility!);
        RegisterButtons(targetSelector.AvailableTargets.ToDictionary(unit => unit.Id, _ => (ButtonPress)SelectTarget));
        TriggerSafeExit();
        SelectedAvailableTargets?.Invoke(CurrentUnit!.Side, targetSelector.AvailableTargets);
    }

    private void SelectTarget(int id)
    {
        targetSelector!.SelectTargetById(id);
        ProcessSelectedAction();
    }

    private void ProcessSelectedAction()
    {
        SafeToExitBattle?.Invoke(false);
        // Done before the ability runs, so a further press cannot process the same turn twice.
        UnregisterAllButtons();
        var processor = new AbilityProcessor(abilitySelector!, targetSelector!, TargetingSystem);
        processor.Process();
        // Comes before ReportDeaths, which strips a dead caster's statuses: a caster that dies by
        // its own ability would otherwise lose its bloodlust first.
        new StatusEffectProcessor(CurrentUnit!, processor).Process();
        ReportDeaths();
        EndCurrentTurnAsync().Forget();
    }

    /// <summary>
    /// Gathers the dead first and raises one event for them all, so handlers see deaths from the
    /// same blow together; without any dead, no event is raised.
    /// </summary>
    private void ReportDeaths()
    {
        List<Unit>? dead = null;
        foreach (var unit in AliveUnits)
        {
            if (unit.IsDead)
            {
                (dead ??= []).Add(unit);
            }
        }

        if (dead is not null)
        {
            UnitsDied?.Invoke(dead);
        }
    }

    /// <summary>The units still in play all stand on one side.</summary>
    private bool DoesBattleEnded()
    {
        var units = AliveUnits;
        // An empty field counts as not ended, so callers test for it themselves.
        if (units.Count == 0)
        {
            return false;
        }

        for (var i = 1; i < units.Count; i++)
        {
            if (units[i].Side != units[0].Side)
            {
                return false;
            }
        }

        return true;
    }

    private void ReviveTeam(Side side)
    {
        battleManager.SetAutoPlay(false);
        foreach (var unit in DeadUnits.Where(unit => unit.IsDead && unit.Side == side).ToList())
        {
            // Health and cooldowns are restored before the unit rejoins the active ones, so it
            // returns ready to act.
            unit.Health = unit.MaxHealth;
            foreach (var ability in unit.AllAbilities)
            {
                ability.ResetCooldown();
            }

            OnUnitRevive(unit);
        }
    }

    /// <summary>
    /// The order matters: the dead leave the active list before the signals go out, so a listener
    /// that revives a unit is not undone by a later removal. Their statuses are cleared only after
    /// the signals.
    /// </summary>
    private void OnUnitsDead(IEnumerable<Unit> deadUnits)
    {
        var dead = deadUnits.ToList();
        Unit? boss = null;
        foreach (var unit in dead)
        {
            unit.KillUnit();
            if (unit.EnemyType == EnemyType.Boss)
            {
                boss = unit;
            }
        }

        TargetingSystem.RemoveUnits(dead);
        foreach (var unit in dead)
        {
            Signals.Get<UnitDiedSignal>().Dispatch(unit);
            Signals.Get<NotTodayDeathSignal>().Dispatch(unit);
            Signals.Get<KamikazeDeathSignal>().Dispatch(unit);
            unit.RemoveAllStatusEffects();
        }

        // Raised after all the dead are handled, because its listener raises UnitsDied again for
        // the rest of the side.
        if (boss is not null)
        {
            Signals.Get<BossEnemyDeathSignal>().Dispatch(boss);
        }
    }

    /// <summary>
    /// The boss has already left play, so this takes the remaining units of the right side. Raising
    /// UnitsDied re-enters OnUnitsDead: a second boss among the fallen brings one more round, which
    /// finds nobody left on that side and ends there.
    /// </summary>
    private void OnBossDeath(Unit boss)
    {
        var fallen = AliveUnits.Where(unit => unit.Side == Side.Right).ToList();
        foreach (var unit in fallen)
        {
            unit.KillUnit();
            // Cleared before UnitsDied is raised, so these units carry no statuses when their
            // death signals go out.
            unit.RemoveAllStatusEffects();
        }

        UnitsDied?.Invoke(fallen);
    }

    private void OnUnitRevive(Unit unit) => TargetingSystem.AddUnit(unit);

    private void VisualsPlayingHandler(bool value) => visualsPlaying = value;

    /// <summary>
    /// Checks once per frame until no visuals play and the loop is not held. It also returns on
    /// disposal, so callers must test IsDisposed before going on.
    /// </summary>
    private async Task WaitForScreen()
    {
        while ((visualsPlaying || !playPause) && !IsDisposed)
        {
            await Clock.NextFrame();
        }
    }

    private void TriggerSafeExit()
    {
        if (SafeToExitBattle is { } safeToExit)
        {
            // Leaving is allowed only during the first call, as the second withdraws the
            // permission at once; a handler has to act inside it.
            safeToExit(true);
            safeToExit(false);
        }
    }

    private void RegisterButtons(Dictionary<int, ButtonPress> buttons)
    {
        foreach (var (id, press) in buttons)
        {
            battleManager.RegisterEvent(id, press);
            registeredButtons[id] = press;
        }
    }

    private void UnregisterAllButtons()
    {
        foreach (var (id, press) in registeredButtons)
        {
            battleManager.UnregisterEvent(id, press);
        }

        // Cleared after the loop, since the dictionary must not be emptied while it is walked.
        registeredButtons.Clear();
    }

    private void UnregisterButtons(Dictionary<int, ButtonPress> buttons)
    {
        foreach (var (id, press) in buttons)
        {
            battleManager.UnregisterEvent(id, press);
            registeredButtons.Remove(id);
        }
    }

    private void RegisterSignals()
    {
        Signals.Get<ReviveUnitSignal>().AddListener(OnUnitRevive);
        Signals.Get<BossEnemyDeathSignal>().AddListener(OnBossDeath);
        Signals.Get<VisualsPlayingSignal>().AddListener(VisualsPlayingHandler);
    }

    /// <summary>
    /// Mirrors RegisterSignals: a listener added there must be removed here, or the signal would go
    /// on calling a finished wave.
    /// </summary>
    private void UnregisterSignals()
    {
        Signals.Get<ReviveUnitSignal>().RemoveListener(OnUnitRevive);
        Signals.Get<BossEnemyDeathSignal>().RemoveListener(OnBossDeath);
        Signals.Get<VisualsPlayingSignal>().RemoveListener(VisualsPlayingHandler);
    }

    // The acting unit's statuses that work at the start of its turn, not after an ability.
    private void ProcessSomePassiveStates(Unit unit) => new StatusEffectProcessor(unit, TargetingSystem).Process();
}
