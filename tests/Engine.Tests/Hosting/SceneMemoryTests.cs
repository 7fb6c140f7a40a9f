/*
 * Checks which rasters of vector pictures outlive a change of scene, and when free memory is
 * handed back. Each picture counts the rasters made for it, so drawing it again tells the cases
 * apart: the count stays at 1 if the raster was kept and rises to 2 if it had to be made anew.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Hosting;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Hosting;

public sealed class SceneMemoryTests
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#3a2d6b'/></svg>";

    // 1600 x 800 pixels is past the large size; 400 x 200 is well within it.
    private static readonly SKRect Large = new(0, 0, 1600, 800);
    private static readonly SKRect Small = new(0, 0, 400, 200);

    [Fact]
    public void A_change_of_scene_lets_go_of_the_large_pictures_drawn_and_keeps_the_small_ones_and_those_made_ahead()
    {
        using var engine = new TestEngine();
        SceneMemory.Follow(engine.Scenes);
        // Loaded before the pictures exist, so that the next load is a change of scene that finds
        // them already drawn.
        engine.Load("Docks", _ => { });
        using var pictures = new Pictures();

        engine.Load("Harbour", _ => { });
        pictures.DrawAll();

        // The backdrop was dropped and made again, the icon was kept, and the picture made ahead
        // was first drawn from the raster it had.
        Assert.Equal([2, 1, 1], pictures.RasterCounts);
        Assert.Equal(new SKColor(0x3a, 0x2d, 0x6b), pictures.Bitmap.GetPixel(200, 100));
    }

    [Fact]
    public void A_scene_built_behind_a_loading_screen_lets_go_of_every_picture_drawn_before_and_keeps_those_made_ahead()
    {
        using var engine = new TestEngine();
        using var pictures = new Pictures();

        // Called directly, with no scene followed. Unlike a change of scene it drops the small
        // icon too, so the icon's count is 2 below.
        SceneMemory.LetGoOfDrawnRasters();
        pictures.DrawAll();

        Assert.Equal([2, 2, 1], pictures.RasterCounts);
        Assert.Equal(new SKColor(0x3a, 0x2d, 0x6b), pictures.Bitmap.GetPixel(200, 100));
    }

    [Fact]
    public void A_scene_replaced_and_one_settled_behind_its_loading_screen_each_hand_the_free_pages_back_once_collected()
    {
        using var engine = new TestEngine();
        SceneMemory.Follow(engine.Scenes);
        engine.Load("Docks", _ => { });
        engine.Load("Harbour", _ => { });
        var handedBack = 0;
        // Set after two loads, so only what follows is counted: one for the load of "Market", and
        // a second for settling.
        ScreenMemory.Use(() => handedBack++);

        engine.Load("Market", _ => { });
        var afterLoad = handedBack;
        ScreenMemory.SettleUnseen();

        Assert.Equal((1, 2), (afterLoad, handedBack));
    }

    // A large backdrop and a small icon drawn once, and a large picture made ahead and not drawn yet.
    private sealed class Pictures : IDisposable
    {
        private readonly VectorSprite backdrop = VectorSprite.Parse("backdrop", Square);
        private readonly VectorSprite icon = VectorSprite.Parse("icon", Square);
        private readonly VectorSprite ahead = VectorSprite.Parse("ahead", Square);
        private readonly SKCanvas canvas;
        private readonly SKPaint paint = new();

        public Pictures()
        {
            // Bitmap is already there, as property initializers run before the constructor's body.
            canvas = new SKCanvas(Bitmap);
            backdrop.Draw(canvas, Large, paint);
            icon.Draw(canvas, Small, paint);
            // Scale 1600 / 40 = 40, the one that drawing into Large needs; at another scale
            // DrawAll would make a second raster.
            ahead.Prepare(Large.Width / ahead.Size.Width);
        }

        /// <summary>
        /// As big as Small; Large runs past its edges, and pixel (200, 100) lies inside both.
        /// </summary>
        public SKBitmap Bitmap { get; } = new(400, 200);

        public int[] RasterCounts => [backdrop.RasterCount, icon.RasterCount, ahead.RasterCount];

        public void DrawAll()
        {
            backdrop.Draw(canvas, Large, paint);
            icon.Draw(canvas, Small, paint);
            ahead.Draw(canvas, Large, paint);
        }

        public void Dispose()
        {
            paint.Dispose();
            canvas.Dispose();
            Bitmap.Dispose();
        }
    }
}
