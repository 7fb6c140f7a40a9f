using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// Keeps the flying texts of a canvas apart for as long as they fly. Texts rise at paces of their own and pop as
/// they appear, so one that started clear of another can catch up with it or grow into it; where two would come
/// within <see cref="Gap"/> of each other, the higher one rises out of the way. A text that was lifted settles
/// back towards its own path as room opens below it, so a pile of texts stays low on the screen. A pile that would
/// rise into a screen element the texts must keep clear of (the boss display) is held below it instead.
/// </summary>
public sealed class FlyingTextStack : Component
{
    /// <summary>The least room between two texts, across and up: numbers that touch read as one.</summary>
    public const float Gap = 10;

    /// <summary>How fast a lifted text settles back, in canvas units a second of the battle's time.</summary>
    public const float SettleSpeed = 160;

    /// <summary>Screen elements the texts stay below while they are shown; the texts' own canvas must be a screen canvas.</summary>
    public IReadOnlyList<RectTransform> KeepClearOf { get; set; } = [];

    // Filled again every frame, so that a shown boss display costs no new list a frame.
    private readonly List<SKRect> shown = [];

    /// <summary>
    /// Lets the lifted texts settle by a step, then lifts every text that is too near one below it, the lowest
    /// first; then, from the top down, drops every text that reaches into one of the areas (in canvas units) or
    /// into a text already held below one.
    /// </summary>
    public static void Settle(IEnumerable<FlyingText> texts, float settle, IReadOnlyList<SKRect>? areas = null)
    {
        var live = texts.Where(text => text.Exists && !text.Done).ToList();
        foreach (var text in live)
        {
            text.Sink(settle);
        }

        // Screen y grows downwards; the sort is stable, so of two at one height the older stays below.
        live = [.. live.OrderByDescending(text => text.Box.Bottom)];
        for (var i = 1; i < live.Count; i++)
        {
            ClearOfThoseBelow(live[i], live.Take(i).ToList());
        }

        if (areas is { Count: > 0 })
        {
            HoldBelow(live, areas);
        }
    }

    protected override void LateUpdate() => Settle(SceneObject.GetComponentsInChildren<FlyingText>(), SettleSpeed * Clock.DeltaTime, ShownAreas());

    // The areas in the texts' canvas units, only while they can be seen.
    private List<SKRect> ShownAreas()
    {
        var canvases = CanvasSystem.Current;
        shown.Clear();
        foreach (var area in KeepClearOf)
        {
            if (!area.Owner.ActiveInHierarchy || area.Owner.GetComponentInParent<CanvasGroup>() is { Alpha: < 0.01f })
            {
                continue;
            }

            var rect = area.Rect;
            var (topLeft, bottomRight) = (canvases.LocalToScreen(area, new Vector2(rect.Left, rect.Top)), canvases.LocalToScreen(area, new Vector2(rect.Right, rect.Bottom)));
            var (a, b) = (canvases.Screen.ToCanvas(topLeft), canvases.Screen.ToCanvas(bottomRight));
            shown.Add(new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
        }

        return shown;
    }

    private static void HoldBelow(List<FlyingText> live, IReadOnlyList<SKRect> areas)
    {
        var above = new List<SKRect>(live.Count);
        foreach (var text in live.OrderBy(text => text.Box.Top))
        {
            for (var tries = 0; tries <= areas.Count + above.Count; tries++)
            {
                var box = Padded(text.Box);
                if (LowestBlocking(box, areas, above) is not { } bottom)
                {
                    break;
                }

                text.Lift(box.Top - bottom);
            }

            above.Add(Padded(text.Box));
        }
    }

    // The bottom of the lowest area or text held above that a box reaches into, if any.
    private static float? LowestBlocking(SKRect box, IReadOnlyList<SKRect> areas, List<SKRect> above)
    {
        float? bottom = null;
        foreach (var area in areas)
        {
            var padded = Padded(area);
            if (Under(box, padded))
            {
                bottom = Math.Max(bottom ?? float.MinValue, padded.Bottom);
            }
        }

        foreach (var other in above)
        {
            if (other.IntersectsWith(box))
            {
                bottom = Math.Max(bottom ?? float.MinValue, other.Bottom);
            }
        }

        return bottom;
    }

    private static void ClearOfThoseBelow(FlyingText text, List<FlyingText> below)
    {
        for (var tries = 0; tries <= below.Count; tries++)
        {
            var box = Padded(text.Box);
            var near = below.Select(other => Padded(other.Box)).Where(other => other.IntersectsWith(box)).ToList();
            if (near.Count == 0)
            {
                return;
            }

            text.Lift(box.Bottom - near.Min(other => other.Top));
        }
    }

    // Reaching into an area or above it, across its width: a text lifted over an area is as hidden as one in it.
    private static bool Under(SKRect box, SKRect area) => box.Left < area.Right && box.Right > area.Left && box.Top < area.Bottom;

    private static SKRect Padded(SKRect box)
    {
        box.Inflate(Gap / 2, Gap / 2);
        return box;
    }
}
