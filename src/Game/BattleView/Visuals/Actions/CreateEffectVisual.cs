/*
 * Instantiates one effect template at each of the caster's attack points or, when the point is not
 * Attack, hands it to each listed target. The id comes from the constructor or, failing that, from
 * the caster. An empty id ends the step at once, without the one-frame wait.
 */
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Shows the caster's muzzle effect at its attack points, or its impact effect on every target.</summary>
public sealed class CreateEffectVisual(UnitVisual.UnitPoint point, string? effectId = null) : ActionVisual
{
    private string? effectId = effectId;

    public string GetEffectId(UnitVisual caster) => point == UnitVisual.UnitPoint.Impact ? caster.ImpactEffectId : caster.AttackEffectId;

    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        // Only a null id is looked up, and the result stays in the field, so later plays of this
        // instance reuse it.
        effectId ??= GetEffectId(caster);
        if (string.IsNullOrEmpty(effectId))
        {
            return;
        }

        var template = EngineContext.Current.Templates.Get(UnitVisual.EffectFolder + effectId);
        if (point == UnitVisual.UnitPoint.Attack)
        {
            foreach (var attackPoint in caster.AttackPoints)
            {
                template.Instantiate(attackPoint.Owner);
            }
        }
        else
        {
            foreach (var target in targets)
            {
                target.ShowImpactEffect(template);
            }
        }

        await Clock.NextFrame();
    }
}
