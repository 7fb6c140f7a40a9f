using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Adds repetitions to the running ability, once per target reached.</summary>
public sealed class AddRepeatAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    protected override void ProcessOne(Unit target) => ParentAbility.AddRepetition((int)ActionSetup.pwr_1);
}

/// <summary>Adds one repetition to the running ability for each tag the target carries.</summary>
public sealed class AddTagsRepeatAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    protected override void ProcessOne(Unit target) => ParentAbility.AddRepetition(target.TagCount);
}
