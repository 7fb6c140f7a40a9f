using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>
/// Links two units by a pair of statuses, one on the target and one on the caster; each side's status names the
/// other unit, and when one of the pair leaves, the unit's handlers remove the other. Old links are cut first.
/// </summary>
public abstract class EntangledStatusEffectAction : Action
{
    private readonly IStatusEffectFactory factory;
    private readonly StatusEffectDefinition goodEffectDefinition;
    private readonly StatusEffectDefinition badEffectDefinition;

    protected EntangledStatusEffectAction(
        ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility, string badEffectId, string goodEffectId)
        : base(definition, actionSetup, parentAbility)
    {
        factory = ServiceLocator.GetService<IStatusEffectFactory>();
        var statuses = BattleWorld.Current.statusEffects;
        badEffectDefinition = statuses[badEffectId];
        goodEffectDefinition = statuses[goodEffectId];
    }

    protected abstract Unit? GoodEffectUnit(Unit unit);

    protected abstract Unit? BadEffectUnit(Unit unit);

    protected override void ProcessOne(Unit target)
    {
        CutLinks(target);
        CutLinks(ActionCaster);
        var bad = factory.CreateEffect(ActionCaster, badEffectDefinition, this);
        var good = factory.CreateEffect(target, goodEffectDefinition, this);
        good.ProtectForOneTurn();
        target.AddStatusEffect(bad);
        BattleVisuals.Send(VisualEvent.StatusEffect(target, badEffectDefinition));
        ActionCaster.AddStatusEffect(good);
        BattleVisuals.Send(VisualEvent.StatusEffect(ActionCaster, goodEffectDefinition));
    }

    private void CutLinks(Unit unit)
    {
        GoodEffectUnit(unit)?.RemoveStatusEffectByDefinition(goodEffectDefinition);
        BadEffectUnit(unit)?.RemoveStatusEffectByDefinition(badEffectDefinition);
        unit.RemoveStatusEffectByDefinition(goodEffectDefinition);
        unit.RemoveStatusEffectByDefinition(badEffectDefinition);
    }
}

/// <summary>The target becomes the caster's bodyguard and takes the hits aimed at it.</summary>
public sealed class BodyguardAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : EntangledStatusEffectAction(definition, actionSetup, parentAbility, BuiltInStatusEffects.Bodyguarding, BuiltInStatusEffects.GuardedBy)
{
    protected override Unit? BadEffectUnit(Unit unit) => unit.Bodyguarding;

    protected override Unit? GoodEffectUnit(Unit unit) => unit.BodyguardedBy;
}

/// <summary>The caster becomes the target's bodyguard.</summary>
public sealed class ReverseBodyguardAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : EntangledStatusEffectAction(definition, actionSetup, parentAbility, BuiltInStatusEffects.GuardedBy, BuiltInStatusEffects.Bodyguarding)
{
    protected override Unit? BadEffectUnit(Unit unit) => unit.BodyguardedBy;

    protected override Unit? GoodEffectUnit(Unit unit) => unit.Bodyguarding;
}

/// <summary>The target is seduced by the caster: its hits on the caster heal instead.</summary>
public sealed class SeduceAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : EntangledStatusEffectAction(definition, actionSetup, parentAbility, BuiltInStatusEffects.Seduced, BuiltInStatusEffects.Seducing)
{
    protected override Unit? BadEffectUnit(Unit unit) => unit.SeducedBy;

    protected override Unit? GoodEffectUnit(Unit unit) => unit.Seducing;
}
