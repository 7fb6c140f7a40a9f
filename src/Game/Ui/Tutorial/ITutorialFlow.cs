using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Tutorial;

/// <summary>
/// What the UI framework needs of a tutorial: the scene object that parents its steps, and moving on from the
/// step on show. A tutorial is also the properties object of its steps.
/// </summary>
public interface ITutorialFlow : IUIAreaProperties
{
    SceneObject SceneObject { get; }

    /// <summary>Re-parents the tutorial's object under the given layer, keeping its local placement.</summary>
    void SetParent(SceneGod parent);

    /// <summary>Hides the step on show and shows the next, or finishes the tutorial after the last.</summary>
    void Next();
}

/// <summary>What the UI framework needs of the tutorial service.</summary>
public interface ITutorialRegistry
{
    void RegisterFlow(ITutorialFlow flow);

    /// <summary>Records the tutorial as finished in the profile, which is saved.</summary>
    void MarkAsFinished(ITutorialFlow flow);
}
