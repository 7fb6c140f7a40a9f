using PortKelm.Core.Components;
using PortKelm.Core.Services;

namespace PortKelm.Game.Ui.Tutorial;

/// <summary>
/// Records the whole tutorial as finished when its step becomes ready, for a point past which the tutorial
/// cannot be repeated although steps remain. The tutorial goes on with its remaining steps.
/// </summary>
public sealed class MarkTutorialAsFinished : SceneGod
{
    public string Notes { get; init; } = "Marks the tutorial finished at this step; the steps after it still run.";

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
