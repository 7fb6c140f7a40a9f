using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Lines the caster and its targets up in a row through the stage point in front of the camera.</summary>
public abstract class LineUpVisual(ActionVisualPlayer player) : ActionVisual
{
    public ActionVisualPlayer Player => player;

    /// <summary>The caster and its targets in the row.</summary>
    protected List<UnitVisual> visuals { get; } = [];

    /// <summary>Whether a target listed twice stands in the row twice.</summary>
    protected virtual bool KeepsRepeatedTargets => false;

    /// <summary>The caster's shift from its place in the row, a plain distance.</summary>
    protected virtual float CasterShift => -1.5f;

    /// <summary>How far the others shift, per unit of the row and of the gap.</summary>
    protected virtual float RowShift => 0.15f;

    /// <summary>The offset along the camera's right of a unit at an index of its side.</summary>
    public float CorrectPosition(Unit unit, int index, bool isCaster)
    {
        var g = player.Manager.FocusLayer.UnitsGap;
        var n = visuals.Count;
        var s = unit.Side == Side.Left ? -1 : 1;
        var c = isCaster ? CasterShift : RowShift * n * g;
        return s * ((g * index) - c);
    }

    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        await Clock.NextFrame();
        SetStartingPositions(caster, targets);
    }

    protected void SetStartingPositions(UnitVisual caster, List<UnitVisual> targets)
    {
        Collect(caster, targets);
        Place(caster);
    }

    private void Collect(UnitVisual caster, List<UnitVisual> targets)
    {
        visuals.Clear();
        foreach (var target in targets)
        {
            if (KeepsRepeatedTargets || !visuals.Contains(target))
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
}
