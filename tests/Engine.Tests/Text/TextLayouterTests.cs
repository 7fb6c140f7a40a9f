/*
 * Checks how text is broken into lines and pages, sized and aligned within a box. Each test passes
 * a string, a variation of the shared Body settings and a box size to the layouter, then reads the
 * lines, pieces and character indices it returns. Exact glyph widths depend on the font, so most
 * checks state bounds or relations instead of fixed widths. The extra half unit in many limits
 * allows for rounding.
 */
using PortKelm.Engine.Text;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Text;

public sealed class TextLayouterTests
{
    private const string Sentence = "Fires three bursts at one enemy. Each has a forty percent chance to break their defence.";

    private static readonly TextSettings Body = new() { Size = 32 };

    /// <summary>
    /// Joins a line's pieces, since a style change splits one line into several pieces.
    /// </summary>
    private static string Shown(TextLine line) => string.Concat(line.Pieces.Select(p => p.Text));

    [Fact]
    public void Wrapping_keeps_every_line_inside_the_box_and_loses_no_word()
    {
        var layout = TextLayouter.Build(Sentence, Body, new SKSize(300, 1000));

        Assert.True(layout.Lines.Count > 2);
        // The lower bound of 1 also rejects empty lines, which wrapping must not produce here.
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1, 300.5f));
        // Comparing words and not raw text leaves open whether the space at a break stays on a
        // line.
        Assert.Equal(Sentence.Split(' '), layout.Lines.SelectMany(line => Shown(line).Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(layout.Overflows);
    }

    [Fact]
    public void A_word_longer_than_the_box_is_broken_between_characters()
    {
        var layout = TextLayouter.Build("Supercalifragilistic", Body, new SKSize(90, 1000));

        Assert.True(layout.Lines.Count > 1);
        // Joining without a separator must give back the word, so no hyphen or other character may
        // be added at a break.
        Assert.Equal("Supercalifragilistic", string.Concat(layout.Lines.Select(Shown)));
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 90.5f));
    }

    [Fact]
    public void Explicit_breaks_start_new_lines_and_keep_indices_counting()
    {
        var layout = TextLayouter.Build("one\ntwo\n\nfour", Body with { Wrap = false }, new SKSize(500, 500));

        Assert.Equal(["one", "two", "", "four"], layout.Lines.Select(Shown));
        // Each line break takes up an index of its own. "one" covers 0 to 2 and its break 3, "two"
        // covers 4 to 6 and its break 7, the empty line begins at 8 with its own break, and "four"
        // covers 9 to 12, which makes 13 characters.
        Assert.Equal([0, 4, 8, 9], layout.Lines.Select(line => line.FirstCharacter));
        Assert.Equal(13, layout.CharacterCount);
    }

    [Fact]
    public void Text_too_long_for_its_box_reports_overflow_unless_it_may_shrink()
    {
        var box = new SKSize(300, 90);

        var fixedSize = TextLayouter.Build(Sentence, Body, box);
        var shrunk = TextLayouter.Build(Sentence, Body with { ShrinkToFit = true, MinSize = 8 }, box);
        // With a minimum of 28 the sentence still does not fit, so shrinking has to stop at that
        // size and report the overflow.
        var floor = TextLayouter.Build(Sentence, Body with { ShrinkToFit = true, MinSize = 28 }, box);

        Assert.True(fixedSize.Overflows);
        Assert.False(shrunk.Overflows);
        // The upper bound of 31 lies below the Body size of 32, which proves that the text really
        // shrank.
        Assert.InRange(shrunk.FontSize, 8, 31);
        Assert.True(shrunk.ContentSize.Height <= 90.5f);
        Assert.True(floor.Overflows);
        Assert.Equal(28, floor.FontSize);
    }

    [Fact]
    public void Text_that_fits_keeps_its_size_when_shrinking_is_allowed()
    {
        var layout = TextLayouter.Build("Quit", Body with { ShrinkToFit = true }, new SKSize(300, 90));

        Assert.Equal(32, layout.FontSize);
    }

    [Fact]
    public void Pages_cover_the_text_in_order_and_each_fits_the_box()
    {
        var text = string.Join(' ', Enumerable.Repeat(Sentence, 4));
        var layout = TextLayouter.Build(text, Body with { Overflow = TextOverflow.Page }, new SKSize(400, 130));

        Assert.True(layout.Pages.Count > 2);
        Assert.Equal(0, layout.Pages[0].FirstCharacter);
        // LastCharacter is inclusive, so the final page ends at the count minus one, and each page
        // must begin one past the end of the page before. Together these checks rule out gaps and
        // overlaps.
        Assert.Equal(layout.CharacterCount - 1, layout.Pages[^1].LastCharacter);
        for (var i = 1; i < layout.Pages.Count; i++)
        {
            Assert.Equal(layout.Pages[i - 1].LastCharacter + 1, layout.Pages[i].FirstCharacter);
        }

        // One style is used throughout, so the first line's height stands for all lines, and a
        // page's height is its line count times that.
        Assert.All(layout.Pages, page => Assert.True(page.LineCount * layout.Lines[0].Height <= 130.5f));
        Assert.False(layout.Overflows);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_box()
    {
        var layout = TextLayouter.Build(Sentence, Body with { Overflow = TextOverflow.Truncate }, new SKSize(300, 90));

        Assert.True(layout.Overflows);
        // Overflow is still reported although the lines that did not fit are gone, so callers can
        // tell that text was cut.
        Assert.All(layout.Lines, line => Assert.True(line.Top + line.Height <= 90.5f));
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, 0)]
    [InlineData(HorizontalAlignment.Center, 0.5f)]
    [InlineData(HorizontalAlignment.Right, 1)]
    public void Alignment_places_the_line_in_the_box(HorizontalAlignment alignment, float share)
    {
        var layout = TextLayouter.Build("Auto", Body with { Horizontal = alignment, Vertical = VerticalAlignment.Middle }, new SKSize(400, 200));

        var line = Assert.Single(layout.Lines);
        Assert.Equal((400 - line.Width) * share, line.Pieces[0].X, 0.01f);
        Assert.Equal((200 - line.Height) / 2, line.Top, 0.01f);
    }

    [Fact]
    public void Sizes_and_sprites_take_part_in_measuring()
    {
        var plain = TextLayouter.Build("ab", Body, new SKSize(1000, 100));
        var sized = TextLayouter.Build("a<size=64>b</size>", Body, new SKSize(1000, 100));
        // The callback supplies the sprite's width relative to the font size, so 2 at size 32
        // gives the 64 expected below. The sprite counts as one character beside the "a".
        var sprite = TextLayouter.Build("a<sprite=cash>", Body, new SKSize(1000, 100), _ => 2);

        Assert.True(sized.Lines[0].Height > plain.Lines[0].Height);
        var icon = sprite.Lines[0].Pieces.Single(p => p.Sprite == "cash");
        Assert.Equal(64, icon.Width, 0.01f);
        Assert.Equal(2, sprite.CharacterCount);
    }

    [Fact]
    public void Upper_case_applies_to_the_text_and_not_to_the_tags()
    {
        var layout = TextLayouter.Build("last <color=#f5c451>call</color>", Body with { UpperCase = true }, new SKSize(1000, 100));

        Assert.Equal("LAST CALL", Shown(layout.Lines[0]));
        // The hex digits in the tag are lower case, so the right colour on the last piece shows
        // that the tag was still read correctly.
        Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), layout.Lines[0].Pieces[^1].Color);
    }
}
