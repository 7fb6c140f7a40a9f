using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Input;

/// <summary>
/// Turns each frame's first touch, wheel, back key and typed text into pointer events on canvas elements and
/// world objects. A press goes down on what it hit; once it has moved past <see cref="DragThreshold"/> it
/// becomes a drag of the nearest object that takes drags, and is no longer a click. Releasing sends up, then
/// click (released over the pressed object), then drop, then end of drag.
/// </summary>
public sealed class PointerInput
{
    private readonly List<SceneObject> hovered = [];
    private PointerEvent? press;
    private SceneObject? focus;
    private readonly EngineContext context;
    private FrameInput? submitted;

    private PointerInput(EngineContext context)
    {
        this.context = context;
        context.Host.ReadInput += () =>
        {
            Process(submitted ?? FrameInput.None, CanvasSystem.Current);
            submitted = null;
        };
    }

    /// <summary>The input of the current context, read at the start of every frame.</summary>
    public static PointerInput Current => EngineContext.Current.Slot(() => new PointerInput(EngineContext.Current));

    /// <summary>How far, in window pixels, a press travels before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Hit testing of world objects (colliders and meshes through the cameras), for taps the canvas does not take.</summary>
    public IWorldPicker? WorldPicker { get; set; }

    /// <summary>What the host read this frame.</summary>
    public FrameInput Frame { get; private set; } = FrameInput.None;

    public Touch? Touch => Frame.Touch;

    public bool BackPressed => Frame.Back;

    /// <summary>The unscaled time of the last frame in which the player touched, moved the mouse, scrolled or typed.</summary>
    public double LastActivityTime { get; private set; }

    /// <summary>Whether the pointer is over a canvas graphic that takes it.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The selected object, which receives typed text: a press selects what it went down on, when that takes focus.</summary>
    public SceneObject? Focus
    {
        get => focus is { Exists: true } ? focus : null;
        set
        {
            if (focus == value)
            {
                return;
            }

            Notify(focus, false);
            focus = value;
            Notify(focus, true);
        }
    }

    /// <summary>The press in progress, or none.</summary>
    public PointerEvent? Press => press;

    /// <summary>Hands over what the devices reported for the next frame; the frame reads it before any game code runs.</summary>
    public void Submit(FrameInput frame) => submitted = frame;

    // Whatever the player did can show; a mouse that rests where it was shows nothing new.
    private bool Moves(FrameInput frame) =>
        frame.Touch is not null || frame.Wheel != 0 || frame.Back || frame.Text.Length > 0 || frame.Keys.Count > 0 || frame.Hover != Frame.Hover;

    /// <summary>Handles one frame of input now: hover, press, drag, release, wheel.</summary>
    public void Process(FrameInput frame, CanvasSystem canvases)
    {
        if (Moves(frame))
        {
            LastActivityTime = context.Clock.UnscaledTime;
            context.Picture.Mark();
        }

        Frame = frame;
        canvases.LayOut();
        var position = frame.Touch?.Position ?? frame.Hover;
        var hit = position is { } at ? HitAt(canvases, at) : null;
        if (frame.Touch is { } touch)
        {
            HandleTouch(touch, hit);
        }
        else
        {
            UpdateHover(press, frame.Hover is null ? null : hit);
        }

        if (frame.Wheel != 0 && hit is not null)
        {
            var e = press ?? new PointerEvent { Position = position!.Value };
            e.Wheel = frame.Wheel;
            Send<IScrollHandler>(Handler<IScrollHandler>(hit), h => h.OnScroll(e));
        }
    }

    private SceneObject? HitAt(CanvasSystem canvases, Vector2 position)
    {
        var hit = CanvasRaycaster.Raycast(canvases, position);
        IsPointerOverUi = hit is not null;
        return hit ?? WorldPicker?.Pick(position);
    }

