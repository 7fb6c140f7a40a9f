using PortKelm.Engine.Rendering;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// Makes the ring under the units' feet ahead as a battle loads, at the largest size it pulses to where the units
/// stand, and draws every ring once off the window tinted as it marks the acting unit, so that the first turn's
/// ring is neither made nor moved onto the card, nor its tinted draw built, in the frame the first turn starts
/// in. The size made is held for that first draw; the rings stay hidden, in the colour they had. Without a card
/// nothing is drawn.
/// </summary>
internal static class MarkRehearsal
{
    public static void Rehearse(IEnumerable<UnitVisual> visuals)
    {
        if (Engine.Rendering.Camera.Main is not { } camera)
        {
            return;
        }

        var view = RenderWorld.Current.View;
        // One size of a picture is made at a time: the largest ring's, which the smaller ones are drawn from.
        var rings = visuals.Select(visual => visual.selectionArrow).OfType<ColoredSpriteTargetIndicator>()
            .OrderByDescending(ring => ring.SpriteRenderer.LocalBounds.Width)
            .ToList();
        foreach (var ring in rings)
        {
            ring.SpriteRenderer.PrepareRaster(ring.SpriteRenderer.Sprite, camera, view, 1 + ColoredSpriteTargetIndicator.Pulse);
        }

        if (rings.Count > 0)
        {
            FrameRehearsal.Rehearse(canvas => rings.ForEach(ring => ring.DrawMarking(canvas, camera, view, TargetType.Caster)));
        }
    }
}
