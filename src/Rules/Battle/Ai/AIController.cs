using PortKelm.Core.Random;
using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Ai;

/// <summary>
/// Plays the sides given to it by pressing the same buttons the player presses: the ability at once when the
/// abilities are offered, the target after a pause when the targets are offered.
/// </summary>
public abstract class AIController : IDisposable
{
    private ITurnSystem? turnSystem;
    private IBattleManager? battleManager;
    private List<AbilityOffer>? availableAbilities;
    private bool listensToBattleEnd;
    private int turnsStarted;

    public HashSet<Side> SidesToPlayFor { get; } = [];

    /// <summary>Raised when targets are offered.</summary>
    public event Action? ReadyToAddSide;

    /// <summary>Off once the battle has ended: the AI presses nothing more.</summary>
    public bool Enabled { get; private set; } = true;

    public abstract int? CurrentTargetPreference { get; }

    protected IBattleManager BattleManager => battleManager!;

    protected List<Unit> AvailableTargets { get; private set; } = [];

    protected Unit? SelectedUnit { get; private set; }

    /// <summary>
    /// How many turns of this battle have begun; a press made for one turn is dropped once another has begun, even
    /// across a wave change, where the last turn of a wave raises no turn end.
    /// </summary>
    protected int TurnsStarted => turnsStarted;

    public void Init(IBattleManager battleManager, IEnumerable<Side> sides)
    {
        this.battleManager = battleManager;
        SidesToPlayFor.Clear();
        SidesToPlayFor.UnionWith(sides);
        turnSystem = battleManager.TurnSystem;
        turnSystem.UnitSelected += HandleUnitSeleceted;
        turnSystem.AvailableAbilities += HandleAvailableActions;
        turnSystem.SelectedAvailableTargets += HandleActionTargets;
        turnSystem.TurnEnd += HandleTurnEnd;
        if (!listensToBattleEnd)
        {
            battleManager.BattleEnd += SwitchOff;
            listensToBattleEnd = true;
        }

        AfterInit();
    }

    public void AddSide(Side side)
    {
        SidesToPlayFor.Add(side);
        if (SelectedUnit?.Side == side)
        {
            battleManager?.InvokeEnableUi(false);
        }

        PlayNewTurn(side);
    }

    public void RemoveSide(Side side)
    {
        SidesToPlayFor.Remove(side);
        if (SelectedUnit?.Side == side)
        {
            battleManager?.InvokeEnableUi(true);
        }
    }

    public abstract void TargetPreference(int targetId);

    /// <summary>
    /// Makes the choice of an ability once for every unit standing, as the battle loads, and presses nothing: the
    /// first turns then find the choice's code compiled instead of compiling it in the frame they start in. Every
    /// unit draws from a throwaway generator meanwhile, and the health its offer predicted is put back, so that
    /// the battle plays as it would have.
    /// </summary>
    public void Rehearse()
    {
        if (turnSystem is not { } turns)
        {
            return;
        }

        var units = turns.AliveUnits.ToList();
        var saved = units.Select(unit => (unit.RNG, unit.PredictedHealth)).ToList();
        var throwaway = new XorShift128p(units.Count);
        try
        {
            units.ForEach(unit => unit.RNG = throwaway);
            foreach (var unit in units)
            {
                if (Offers(TurnSystem.OfferedAbilities(unit, turns.TargetingSystem)) is { Count: > 0 } offer)
                {
                    RehearsePick(unit, offer);
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or KeyNotFoundException or IndexOutOfRangeException)
        {
            // A choice that cannot be made ahead is left to its turn, which meets it as it would have.
            BattleLog.Error("The AI's rehearsal gave up: " + e.Message, e);
        }
        finally
        {
            for (var i = 0; i < units.Count; i++)
            {
                (units[i].RNG, units[i].PredictedHealth) = saved[i];
            }
        }
    }

    public abstract void ResetTargetPreference();

    public void Dispose()
    {
        if (turnSystem is not null)
        {
            turnSystem.UnitSelected -= HandleUnitSeleceted;
            turnSystem.AvailableAbilities -= HandleAvailableActions;
            turnSystem.SelectedAvailableTargets -= HandleActionTargets;
            turnSystem.TurnEnd -= HandleTurnEnd;
        }

        if (battleManager is not null && listensToBattleEnd)
        {
            battleManager.BattleEnd -= SwitchOff;
        }

        Enabled = false;
        GC.SuppressFinalize(this);
    }

    protected virtual void AfterInit()
    {
    }

    protected abstract void PickAction(List<AbilityOffer> offer);

    protected abstract void PickTarget();

    /// <summary>Goes through the choice of an ability for <paramref name="unit"/> without pressing anything.</summary>
    protected abstract void RehearsePick(Unit unit, List<AbilityOffer> offer);

    /// <summary>After an AI failure the acting unit loses its turn, so the battle goes on.</summary>
    protected void LoseTurn(string error)
    {
        BattleLog.Error(error);
        turnSystem?.EndCurrentTurnAsync().Forget();
    }

    private void HandleUnitSeleceted(Unit unit)
    {
        turnsStarted++;
        SelectedUnit = unit;
    }

    private void HandleAvailableActions(IEnumerable<(Abilities.IAbility Ability, IEnumerable<Unit> Targets)> offer)
    {
        availableAbilities = Offers(offer);
        if (availableAbilities.Count == 0)
        {
            availableAbilities = null;
            LoseTurn($"unit's [{SelectedUnit}] actions are empty");
            return;
        }

        PlayNewTurn(SelectedUnit!.Side);
    }

    private void PlayNewTurn(Side side)
    {
        if (!SidesToPlayFor.Contains(side) || !Enabled)
        {
            battleManager?.InvokeEnableUi(true);
            return;
        }

        battleManager?.InvokeEnableUi(false);
        if (availableAbilities is { } offer)
        {
            availableAbilities = null;
            PickAction(offer);
        }
    }

    private void HandleActionTargets(Side casterSide, IEnumerable<Unit> targets)
    {
        ReadyToAddSide?.Invoke();
        AvailableTargets = targets.ToList();
        PlayTurnGivenAbility(SelectedUnit!.Side);
    }

    private void PlayTurnGivenAbility(Side side)
    {
        if (SidesToPlayFor.Contains(side) && Enabled)
        {
            PickTarget();
        }
        else
        {
            battleManager?.InvokeEnableUi(true);
        }
    }

    // An offer not taken up by the end of its turn belongs to that turn only.
    private void HandleTurnEnd()
    {
        availableAbilities = null;
        battleManager?.InvokeEnableUi(false);
    }

    private static List<AbilityOffer> Offers(IEnumerable<(Abilities.IAbility Ability, IEnumerable<Unit> Targets)> offer) =>
        offer.Select(pair => new AbilityOffer(pair.Ability, pair.Targets.ToList())).ToList();

    private void SwitchOff(BattleRecord record, bool isForceQuit) => Enabled = false;
}
