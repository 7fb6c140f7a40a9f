using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Rules.Battle.Actions;

/// <summary>One step of an ability: deal damage, heal, lay or remove statuses, move a turn meter.</summary>
public interface IAction : IHaveDefinition<ActionDefinition>, IDisposable
{
    ActionSetup ActionSetup { get; }

    IAbility ParentAbility { get; }

    ActionVisualPreset? VisualPreset { get; }

    bool IsPassiveAction { get; }

    bool IsAttackAction { get; }

    bool CanBeRedirected { get; }

    object? Data { get; set; }

    List<ActionVisualType> GetActionVisuals();

    void Process();

    void ProcessPassive(Unit target);

    List<Unit> GetActionTargets(IEnumerable<Unit> units, Unit? selectedTarget);

    void PreProcess(IReadOnlyList<Unit> targets);
}
