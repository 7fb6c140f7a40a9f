using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Transitions;

namespace PortKelm.Game.Ui.Areas;

/// <summary>
/// The base of every screen area. It carries the whole show and hide protocol, so a screen only overrides
/// hooks: <see cref="Init"/> once on the first show (bind buttons there), <see cref="OnShow"/> on every show
/// (fill from the properties there), <see cref="OnShowComplete"/> after the in-transition and
/// <see cref="OnHide"/> when it goes. Every show and hide is announced on the signal bus.
/// </summary>
public abstract class BaseUIAreaController<TView, TProperties> : SceneGod, IUIAreaController, IShownMoment
    where TView : class
    where TProperties : class, IUIAreaProperties
{
    private bool initialized;

    /// <summary>The id by which screens show and hide this area.</summary>
    public required string Id { get; init; }

    public bool Autoload { get; init; } = true;

    public bool IsVisible { get; private set; }

    public double? ShowingSince { get; private set; }

    public double? FullyShownAt { get; private set; }

    public BaseTransitionComponent? AnimIn { get; init; }

    public BaseTransitionComponent? AnimOut { get; init; }

    /// <summary>The properties of the last show that had some.</summary>
    protected TProperties? ShownProperties { get; private set; }

    /// <summary>The context of the last show; it is not refreshed afterwards.</summary>
    protected UIContext? Context { get; private set; }

    /// <summary>The component of <typeparamref name="TView"/> on the area's own object.</summary>
    protected TView View { get; private set; } = null!;

    public virtual async Task ShowAsync(UIContext context, IUIAreaProperties? properties)
    {
        var wasVisible = IsVisible;
        IsVisible = true;
        if (!wasVisible)
        {
            ShowingSince = Clock.UnscaledTime;
            FullyShownAt = null;
        }

        Context = context;
        if (properties is not null)
        {
            ShownProperties = (TProperties)properties;
        }

        SceneObject.SetActive(true);
        if (!initialized)
        {
            initialized = true;
            Init();
        }

        OnShow();
        if (!wasVisible && AnimIn is not null)
        {
            SetInteractable(false);
            await AnimIn.Animate(Transform);
        }

        OnShowComplete();
        SetInteractable(true);
        FullyShownAt ??= Clock.UnscaledTime;
        Signals.Get<AreaShownSignal>().Dispatch(Id, properties);
    }

    public async Task HideAsync()
    {
        IsVisible = false;
        FullyShownAt = null;
        ShowingSince = null;
        SetInteractable(false);
        if (AnimOut is not null)
        {
            await AnimOut.Animate(Transform);
        }

        OnHide();

        // A show that came while the out-transition played keeps the area on screen.
        if (!IsVisible)
        {
            SceneObject.SetActive(false);
        }

        Signals.Get<AreaHiddenSignal>().Dispatch(Id, ShownProperties);
    }

    public void Hide()
    {
        IsVisible = false;
        FullyShownAt = null;
        ShowingSince = null;
        SetInteractable(false);
        OnHide();
        SceneObject.SetActive(false);
        Signals.Get<AreaHiddenSignal>().Dispatch(Id, ShownProperties);
    }

    public bool PropertiesDifferent(IUIAreaProperties? properties) => !ReferenceEquals(ShownProperties, properties);

    public void SetParent(SceneGod parent) => SceneObject.SetParent(parent.SceneObject, keepWorldPlacement: false);

    /// <summary>Lets the pointer work the area or not, through the canvas group on its object.</summary>
    public void SetInteractable(bool active)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = active;
        }
    }

    protected override void AwakeMe()
    {
        View = GetComponent<TView>() ?? throw new InvalidOperationException(
            $"The area \"{Id}\" has no {typeof(TView).Name} on its object.");
        base.AwakeMe();
    }

    protected virtual void Init()
    {
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnShowComplete()
    {
    }

    protected virtual void OnHide()
    {
    }
}

/// <summary>An area shown without properties.</summary>
public abstract class BaseUIAreaController<TView> : BaseUIAreaController<TView, NoProperties>
    where TView : class;
