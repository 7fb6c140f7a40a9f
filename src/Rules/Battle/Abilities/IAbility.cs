using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Rules.Battle.Abilities;

/// <summary>What a unit does with its turn: a sequence of actions with a target rule, repeats and a cooldown.</summary>
public interface IAbility : IHaveDefinition<AbilityDefinition>, IDisposable
{
    Unit AbilityOwner { get; }

    IReadOnlyList<IAction> ActiveActions { get; }

    IReadOnlyList<IAction> PassiveActions { get; }

    bool IsOnCooldown { get; }

    int CurrentCooldown { get; }

    int TotalRepetitions { get; }

    AbilityVisualPreset? VisualPreset { get; }

    /// <summary>The state of the run in progress or of the last active run; none before the first run.</summary>
    AbilityState? CurrentState { get; }

    GameMode CurrentGameMode { get; }

    bool IsLeaderSkill { get; }

    /// <summary>The ability's place in its owner's list, the id of its button; −1 for generated abilities.</summary>
    int Index { get; }

    List<ActionVisualType> GetAbilityVisuals();

    List<ActionVisualType> GetAbilityVisuals(bool isCritical);

    void UpdateCooldown();

    void StartCooldown();

    void SetCooldown(int newCooldown);

    void ResetCooldown();

    void AddRepetition(int value);

    void ResetRepetitions();

    void Process(
        List<Unit> availableTargets,
        Unit selectedTarget,
        List<Unit> activeUnits,
        AbilityState? previousState,
        IAbility? abilityForVisuals);

    void ProcessPassive();

    void ProcessLeaderSkill(List<Unit> allyTeam);

    void PreProcess(IReadOnlyList<Unit> targets);
}
