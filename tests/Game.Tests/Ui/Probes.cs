/*
 * Builds test doubles for UI areas: dialogs and panels that append their lifecycle hooks to a log
 * owned by the test, and a transition that stays pending until the test ends it. A test creates a
 * probe through the static builders, which put it on one of the manager's layers, then drives the
 * manager and compares the log. When Record gets that same list, hook lines and signal lines
 * interleave in the order in which they happened.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.World;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Transitions;

namespace PortKelm.Game.Tests.Ui;

/// <summary>A transition that ends when the test says so.</summary>
internal sealed class ManualTransition : BaseTransitionComponent
{
    /// <summary>
    /// Null means that no animation is pending: Animate fills it, Finish empties it.
    /// </summary>
    private TaskCompletionSource? running;

    public bool IsRunning => running is not null;

    public void Finish()
    {
        // The field is cleared before the task completes, because SetResult may run waiting code
        // inline. That code then sees IsRunning as false and may call Animate again without its
        // new source being wiped. With nothing pending, the call does nothing.
        var done = running;
        running = null;
        done?.SetResult();
    }

    public override Task Animate(Transform target)
    {
        // Finish the previous animation first: a second call replaces the source, and Finish can
        // then complete just the newer task.
        running = new TaskCompletionSource();
        return running.Task;
    }
}

/// <summary>Properties that a probe shows.</summary>
internal sealed class ProbeProperties(string text) : IUIAreaProperties
{
    public string Text => text;
}

/// <summary>A dialog with chosen flags that writes its hooks into a shared log.</summary>
internal sealed class ProbeDialog(List<string> log) : BaseDialogController<ProbeDialog, ProbeProperties>
{
    public bool IsOverlay { get; init; }

    public bool IsModal { get; init; }

    public bool HasNoShadow { get; init; }

    public override bool Overlay => IsOverlay;

    public override bool Modal => IsModal;

    public override bool NoShadow => HasNoShadow;

    public string? Seen => ShownProperties?.Text;

    /// <summary>
    /// A dialog without a UiCanvas throws here instead of reading as not drawn.
    /// </summary>
    public bool IsDrawn => GetComponent<UiCanvas>()!.Enabled && SceneObject.ActiveSelf;

    protected override void Init() => log.Add(Id + ".Init");

    protected override void OnShow() => log.Add(Id + ".OnShow");

    protected override void OnShowComplete() => log.Add(Id + ".OnShowComplete");

    protected override void OnHide() => log.Add(Id + ".OnHide");
}

/// <summary>A panel that writes its hooks into a shared log.</summary>
internal sealed class ProbePanel(List<string> log) : BaseUIAreaController<ProbePanel, ProbeProperties>, IUIPanelController
{
    protected override void OnShow() => log.Add(Id + ".OnShow");
}

/// <summary>Builds probes on the UI manager's layers and records the area signals.</summary>
internal static class Probes
{
    public static ProbeDialog Dialog(UIManager ui, List<string> log, string id, bool overlay = false, bool modal = false, bool noShadow = false, bool animated = false, bool animatedOut = false)
    {
        var area = AreaObjects.Dialog(id);
        ui.DialogLayer.SceneObject.Add(area);
        // The initializer runs before Attach is called, so requested transitions already sit on
        // the area when the probe joins it.
        return area.Attach(new ProbeDialog(log)
        {
            Id = id,
            IsOverlay = overlay,
            IsModal = modal,
            HasNoShadow = noShadow,
            AnimIn = animated ? area.Attach(new ManualTransition()) : null,
            AnimOut = animatedOut ? area.Attach(new ManualTransition()) : null,
        });
    }

    public static ProbePanel Panel(UIManager ui, List<string> log, string id)
    {
        var area = AreaObjects.Panel(id, 2);
        ui.PanelLayer.SceneObject.Add(area);
        return area.Attach(new ProbePanel(log) { Id = id });
    }

    /// <summary>Writes every area signal as "Shown id" or "Hidden id".</summary>
    public static void Record(List<string> log)
    {
        // Each call adds new listeners, so calling it twice with one list would write every signal
        // twice.
        Signals.Get<AreaShownSignal>().AddListener((id, _) => log.Add("Shown " + id));
        Signals.Get<AreaHiddenSignal>().AddListener((id, _) => log.Add("Hidden " + id));
    }

    /// <summary>
    /// Gives null for an area built without the matching animated flag.
    /// </summary>
    public static ManualTransition In(IUIAreaController area) => (ManualTransition)area.AnimIn!;

    public static ManualTransition Out(IUIAreaController area) => (ManualTransition)area.AnimOut!;

    public static SceneObject Object(IUIAreaController area) => ((Component)area).SceneObject;
}
