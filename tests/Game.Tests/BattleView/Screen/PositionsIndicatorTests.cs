/*
 * Checks two battle widgets on bare scene objects: one turns pairs of place and side into a sprite
 * for each slot, the other scales four slots by their share of the largest value. Each test
 * creates an engine context, attaches the widget to its images, calls the setter and reads the
 * images back. Mark supplies sprites that are recognised by name alone, so no picture is needed.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class PositionsIndicatorTests
{
    [Fact]
    public void Each_place_shows_who_has_stood_there_and_what_it_was_told_adds_up()
    {
        using var context = EngineContext.Create();
        // The order matters, as the sprites are assigned below by index; the names are what the
        // assertions compare.
        var sprites = new[] { "empty", "neutral", "left", "right", "both" }.Select(name => new Mark(name)).ToArray();
        var images = Enumerable.Range(0, 4).Select(i => new SceneObject("Slot" + i, new RectTransform()).Attach(new Image())).ToList();
        var indicator = new SceneObject("Indicator").Attach(new PositionsIndicator
        {
            IndicatorImages = images,
            EmptySprite = sprites[0],
            NeutralSprite = sprites[1],
            LeftSprite = sprites[2],
            RightSprite = sprites[3],
            BothSprites = sprites[4],
        });

        // Third is told right and left in one call and ends as both, Second comes without a side
        // and turns neutral, and Fourth is not mentioned and stays empty.
        indicator.SetValue([new(Position.First, Side.Left), new(Position.Second, null), new(Position.Third, Side.Right), new(Position.Third, Side.Left)]);
        Assert.Equal(["left", "neutral", "both", "empty"], images.Select(i => i.Sprite?.Name));

        // Each telling counts: a side told twice for one place reads as the other side, three times as both,
        // and past that the mark is left as it was.
        indicator.SetValue([new(Position.First, Side.Left), new(Position.Fourth, Side.Right)]);
        // Second and Third are not named in this call and keep their marks, so a call adds to the
        // earlier ones and does not reset them.
        Assert.Equal(["right", "neutral", "both", "right"], images.Select(i => i.Sprite?.Name));
        indicator.SetValue([new(Position.First, Side.Left)]);
        Assert.Equal("both", images[0].Sprite?.Name);
        indicator.SetValue([new(Position.First, Side.Left)]);
        Assert.Equal("both", images[0].Sprite?.Name);
    }

    /// <summary>
    /// The expected scales follow 0.33 + 0.664 × value / largest: in the second row 2 of 4 gives
    /// 0.33 + 0.332 = 0.662. With all values at zero there is no largest to divide by, and each
    /// slot must stay at 0.33.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 0.33f, 0.33f, 0.33f, 0.33f })]
    [InlineData(new[] { 4, 2, 1, 0 }, new[] { 0.994f, 0.662f, 0.496f, 0.33f })]
    [InlineData(new[] { 1, 1, 0, 2 }, new[] { 0.662f, 0.662f, 0.33f, 0.994f })]
    public void Slots_grow_by_their_share_against_the_largest(int[] values, float[] scales)
    {
        using var context = EngineContext.Create();
        var slots = Enumerable.Range(0, 4).Select(i => new SceneObject("Slot" + i, new RectTransform()).Attach(new Image())).ToList();
        var widget = new SceneObject("Widget").Attach(new PositionsWidget { TargetSlots = slots });

        widget.SetSlotRatios(values[0], values[1], values[2], values[3]);

        Assert.Equal(scales, slots.Select(s => MathF.Round(s.Transform.LocalScale.X, 3)));
        Assert.Equal(scales, slots.Select(s => MathF.Round(s.Transform.LocalScale.Y, 3)));
    }

    /// <summary>
    /// Drawing does nothing and a border returns the same object, so the name survives whatever the
    /// widget does with the sprite.
    /// </summary>
    private sealed class Mark(string name) : Sprite(name, new SKSize(1, 1))
    {
        public override void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint)
        {
        }

        public override Sprite WithBorder(SpriteBorder border) => this;

        /// <summary>
        /// Asking a mark for pixels fails the test at once.
        /// </summary>
        protected override (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit) => throw new NotSupportedException();
    }
}
