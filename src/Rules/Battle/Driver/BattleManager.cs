/*
 * One battle is driven from setup to final record. Init must come first: it registers the
 * factories, builds the teams and wires the first turn system; Start then casts the opening skills
 * and sets the turns going, and Dispose releases everything. When a turn system reports a winner,
 * HandleBattleEnd either brings in the next wave through OnNewWave, which replaces the target and
 * turn systems and starts again, or finishes through OnBattleEnd. The record, the cash back total
 * and the wave enumerator carry over from wave to wave.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Preferences;
using PortKelm.Core.Services;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Ai;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using Action = System.Action;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>
/// The controller of one battle: it builds the teams and waves, runs each wave's turn loop, takes every choice as a
/// button press, moves from wave to wave, offers the revive and ends the battle with its record. It reaches the
/// flow and the screens only through <see cref="IBattleFlow"/> and <see cref="IVisualManager"/>, so a whole
/// battle runs without a scene.
/// </summary>
public sealed partial class BattleManager : IBattleManager, IDisposable
{
    /// <summary>The preference that keeps the battle speed between runs.</summary>
    public const string BattleSpeedKey = "BattleSpeed";

    private const float BattleEndDelay = 0.7f;

    /// <summary>
    /// Advanced one step per wave by GetNextWave; null before the first wave and again once the
    /// waves have run out.
    /// </summary>
    private IEnumerator<IEnumerable<Unit>>? waves;
    private ITargetSystem? targetSystem;
    private ICashBackCalculator? cashBackCalculator;
    private CashBackRandom? cashBackRNG;
    private CashBack currentCashBack;
    private BattleRecord? battleRecord;
    private IVisualManager? visualManager;
    /// <summary>
    /// Lets Dispose do its work once; later calls return at once.
    /// </summary>
    private bool leftScene;

    /// <summary>A new manager applies the stored battle speed at once.</summary>
    public BattleManager()
    {
        SetBattleSpeed((BattleSpeed)PlatformPrefs.Store.GetInt(BattleSpeedKey));
    }

    public event Action<bool>? EnableUi;

    public event Action<Side>? WaveEnd;

    /// <summary>
    /// The flag is true when the battle was quit rather than fought to its end.
    /// </summary>
    public event Action<BattleRecord, bool>? BattleEnd;

    public event Action? SafeToExitBattle;

    public event Action<bool>? AutoPlaySet;

    public event Action<BattleSpeed>? FastModeSet;

    /// <summary>
    /// Null until Init has run, and replaced for each new wave, so a reference or subscription kept
    /// from an earlier wave points at a disposed system.
    /// </summary>
    public ITurnSystem TurnSystem { get; set; } = null!;

    public IBattleFlow BattleFlow { get; private set; } = null!;

    /// <summary>
    /// Init throws when the flow has no setup, so the value can be relied on after Init has
    /// returned.
    /// </summary>
    public BattleSetup BattleSetup => BattleFlow.BattleSetup!;

    /// <summary>
    /// Counts the waves drawn so far: 0 before Init, 1 during the first wave. It moves on before
    /// the transition to the next wave is shown.
    /// </summary>
    public int WaveNumber { get; private set; }

    public bool IsSafeToExit { get; private set; }

    public bool IsBattleOver { get; private set; }

    public AIController? AI { get; private set; }

    public float TimeStarted { get; private set; }

    /// <summary>The record being filled; final once <see cref="BattleEnd"/> is raised.</summary>
    public BattleRecord Record => battleRecord!;

    public void Init(IBattleFlow battleFlow, IVisualManager visualManager)
    {
        BattleFlow = battleFlow;
        this.visualManager = visualManager;
        var setup = battleFlow.BattleSetup;
        if (setup is null)
        {
            BattleLog.Error("Missing battle setup");
            throw new InvalidOperationException("Missing battle setup");
        }

        battleRecord = new BattleRecord(setup, false);
        cashBackCalculator = ServiceLocator.GetService<ICashBackCalculator>();
        cashBackRNG = new CashBackRandom(setup);
        currentCashBack = new CashBack(0, 0);
        IsBattleOver = false;
        // The factories have to be registered before PrepareNewGame, which looks up IUnitFactory
        // to build both teams.
        RegisterServices();
        PrepareNewGame();
    }

    /// <summary>The first frame of the battle: leader skills, passives, the AI and the first turn.</summary>
    public void Start()
    {
        if (BattleFlow.TutorialRunning)
        {
            // The flag may still be on from an earlier battle, so it is cleared before
            // StartNewGame applies it.
            AutoPlay = false;
        }

        StartNewGame(false);
    }

    /// <summary>Ends the battle now as a defeat, as the battle menu's quit does.</summary>
    public void ExitBattlePrematurely() => OnBattleEnd(Side.Right, true).Forget();

    /// <summary>Leaves the battle: every unit, turn loop and listener of it is released.</summary>
    public void Dispose()
    {
        if (leftScene)
        {
            return;
        }

        leftScene = true;
        if (TurnSystem is not null)
        {
            // Tap actions and visual triggers are taken off while the units still exist;
            // TryDisposeBattleSystems disposes them at the end.
            RevertClickableEnemyUnits();
            foreach (var unit in TurnSystem.AliveUnits)
            {
                visualManager?.ClearVisualTriggers(unit);
            }
        }

        UnregisterSignals();
        AI?.Dispose();
        TryDisposeBattleSystems();
    }

    private void RegisterServices()
    {
        ServiceLocator.Register<BattleManager>(this);
        ServiceLocator.Register<IBattleManager>(this);
        ServiceLocator.Register<IActionFactory>(new ActionFactory());
        ServiceLocator.Register<IUnitFactory>(new UnitFactory());
        ServiceLocator.Register<IStatusEffectFactory>(new StatusEffectFactory());
    }

    private void PrepareNewGame()
    {
        UnregisterSignals();
        TryDisposeBattleSystems();
        var players = GenerateUsersUnits();
        // A setup without waves yields an empty enemy team instead of null.
        var firstWave = GetNextWave() ?? [];
        var allUnits = players.Concat(firstWave).ToList();
        targetSystem = new TargetSystem(allUnits);
        TurnSystem = new TurnSystem(targetSystem);
        PrepareHandlers();
        TimeStarted = (float)Clock.Time;
    }

    private IEnumerable<Unit> GenerateUsersUnits()
    {
        var infos = BattleFlow.User.GetUnits(BattleFlow.SelectedTeam).ToArray();
        return ServiceLocator.GetService<IUnitFactory>()
            .CreateTeam(BattleSetup, Side.Left, infos, UnitFactory.BaseLeftID, BattleFlow.World);
    }

    /// <summary>
    /// Returns null when no wave is left and forgets the enumerator, so a further call would begin
    /// again at the first wave.
    /// </summary>
    private IEnumerable<Unit>? GetNextWave()
    {
        waves ??= GenerateWavesOfEnemyStoryUnits().GetEnumerator();
        if (!waves.MoveNext())
        {
            waves = null;
            return null;
        }

        WaveNumber++;
        return waves.Current;
    }

    /// <summary>
    /// Must stay lazy. The body resumes at each MoveNext, before GetNextWave raises WaveNumber, so
    /// the first wave's ids start at BaseRightID, the second's at BaseRightID + 10 and the third's
    /// at BaseRightID + 20. Reading all waves up front would give them the same base.
    /// </summary>
    private IEnumerable<IEnumerable<Unit>> GenerateWavesOfEnemyStoryUnits()
    {
        var factory = ServiceLocator.GetService<IUnitFactory>();
        foreach (var wave in BattleSetup.Waves)
        {
            var infos = wave.Units.Select(spawn => spawn.ToUnitInfo()).ToArray();
            yield return factory.CreateTeam(BattleSetup, Side.Right, infos, UnitFactory.BaseRightID + (WaveNumber * 10), BattleFlow.World);
        }
    }

    private void StartNewGame(bool isNextWave)
    {
        ResetAbilityQueue();
        AI ??= new ModularAI();
        // On a later wave the skills of the new enemies alone are cast; the surviving players do
        // not cast theirs again. The list is copied so that a skill that changes who is alive
        // cannot disturb the loop.
        foreach (var unit in TurnSystem.AliveUnits.Where(unit => !isNextWave || unit.Side == Side.Right).ToList())
        {
            CastLeaderSkill(unit);
            CastIndividualPassiveEffects(unit);
        }

        // The AI starts each wave with the enemy side only. SetAutoPlay below adds the player's
        // side when needed, so it has to come after this call.
        AI.Init(this, [Side.Right]);
        if (!isNextWave && CodeWarmUp.IsOn)
        {
            // The battle starts behind its loading screen: what the first choice compiles is compiled here.
            AI.Rehearse();
        }

        // Applied again because the constructor's call had no visual manager yet and the end of
        // another battle sets the clock back to 1.
        SetBattleSpeed(BattleSpeed);
        if (BattleFlow.MultiplayBattleOptions?.RunInMultiPlayMode == true)
        {
            AutoPlay = true;
        }

        SetAutoPlay(AutoPlay);
        visualManager?.InitScreen();
        Signals.Get<WaveStartSignal>().Dispatch(WaveNumber);
        // The turns begin last, once the queue, skills, AI and screen are ready for the first
        // choice.
        TurnSystem.PlayPause(true);
        TurnSystem.StartOneTurnAsync().Forget();
    }

    /// <summary>
    /// The queue is a shared service that may remain from an earlier wave or battle, so it is
    /// emptied and reused where it exists.
    /// </summary>
    private static void ResetAbilityQueue()
    {
        if (ServiceLocator.HasService<AbilityQueueService>())
        {
            AbilityQueueService.Current.Clear();
        }
        else
        {
            ServiceLocator.Register(new AbilityQueueService());
        }
    }

    private void CastLeaderSkill(Unit unit)
    {
        // The unit itself is among the allies, as long as it is alive.
        var allies = TurnSystem.AliveUnits.Where(ally => ally.Side == unit.Side).ToList();
        foreach (var ability in unit.AllAbilities)
        {
            ability.ProcessLeaderSkill(allies);
        }
    }

    private static void CastIndividualPassiveEffects(Unit unit)
    {
        foreach (var ability in unit.AllAbilities)
        {
            ability.ProcessPassive();
        }
    }

    /// <summary>
    /// Runs for each new turn system, since subscriptions made on the old one do not carry over.
    /// </summary>
    private void PrepareHandlers()
    {
        BattleEnd += ResetTimeScale;
        TurnSystem.BattleEnd += winner => HandleBattleEnd(winner).Forget();
        TurnSystem.UnitsDied += HandleUnitsDied;
        TurnSystem.SafeToExitBattle += HandleSafeExitSignal;
        // Leaving is allowed while a person chooses and barred while the AI does. Under auto-play
        // the player's side counts as an AI side too, so its turns bar leaving as well.
        TurnSystem.AvailableAbilities += _ => IsSafeToExit = !IsAISide(TurnSystem.CurrentUnit!.Side);
        TurnSystem.SelectedAvailableTargets += (_, _) => IsSafeToExit = !IsAISide(TurnSystem.CurrentUnit!.Side);
        TurnSystem.UnitSelected += unit => IsSafeToExit = !IsAISide(unit.Side);
        TurnSystem.AvailableAbilities += _ => BattleFlow.ShowBattleMenu(BattleMenuPreset.NoInit);
        TurnSystem.ShowReviveDialog += ShowReviveDialog;
        TurnSystem.HideReviveDialog += HideReviveDialog;
        RegisterSignals();
    }

    private static void ResetTimeScale(BattleRecord record, bool isForceQuit) => Clock.TimeScale = 1;

    private void HandleSafeExitSignal(bool isSafe)
    {
        IsSafeToExit = isSafe;
        if (isSafe)
        {
            SafeToExitBattle?.Invoke();
        }
    }

    private async Task HandleBattleEnd(Side winningSide)
    {
        // Drawn before the winner is looked at, so WaveNumber also moves on after a defeat if
        // waves remained.
        var newWave = GetNextWave();
        AI?.ResetTargetPreference();
        if (newWave is null || winningSide != Side.Left)
        {
            await OnBattleEnd(winningSide, false);
            return;
        }

        await OnNewWave(newWave, Side.Left);
    }

    private async Task OnNewWave(IEnumerable<Unit> newWave, Side winningSide)
    {
        BattleFlow.ShowBattleMenu(BattleMenuPreset.HideAll);
        WaveEnd?.Invoke(winningSide);
        await visualManager!.WaveTransitionIn(WaveNumber, BattleSetup.Waves.Count);
        // Started here but awaited further down, so that the old wave is swapped for the new one
        // while this part of the transition runs.
        var during = visualManager.WaveTransitionDuring();
        var oldTurnSystem = TurnSystem;
        oldTurnSystem.TargetingSystem.ClearUnits(Side.Right);
        // Survivors and, below, the dead are copied before the old turn system is disposed,
        // because both lists come from it. The new target system takes over the two groups.
        var survivors = oldTurnSystem.AliveUnits.ToList();
        foreach (var unit in survivors)
        {
            PrepareForNewWave(unit);
        }

        Record.waveReached++;
        var removed = oldTurnSystem.DeadUnits.ToList();
        oldTurnSystem.Dispose();
        targetSystem = new TargetSystem(survivors.Concat(newWave).ToList(), removed);
        TurnSystem = new TurnSystem(targetSystem);
        PrepareHandlers();
        // Comes after TurnSystem has been replaced, so that the visuals, reading it through this
        // manager, find the new wave.
        visualManager.Init(this);
        await during;
        await visualManager.WaveTransitionOut();
        BattleFlow.ShowBattleMenu(BattleMenuPreset.NoInit);
        StartNewGame(true);
    }

    private void PrepareForNewWave(Unit unit)
    {
        unit.TurnPosition = 0;
        unit.TurnPositionBuffer = 0;
        foreach (var ability in unit.AllAbilities)
        {
            ability.UpdateCooldown();
        }

        unit.RemoveAllStatusEffects();
        // Done after the statuses are gone, so MaxHealth is read without them. The share is
        // rounded up: 0.1 of 1005 is 100.5 and adds 101.
        unit.Health += (int)MathF.Ceiling(BattleFlow.World.globals.newWaveHPAddition * unit.MaxHealth);
    }

    /// <summary>
    /// Answers whether to revive. In multi-play mode the answer is no without asking, so a run does
    /// not stop at a dialog.
    /// </summary>
    private async Task<bool> ShowReviveDialog()
    {
        if (BattleFlow.MultiplayBattleOptions?.RunInMultiPlayMode == true)
        {
            return false;
        }

        BattleFlow.ShowBattleMenu(BattleMenuPreset.HideAll);
        return await BattleFlow.AskReviveAsync();
    }

    private void HideReviveDialog() => BattleFlow.HideRevive();

    private async Task OnBattleEnd(Side winningSide, bool isForceQuit)
    {
        // A lost turn can end the battle while leaving stays allowed; a quit then must not end it a second time.
        if (IsBattleOver)
        {
            return;
        }

        // Set before the delay is awaited, so a second call arriving meanwhile returns above and
        // BattleEnd is raised once. Button presses are ignored from here on.
        IsBattleOver = true;
        AbilityQueueService.Current.Clear();
        // The listeners go before the delay, so late hits no longer change the damage total or
        // queue counter attacks.
        UnregisterSignals();
        Record.victory = winningSide == Side.Left;
        // The cast drops the fraction: 93.8 is recorded as 93.
        Record.duration = (int)(Clock.Time - TimeStarted);
        TurnSystem.PlayPause(false);
        // The delay runs on scaled time, and ResetTimeScale acts only on the event after it, so at
        // a time scale of 2 the 0.7 seconds pass in 0.35.
        await Clock.Delay(BattleEndDelay);
        BattleEnd?.Invoke(Record, isForceQuit);
    }

    /// <summary>
    /// Also runs at the first Init, when both systems are still null. Removed units are disposed
    /// along with the active ones, so those that fell earlier are released too.
    /// </summary>
    private void TryDisposeBattleSystems()
    {
        if (targetSystem is not null)
        {
            foreach (var unit in targetSystem.ActiveUnits.Concat(targetSystem.RemovedUnits).ToList())
            {
                unit.Dispose();
            }

            targetSystem.Dispose();
        }

        TurnSystem?.Dispose();
    }

    private void RegisterSignals()
    {
        // Every wave prepares its handlers again; the battle's own listeners must still hear each signal once.
        UnregisterSignals();
        Signals.Get<UnitCanCounterAttackSignal>().AddListener(HandleCounterAttack);
        Signals.Get<DamageDealtSignal>().AddListener(OnDamageDealtSignal);
    }

    /// <summary>
    /// Also called when nothing is registered, as at the first Init, and may run several times in
    /// one battle.
    /// </summary>
    private void UnregisterSignals()
    {
        Signals.Get<UnitCanCounterAttackSignal>().RemoveListener(HandleCounterAttack);
        Signals.Get<DamageDealtSignal>().RemoveListener(OnDamageDealtSignal);
    }
}
