using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Does nothing on its targets; its chance is still drawn and its events sent.</summary>
public sealed class DummyAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    protected override void ProcessOne(Unit target)
    {
    }
}
