/*
 * Checks how markup is split into styled spans, how sprite tags become spans of their own, and
 * that text which only resembles a known tag is left untouched.
 */
using PortKelm.Engine.Text;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Text;

public sealed class RichTextTests
{
    [Fact]
    public void Tags_style_their_text_and_nested_tags_restore_the_outer_style()
    {
        // The second argument is the base size that percentages refer to, so 50% of 40 gives 20.
        // The last two hex digits of the eight-digit colour are alpha, 0x80 being 128.
        var spans = RichText.Parse("a<color=#ff0000>b<size=50%>c</size><color=#00ff0080>d</color>e</color>f", 40);

        Assert.Equal(
            [
                new TextSpan("a", null, null),
                new TextSpan("b", new SKColor(255, 0, 0), null),
                new TextSpan("c", new SKColor(255, 0, 0), 20),
                new TextSpan("d", new SKColor(0, 255, 0, 128), null),
                new TextSpan("e", new SKColor(255, 0, 0), null),
                new TextSpan("f", null, null),
            ],
            spans);
    }

    [Theory]
    [InlineData("<sprite name=\"cash\">")]
    [InlineData("<sprite=cash>")]
    [InlineData("<sprite name='cash'>")]
    public void A_sprite_tag_becomes_one_sprite_span(string markup)
    {
        var span = Assert.Single(RichText.Parse(markup, 32));

        Assert.Equal("cash", span.Sprite);
        Assert.Equal(1, span.CharacterCount);
    }

    [Theory]
    [InlineData("5 < 7 > 3")]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=nonsense>x")]
    [InlineData("<size=-3>x")]
    public void Anything_that_is_not_a_known_tag_stays_text(string text)
    {
        // Stripping removes recognised tags only, so an unchanged string proves that nothing in it
        // was taken for a tag, including known tag names with unusable values.
        Assert.Equal(text, RichText.StripTags(text));
    }
}
