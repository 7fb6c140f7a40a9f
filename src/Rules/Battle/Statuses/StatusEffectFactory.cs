using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Statuses;

/// <summary>Builds status effects for the actions that lay them.</summary>
public interface IStatusEffectFactory
{
    StatusEffect CreateEffect(Unit caster, StatusEffectDefinition definition, IAction parentAction);
}

/// <summary>Makes a plain status effect of the caster, definition and parent action.</summary>
public sealed class StatusEffectFactory : IStatusEffectFactory
{
    public StatusEffect CreateEffect(Unit caster, StatusEffectDefinition definition, IAction parentAction) =>
        new(caster, definition, parentAction);
}
