using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// Four marks, one per place in a line-up, telling which sides have stood there. What it has been told adds up
/// and is never forgotten: a side told twice for one place counts twice.
/// </summary>
public sealed class PositionsIndicator : Component
{
    /// <summary>One image per place, front first.</summary>
    public required IReadOnlyList<Image> IndicatorImages { get; init; }

    public Sprite? EmptySprite { get; init; }

    public Sprite? NeutralSprite { get; init; }

    public Sprite? LeftSprite { get; init; }

    public Sprite? RightSprite { get; init; }

    public Sprite? BothSprites { get; init; }

    public Dictionary<Position, List<Side>> State { get; } = [];

    public void SetValue(IEnumerable<DisplayPosition> positions)
    {
        foreach (var entry in positions)
        {
            if (!State.TryGetValue(entry.Position, out var sides))
            {
                State[entry.Position] = sides = [];
            }

            if (entry.Side is { } side)
            {
                sides.Add(side);
            }
        }

        for (var k = 0; k < IndicatorImages.Count; k++)
        {
            if (!State.TryGetValue((Position)k, out var sides))
            {
                IndicatorImages[k].Sprite = EmptySprite;
                continue;
            }

            var sum = sides.Sum(side => 1 << (int)side);
            var sprite = sum switch { 0 => NeutralSprite, 1 => LeftSprite, 2 => RightSprite, 3 => BothSprites, _ => IndicatorImages[k].Sprite };
            IndicatorImages[k].Sprite = sprite;
        }
    }

    /// <summary>A place in a line-up, and the side that stands there when there is one.</summary>
    public readonly record struct DisplayPosition(Position Position, Side? Side);
}
