/*
 * Fades scroll entries out by alpha, leaving them active in the hierarchy. Init finds the scroll
 * view, collects the entries and subscribes to scrolling, and OnScroll then does the work on each
 * movement. The first movement also freezes the layout and fixes the margins, which are not
 * measured again.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Core.Logging;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>
/// Hides the entries of a scroll list that are far outside its view. At the first scroll it switches the list's
/// layout off for good, so entries keep their places; entries added later are not tracked.
/// </summary>
public sealed class ScrollRectCanvasOcclusion : SceneGod
{
    /// <summary>
    /// Runs parallel to canvases: the same index means the same entry, so both must grow together.
    /// </summary>
    private readonly List<RectTransform> items = [];
    private readonly List<CanvasGroup> canvases = [];
    private ScrollView? scrollRect;
    private List<LayoutGroup> layouts = [];
    private ContentFitter? contentSizeFitter;
    private bool isVertical;
    private bool isHorizontal;
    private float disableMarginX;
    private float disableMarginY;
    private bool hasDisabledGridComponents;

    /// <summary>When set, the owner calls <see cref="Init"/> itself once its list is filled.</summary>
    public bool InitByUser { get; init; }

    /// <summary>
    /// Meant to run once, after the entries exist; a second call would subscribe and collect them
    /// again.
    /// </summary>
    public void Init()
    {
        scrollRect = GetComponent<ScrollView>();
        if (scrollRect is null)
        {
            Dbg.Get().LogError(LogConst.Ui, $"{SceneObject.Path} has no scroll view to occlude.");
            // Without a subscription OnScroll never runs, so it can rely on scrollRect being set.
            return;
        }

        scrollRect.PositionChanged += OnScroll;
        isHorizontal = scrollRect.Horizontal;
        isVertical = scrollRect.Vertical;
        foreach (var child in scrollRect.Content.Owner.Children)
        {
            // An entry without a canvas group is not tracked and stays visible.
            if (child.GetComponent<CanvasGroup>() is { } group)
            {
                items.Add((RectTransform)child.Transform);
                canvases.Add(group);
            }
        }

        layouts = scrollRect.Content.Owner.GetComponents<LayoutGroup>();
        contentSizeFitter = scrollRect.Content.Owner.GetComponent<ContentFitter>();
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        if (!InitByUser)
        {
            Init();
        }
    }

    private void OnScroll(Vector2 position)
    {
        if (!hasDisabledGridComponents)
        {
            FreezeLayout();
        }

        var view = scrollRect!.View;
        for (var i = 0; i < items.Count; i++)
        {
            var world = items[i].TransformPoint(Vector3.Zero);
            var p = view.InverseTransformPoint(world);
            // Distance is taken from the view's own origin, and only along axes the list scrolls
            // on.
            var outside = (isVertical && Math.Abs(p.Y) > disableMarginY) || (isHorizontal && Math.Abs(p.X) > disableMarginX);
            canvases[i].Alpha = outside ? 0 : 1;
        }
    }

    private void FreezeLayout()
    {
        var view = scrollRect!.View;
        if (items.Count > 0)
        {
            // Half the view plus one whole entry, sized by the first: a view 400 high with entries
            // of 100 hides beyond 300.
            disableMarginY = (view.Height / 2) + items[0].SizeDelta.Y;
            disableMarginX = (view.Width / 2) + items[0].SizeDelta.X;
        }

        foreach (var layout in layouts)
        {
            layout.Enabled = false;
        }

        if (contentSizeFitter is not null)
        {
            contentSizeFitter.Enabled = false;
        }

        hasDisabledGridComponents = true;
    }
}
