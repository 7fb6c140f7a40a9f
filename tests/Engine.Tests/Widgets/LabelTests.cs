/*
 * Checks a label's text layout: sprites inside a line, overflow, pages, and when a layout is made
 * anew. The tests read Layout, which is brought up to date when asked for, so most of them need no
 * frame; the sprite test also renders the canvas and reads a pixel.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class LabelTests
{
    /// <summary>
    /// The name matches the tag in the label's text, and the flat fill lets one pixel identify the
    /// sprite.
    /// </summary>
    private static Sprite Coin() => VectorSprite.Parse("cash", "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='20'><rect width='20' height='20' fill='#58d66b'/></svg>");

    [Fact]
    public void Inline_sprites_draw_in_the_line_at_the_text_size()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("Price", ui.Root.Owner, 0, 0, 600, 80).Attach(new Label
        {
            Text = "<sprite=cash> 124,500",
            Settings = new TextSettings { Size = 48, Vertical = VerticalAlignment.Middle },
            SpriteResolver = name => name == "cash" ? Coin() : null,
        });

        using var frame = ui.Render();

        var icon = label.Layout.Lines[0].Pieces[0];
        Assert.Equal(48, icon.Width, 0.01f);
        // The icon starts at x 0 and is 48 wide, so x 24 is its middle, and 20 above the baseline
        // lies within its height. The baseline comes from the layout because the line is centred
        // vertically.
        Assert.Equal(new SKColor(0x58, 0xd6, 0x6b), frame.GetPixel(24, (int)(icon.Baseline - 20)));
    }

    /// <summary>
    /// The paged text is also far too long for its box, but it is not listed as overflowing, since
    /// its pages make the rest reachable. Page 1 must start at the character after the last one of
    /// page 0, so no text is lost or repeated.
    /// </summary>
    [Fact]
    public void Overflowing_labels_are_found_before_anything_is_drawn_and_pages_step_through_the_text()
    {
        using var ui = new UiFixture();
        var panel = ui.Element("Panel", 0, 0, 400, 400);
        var fits = UiFixture.Element("Title", panel, 0, 0, 400, 60).Attach(new Label { Text = "Quit" });
        var tooLong = UiFixture.Element("Body", panel, 0, 60, 200, 40).Attach(new Label { Text = "This sentence will never fit in so small a box." });
        var paged = UiFixture.Element("Story", panel, 0, 100, 300, 90).Attach(new Label
        {
            Text = string.Join(' ', Enumerable.Repeat("The docks are quiet tonight.", 8)),
            Settings = new TextSettings { Overflow = TextOverflow.Page },
        });

        Assert.Equal([tooLong], Label.FindOverflowing(panel));
        Assert.False(fits.Overflows);
        Assert.True(paged.PageCount > 2);
        paged.Page = 1;
        Assert.Equal(paged.Layout.Pages[0].LastCharacter + 1, paged.Layout.Pages[1].FirstCharacter);
    }

    /// <summary>
    /// Compares layouts by reference. Setting an equal text keeps the same object, while narrowing
    /// the box from 300 to 200 replaces it, even though the short text would hardly need it.
    /// </summary>
    [Fact]
    public void A_label_relays_out_only_when_its_text_or_box_changes()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("Count", ui.Root.Owner, 0, 0, 300, 60).Attach(new Label { Text = "48/60" });

        var first = label.Layout;
        var same = label.Layout;
        label.Text = "48/60";
        var unchanged = label.Layout;
        label.Rect.SizeDelta = new Vector2(200, 60);

        Assert.Same(first, same);
        Assert.Same(first, unchanged);
        Assert.NotSame(first, label.Layout);
    }
}
