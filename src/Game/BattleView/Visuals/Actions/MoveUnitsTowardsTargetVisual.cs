/*
 * Lines the row up, fixes one common destination from the placed figures, then draws every
 * existing unit towards it on each tick. The destination is worked out once per play and does not
 * follow the target afterwards. Ticks cover a share of the distance left, so the units slow down
 * as they near it.
 */
using System.Numerics;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>The row rushes at a point behind the farthest target.</summary>
public sealed class MoveUnitsTowardsTargetVisual(ActionVisualPlayer player) : LineUpVisual(player)
{
    private Vector3 targetPosition;
    private UnitVisual? firstTarget;
    private UnitVisual? lastTarget;

    protected override bool KeepsRepeatedTargets => true;

    protected override float CasterShift => 0;

    protected override float RowShift => 0.13f;

    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        // The base call places the row first; Farthest compares the positions it sets.
        await base.ExecutePlayBefore(caster, targets);
        var farthest = Farthest(caster, targets);
        targetPosition = farthest.Transform.Position - (farthest.Facing * 5.5f / Math.Max(Clock.TimeScale, 1e-3f));
    }

    protected override void Tick()
    {
        var step = Clock.DeltaTime;
        foreach (var visual in visuals.Where(v => v.Exists))
        {
            // A delta of 0.05 covers 0.2 * 0.05 = 1% of the remaining way.
            visual.Transform.Position = Vector3.Lerp(visual.Transform.Position, targetPosition, Math.Clamp(0.2f * step, 0, 1));
        }
    }

    // The opposing targets with the smallest and the largest x; the caster runs at the one beyond the row's far end.
    private UnitVisual Farthest(UnitVisual caster, List<UnitVisual> targets)
    {
        // The caster marks "none found yet", and is itself the result when no target stands on
        // another side.
        firstTarget = caster;
        lastTarget = caster;
        foreach (var target in targets.Where(t => t.Unit?.Side != caster.Unit?.Side))
        {
            if (firstTarget == caster || target.Transform.Position.X < firstTarget.Transform.Position.X)
            {
                firstTarget = target;
            }

            if (lastTarget == caster || target.Transform.Position.X > lastTarget.Transform.Position.X)
            {
                lastTarget = target;
            }
        }

        return caster.Unit?.Side == Side.Right ? firstTarget : lastTarget;
    }
}