    private void HandleTouch(Touch touch, SceneObject? hit)
    {
        if (touch.Pressed || press is null)
        {
            Begin(touch, hit);
        }
        else
        {
            Move(touch, hit);
        }

        if (touch.Released)
        {
            End(hit);
        }
    }

    private void Begin(Touch touch, SceneObject? hit)
    {
        var e = new PointerEvent { Position = touch.Position, PressPosition = touch.Position, Hit = hit, EligibleForClick = true };
        press = e;
        UpdateHover(e, hit);
        var down = Handler<IPointerDownHandler>(hit);
        e.PointerPress = down ?? Handler<IPointerClickHandler>(hit);
        e.PointerDrag = Handler<IDragHandler>(hit);
        var focusable = Handler<IFocusHandler>(hit);
        if (focusable is not null)
        {
            Focus = focusable;
        }
        else if (Focus is { } focused && !IsWithin(hit, focused))
        {
            Focus = null;
        }

        Send<IPointerDownHandler>(down, h => h.OnPointerDown(e));
    }

    private void Move(Touch touch, SceneObject? hit)
    {
        var e = press!;
        e.Delta = touch.Delta;
        e.Position = touch.Position;
        e.Hit = hit;
        if (!e.Dragging && e.PointerDrag is { } drag && !e.Used && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            e.Dragging = true;
            e.EligibleForClick = false;
            Send<IBeginDragHandler>(drag, h => h.OnBeginDrag(e));
        }

        if (e.Dragging && touch.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(e.PointerDrag, h => h.OnDrag(e));
        }

        // Hover follows the drag, so targets entered in this frame already see it in progress.
        UpdateHover(e, hit);
    }

    private void End(SceneObject? hit)
    {
        var e = press!;
        Send<IPointerUpHandler>(e.PointerPress, h => h.OnPointerUp(e));
        if (e.EligibleForClick && e.PointerPress is { } pressed && Handler<IPointerClickHandler>(hit) == pressed)
        {
            Send<IPointerClickHandler>(pressed, h => h.OnPointerClick(e));
        }

        if (e.Dragging)
        {
            Send<IDropHandler>(Handler<IDropHandler>(hit), h => h.OnDrop(e));
            Send<IEndDragHandler>(e.PointerDrag, h => h.OnEndDrag(e));
        }

        e.Dragging = false;
        press = null;

        // A lifted finger hovers over nothing.
        UpdateHover(e, null);
    }

    private void UpdateHover(PointerEvent? e, SceneObject? hit)
    {
        var now = new List<SceneObject>();
        for (var node = hit; node is not null; node = node.Parent)
        {
            now.Add(node);
        }

        var args = e ?? new PointerEvent();
        args.Hovered = hit;
        foreach (var left in hovered.Where(o => !now.Contains(o)).ToList())
        {
            Send<IPointerExitHandler>(left, h => h.OnPointerExit(args));
        }

        foreach (var entered in Enumerable.Reverse(now).Where(o => !hovered.Contains(o)).ToList())
        {
            Send<IPointerEnterHandler>(entered, h => h.OnPointerEnter(args));
        }

        hovered.Clear();
        hovered.AddRange(now);
    }

    /// <summary>The object itself or its nearest ancestor with a live component of the handler type.</summary>
    private static SceneObject? Handler<T>(SceneObject? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (HandlersOn<T>(node).Any())
            {
                return node;
            }
        }

        return null;
    }

    private static IEnumerable<T> HandlersOn<T>(SceneObject node)
        where T : class =>
        node.Components.Where(c => c is T && c.IsActiveAndEnabled).Cast<T>();

    private static void Send<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        if (target is null || !target.Exists)
        {
            return;
        }

        foreach (var handler in HandlersOn<T>(target).ToList())
        {
            call(handler);
        }
    }

    private static bool IsWithin(SceneObject? node, SceneObject ancestor)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static void Notify(SceneObject? target, bool focused) =>
        Send<IFocusHandler>(target, h => h.OnFocus(focused));
}
