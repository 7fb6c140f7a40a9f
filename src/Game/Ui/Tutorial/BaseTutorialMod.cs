using PortKelm.Core.Components;

namespace PortKelm.Game.Ui.Tutorial;

/// <summary>An add-on of a tutorial step that reacts when the step becomes ready or is done.</summary>
public abstract class BaseTutorialMod : SceneGod
{
    protected BaseTutorialController? TutorialController { get; private set; }

    protected override void AwakeMe()
    {
        TutorialController = GetComponent<BaseTutorialController>();
        if (TutorialController is not null)
        {
            TutorialController.OnReady += OnReady;
            TutorialController.OnDone += OnDone;
        }
    }

    protected virtual void OnReady()
    {
    }

    protected virtual void OnDone()
    {
    }
}
