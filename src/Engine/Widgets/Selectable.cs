using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Widgets;

/// <summary>The look a selectable shows.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// Something the player presses: it tracks hover and press and shows them by tinting its target graphic.
/// It is interactable while its own flag and every canvas group above it allow; a non-interactable one still
/// receives its pointer events and only looks disabled, so derived widgets decide what to do with them.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IFocusHandler
{
    private SKColor? baseColor;
    private SelectionState shown = SelectionState.Normal;

    /// <summary>Its own interactable switch.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the image on its own object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SKColor NormalTint { get; set; } = SKColors.White;

    public SKColor HighlightedTint { get; set; } = new(0xf2, 0xf2, 0xf2);

    public SKColor PressedTint { get; set; } = new(0xc8, 0xc8, 0xc8);

    public SKColor DisabledTint { get; set; } = new(0x80, 0x80, 0x80);

    /// <summary>Interactable itself and allowed by every group above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Raised when the shown state changes, for widgets that swap sprites rather than tint.</summary>
    public event Action<SelectionState>? StateChanged;

    public virtual void OnPointerDown(PointerEvent e)
    {
        IsPointerDown = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        IsPointerDown = false;
        RefreshLook();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        IsPointerInside = true;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        IsPointerInside = false;
        RefreshLook();
    }

    /// <summary>A press selects the selectable it went down on and deselects the one before.</summary>
    public virtual void OnFocus(bool focused)
    {
        IsSelected = focused;
        if (focused)
        {
            OnSelect();
        }
        else
        {
            OnDeselect();
        }
    }

    public bool IsSelected { get; private set; }

    /// <summary>Called when a press selects it.</summary>
    public virtual void OnSelect()
    {
    }

    /// <summary>Called when a press elsewhere, or code, moves the selection away.</summary>
    public virtual void OnDeselect()
    {
    }

    /// <summary>Shows the present state; the frame calls it too, so group changes show without an event.</summary>
    public void RefreshLook()
    {
        var state = State;
        if (TargetGraphic is { } graphic)
        {
            baseColor ??= graphic.Color;
            graphic.Color = Multiply(baseColor.Value, TintOf(state));
        }

        if (state != shown)
        {
            shown = state;
            StateChanged?.Invoke(state);
        }
    }

    /// <summary>Records the target graphic's present colour as the one the tints multiply.</summary>
    public void RecordBaseColor() => baseColor = TargetGraphic?.Color;

    protected override void Awake()
    {
        TargetGraphic ??= SceneObject.GetComponent<Image>();
        RecordBaseColor();
        RefreshLook();
    }

    protected override void LateUpdate() => RefreshLook();

    protected override void OnDisable()
    {
        IsPointerDown = IsPointerInside = false;
        RefreshLook();
    }

    private SKColor TintOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedTint,
        SelectionState.Pressed => PressedTint,
        SelectionState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    private static SKColor Multiply(SKColor a, SKColor b) =>
        new((byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));
}
