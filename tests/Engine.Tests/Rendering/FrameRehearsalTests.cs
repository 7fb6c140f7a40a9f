/*
 * Checks that content can be drawn before it is shown, so that its pictures are ready in time.
 * FrameRehearsal draws on a surface from the factory handed to Use, and CanvasRehearsal does the
 * same for a hidden screen. Without a factory a rehearsal returns false and draws nothing, so the
 * tests of that case rehearse once before they call Use. The results are read from the pixels,
 * from a sprite's RasterCount and from the state the screen is left in.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class FrameRehearsalTests
{
    private static readonly SKColor Shown = new(0x3a, 0x2d, 0x6b);
    private static readonly SKColor Off = new(0xd9, 0x8c, 0x2b);

    [Fact]
    public void A_hidden_faded_area_is_drawn_as_shown_and_what_is_switched_off_inside_it_is_not()
    {
        using var ui = new UiFixture();
        var area = UiFixture.Element("Area", ui.Root.Owner, 0, 0, 200, 100);
        // Two things hide the area, this zero alpha and the inactive state set below, and the draw
        // has to override both. The inactive state of the Off panel must still count, which leaves
        // column 150 black.
        area.Attach(new CanvasGroup { Alpha = 0 });
        ui.Panel("Shown", area, 0, 0, 100, 100, Shown);
        ui.Panel("Off", area, 100, 0, 100, 100, Off).SetActive(false);
        area.SetActive(false);
        using var bitmap = new SKBitmap(200, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);

        CanvasRenderer.DrawAsShown(canvas, ui.System, area);

        Assert.Equal((Shown, SKColors.Black), (bitmap.GetPixel(50, 50), bitmap.GetPixel(150, 50)));
    }

    [Fact]
    public void A_rehearsal_draws_on_the_surface_the_host_gives_and_without_one_draws_nothing()
    {
        using var engine = new TestEngine();
        var drawn = 0;
        var without = FrameRehearsal.Rehearse(_ => drawn++);
        using var surface = SKSurface.Create(new SKImageInfo(10, 10));
        FrameRehearsal.Use(() => surface);

        // Adds 10 for the host's canvas during a rehearsal and 100 for anything else. A total of
        // exactly 10 also proves that the earlier callback did not run and that this one ran once.
        var with = FrameRehearsal.Rehearse(canvas => drawn += canvas == surface.Canvas && FrameRehearsal.IsRunning ? 10 : 100);

        Assert.Equal((false, true, 10, false), (without, with, drawn, FrameRehearsal.IsRunning));
    }

    [Fact]
    public void A_picture_made_ahead_and_rehearsed_stays_for_the_scene_to_come()
    {
        using var engine = new TestEngine();
        SceneMemory.Follow(engine.Scenes);
        engine.Load("Boot", _ => { });
        var backdrop = VectorSprite.Parse("backdrop", "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#3a2d6b'/></svg>");
        var large = new SKRect(0, 0, 1600, 800);
        // The scale is 1600 / 40 = 40, the one both draws below use; another scale could call for
        // a second raster and spoil the final count.
        backdrop.Prepare(large.Width / backdrop.Size.Width);
        using var paint = new SKPaint();
        FrameRehearsal.Use(() => SKSurface.Create(new SKImageInfo(1600, 800)));
        FrameRehearsal.Rehearse(canvas => backdrop.Draw(canvas, large, paint));

        // SceneMemory follows this change of scene. Had the raster been let go here, the draw
        // below would have to make a second one.
        engine.Load("Landing", _ => { });
        using var bitmap = new SKBitmap(1600, 800);
        using var canvas = new SKCanvas(bitmap);
        backdrop.Draw(canvas, large, paint);

        Assert.Equal(1, backdrop.RasterCount);
        Assert.Equal(Shown, bitmap.GetPixel(800, 400));
    }

    // The landing's pictures are prepared ahead and its rehearsal makes none; a screen's rehearsal makes the sizes
    // it draws, which are then ready for its first frame.
    [Fact]
    public void A_hidden_screen_rehearsed_on_the_host_surface_makes_its_pictures_at_the_sizes_drawn_and_is_left_off()
    {
        using var ui = new UiFixture();
        var screen = UiFixture.Element("Screen", ui.Root.Owner, 0, 0, 200, 100);
        var picture = VectorSprite.Parse("card", "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#3a2d6b'/></svg>");
        screen.Attach(new Image { Sprite = picture, PreserveAspect = false });
        screen.SetActive(false);
        // This makes the first raster, at the sprite's own 40 by 20. The rehearsal draws it at 200
        // by 100, five times as large, which accounts for the second one counted at the end.
        picture.Prepare(1);
        var without = CanvasRehearsal.Rehearse(screen);
        var surfaces = 0;
        FrameRehearsal.Use(() =>
        {
            // Counts how often a surface is asked for; one rehearsal should ask once.
            surfaces++;
            return SKSurface.Create(new SKImageInfo(200, 100));
        });

        var with = CanvasRehearsal.Rehearse(screen);

        Assert.Equal((false, true, 1), (without, with, surfaces));
        Assert.Equal((2, false), (picture.RasterCount, screen.ActiveSelf));
    }

    // A screen may be dressed with what its first show puts on it: the dress is drawn, and stays for that show.
    [Fact]
    public void A_hidden_screen_is_dressed_switched_on_drawn_so_and_left_so_but_not_dressed_without_a_surface()
    {
        using var ui = new UiFixture();
        var screen = UiFixture.Element("Screen", ui.Root.Owner, 0, 0, 200, 100);
        var panel = ui.Panel("Panel", screen, 0, 0, 200, 100, Off).GetComponent<Image>()!;
        screen.SetActive(false);
        var dressedSwitchedOn = new List<bool>();
        // Records whether the screen is on at the moment it is dressed. The single true expected
        // below shows that dressing ran once, after the switch-on, and not in the rehearsal
        // without a surface.
        void Dress()
        {
            dressedSwitchedOn.Add(screen.ActiveInHierarchy);
            panel.Color = Shown;
        }

        var without = CanvasRehearsal.Rehearse(screen, Dress);
        using var bitmap = new SKBitmap(200, 100);
        // The surface writes straight into the bitmap's memory, so the rehearsed pixels can be
        // read afterwards; the bitmap has to outlive the surface.
        FrameRehearsal.Use(() => SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes));

        var with = CanvasRehearsal.Rehearse(screen, Dress);

        Assert.Equal((false, true), (without, with));
        Assert.Equal([true], dressedSwitchedOn);
        Assert.Equal((Shown, Shown, false), (bitmap.GetPixel(100, 50), panel.Color, screen.ActiveSelf));
    }
}
