/*
 * Turns the kinds listed for an action into fresh visuals for one run of an ActionVisualPlayer.
 * The list method passes its kinds one by one through the single switch, so a new kind needs an
 * arm only there. Instances must not be reused, because a visual's tick loop stays stopped once
 * its transition out has begun.
 */
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Makes the action visual of each kind.</summary>
public interface IActionVisualFactory
{
    ActionVisual CreateActionVisual(ActionVisualType actionVisualType, ActionVisualPlayer player);

    List<ActionVisual> CreateActionVisuals(IEnumerable<ActionVisualType> actionVisualTypes, ActionVisualPlayer player);
}

/// <summary>The action visuals of the battle stage; a kind it does not know shows nothing.</summary>
public sealed class ActionVisualFactory : IActionVisualFactory
{
    /// <summary>
    /// The player calls this before it has worked out Center, so a visual's constructor may store
    /// the player but must read Center only in its phases.
    /// </summary>
    public ActionVisual CreateActionVisual(ActionVisualType actionVisualType, ActionVisualPlayer player) => actionVisualType switch
    {
        ActionVisualType.Focus => new FocusVisual(),
        ActionVisualType.BringCasterToSide => new BringCasterToSideVisual(player),
        ActionVisualType.PanCameraTowardsTarget => new PanCameraTowardsTargetVisual(),
        ActionVisualType.MoveUnitsFromTarget => new MoveUnitsFromTargetVisual(player),
        ActionVisualType.MoveUnitsTowardsTarget => new MoveUnitsTowardsTargetVisual(player),
        ActionVisualType.BumpUnits => new BumpUnitsVisual(),
        ActionVisualType.Cast => new CastVisual(),
        ActionVisualType.ScreenShake => new ScreenShakeVisual(false),
        ActionVisualType.ScreenShakeCritical => new ScreenShakeVisual(true),
        ActionVisualType.CreateHitEffect => new CreateEffectVisual(Units.UnitVisual.UnitPoint.Impact),
        ActionVisualType.CreateGunshotEffect => new CreateEffectVisual(Units.UnitVisual.UnitPoint.Attack),
        ActionVisualType.CenterUnits => new CenterUnitsVisual(player),
        ActionVisualType.RotateFocus => new RotateFocusVisual(),
        _ => new DefaultVisual(),
    };

    /// <summary>
    /// Builds the list at once, since the player walks it in four phases and a lazy query would
    /// make new visuals on each walk. Order and duplicates are kept.
    /// </summary>
    public List<ActionVisual> CreateActionVisuals(IEnumerable<ActionVisualType> actionVisualTypes, ActionVisualPlayer player) =>
        [.. actionVisualTypes.Select(type => CreateActionVisual(type, player))];
}
