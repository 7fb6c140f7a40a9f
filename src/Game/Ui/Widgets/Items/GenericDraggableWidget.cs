/*
 * Lets an item card be dragged onto another card of the same type. OnBeginDrag, OnDrag and
 * OnEndDrag run on the source and create, move and destroy the copy; enter, exit and drop run on
 * the target, which finds the source through the event's PointerDrag. Previews change only
 * VisualDefinition, so both cards keep their bound Definition until OnDrop writes it.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>
/// Drag and drop for an item widget: a copy follows the pointer, a slot under it previews the card, and a drop
/// moves the card into the slot or, where both allow it, switches the two.
/// </summary>
public class GenericDraggableWidget<T> : SceneGod, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
    where T : class
{
    private Vector3 startPosition;
    private Vector3 offset;
    private UiCanvas? parentCanvas;

    public bool CanBeDraggedFrom { get; set; }

    public bool CanBeDroppedInto { get; set; }

    public bool CanBeDroppedOut { get; set; }

    public bool CanBeSwitched { get; set; }

    /// <summary>The copy that follows the pointer, present only while dragging.</summary>
    public GenericItemWidget<T>? DragCopy { get; private set; }

    public bool DragCompleted { get; private set; }

    public bool DragInProgress { get; private set; }

    public GenericItemWidget<T> Widget { get; private set; } = null!;

    /// <summary>
    /// Looked up on first use and kept; a failed lookup is tried again next time.
    /// </summary>
    private UiCanvas? ParentCanvas => parentCanvas ??= SceneObject.GetComponentInParent<UiCanvas>(includeInactive: true);

    public void OnBeginDrag(PointerEvent e)
    {
        if (!CanBeDraggedFrom || Widget.Definition is null || ParentCanvas is not { } canvas)
        {
            return;
        }

        Widget.CanvasGroup.Interactable = false;
        var copy = SceneObject.Copy(canvas.SceneObject);
        copy.Transform.Position = Transform.Position;
        // The copy lies under the pointer, so it must let pointer events through to the slot
        // beneath.
        copy.GetOrAddComponent<CanvasGroup>().BlocksPointer = false;
        DragCopy = copy.GetComponent<GenericItemWidget<T>>();
        DragCopy?.Definition = Widget.Definition;
        startPosition = Transform.Position;
        // Keeps the grabbed point under the pointer: a card at x 100 grabbed at 110 gives -10, so
        // a pointer at 150 puts the copy at 140.
        offset = startPosition - PointerWorld(e);
        DragCompleted = false;
        DragInProgress = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (DragCopy is { } copy)
        {
            copy.Transform.Position = PointerWorld(e) + offset;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        // A refused drag made no copy, so the card's input state is left alone. A selected card
        // stays without input, as its Selected setter demands.
        if (DragCopy is { } copy)
        {
            copy.SceneObject.Destroy();
            DragCopy = null;
            if (!Widget.Selected)
            {
                Widget.CanvasGroup.Interactable = true;
            }
        }

        DragInProgress = false;
    }

    public void OnPointerEnter(PointerEvent e)
    {
        if (Source(e) is not { } source)
        {
            return;
        }

        Widget.VisualDefinition = source.Widget.Definition;
        if (CanBeSwitched && source.CanBeSwitched)
        {
            source.Widget.VisualDefinition = Widget.Definition;
        }
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (Source(e) is not { } source)
        {
            return;
        }

        // Showing the bound definitions again undoes the preview on both cards, whether or not the
        // source was changed.
        Widget.VisualDefinition = Widget.Definition;
        source.Widget.VisualDefinition = source.Widget.Definition;
    }

    public void OnDrop(PointerEvent e)
    {
        if (!CanBeDroppedInto || e.PointerDrag?.GetComponent<GenericDraggableWidget<T>>() is not { } source
            || CanvasSystem.Current.ScreenToLocal((RectTransform)Transform, e.Position) is not { } local
            || !((RectTransform)Transform).ContainsLocal(local))
        {
            return;
        }

        // The tuple reads both definitions before it writes either. Setting Definition also sets
        // VisualDefinition, which ends the preview on the card written.
        if (CanBeSwitched && source.CanBeSwitched)
        {
            (Widget.Definition, source.Widget.Definition) = (source.Widget.Definition, Widget.Definition);
        }
        else
        {
            Widget.Definition = source.Widget.Definition;
        }

        // Stays true until the source's next accepted OnBeginDrag.
        source.DragCompleted = true;
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Widget = GetComponent<GenericItemWidget<T>>()
            ?? throw new InvalidOperationException($"{SceneObject.Path} has a drag companion but no item widget.");
    }

    // The companion being dragged over this one, when this one may take it.
    private GenericDraggableWidget<T>? Source(PointerEvent e) =>
        CanBeDroppedInto && !DragInProgress && e.Dragging
        && e.PointerDrag?.GetComponent<GenericDraggableWidget<T>>() is { } source && source != this
            ? source
            : null;

    /// <summary>
    /// Falls back to this card's own position when there is no canvas or the point can't be
    /// converted.
    /// </summary>
    private Vector3 PointerWorld(PointerEvent e) =>
        ParentCanvas is { } canvas && CanvasSystem.Current.ScreenToWorld(canvas.RootCanvas, e.Position) is { } world ? world : Transform.Position;
}
