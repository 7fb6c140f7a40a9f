using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// Keeps the flying texts of a canvas apart for as long as they fly. Texts rise at paces of their own and pop as
/// they appear, so one that started clear of another can catch up with it; where two would come within
/// <see cref="Gap"/> of each other, the higher one rises out of the way. Nothing is pushed down, and of two at
/// one height the younger goes over.
/// </summary>
public sealed class FlyingTextStack : Component
{
    /// <summary>The least room between two texts, across and up: numbers that touch read as one.</summary>
    public const float Gap = 10;

    /// <summary>Lifts every text that comes too near one below it, the lowest first.</summary>
    public static void Settle(IEnumerable<FlyingText> texts)
    {
        // Screen y grows downwards; the sort is stable, so of two at one height the older stays below.
        var live = texts.Where(text => text.Exists && !text.Done).OrderByDescending(text => text.Reach.Bottom).ToList();
        for (var i = 1; i < live.Count; i++)
        {
            ClearOfThoseBelow(live[i], live.Take(i).ToList());
        }
    }

    protected override void LateUpdate() => Settle(SceneObject.GetComponentsInChildren<FlyingText>());

    private static void ClearOfThoseBelow(FlyingText text, List<FlyingText> below)
    {
        for (var tries = 0; tries <= below.Count; tries++)
        {
            var box = Padded(text.Reach);
            var near = below.Select(other => Padded(other.Reach)).Where(other => other.IntersectsWith(box)).ToList();
            if (near.Count == 0)
            {
                return;
            }

            text.Lift(box.Bottom - near.Min(other => other.Top));
        }
    }

    private static SKRect Padded(SKRect box)
    {
        box.Inflate(Gap / 2, Gap / 2);
        return box;
    }
}
