using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Focus;

/// <summary>
/// Ties a step that leaves the rest of the game open to the screen it speaks about. When the player goes
/// elsewhere before answering it, its bubble and arrow are put away and the step waits for its screen again;
/// they come back, pointing afresh, when the screen does.
/// </summary>
public sealed class StepScreen : BaseTutorialMod
{
    private bool up;

    public required string AreaId { get; init; }

    protected override void OnReady() => up = true;

    protected override void OnDone() => up = false;

    protected override void LateUpdate()
    {
        if (!up || TutorialController is null || ServiceLocator.GetService<IUi>().IsAreaVisible(AreaId))
        {
            return;
        }

        up = false;
        PutAway(TutorialController);
    }

    // The arrow of a focus step stands beside the step's content, on the step itself.
    private void PutAway(BaseTutorialController step)
    {
        foreach (var part in SceneObject.Children.Where(part => part != step.Content))
        {
            part.SetActive(false);
        }

        step.WaitAgain();
    }
}
