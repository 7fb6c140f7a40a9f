/*
 * Each tick moves every existing unit of the row against its facing by a clamped fraction of that
 * vector, divided by a time scale held at 0.001 or more to avoid dividing by zero.
 */
using System.Numerics;
using PortKelm.Engine.Time;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>The row drifts back, away from the other side.</summary>
public sealed class MoveUnitsFromTargetVisual(ActionVisualPlayer player) : LineUpVisual(player)
{
    protected override void Tick()
    {
        var step = Clock.DeltaTime;
        foreach (var visual in visuals.Where(v => v.Exists))
        {
            var p = visual.Transform.Position;
            visual.Transform.Position = Vector3.Lerp(p, p - (visual.Facing / Math.Max(Clock.TimeScale, 1e-3f)), Math.Clamp(1.2f * step, 0, 1));
        }
    }
}
