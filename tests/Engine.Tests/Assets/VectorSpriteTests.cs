/*
 * Checks when VectorSprite makes a raster of its picture, which raster serves a draw, and when
 * rasters are let go. Most tests draw or prepare a 40 by 20 square and then read RasterCount,
 * which rises with every raster tried, a failed one included; a second draw that leaves it
 * unchanged shows that the raster was still there. Tests on memory narrow the limits of
 * RasterBudget.Current, which outlives a single test, so they either put the limits back or run on
 * a fresh thread. Where a test needs frames to pass, it moves a TestEngine on by hand.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Hosting;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class VectorSpriteTests
{
    /// <summary>
    /// At 40 by 20 units, Prepare(10) makes a raster of 400 by 200 pixels and Prepare(5) one of 200
    /// by 100, which the budget sums below count on.
    /// </summary>
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#f5c451'/></svg>";

    /// <summary>
    /// The widths run from 40 to 320 in steps of 40, so 32 draws ask for 8 sizes. A sprite that
    /// kept only its latest raster would make 32.
    /// </summary>
    [Fact]
    public void One_sprite_drawn_at_eight_sizes_a_frame_is_rasterised_once_per_size()
    {
        var sprite = VectorSprite.Parse("shadow", Square);
        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();

        for (var frame = 0; frame < 4; frame++)
        {
            for (var unit = 0; unit < 8; unit++)
            {
                var width = 40 + (unit * 40);
                sprite.Draw(canvas, new SKRect(0, 0, width, width / 2f), paint);
            }
        }

        Assert.Equal(8, sprite.RasterCount);
    }

    /// <summary>
    /// The width grows from 1000 to about 1335 over the 30 draws. A raster is at most a sixteenth
    /// larger than the draw it was made for, so the first reaches 1062 at the most and cannot serve
    /// to the end; one raster for each frame would give 30.
    /// </summary>
    [Fact]
    public void A_slow_zoom_rasterises_again_only_every_few_percent()
    {
        var sprite = VectorSprite.Parse("backdrop", Square);
        using var bitmap = new SKBitmap(64, 32);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();

        var width = 1000f;
        for (var frame = 0; frame < 30; frame++, width *= 1.01f)
        {
            sprite.Draw(canvas, new SKRect(0, 0, width, width / 2), paint);
        }

        Assert.InRange(sprite.RasterCount, 2, 10);
    }

    /// <summary>
    /// The sixteenth is the wider bound from a width of 64 on, where both give 68. Below that the 4
    /// spare pixels rule, as at width 8, which allows 12 and not 8.5. The small allowance
    /// underneath is for float rounding.
    /// </summary>
    [Fact]
    public void A_raster_is_never_smaller_than_drawn_and_at_most_a_sixteenth_larger()
    {
        for (var width = 1f; width <= 4096; width += 0.75f)
        {
            var raster = VectorSprite.RasterWidth(width);
            Assert.InRange(raster, width - 0.001f, Math.Max(width * 17 / 16, width + 4));
        }
    }

    /// <summary>
    /// The first size is made during its own draw, as nothing could stand in for it. The second is
    /// then made in the background, and the loop keeps running frames and drawing until the new
    /// raster has been taken over, giving up after 20 seconds.
    /// </summary>
    [Fact]
    public void With_background_rasters_a_new_size_is_made_off_the_frame_while_the_nearest_stands_in()
    {
        using var engine = new TestEngine();
        BackgroundRasters.Enable();
        var sprite = VectorSprite.Parse("zoomed", Square);
        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        void Draw(float width) => sprite.Draw(canvas, new SKRect(0, 0, width, width / 2), paint);

        Draw(40);
        // Marks the picture as drawn, so that HasChanged at the end can only come from what
        // happened after this point, such as the new raster arriving.
        engine.Context.Picture.Drawn();
        Draw(200);
        var standIn = sprite.RasterCount;
        var made = SpinWait.SpinUntil(
            () =>
            {
                engine.Runner.RunFrames(1);
                Draw(200);
                return sprite.RasterCount == 2;
            },
            TimeSpan.FromSeconds(20));
        engine.Runner.RunFrames(1);

        Assert.Equal(1, standIn);
        Assert.True(made);
        Assert.True(engine.Context.Picture.HasChanged);
        Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), bitmap.GetPixel(190, 90));
    }

    /// <summary>
    /// The picture is a hundred times as tall as it is wide, so a limit put on the width alone
    /// would let the height run far past it. The pixel checked lies ten rows above the bottom,
    /// where a raster cut off at the limit would show nothing.
    /// </summary>
    [Fact]
    public void A_picture_far_taller_than_wide_drawn_very_large_is_made_whole_within_the_longest_side()
    {
        var sprite = VectorSprite.Parse("pole", "<svg xmlns='http://www.w3.org/2000/svg' width='1' height='100'><rect width='1' height='100' fill='#f5c451'/></svg>");
        using var bitmap = new SKBitmap(40, 400);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();

        sprite.Draw(canvas, new SKRect(0, 0, 1, 100), new SKRect(0, 0, 40, 400), 1000, paint);

        Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), bitmap.GetPixel(20, 390));
    }

    /// <summary>
    /// The part takes units 3072 to 5120, so the change from red to blue at 4096 falls in its
    /// middle, at 1024. Its raster is 1024 pixels for 2048 units, half a pixel to a unit, the scale
    /// at which the whole of 8192 units would be 4096 wide. A part that lies wholly outside the
    /// drawing is refused.
    /// </summary>
    [Fact]
    public void A_part_of_a_drawing_shows_the_drawing_there_and_is_made_no_finer_than_the_whole_could_be()
    {
        var whole = VectorSprite.Parse("skyline", "<svg xmlns='http://www.w3.org/2000/svg' width='8192' height='64'><rect width='4096' height='64' fill='#ff0000'/><rect x='4096' width='4096' height='64' fill='#0000ff'/></svg>");
        var part = whole.Part(new SKRect(3072, 0, 5120, 64));
        var widths = new List<int>();
        part.SurfaceMaker = info =>
        {
            widths.Add(info.Width);
            return SKSurface.Create(info);
        };
        using var bitmap = new SKBitmap(2048, 64);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();

        part.Draw(canvas, new SKRect(0, 0, 2048, 64), new SKRect(0, 0, 2048, 64), 1, paint);

        Assert.Equal(new SKSize(2048, 64), part.Size);
        Assert.Equal([1024], widths);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(10, 32));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(2037, 32));
        Assert.Throws<ArgumentException>(() => whole.Part(new SKRect(9000, 0, 9100, 64)));
    }

    /// <summary>
    /// Only rasters up to 100 wide can be made, so the 40 succeeds and the 200 fails in the
    /// background. RasterCount ends at 2, the good raster and the failed try: neither the repeated
    /// 200 nor the larger 400 starts another, and the 40 stays on show, stretched.
    /// </summary>
    [Fact]
    public void A_size_made_in_the_background_that_fails_is_reported_once_and_not_tried_again_while_the_nearest_stands_in()
    {
        using var engine = new TestEngine();
        BackgroundRasters.Enable();
        var sprite = VectorSprite.Parse("zoomed", Square);
        sprite.SurfaceMaker = info => info.Width > 100 ? null : SKSurface.Create(info);
        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        void Draw(float width) => sprite.Draw(canvas, new SKRect(0, 0, width, width / 2), paint);

        Draw(40);
        Draw(200);
        var failed = SpinWait.SpinUntil(
            () =>
            {
                engine.Runner.RunFrames(1);
                Draw(200);
                return engine.Errors.Count > 0;
            },
            TimeSpan.FromSeconds(20));
        // Clears the mark of a changed picture, so that the final check shows the later draws and
        // frames asked for no redraw.
        engine.Context.Picture.Drawn();
        Draw(200);
        Draw(400);
        engine.Runner.RunFrames(2);

        Assert.True(failed);
        Assert.Equal((false, false, 2), (sprite.IsMakingRaster, engine.Context.Picture.HasChanged, sprite.RasterCount));
        Assert.Contains("200 x 100", Assert.Single(engine.Errors).Message, StringComparison.Ordinal);
        Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), bitmap.GetPixel(190, 90));
        engine.Errors.Clear();
    }

    /// <summary>
    /// With no raster of another size to stand in, the draw leaves the canvas as it was. The second
    /// draw and Prepare(10) ask for the same 400 by 200, so they find the failure already known and
    /// neither try nor report again.
    /// </summary>
    [Fact]
    public void A_first_size_that_cannot_be_made_draws_nothing_and_is_reported_once()
    {
        using var engine = new TestEngine();
        var sprite = VectorSprite.Parse("huge", Square);
        sprite.SurfaceMaker = _ => null;
        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        canvas.Clear(SKColors.Empty);

        sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
        sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
        sprite.Prepare(10);

        Assert.Equal((1, 1), (sprite.RasterCount, engine.Errors.Count));
        Assert.Equal(SKColors.Empty, bitmap.GetPixel(200, 100));
        engine.Errors.Clear();
    }

    /// <summary>
    /// The scale is 1000 / 40 * 1.15 = 28.75, which makes a raster 1150 wide, enough for the widest
    /// draw of 1140. No frame is run before the first draw, so what was prepared has to be found at
    /// once, although it is more than a sixteenth larger than the 1000 asked for.
    /// </summary>
    [Fact]
    public void A_raster_prepared_ahead_serves_the_first_draw_and_a_camera_coming_closer_with_no_other()
    {
        using var engine = new TestEngine();
        BackgroundRasters.Enable();
        var sprite = VectorSprite.Parse("layer", Square);
        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();

        sprite.PrepareAhead(1000 / sprite.Size.Width * 1.15f);
        for (var width = 1000f; width <= 1140; width += 10)
        {
            sprite.Draw(canvas, new SKRect(0, 0, width, width / 2), paint);
        }

        Assert.Equal((1, false), (sprite.RasterCount, sprite.IsMakingRaster));
        Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), bitmap.GetPixel(200, 100));
    }

    /// <summary>
    /// There is room for three rasters of 400 by 200 beyond what the budget already keeps. Six are
    /// made, so the first three go: the last card is still there when drawn again, and the first
    /// has to be made a second time.
    /// </summary>
    [Fact]
    public void Rasters_of_many_sprites_stay_within_the_thread_budget_and_the_oldest_are_made_again()
    {
        var budget = RasterBudget.Current;
        var limit = budget.LimitPixels;
        budget.LimitPixels = budget.KeptPixels + (3 * 400 * 200);
        try
        {
            var sprites = Enumerable.Range(0, 6).Select(i => VectorSprite.Parse("card" + i, Square)).ToList();
            using var bitmap = new SKBitmap(400, 200);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            foreach (var sprite in sprites)
            {
                sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
            }

            Assert.True(budget.KeptPixels <= budget.LimitPixels);
            sprites[^1].Draw(canvas, new SKRect(0, 0, 400, 200), paint);
            sprites[0].Draw(canvas, new SKRect(0, 0, 400, 200), paint);

            Assert.Equal(1, sprites[^1].RasterCount);
            Assert.Equal(2, sprites[0].RasterCount);
            Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), bitmap.GetPixel(200, 100));
        }
        finally
        {
            budget.LimitPixels = limit;
        }
    }

    /// <summary>
    /// The budget has room for one more raster, yet the three posters alone need three. The
    /// newcomer comes first in each round, when the posters have not been drawn in that frame yet,
    /// so it is the posters' place in the last drawn frame that has to protect them, even with ten
    /// undrawn frames between.
    /// </summary>
    [Fact]
    public void Pictures_of_the_frame_drawn_last_stay_over_the_budget_however_many_frames_ran_without_drawing()
    {
        using var engine = new TestEngine();
        var budget = RasterBudget.Current;
        var limit = budget.LimitPixels;
        budget.LimitPixels = budget.KeptPixels + (400 * 200);
        try
        {
            var sprites = Enumerable.Range(0, 3).Select(i => VectorSprite.Parse("poster" + i, Square)).ToList();
            using var bitmap = new SKBitmap(400, 200);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            for (var drawn = 0; drawn < 3; drawn++)
            {
                VectorSprite.Parse("newcomer" + drawn, Square).Draw(canvas, new SKRect(0, 0, 400, 200), paint);
                sprites.ForEach(sprite => sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint));
                engine.Runner.RunFrames(10);
            }

            Assert.All(sprites, sprite => Assert.Equal(1, sprite.RasterCount));
        }
        finally
        {
            budget.LimitPixels = limit;
        }
    }

    /// <summary>
    /// The common limit has room for one raster and the allowance for held ones has room for two.
    /// Three are prepared, so the oldest loses its hold and falls to the other pictures drawn; the
    /// first draw of the remaining two ends their hold, which brings HeldPixels to 0.
    /// </summary>
    [Fact]
    public void A_picture_made_ahead_waits_for_its_first_draw_while_other_pictures_come_and_go_within_the_allowance()
    {
        using var engine = new TestEngine();
        var budget = RasterBudget.Current;
        var (limit, held) = (budget.LimitPixels, budget.LimitHeldPixels);
        budget.LimitPixels = budget.KeptPixels + (400 * 200);
        budget.LimitHeldPixels = 2 * 400 * 200;
        try
        {
            var ahead = Enumerable.Range(0, 3).Select(i => VectorSprite.Parse("ahead" + i, Square)).ToList();
            ahead.ForEach(sprite => sprite.Prepare(10));
            using var bitmap = new SKBitmap(400, 200);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            for (var other = 0; other < 3; other++)
            {
                VectorSprite.Parse("other" + other, Square).Draw(canvas, new SKRect(0, 0, 400, 200), paint);
                engine.Runner.RunFrames(2);
            }

            ahead.ForEach(sprite => sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint));

            // The allowance holds two: the first made went back to the common order and was let go.
            Assert.Equal([2, 1, 1], ahead.Select(sprite => sprite.RasterCount));
            Assert.Equal(0, budget.HeldPixels);
        }
        finally
        {
            (budget.LimitPixels, budget.LimitHeldPixels) = (limit, held);
        }
    }

    /// <summary>
    /// The three layers need three times what either limit leaves free, so they stay because
    /// MakeNow keeps them for the next frame and not because they fit. MakeNow finishes before it
    /// returns, which the count and IsMakingRaster show before a frame has run.
    /// </summary>
    [Fact]
    public void Layers_made_at_once_stay_for_the_next_frame_however_many_pictures_are_made_ahead_after_them()
    {
        using var engine = new TestEngine();
        var budget = RasterBudget.Current;
        var (limit, held) = (budget.LimitPixels, budget.LimitHeldPixels);
        budget.LimitPixels = budget.KeptPixels + (400 * 200);
        budget.LimitHeldPixels = 400 * 200;
        try
        {
            var layers = Enumerable.Range(0, 3).Select(i => VectorSprite.Parse("layer" + i, Square)).ToList();
            layers.ForEach(layer => layer.MakeNow(10));
            Assert.All(layers, layer => Assert.Equal((1, false), (layer.RasterCount, layer.IsMakingRaster)));
            Enumerable.Range(0, 2).Select(i => VectorSprite.Parse("pose" + i, Square)).ToList().ForEach(pose => pose.Prepare(10));
            engine.Runner.RunFrames(1);

            using var bitmap = new SKBitmap(400, 200);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            layers.ForEach(layer => layer.Draw(canvas, new SKRect(0, 0, 400, 200), paint));

            Assert.Equal([1, 1, 1], layers.Select(layer => layer.RasterCount));
            Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), bitmap.GetPixel(200, 100));
        }
        finally
        {
            (budget.LimitPixels, budget.LimitHeldPixels) = (limit, held);
        }
    }

    /// <summary>
    /// Prepare(5) holds 200 by 100 pixels, a size that is then never drawn. The draw at 400 by 200
    /// has to end that hold as well, or the pixels would count against the allowance for as long as
    /// nobody asked for the small size.
    /// </summary>
    [Fact]
    public void A_picture_made_ahead_at_a_size_never_drawn_is_no_longer_held_once_drawn_at_another()
    {
        using var engine = new TestEngine();
        var budget = RasterBudget.Current;
        var sprite = VectorSprite.Parse("resized", Square);
        var before = budget.HeldPixels;
        sprite.Prepare(5);
        var held = budget.HeldPixels - before;
        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();

        sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint);

        Assert.Equal(200 * 100, held);
        Assert.Equal(before, budget.HeldPixels);
    }

    /// <summary>
    /// On a fresh thread the limits can be plain numbers and need not be put back. The three
    /// pictures take 240000 pixels and the one made ahead 20000, against a limit of 180000. Letting
    /// go of the oldest, 80000, reaches the limit exactly, so the next one is spared although the
    /// last frame did not draw it either.
    /// </summary>
    [Fact]
    public void A_changed_screen_lets_go_of_pictures_the_last_frame_did_not_draw_oldest_first_until_the_budget_holds()
    {
        FreshThread.Run(() =>
        {
            using var engine = new TestEngine();
            var budget = RasterBudget.Current;
            budget.LimitPixels = (2 * 400 * 200) + (200 * 100);
            budget.LimitHeldPixels = 200 * 100;
            var (closed, older, shown) = (VectorSprite.Parse("closed", Square), VectorSprite.Parse("older", Square), VectorSprite.Parse("shown", Square));
            var ahead = VectorSprite.Parse("ahead", Square);
            using var bitmap = new SKBitmap(400, 200);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            foreach (var sprite in new[] { closed, older, shown })
            {
                sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
            }

            engine.Runner.RunFrames(1);
            shown.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
            ahead.Prepare(5);

            ScreenMemory.ScreenChanged();
            Assert.Equal(200 * 100, budget.HeldPixels);
            foreach (var sprite in new[] { closed, older, shown })
            {
                sprite.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
            }

            // The oldest not drawn last went, which brought the budget within its limit; the one made ahead stayed.
            Assert.Equal([2, 1, 1], new[] { closed, older, shown }.Select(sprite => sprite.RasterCount));
        });
    }

    /// <summary>
    /// The limits stay as they are, so size decides here. The change of screen drops the backdrop's
    /// opening size and the closed backdrop, both over a million pixels, and spares the icon of
    /// 80000, which the last frame did not draw either. A raster made for 1500 is at most 1593.75
    /// wide, so the draw at 1600 needs its own.
    /// </summary>
    [Fact]
    public void A_changed_screen_lets_go_of_the_large_pictures_the_last_frame_did_not_draw_though_the_budget_has_room()
    {
        FreshThread.Run(() =>
        {
            using var engine = new TestEngine();
            var (backdrop, closed, icon) = (VectorSprite.Parse("backdrop", Square), VectorSprite.Parse("closed", Square), VectorSprite.Parse("icon", Square));
            using var bitmap = new SKBitmap(400, 200);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();

            // The backdrop opens through a smaller size, beside a closing screen's backdrop and an icon; then it settles.
            var (opening, settled) = (new SKRect(0, 0, 1500, 750), new SKRect(0, 0, 1600, 800));
            backdrop.Draw(canvas, opening, paint);
            closed.Draw(canvas, settled, paint);
            icon.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
            engine.Runner.RunFrames(1);
            backdrop.Draw(canvas, settled, paint);

            // What is still kept is drawn first, to show that the counts have not moved; the two
            // dropped sizes come after, and each adds one.
            ScreenMemory.ScreenChanged();
            backdrop.Draw(canvas, settled, paint);
            icon.Draw(canvas, new SKRect(0, 0, 400, 200), paint);
            Assert.Equal([2, 1], new[] { backdrop, icon }.Select(sprite => sprite.RasterCount));
            backdrop.Draw(canvas, opening, paint);
            closed.Draw(canvas, settled, paint);
            Assert.Equal([3, 2], new[] { backdrop, closed }.Select(sprite => sprite.RasterCount));
        });
    }

    /// <summary>
    /// Both sizes are large, so the old one goes once the window has settled and the last frame no
    /// longer shows it. The resize tasks are not awaited, because the pause passes only while the
    /// test itself runs the engine on.
    /// </summary>
    [Fact]
    public void A_window_that_keeps_its_new_size_a_moment_lets_go_of_the_large_pictures_made_for_the_old_one()
    {
        FreshThread.Run(() =>
        {
            using var engine = new TestEngine();
            var backdrop = VectorSprite.Parse("backdrop", Square);
            using var bitmap = new SKBitmap(400, 200);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            var (before, after) = (new SKRect(0, 0, 1500, 750), new SKRect(0, 0, 1600, 800));
            backdrop.Draw(canvas, before, paint);
            engine.Runner.RunFrames(1);
            backdrop.Draw(canvas, after, paint);

            // A second resize within the pause puts the settling off again; the window then keeps its size.
            _ = ScreenMemory.WindowResizedAsync();
            engine.Runner.RunFor(ScreenMemory.Pause.TotalSeconds / 2);
            _ = ScreenMemory.WindowResizedAsync();
            // This is 1.25 pauses after the first resize but 0.75 after the second. Had the second
            // not started the wait afresh, the old size would be gone by now and the count would
            // be 3.
            engine.Runner.RunFor(ScreenMemory.Pause.TotalSeconds * 0.75);
            backdrop.Draw(canvas, before, paint);
            Assert.Equal(2, backdrop.RasterCount);

            // Ends the frame that drew the old size, so that the new size alone is in the last
            // drawn frame when the pause runs out.
            engine.Runner.RunFrames(1);
            backdrop.Draw(canvas, after, paint);
            engine.Runner.RunFor(ScreenMemory.Pause.TotalSeconds);
            backdrop.Draw(canvas, after, paint);
            backdrop.Draw(canvas, before, paint);
            Assert.Equal(3, backdrop.RasterCount);
        });
    }
}
