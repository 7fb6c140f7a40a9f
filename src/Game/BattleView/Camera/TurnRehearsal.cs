using PortKelm.Engine.Rendering;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>
/// Draws the stage once off the window as a battle loads, under the camera turned as a first turn first turns it,
/// towards either side. Until then the backdrop is drawn at rest, straight on, and then copied from its kept
/// picture: a turned camera draws its layers directly under a perspective they have not been drawn in, and a
/// graphics card emulated in software builds what those draws need in the frame the camera starts to move. The
/// camera is put back where it was; pictures are drawn as they are at hand, none is made. Without a card nothing
/// is drawn.
/// </summary>
internal static class TurnRehearsal
{
    private static readonly Side[] Sides = [Side.Left, Side.Right];

    public static void Rehearse(DynamicCamera camera)
    {
        var transform = camera.Transform;
        var (rotation, position) = (transform.LocalRotation, transform.LocalPosition);
        try
        {
            foreach (var side in Sides)
            {
                (transform.LocalRotation, transform.LocalPosition) = camera.FirstStepTowards(side);
                if (!FrameRehearsal.Rehearse(DrawWorld))
                {
                    return;
                }
            }
        }
        finally
        {
            (transform.LocalRotation, transform.LocalPosition) = (rotation, position);
        }
    }

    // The world as a frame draws it, back to front, without the screens over it (the loading screen among them).
    private static void DrawWorld(SKCanvas canvas)
    {
        var frame = new FrameRenderer();
        var view = RenderWorld.Current.View;
        frame.Sort(view);
        for (var i = 0; i < frame.Count; i++)
        {
            if (frame.CanvasAt(i) is null)
            {
                frame.DrawEntry(canvas, view, i);
            }
        }
    }
}
