using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// A viewport that shows part of a larger content, dragged or wheeled, coasting on after a flick and stopping at
/// the content's edges. The content is a child of the viewport hanging from its top-left corner. The normalised
/// position runs from 0 to 1 on each axis: 0 at the left, and 1 at the top. Dragging it makes the press no
/// click, so a button in a list is not pressed by scrolling the list.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastContent;
    private Vector2 normalized = new(0, 1);

    /// <summary>The moving content; set before the view wakes.</summary>
    public required RectTransform Content { get; set; }

    /// <summary>The visible window; the view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content coasts after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<Vector2>? PositionChanged;

    /// <summary>Where the view rests: x from 0 (left) to 1 (right), y from 0 (bottom) to 1 (top).</summary>
    public Vector2 NormalizedPosition
    {
        get => normalized;
        set => SetContentPosition(PositionFor(value));
    }

    public float VerticalNormalizedPosition
    {
        get => normalized.Y;
        set => NormalizedPosition = new Vector2(normalized.X, value);
    }

    public float HorizontalNormalizedPosition
    {
        get => normalized.X;
        set => NormalizedPosition = new Vector2(value, normalized.Y);
    }

    public RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>How far the content can move on each axis (0 when it fits the view).</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - View.Size);

    /// <summary>Places the content so that a point of it (from its top-left, in canvas units) is at the view's top-left, within range.</summary>
    public void ScrollTo(Vector2 contentPoint)
    {
        Velocity = Vector2.Zero;
        SetContentPosition(-contentPoint);
    }

    public void OnPointerDown(PointerEvent e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
        // Measured from the press, so the content stays under the finger that has already moved past the drag threshold.
        dragStartPointer = PointerInView(e.PressPosition);
        dragStartContent = Content.AnchoredPosition;
        lastContent = dragStartContent;
    }

    public void OnDrag(PointerEvent e)
    {
        var moved = PointerInView(e.Position) - dragStartPointer;
        SetContentPosition(dragStartContent + Mask(moved));
    }

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    public void OnScroll(PointerEvent e)
    {
        var step = e.Wheel * WheelStep;
        var delta = Vertical ? new Vector2(0, step) : new Vector2(step, 0);
        Velocity = Vector2.Zero;
        SetContentPosition(Content.AnchoredPosition + delta);
    }

    protected override void Awake()
    {
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = Vector2.Zero;
        lastContent = Content.AnchoredPosition;
        UpdateNormalized();
    }

    protected override void LateUpdate()
    {
        var dt = EngineContext.Current.Clock.UnscaledDeltaTime;
        if (dt <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            // The flick speed follows the last frames of the drag, smoothed against jitter.
            var frameVelocity = (Content.AnchoredPosition - lastContent) / dt;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, Math.Min(1, dt * 30));
        }
        else if (Inertia && Velocity != Vector2.Zero)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < 1)
            {
                Velocity = Vector2.Zero;
            }

            SetContentPosition(Content.AnchoredPosition + (Velocity * dt));
        }
        else if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }

        SetContentPosition(Content.AnchoredPosition);
        lastContent = Content.AnchoredPosition;
    }

    private Vector2 PointerInView(Vector2 screen) => CanvasSystem.Current.ScreenToLocal(View, screen) ?? Vector2.Zero;

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    private Vector2 PositionFor(Vector2 normalisedPosition)
    {
        var range = Range;
        return new Vector2(-Math.Clamp(normalisedPosition.X, 0, 1) * range.X, -(1 - Math.Clamp(normalisedPosition.Y, 0, 1)) * range.Y);
    }

    private void SetContentPosition(Vector2 position)
    {
        var range = Range;
        var clamped = new Vector2(Math.Clamp(position.X, -range.X, 0), Math.Clamp(position.Y, -range.Y, 0));
        if (clamped.X != position.X)
        {
            Velocity = Velocity with { X = 0 };
        }

        if (clamped.Y != position.Y)
        {
            Velocity = Velocity with { Y = 0 };
        }

        if (Content.AnchoredPosition != clamped)
        {
            Content.AnchoredPosition = clamped;
        }

        UpdateNormalized();
    }

    private void UpdateNormalized()
    {
        var range = Range;
        var position = Content.AnchoredPosition;
        var next = new Vector2(range.X > 0 ? -position.X / range.X : 0, range.Y > 0 ? 1 + (position.Y / range.Y) : 1);
        if (next != normalized)
        {
            normalized = next;
            PositionChanged?.Invoke(next);
        }
    }
}
