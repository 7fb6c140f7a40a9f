/*
 * Runs the selected ability on the selected target, so both selectors must hold a choice before
 * Process is called, and exposes the selector and target system for the status step that follows.
 */
using PortKelm.Rules.Battle.Targeting;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>Hands the chosen ability its chosen target.</summary>
public sealed class AbilityProcessor(AbilitySelector actionSelector, TargetSelector targetSelector, ITargetSystem targetSystem)
{
    public ITargetSystem TargetSystem => targetSystem;

    public AbilitySelector AbilitySelector => actionSelector;

    public void Process() =>
        actionSelector.SelectedAbility!.Process(targetSelector.AvailableTargets, targetSelector.SelectedTarget!,
            [.. targetSystem.ActiveUnits], null, null);
}
