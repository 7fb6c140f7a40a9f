using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Ui.Transitions;

/// <summary>The arrival and departure of the kit's dialogs: a short pop in and a short fade out.</summary>
public static class DialogTransitions
{
    public static BaseTransitionComponent PopIn(SceneObject area) => area.Attach(new ScaleDialogTransition());

    public static BaseTransitionComponent FadeOut(SceneObject area) => area.Attach(new FadeOutCanvasGroupTransition());
}
