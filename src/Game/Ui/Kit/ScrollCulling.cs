using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Kit;

/// <summary>
/// Keeps a long scrolling list cheap to draw: every card (an element with a canvas group) wholly outside the
/// window is made transparent, so it is skipped when drawn yet keeps its place in the layout. A card it
/// hid is shown again as soon as it comes back; the cards on screen are left to their own fading.
/// </summary>
public sealed class ScrollCulling : SceneGod
{
    private readonly HashSet<CanvasGroup> hidden = [];
    private readonly List<CanvasGroup> cards = [];

    public required ScrollView Scroll { get; init; }

    /// <summary>How far outside the window a card still counts as on screen.</summary>
    public float Margin { get; init; } = 64;

    public int HiddenCount => hidden.Count;

    protected override void LateUpdate()
    {
        var (top, bottom) = Span(Scroll.View);
        Collect(Scroll.Content.Owner);
        foreach (var group in cards)
        {
            var (cardTop, cardBottom) = Span((RectTransform)group.Transform);
            var outside = cardBottom < top - Margin || cardTop > bottom + Margin;
            if (outside && hidden.Add(group))
            {
                group.Alpha = 0;
            }
            else if (!outside && hidden.Remove(group))
            {
                group.Alpha = 1;
            }
        }

        // A card destroyed while hidden (a unit fed to another) never comes back to be shown: forgotten, it is not
        // held with all its pictures for as long as the list lives. Nor are this pass's cards held until the next,
        // which for a list no longer shown may be long.
        hidden.RemoveWhere(static group => !group.Exists);
        cards.Clear();
    }

    private static (float Top, float Bottom) Span(RectTransform rect)
    {
        var corners = rect.WorldCorners();
        return (Math.Min(corners[0].Y, corners[2].Y), Math.Max(corners[0].Y, corners[2].Y));
    }

    private void Collect(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.Transform is not RectTransform)
            {
                continue;
            }

            if (child.GetComponent<CanvasGroup>() is { } group)
            {
                cards.Add(group);
            }
            else
            {
                Collect(child);
            }
        }
    }
}
