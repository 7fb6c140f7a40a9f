/*
 * Shows the rings under a unit's feet and starts and stops the effects played on its figure. The
 * ring for a target depends on the acting unit, the sides, the automatic-play mark and the traits.
 * Effects with an id are kept in the effects dictionary shared with the rest of the class, which
 * holds one running copy per id; impact effects are started and left to themselves.
 */
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Game.BattleView.Units;

public sealed partial class UnitVisual
{
    public void SetAsSelected()
    {
        selectionArrow.Show(true, TargetType.Caster);
        OverUnit?.Flash();
    }

    public void SetAsTarget()
    {
        var acting = Manager?.TurnSystem?.CurrentUnit;
        if (acting is null || Unit is not { } unit)
        {
            return;
        }

        // The first match wins: a unit of the acting side gets Advantage whatever its trait, then
        // the automatic-play mark beats the trait comparison.
        targetArrow.Show(true, acting.Side == unit.Side ? TargetType.Advantage : IsTargeted ? TargetType.Auto : ByTrait(acting, unit));
    }

    public void RemoveAnyTargeting(bool ignoreCaster)
    {
        // A unit marked for automatic play falls back to its Auto ring instead of losing it. A
        // dead unit does not count as targeted, so its ring is hidden.
        if (IsTargeted)
        {
            targetArrow.Show(true, TargetType.Auto);
        }
        else
        {
            targetArrow.Show(false);
        }

        if (!ignoreCaster)
        {
            selectionArrow.Show(false);
        }
    }

    public void ShowValueControllersAndArrow(bool show)
    {
        if (!show)
        {
            RemoveAnyTargeting(false);
        }

        // Showing brings back only the display over the unit; rings cleared by an earlier hide
        // stay off until SetAsSelected or SetAsTarget is called.
        OverUnit?.ShowHideOnFocus(show);
    }

    public void PlayEffect(string effectId, bool unparent)
    {
        // The texts of a hit run on after it; the figure may be gone by the time they ask for an effect.
        if (StatusEffectPoint is not { Owner.Exists: true } point || effects.ContainsKey(effectId)
            || !EngineContext.Current.Templates.TryGet(EffectFolder + effectId, out var template))
        {
            return;
        }

        var effect = template.Instantiate(point.Owner);
        if (unparent)
        {
            effect.SetParent(null);
        }

        effects[effectId] = effect;
        effect.SetActive(true);
        // An effect that ends by itself frees its id here; otherwise the ContainsKey test above
        // would refuse that id from then on.
        effect.Attach(new OnDestroyed(() => effects.Remove(effectId)));
    }

    public void RemoveEffect(string effectId)
    {
        if (effects.Remove(effectId, out var effect))
        {
            effect.Destroy();
        }
    }

    public void ShowImpactEffect(Template effectVisual)
    {
        if (ImpactPoints.Count == 0)
        {
            return;
        }

        effectVisual.Instantiate(ImpactPoints[currentImpactPointIndex].Owner);
        // With three points the index runs 0, 1, 2 and back to 0.
        currentImpactPointIndex = (currentImpactPointIndex + 1) % ImpactPoints.Count;
    }

    private TargetType ByTrait(Unit acting, Unit unit)
    {
        // The acting unit's trait comes first in the lookup and the target's second. Without a
        // world the multiplier is 1, which gives Neutral; 1.5 would give Advantage and 0.5
        // Disadvantage.
        var multiplier = Manager?.World?.traits[acting.Definition.trait, unit.Definition.trait] ?? 1;
        return multiplier > 1 ? TargetType.Advantage : multiplier < 1 ? TargetType.Disadvantage : TargetType.Neutral;
    }

    /// <summary>Runs a callback when its object is destroyed.</summary>
    private sealed class OnDestroyed(Action callback) : Component
    {
        protected override void OnDestroy() => callback();
    }
}
