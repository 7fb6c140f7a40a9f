namespace PortKelm.Game.Ui.Tutorial;

/// <summary>A condition on a tutorial step's object that the step waits for before it shows itself.</summary>
public interface ITutorialWaitForCondition
{
    void Wait(Action onMet);
}
