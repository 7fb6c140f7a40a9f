/*
 * Checks when a BitmapSprite's copy on the graphics card is made, released or replaced, without
 * needing a card. Pictures replaces the sprite's DrawsOnCard and CardCopy hooks, so copies are
 * images in memory, listed in Copies as they are made. The first two tests draw or prepare, run a
 * frame, mark some pictures as used and then call ScreenMemory.ScreenChanged. Which copies were
 * released then shows in Copy.Disposed.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Hosting;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class BitmapSpriteTests
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#3a2d6b'/></svg>";
    private static readonly SKColor Teal = new(0x2a, 0x9d, 0x8f);

    [Fact]
    public void A_card_copy_no_frame_drew_when_a_screen_settles_goes_and_is_made_again_by_the_next_draw()
    {
        using var engine = new TestEngine();
        using var pictures = new Pictures();
        pictures.DrawBoth();
        engine.Runner.RunFrames(1);
        // The icon's draw makes this the frame drawn last, and the bitmap has no part in it.
        // Without it, the earlier frame with the bitmap would still be the latest.
        pictures.DrawOnlyTheIcon();

        ScreenMemory.ScreenChanged();

        Assert.True(pictures.Copies[0].Disposed);
        pictures.DrawBoth();
        // The released copy is not used again: the next draw adds a second one, made from pixels
        // the sprite still has.
        Assert.Equal(2, pictures.Copies.Count);
        Assert.Equal(Teal, pictures.Screen.GetPixel(10, 10));
    }

    [Fact]
    public void A_card_copy_drawn_or_shown_in_the_frame_drawn_last_or_sent_ahead_of_its_next_draw_stays()
    {
        using var engine = new TestEngine();
        using var drawn = new Pictures();
        using var ahead = new Pictures();
        using var drawnBeforeAndAhead = new Pictures();
        using var copiedFromAKeptPicture = new Pictures();
        drawn.DrawBoth();
        drawnBeforeAndAhead.DrawBoth();
        copiedFromAKeptPicture.DrawBoth();
        // The canvas has to be given before Prepare, which asks for a copy without any draw.
        CardUploads.Use(ahead.Canvas);
        ahead.Bitmap.Prepare();
        // Drawn only in the earlier frame, this one is kept by the announcement of its next draw.
        drawnBeforeAndAhead.Bitmap.Prepare();
        engine.Runner.RunFrames(1);
        drawn.DrawBoth();
        // Counts as shown in the new frame although the bitmap itself is not drawn.
        copiedFromAKeptPicture.Bitmap.ShownAgain();

        ScreenMemory.ScreenChanged();

        // Single also checks that none of the four made a second copy on the way.
        Assert.All([drawn, ahead, drawnBeforeAndAhead, copiedFromAKeptPicture], p => Assert.False(p.Copies.Single().Disposed));
    }

    [Fact]
    public void The_smaller_sizes_are_sent_only_once_a_draw_below_full_size_asks_for_them()
    {
        using var engine = new TestEngine();
        using var pictures = new Pictures();

        pictures.DrawBoth();
        // Half of the 128 by 64 pixels in each direction, which is the first draw to need smaller
        // sizes.
        pictures.Bitmap.Draw(pictures.Canvas, new SKRect(0, 0, 64, 32), pictures.Paint);
        pictures.DrawBoth();

        // The first copy has full size only and is released once the mipmapped one replaces it.
        // The third draw, at full size again, keeps using the second copy, so no third one
        // appears.
        Assert.Equal([false, true], pictures.Copies.Select(c => c.Mipmapped));
        Assert.True(pictures.Copies[0].Disposed);
    }

    // A bitmap whose card copies are made in memory and noted, and a vector icon whose draws move the frames on.
    private sealed class Pictures : IDisposable
    {
        private readonly VectorSprite icon = VectorSprite.Parse("icon", Square);

        public Pictures()
        {
            using var pixels = new SKBitmap(128, 64);
            pixels.Erase(Teal);
            Bitmap = new BitmapSprite("backdrop", SKImage.FromBitmap(pixels))
            {
                DrawsOnCard = canvas => canvas is not null,
                CardCopy = (_, image, mipmapped) =>
                {
                    // Makes an image of its own instead of returning the given one, so releasing
                    // the copy leaves the sprite's source image intact.
                    using var pixels = SKBitmap.FromImage(image);
                    var copy = new Copy(SKImage.FromBitmap(pixels), mipmapped);
                    Copies.Add(copy);
                    return copy.Image;
                },
            };
            Canvas = new SKCanvas(Screen);
        }

        public BitmapSprite Bitmap { get; }

        /// <summary>
        /// In the order they were made, so the first entry is the oldest copy.
        /// </summary>
        public List<Copy> Copies { get; } = [];

        public SKBitmap Screen { get; } = new(128, 64);

        public SKCanvas Canvas { get; }

        public SKPaint Paint { get; } = new();

        public void DrawBoth()
        {
            Bitmap.Draw(Canvas, new SKRect(0, 0, 128, 64), Paint);
            DrawOnlyTheIcon();
        }

        /// <summary>
        /// Covers only an area at the lower right, away from the pixel at (10, 10) that is read to
        /// check the bitmap.
        /// </summary>
        public void DrawOnlyTheIcon() => icon.Draw(Canvas, new SKRect(100, 40, 120, 50), Paint);

        /// <summary>
        /// The canvas goes before the bitmap it draws on.
        /// </summary>
        public void Dispose()
        {
            Paint.Dispose();
            Canvas.Dispose();
            Screen.Dispose();
        }
    }

    internal sealed record Copy(SKImage Image, bool Mipmapped)
    {
        /// <summary>
        /// SkiaSharp sets the handle to zero on disposal, so this can be read after the image is
        /// gone.
        /// </summary>
        public bool Disposed => Image.Handle == IntPtr.Zero;
    }
}
