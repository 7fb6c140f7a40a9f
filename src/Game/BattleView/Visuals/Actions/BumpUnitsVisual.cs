/*
 * Gathers the units in the transition in, fixes their meeting point in play-before, then moves
 * them frame by frame in Tick until the transition out stops the loop. The phases must run in that
 * order, and an instance serves one bump because bumpTime is not reset.
 */
using System.Numerics;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Pulls the caster and its targets together for a tenth of a second, then lets them drift apart.</summary>
public sealed class BumpUnitsVisual : ActionVisual
{
    private readonly List<(Transform Transform, UnitVisual Visual)> visualTransforms = [];
    private Vector3 targetPosition;
    private float bumpTime = 0.1f;
    private bool init;

    protected override async Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets)
    {
        await Clock.NextFrame();
        visualTransforms.Add((caster.Transform, caster));
        visualTransforms.AddRange(targets.Select(t => (t.Transform, t)));
    }

    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        // Averaged here, once the transitions in that may move units are over: x of 0, 4 and 5
        // meet at 3.
        targetPosition = visualTransforms.Count == 0 ? Vector3.Zero
            : visualTransforms.Aggregate(Vector3.Zero, (sum, v) => sum + v.Transform.Position) / visualTransforms.Count;
        init = true;
        await Clock.NextFrame();
    }

    protected override void Tick()
    {
        if (!init)
        {
            return;
        }

        var t = Clock.DeltaTime;
        foreach (var (transform, visual) in visualTransforms.Where(v => v.Visual.Exists))
        {
            var p = transform.Position;
            if (bumpTime > 0)
            {
                // The pull grows as time runs out: with 0.02 s frames the share is 0.116 at 0.1 s
                // left and 0.14 at 0.02 s. The clamp stops a long frame from overshooting.
                transform.Position = Vector3.Lerp(p, targetPosition, Math.Clamp(t * (7 - (15 * (bumpTime - t))), 0, 1));
            }
            else
            {
                transform.Position = Vector3.Lerp(p, p - visual.Facing, Math.Clamp(0.5f * t, 0, 1));
            }
        }

        // Counted down after the loop, so that the units of one frame share the same branch.
        bumpTime -= t;
    }

    protected override Task ExecuteTransitionOut(UnitVisual caster, List<UnitVisual> targets) => Clock.Delay(0.2);
}
