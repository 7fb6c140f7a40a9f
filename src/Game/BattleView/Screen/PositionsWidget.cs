/*
 * Shows four numbers as the sizes of up to four images, scaled against the largest of the four.
 * AwakeMe gives the slots their common colour, and SetSlotRatios can be called again whenever the
 * numbers change, since it works from nothing but its arguments.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>Four slots in one colour, each grown by its share against the largest; an empty share stays at a third.</summary>
public sealed class PositionsWidget : SceneGod
{
    private const float Floor = 0.33f;
    private const float Step = 0.166f;

    public SKColor PresetColor { get; init; } = SKColors.White;

    public required IReadOnlyList<Image> TargetSlots { get; init; }

    public void SetSlotRatios(int first, int second, int third, int fourth)
    {
        int[] values = [first, second, third, fourth];
        var largest = values.Max();
        // The largest value lands at 4 * 0.166 + 0.33 = 0.994, so 10, 5 and 0 give 0.994, 0.662
        // and 0.33. When no value is above zero, the factor of 0 avoids a division by zero.
        var factor = largest > 0 ? 4f / largest * Step : 0;
        for (var i = 0; i < values.Length && i < TargetSlots.Count; i++)
        {
            var scale = Math.Min(1, (factor * values[i]) + Floor);
            var transform = TargetSlots[i].Transform;
            transform.LocalScale = new Vector3(scale, scale, transform.LocalScale.Z);
        }
    }

    protected override void AwakeMe()
    {
        foreach (var slot in TargetSlots)
        {
            slot.Color = PresetColor;
        }

        base.AwakeMe();
    }
}
