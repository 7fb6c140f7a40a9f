using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>
/// A card bound to one definition of the game: an item, a unit, a gear piece or set, an ability, a currency.
/// A short click raises <see cref="OnClicked"/>; a press held for a second opens the detail view once; a
/// selected card is dimmed or framed and takes no input. Its bits redraw themselves on every change.
/// </summary>
public abstract class GenericItemWidget<T> : SceneGod
    where T : class
{
    /// <summary>A press up to this long is a click.</summary>
    public const float ClickMaxHold = 0.9f;

    /// <summary>A press this long opens the detail view.</summary>
    public const float DetailHold = 1f;

    private T? visualDefinition;
    private T? definition;
    private bool detailShown;
    private bool selected;
    private CanvasGroup? canvasGroup;

    public KelmButton? Button { get; init; }

    public required Image Icon { get; init; }

    /// <summary>The background frame, filled in the middle while nothing is shown.</summary>
    public Image? BgFrame { get; init; }

    /// <summary>No detail view on a long press.</summary>
    public bool DisablePopup { get; set; }

    /// <summary>A short click opens the detail view instead of raising <see cref="OnClicked"/>.</summary>
    public bool ShowPopupOnClick { get; set; }

    public Image? SelectedFrame { get; init; }

    public GenericDraggableWidget<T>? DraggableWidget { get; private set; }

    /// <summary>While it returns true, clicks and long presses do nothing.</summary>
    public Func<bool> Ignored { get; set; } = static () => false;

    /// <summary>Raised with the bound definition after every redraw.</summary>
    public event Action<T?>? OnChanged;

    public event Action? OnClicked;

    /// <summary>What the widget is bound to; setting it also shows it.</summary>
    public T? Definition
    {
        get => definition;
        set
        {
            VisualDefinition = value;
            definition = value;
            OnChanged?.Invoke(value);
        }
    }

    /// <summary>What the widget shows, which a drag may set apart from what it is bound to.</summary>
    public T? VisualDefinition
    {
        get => visualDefinition;
        set
        {
            SetVisualDefinition(value);
            Refresh();
        }
    }

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            CanvasGroup.Interactable = !value;
            if (SelectedFrame is not null)
            {
                SelectedFrame.SceneObject.SetActive(value);
            }
            else
            {
                CanvasGroup.Alpha = value ? 0.5f : 1;
            }
        }
    }

    public CanvasGroup CanvasGroup => canvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>();

    public void SetVisualDefinition(T? value)
    {
        if (value is null)
        {
            SetFrameFilled(true);
            Icon.Enabled = false;
        }
        else if (visualDefinition is null)
        {
            SetFrameFilled(false);
            Icon.Enabled = true;
        }

        visualDefinition = value;
        Refresh();
    }

    public void Refresh()
    {
        InitFromDefinition();
        OnChanged?.Invoke(definition);
    }

    public Task OnClick()
    {
        if (Ignored() || definition is null)
        {
            return Task.CompletedTask;
        }

        if (ShowPopupOnClick)
        {
            OnShowDetail();
        }
        else if (DraggableWidget is not { DragInProgress: true })
        {
            OnClicked?.Invoke();
        }

        return Task.CompletedTask;
    }

    public Task OnHold()
    {
        if (!DisablePopup && !Ignored() && definition is not null && !detailShown && DraggableWidget?.DragCopy is null)
        {
            OnShowDetail();
            detailShown = true;
        }

        return Task.CompletedTask;
    }

    public Task OnUp()
    {
        detailShown = false;
        return Task.CompletedTask;
    }

    /// <summary>Redraws the widget from <see cref="VisualDefinition"/>.</summary>
    protected virtual void InitFromDefinition()
    {
    }

    /// <summary>Opens the detail view of the bound definition.</summary>
    protected virtual void OnShowDetail()
    {
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        if (Button is { } button)
        {
            button.RegisterAction(InteractionType.Hold, OnHold, new ActionCondition(DetailHold, float.PositiveInfinity, 0, float.PositiveInfinity, true));
            button.RegisterAction(InteractionType.Up, OnUp, ActionCondition.Unrestricted);
            button.RegisterAction(InteractionType.Click, OnClick, new ActionCondition(0, ClickMaxHold, 0, float.PositiveInfinity, true));
        }

        DraggableWidget = GetComponent<GenericDraggableWidget<T>>();
        if (visualDefinition is null)
        {
            SetFrameFilled(true);
            Icon.Enabled = false;
        }
    }

    private void SetFrameFilled(bool filled)
    {
        if (BgFrame is not null)
        {
            BgFrame.FillCenter = filled;
        }
    }
}
