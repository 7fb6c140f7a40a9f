/*
 * Checks the order in which large vector pictures are rasterised when three are asked for ahead
 * and the last is drawn before its turn. Each sprite's SurfaceMaker notes its name as its raster
 * is begun, and the first one then blocks on an event. That leaves time to draw the third and read
 * the notes while the first is unfinished.
 */
using System.Collections.Concurrent;
using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class BackgroundRastersTests
{
    private const string Layer = "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#3a6ea5'/></svg>";

    // 1600 x 800 pixels: a large picture.
    private const float Large = 40;

    [Fact]
    public void Large_pictures_are_made_one_at_a_time_and_a_first_draw_makes_its_own_at_once_rather_than_wait_its_turn()
    {
        using var engine = new TestEngine();
        BackgroundRasters.Enable();
        using var hold = new ManualResetEventSlim();
        // Written to from the background as well as from the thread that draws, hence a concurrent
        // queue.
        var started = new ConcurrentQueue<string>();
        VectorSprite Picture(string name, ManualResetEventSlim? wait = null)
        {
            var sprite = VectorSprite.Parse(name, Layer);
            sprite.SurfaceMaker = info =>
            {
                started.Enqueue(name);
                // The time limit keeps a failing run from hanging for ever.
                wait?.Wait(TimeSpan.FromSeconds(20));
                return SKSurface.Create(info);
            };
            return sprite;
        }

        var (far, mid, near) = (Picture("far", hold), Picture("mid"), Picture("near"));
        foreach (var layer in new[] { far, mid, near })
        {
            layer.PrepareAhead(Large);
        }

        // Waits until far is really being made; without this, near could be drawn and noted first.
        Assert.True(SpinWait.SpinUntil(() => !started.IsEmpty, TimeSpan.FromSeconds(20)));
        using var bitmap = new SKBitmap(1600, 800);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        // Returns while far is still held, so near is made by the draw itself and does not queue
        // behind the others.
        near.Draw(canvas, new SKRect(0, 0, 1600, 800), paint);
        var whileFarWasMade = started.ToArray();
        hold.Set();
        var allMade = SpinWait.SpinUntil(
            () =>
            {
                // Frames keep running during the wait, so that work finished in a frame gets its
                // chance.
                engine.Runner.RunFrames(1);
                return !far.IsMakingRaster && !mid.IsMakingRaster;
            },
            TimeSpan.FromSeconds(20));

        Assert.Equal(["far", "near"], whileFarWasMade);
        Assert.True(allMade);
        // near is noted once, by its draw, and mid follows only after far was let go.
        Assert.Equal(["far", "near", "mid"], started);
        Assert.Equal(new SKColor(0x3a, 0x6e, 0xa5), bitmap.GetPixel(800, 400));
    }
}
