using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Statuses;

/// <summary>One status effect on a unit; its numbers are the <c>pwr_1</c> and <c>duration</c> of its parent set-up.</summary>
public sealed class StatusEffect : DecayableStatus<StatusEffectDefinition>, ICloneable
{
    public StatusEffect(Unit stateCaster, StatusEffectDefinition def, IAction parentAction)
        : base(stateCaster, def, parentAction)
    {
    }

    public StatusEffect(Unit stateCaster, StatusEffectDefinition def, ActionSetup parentActionSetup)
        : base(stateCaster, def, parentActionSetup)
    {
    }

    public StatusEffect Clone() => CloneInto(new StatusEffect(StatusCaster, Definition, ParentActionSetup));

    object ICloneable.Clone() => Clone();
}
