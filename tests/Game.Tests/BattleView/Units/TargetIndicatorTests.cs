/*
 * Checks how target marks answer to being shown and hidden, on bare scene objects inside an engine
 * context, with no battle or stage.
 */
using PortKelm.Engine.Context;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Units;
using SkiaSharp;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class TargetIndicatorTests
{
    [Fact]
    public void A_plain_mark_comes_up_for_any_kind_of_target_and_goes_down_when_hidden()
    {
        using var context = EngineContext.Create();
        var mark = new SceneObject("Mark").Attach(new SimpleTargetIndicator());

        mark.Show(true, TargetType.Advantage);
        Assert.True(mark.SceneObject.ActiveSelf);
        Assert.Equal(TargetType.Advantage, mark.Shown);

        // Hiding clears the kind whatever kind is passed along: Caster is given here, yet nothing
        // is recorded as shown.
        mark.Show(false, TargetType.Caster);
        Assert.False(mark.SceneObject.ActiveSelf);
        Assert.Null(mark.Shown);
    }

    [Fact]
    public void A_coloured_ring_takes_its_kinds_colour_and_keeps_the_last_one_for_a_kind_without_an_entry()
    {
        using var context = EngineContext.Create();
        var ringObject = new SceneObject("Ring");
        var ring = ringObject.Attach(new ColoredSpriteTargetIndicator
        {
            SpriteRenderer = ringObject.AddComponent<SpriteRenderer>(),
            TargetTypeColors = [new(TargetType.Caster, SKColors.Gold)],
        });

        ring.Show(true, TargetType.Caster);
        // Shown again without hiding first, so the ring must stay up and still be gold from the
        // call before.
        ring.Show(true, TargetType.Neutral);

        Assert.True(ringObject.ActiveSelf);
        Assert.Equal(SKColors.Gold, ring.SpriteRenderer.Color);
    }
}
