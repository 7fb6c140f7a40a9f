using PortKelm.Core.Components;
using PortKelm.Core.Services;

namespace PortKelm.Game.Ui.Tutorial;

/// <summary>
/// Records the whole tutorial as finished when its step becomes ready, for a point past which the tutorial
/// cannot be repeated although steps remain. The tutorial goes on with its remaining steps.
/// </summary>
public sealed class MarkTutorialAsFinished : SceneGod
{
    public string Notes { get; init; } = "Use this for premature completition of tutorial when the sequence crosses a point where it can't be repeated, but it has one or more steps left to finish gracefuly";

    protected override void AwakeMe()
    {
        if (GetComponent<BaseTutorialController>() is { } step)
        {
            step.OnReady += MarkFinished;
        }
    }

    private void MarkFinished()
    {
        if (SceneObject.Parent?.Components.OfType<ITutorialFlow>().FirstOrDefault() is { } flow)
        {
            ServiceLocator.GetService<ITutorialRegistry>().MarkAsFinished(flow);
        }
    }
}
