using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// Keeps the flying texts of a canvas apart for as long as they fly. Texts rise at paces of their own and pop as
/// they appear, so one that started clear of another can catch up with it or grow into it; where two would come
/// within <see cref="Gap"/> of each other, the higher one rises out of the way. A text that was lifted settles
/// back towards its own path as room opens below it, so a pile of texts stays low on the screen.
/// </summary>
public sealed class FlyingTextStack : Component
{
    /// <summary>The least room between two texts, across and up: numbers that touch read as one.</summary>
    public const float Gap = 10;

    /// <summary>How fast a lifted text settles back, in canvas units a second of the battle's time.</summary>
    public const float SettleSpeed = 160;

    /// <summary>Lets the lifted texts settle by a step, then lifts every text that is too near one below it, the lowest first.</summary>
    public static void Settle(IEnumerable<FlyingText> texts, float settle)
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
    }

    protected override void LateUpdate() => Settle(SceneObject.GetComponentsInChildren<FlyingText>(), SettleSpeed * Clock.DeltaTime);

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

    private static SKRect Padded(SKRect box)
    {
        box.Inflate(Gap / 2, Gap / 2);
        return box;
    }
}
