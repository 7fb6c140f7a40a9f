/*
 * Holds what the actions of one run share. Ability moves ActionIndex and repetition forward,
 * Action sets TargetedUnitId for each target, and the processed flags are stored under that pair
 * of unit id and action index. Both must therefore be set before a flag is read or written.
 */
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Rules.Battle.Abilities;

/// <summary>
/// The record of one run of an ability: its targets, the running action, which actions took effect on which unit,
/// damage, kills and criticals. Conditions, follow-up actions, status processing and the presentation read it.
/// </summary>
public sealed class AbilityState
{
    /// <summary>
    /// Unit id to one flag per action, created on the first write for that unit. The flags last for
    /// the whole run and are not cleared between repetitions, which is how an action that may not
    /// repeat is recognised.
    /// </summary>
    private readonly Dictionary<int, bool[]> processedActionsOnUnit = [];
    private readonly int noOfActions;
    private int actionIndex;
    /// <summary>
    /// Zero means no target is set, so zero cannot serve as a unit's id here.
    /// </summary>
    private int unitId;

    public AbilityState(
        IReadOnlyList<IAction> allActions,
        List<Unit> availableTargets,
        Unit selectedTarget,
        List<Unit> allUnits,
        Unit abilityOwner)
    {
        noOfActions = allActions.Count;
        AvailableTargets = availableTargets;
        SelectedTarget = selectedTarget;
        ActiveUnits = allUnits;
        AbilityOwner = abilityOwner;
    }

    public Unit AbilityOwner { get; }

    public Unit SelectedTarget { get; set; }

    public List<Unit> AvailableTargets { get; set; }

    public List<Unit> ActiveUnits { get; set; }

    public bool criticalWasDealt;
    public bool targetWasKilled;
    public int lastDmgDealt;
    public int totalDmgDealt;
    public float lastQueuePositionChange;
    public Unit? lastTeamUpUnit;
    public int repetition;
    public bool isCounterAttack;
    public readonly Dictionary<Unit, int> attackedUnits = new(4);
    public GameMode? currentGameMode;
    public List<Unit> lastActionTargets = [];
    /// <summary>
    /// The unit drawn by the first action that needed a random target; later actions of the same
    /// repetition reuse it.
    /// </summary>
    public Unit? firstRandomUnit;

    public int ActionIndex
    {
        get => actionIndex;
        set
        {
            // Keeps the index within the flag arrays, whose length is the number of actions given
            // to the constructor.
            if (value < 0 || value >= noOfActions)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Action index is out of range");
            }

            actionIndex = value;
        }
    }

    /// <summary>The target being processed; reading it while none is set is an error.</summary>
    public int TargetedUnitId
    {
        get => unitId != 0 ? unitId : throw new ArgumentOutOfRangeException(nameof(TargetedUnitId), "Undefined unit id");
        set => unitId = value;
    }

    public bool WasActionProcessed
    {
        get => processedActionsOnUnit.TryGetValue(TargetedUnitId, out var flags) && flags[actionIndex];
        set
        {
            if (!processedActionsOnUnit.TryGetValue(TargetedUnitId, out var flags))
            {
                flags = new bool[noOfActions];
                processedActionsOnUnit[TargetedUnitId] = flags;
            }

            flags[actionIndex] = value;
        }
    }

    /// <summary>
    /// With index 2 this reads flag 1 of the current target. The first action has no predecessor
    /// and gets false, without needing a target.
    /// </summary>
    public bool PreviousActionWasProcessed =>
        actionIndex > 0 && processedActionsOnUnit.TryGetValue(TargetedUnitId, out var flags) && flags[actionIndex - 1];

    /// <summary>
    /// Asks the same over all units with an entry, so it works while no target is set.
    /// </summary>
    public bool PreviousActionWasProcessedAnyUnit =>
        actionIndex > 0 && processedActionsOnUnit.Values.Any(flags => flags[actionIndex - 1]);
}
