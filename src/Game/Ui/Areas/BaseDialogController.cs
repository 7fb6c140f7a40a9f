using PortKelm.Core.Bus;
using PortKelm.Engine.Canvas;

namespace PortKelm.Game.Ui.Areas;

/// <summary>
/// The base of dialogs: areas stacked on the dialog layer, each on its own canvas (drawn at its sorting order)
/// with a canvas group. A dialog covered by a full dialog goes to the background: not drawn, not interactable.
/// </summary>
public abstract class BaseDialogController<TView, TProperties> : BaseUIAreaController<TView, TProperties>, IUIDialogController
    where TView : class
    where TProperties : class, IUIAreaProperties
{
    public virtual bool Overlay => false;

    public virtual bool Modal => false;

    public virtual bool NoShadow => false;

    public bool InBackground { get; private set; }

    public int SortingOrder
    {
        get => OwnCanvas?.SortingOrder ?? 0;
        set
        {
            if (OwnCanvas is { } canvas)
            {
                canvas.SortingOrder = value;
            }
        }
    }

    private UiCanvas? OwnCanvas => GetComponent<UiCanvas>();

    public virtual void MoveToBackground()
    {
        if (OwnCanvas is { } canvas)
        {
            canvas.Enabled = false;
        }

        SetInteractable(false);
        InBackground = true;
    }

    public virtual void ReturnFromBackground(bool signalise)
    {
        if (OwnCanvas is { } canvas)
        {
            canvas.Enabled = true;
        }

        SetInteractable(true);
        InBackground = false;
        if (signalise)
        {
            Signals.Get<AreaShownSignal>().Dispatch(Id, ShownProperties);
        }
    }

    /// <summary>Asks the UI manager to hide this dialog with its transition; returns before the hide has run.</summary>
    public virtual Task Close()
    {
        Context?.Manager.Hide(Id, immediately: false);
        return Task.CompletedTask;
    }

    // A dialog always leaves the background when it goes, so it comes to its next show drawn and interactable.
    protected override void OnHide()
    {
        ReturnFromBackground(false);
        base.OnHide();
    }
}

/// <summary>A dialog shown without properties.</summary>
public abstract class BaseDialogController<TView> : BaseDialogController<TView, NoProperties>
    where TView : class;

/// <summary>A modal dialog: it and every dialog above it are lifted over the ordinary ones.</summary>
public abstract class BaseModalDialogController<TView, TProperties> : BaseDialogController<TView, TProperties>
    where TView : class
    where TProperties : class, IUIAreaProperties
{
    public override bool Modal => true;
}

/// <summary>A modal dialog shown without properties.</summary>
public abstract class BaseModalDialogController<TView> : BaseModalDialogController<TView, NoProperties>
    where TView : class;
