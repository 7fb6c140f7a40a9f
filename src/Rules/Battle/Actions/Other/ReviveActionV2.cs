using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Brings a dead ally back with a flat amount of health and returns it to play.</summary>
public sealed class ReviveActionV2(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    private int Amount => (int)MathF.Ceiling(ActionSetup.pwr_1);

    public override void PreProcess(IReadOnlyList<Unit> targets)
    {
        foreach (var unit in targets)
        {
            unit.PredictedHealth += Amount;
        }
    }

    protected override void ProcessOne(Unit target)
    {
        target.Health += Amount;
        Signals.Get<ReviveUnitSignal>().Dispatch(target);
    }
}
