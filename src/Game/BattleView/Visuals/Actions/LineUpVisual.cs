using System.Numerics;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>How a line-up kind places the units and what it does with them afterwards.</summary>
public enum LineUp
{
    /// <summary>Caster and targets stand in a row at the stage point for a second.</summary>
    Center,

    /// <summary>The row drifts back from the target.</summary>
    MoveFromTarget,

    /// <summary>The row rushes at the farthest target.</summary>
    MoveTowardsTarget,
}

/// <summary>Lines the caster and its targets up at the stage point in front of the camera.</summary>
public sealed class LineUpVisual(ActionVisualPlayer player, LineUp kind) : ActionVisual
{
    private readonly List<UnitVisual> visuals = [];
    private Vector3 targetPosition;

    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        await Clock.NextFrame();
        Collect(caster, targets);
        Place(caster);
        if (kind == LineUp.MoveTowardsTarget)
        {
            var farthest = Farthest(caster, targets);
            targetPosition = farthest.Transform.Position - (farthest.Facing * 5.5f / Math.Max(Clock.TimeScale, 1e-3f));
        }
    }

    protected override async Task ExecutePlayAfter(UnitVisual caster, List<UnitVisual> targets)
    {
        if (kind == LineUp.Center)
        {
            await Clock.Delay(1);
        }
        else
        {
            await Clock.NextFrame();
        }
    }

    protected override void Tick()
    {
        var step = Clock.DeltaTime;
        foreach (var visual in visuals.Where(v => v.Exists))
        {
            var p = visual.Transform.Position;
            visual.Transform.Position = kind switch
            {
                LineUp.MoveFromTarget => Vector3.Lerp(p, p - (visual.Facing / Math.Max(Clock.TimeScale, 1e-3f)), Math.Clamp(1.2f * step, 0, 1)),
                LineUp.MoveTowardsTarget => Vector3.Lerp(p, targetPosition, Math.Clamp(0.2f * step, 0, 1)),
                _ => p,
            };
        }
    }

    /// <summary>The offset along the camera's right of a unit at an index of its side.</summary>
    public float CorrectPosition(Unit unit, int index, bool isCaster)
    {
        var g = player.Manager.FocusLayer.UnitsGap;
        var n = visuals.Count;
        var s = unit.Side == Side.Left ? -1 : 1;
        var c = isCaster ? (kind == LineUp.MoveTowardsTarget ? 0 : -1.5f) : (kind == LineUp.MoveTowardsTarget ? 0.13f : 0.15f) * n * g;
        return s * ((g * index) - c);
    }

    private void Collect(UnitVisual caster, List<UnitVisual> targets)
    {
        visuals.Clear();
        foreach (var target in targets)
        {
            if (kind == LineUp.MoveTowardsTarget || !visuals.Contains(target))
            {
                visuals.Add(target);
            }
        }

        if (!visuals.Contains(caster))
        {
            visuals.Add(caster);
        }
    }

    // Positions are worked out in world space and set as local ones, which the slight offset of the team roots allows.
    private void Place(UnitVisual caster)
    {
        var counters = new Dictionary<Side, int> { [Side.Left] = 0, [Side.Right] = 0 };
        foreach (var visual in visuals.Where(v => v.Unit is not null).OrderBy(v => v.Unit!.Position).ToList())
        {
            var side = visual.Unit!.Side;
            var x = CorrectPosition(visual.Unit, counters[side], visual == caster);
            visual.SetToNewPosition(player.Center + (player.CameraRight * x), false);
            counters[side]++;
        }
    }

    private static UnitVisual Farthest(UnitVisual caster, List<UnitVisual> targets)
    {
        var first = caster;
        var last = caster;
        foreach (var target in targets.Where(t => t.Unit?.Side != caster.Unit?.Side))
        {
            if (first == caster || target.Transform.Position.X < first.Transform.Position.X)
            {
                first = target;
            }

            if (last == caster || target.Transform.Position.X > last.Transform.Position.X)
            {
                last = target;
            }
        }

        return caster.Unit?.Side == Side.Right ? first : last;
    }
}
