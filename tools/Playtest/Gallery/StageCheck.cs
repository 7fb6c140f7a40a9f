using System.Globalization;
using PortKelm.Game.BattleView.Flow;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>
/// What a look at a battle picture would catch: a figure standing with its feet above the waist of one it
/// overlaps, and bars, marks or a boss display shown for a unit that is gone.
/// </summary>
internal static class StageCheck
{
    private const float HalfBodyWidth = 0.42f;

    public static IEnumerable<string> Problems(BattleShow show) => OnHeads(show).Concat(BarsWithoutBody(show));

    private static IEnumerable<string> OnHeads(BattleShow show)
    {
        if (Engine.Rendering.Camera.Main is not { } camera)
        {
            yield break;
        }

        var figures = show.Stage.Visuals.UnitVisuals.Values.Where(v => v.SceneObject.ActiveInHierarchy && v.Unit is not null).Select(v =>
        {
            var feet = v.Transform.Position;
            var across = camera.Transform.Right * HalfBodyWidth;
            var (left, right) = (show.ScreenPointOf(feet - across).X, show.ScreenPointOf(feet + across).X);
            return (Name: $"{v.Unit!.Side} {v.Unit.Position}", Left: Math.Min(left, right), Right: Math.Max(left, right),
                Feet: show.ScreenPointOf(feet).Y, Waist: show.ScreenPointOf(v.WaistPoint.Position).Y);
        }).ToList();
        foreach (var a in figures)
        {
            foreach (var b in figures.Where(b => b != a && b.Left < a.Right && a.Left < b.Right && a.Feet < b.Waist - 1))
            {
                yield return string.Create(CultureInfo.InvariantCulture, $"{a.Name} stands with its feet at {a.Feet:F0}, above the waist of {b.Name} at {b.Waist:F0}");
            }
        }
    }

    private static IEnumerable<string> BarsWithoutBody(BattleShow show)
    {
        foreach (var visual in show.Stage.Visuals.UnitVisuals.Values.Where(v => v.Unit is not null && !v.InRevive))
        {
            // A dying unit's bars may fade with it; once its body has gone, nothing of it stays.
            if (!visual.SceneObject.ActiveInHierarchy && visual.OverUnit is { } over && over.Unit == visual.Unit && over.SceneObject.ActiveInHierarchy && over.Group.Alpha > 0.05f)
            {
                yield return $"{visual.Unit!.Side} {visual.Unit.Position} is gone, but its {(over.Shared ? "boss display" : "bars")} still show";
            }
        }
    }
}
