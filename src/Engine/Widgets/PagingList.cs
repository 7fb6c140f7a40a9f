using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// Pages side by side in a horizontal scroll view, each as wide as the view. After a drag the list settles on
/// the nearest page, or on the next one in the direction of a flick.
/// </summary>
public sealed class PagingList : Component, IBeginDragHandler, IEndDragHandler
{
    private const float FlickSpeed = 600;
    private int current;
    private float? settleTo;

    public required ScrollView Scroll { get; init; }

    /// <summary>How quickly the list settles: the share of the way covered per second, as an exponential rate.</summary>
    public float SettleRate { get; set; } = 14;

    public int PageCount => Pages.Count;

    public int CurrentPage => current;

    /// <summary>Raised with the new page when the list settles on a different one.</summary>
    public event Action<int>? PageChanged;

    private List<SceneObject> Pages => [.. Scroll.Content.Owner.Children.Where(c => c.ActiveSelf)];

    /// <summary>Moves to a page, sliding there or at once.</summary>
    public void GoTo(int page, bool animate = true)
    {
        ArrangePages();
        var target = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        var x = target * Scroll.View.Width;
        if (animate)
        {
            settleTo = x;
        }
        else
        {
            settleTo = null;
            Scroll.ScrollTo(new Vector2(x, 0));
        }

        SetCurrent(target);
    }

    public void Next() => GoTo(current + 1);

    public void Previous() => GoTo(current - 1);

    public void OnBeginDrag(PointerEvent e) => settleTo = null;

    public void OnEndDrag(PointerEvent e)
    {
        var width = Math.Max(1, Scroll.View.Width);
        var position = -Scroll.Content.AnchoredPosition.X / width;
        var velocity = Scroll.Velocity.X;
        var page = velocity < -FlickSpeed ? (int)MathF.Ceiling(position)
            : velocity > FlickSpeed ? (int)MathF.Floor(position)
            : (int)MathF.Round(position);
        Scroll.Velocity = Vector2.Zero;
        GoTo(page);
    }

    protected override void Awake()
    {
        Scroll.Horizontal = true;
        Scroll.Vertical = false;
        Scroll.Inertia = false;
        ArrangePages();
    }

    protected override void LateUpdate()
    {
        ArrangePages();
        if (settleTo is not { } target)
        {
            return;
        }

        var dt = EngineContext.Current.Clock.UnscaledDeltaTime;
        var x = -Scroll.Content.AnchoredPosition.X;
        var next = x + ((target - x) * (1 - MathF.Exp(-SettleRate * dt)));
        if (MathF.Abs(target - next) < 0.5f)
        {
            next = target;
            settleTo = null;
        }

        Scroll.ScrollTo(new Vector2(next, 0));
    }

    private void ArrangePages()
    {
        var pages = Pages;
        var size = Scroll.View.Size;
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].Transform is RectTransform rect)
            {
                rect.Place(Vector2.Zero, new Vector2(i * size.X, 0), size);
            }
        }

        Scroll.Content.Size = new Vector2(size.X * pages.Count, size.Y);
    }

    private void SetCurrent(int page)
    {
        if (page != current)
        {
            current = page;
            PageChanged?.Invoke(page);
        }
    }
}
