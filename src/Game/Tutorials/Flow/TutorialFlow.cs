using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Actions.Analytics;

namespace PortKelm.Game.Tutorials.Flow;

/// <summary>
/// One tutorial: its steps are the step areas below its object, shown one after the other in scene order.
/// The flow is also the properties object every step is shown with; after the last step it tells the
/// tutorial service, which records the tutorial as finished.
/// </summary>
public sealed class TutorialFlow : SceneGod, IUIFlowControl, ITutorialFlow
{
    private List<BaseTutorialController> steps = [];
    private int index;
    private double timeFromLastStep;

    public string TutorialId { get; init; } = string.Empty;

    /// <summary>A tutorial started right after this one finishes; empty for none.</summary>
    public string FollowUpTutorialId { get; init; } = string.Empty;

    /// <summary>When this rule holds as the tutorial is due, it is recorded as finished without showing a step.</summary>
    public ValidatorEvent Skip { get; } = new();

    public bool Interruptable => false;

    public Task StartFlow()
    {
        index = 0;
        timeFromLastStep = Clock.UnscaledTime;
        steps = [.. SceneObject.GetComponentsInChildren<BaseTutorialController>(includeInactive: true)];
        return steps[0].ShowAsync(ServiceLocator.GetService<IUi>().GetContext(), this);
    }

    /// <summary>Ending is the tutorial service's business; the flow has nothing to undo.</summary>
    public Task EndFlow() => Task.CompletedTask;

    public void Next() => NextAsync().Forget();

    public void SetParent(SceneGod parent) => SceneObject.SetParent(parent.SceneObject, keepWorldPlacement: false);

    private async Task NextAsync()
    {
        var finished = steps[index];
        var now = Clock.UnscaledTime;
        ServiceLocator.GetService<IAnalyticsTracker>().TrackTutorialStep(TutorialId, index, finished.SceneObject.Name, (int)(now - timeFromLastStep));
        timeFromLastStep = now;
        index++;
        await finished.HideAsync();
        if (index < steps.Count)
        {
            await steps[index].ShowAsync(ServiceLocator.GetService<IUi>().GetContext(), this);
        }
        else
        {
            ServiceLocator.GetService<ITutorial>().FlowFinished(this);
        }
    }
}
