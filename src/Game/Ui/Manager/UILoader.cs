/*
 * Hands a scene's areas and tutorial flows over to the UI manager once, on waking. Dialogs and
 * panels go first, because tutorial steps find their buttons by path below the manager. The UI
 * service must already be registered by then, and the tutorial registry too if there is a tutorial
 * root.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Ui.Manager;

/// <summary>
/// Registers its scene's areas and tutorials with the UI manager when it wakes, so that they move under the
/// manager and survive scene loads; then switches its own object off.
/// </summary>
public sealed class UILoader : SceneGod
{
    public SceneObject? Dialogs { get; init; }

    public SceneObject? Panels { get; init; }

    public SceneObject? Tutorials { get; init; }

    protected override void AwakeMe()
    {
        var ui = ServiceLocator.GetService<IUi>();
        RegisterAreas(ui, Dialogs);
        RegisterAreas(ui, Panels);
        LoadTutorials(ui);
        SceneObject.SetActive(false);
    }

    private static void RegisterAreas(IUi ui, SceneObject? root)
    {
        if (root is null)
        {
            return;
        }

        foreach (var area in root.GetComponentsInChildren<IUIAreaController>(includeInactive: true).Where(a => a.Autoload))
        {
            // UIManager throws on an id it already holds, which ends the waking here: later areas
            // and the tutorials stay unregistered.
            ui.Register(area);
        }
    }

    private void LoadTutorials(IUi ui)
    {
        if (Tutorials is null)
        {
            return;
        }

        var tutorials = ServiceLocator.GetService<ITutorialRegistry>();
        foreach (var flow in Tutorials.GetComponentsInChildren<ITutorialFlow>(includeInactive: true))
        {
            // The manager only takes the flow under its tutorial layer; the registry is told of it
            // separately.
            ui.RegisterTutorialFlow(flow);
            tutorials.RegisterFlow(flow);
            ReportMissingButtons(flow);
        }
    }

    /// <summary>
    /// Looks only at the flow's direct children and only logs, so a flow with a broken step stays
    /// registered.
    /// </summary>
    private static void ReportMissingButtons(ITutorialFlow flow)
    {
        foreach (var step in flow.SceneObject.Children)
        {
            if (step.GetComponent<BaseTutorialController>() is { HasBrokenButton: true })
            {
                Dbg.Get().LogError(flow.SceneObject.Name + "/" + step.Name + "Tutorial button missing");
            }
        }
    }
}
