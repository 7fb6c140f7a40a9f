using System.Numerics;
using PortKelm.Core.Tools;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Transitions;

/// <summary>Pops an area in by a scale curve over game time; the curve's last key is where it ends.</summary>
public sealed class ScaleDialogTransition : BaseTransitionComponent
{
    /// <summary>A quick pop from slightly small to full size, about 150 ms.</summary>
    public static AnimationCurve Pop => new(new Keyframe(0, 0.86f), new Keyframe(0.1f, 1.03f), new Keyframe(0.15f, 1f));

    public AnimationCurve Curve { get; init; } = Pop;

    public override async Task Animate(Transform target)
    {
        var end = Curve.Duration;
        for (var time = 0f; time < end; time += Clock.DeltaTime)
        {
            SetScale(target, Curve.Evaluate(time));
            await ToolsShared.WaitForMiliseconds(1, scaled: false);
        }

        SetScale(target, Curve.Keys.Count > 0 ? Curve.Keys[^1].Value : 1);
    }

    private static void SetScale(Transform target, float value) =>
        target.LocalScale = new Vector3(value, value, target.LocalScale.Z);
}
