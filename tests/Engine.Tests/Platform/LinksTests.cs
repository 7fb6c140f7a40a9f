/*
 * Checks that a link is opened when it is an absolute http or https address, and refused for other
 * schemes and for schemeless, empty or null text.
 */
using PortKelm.Engine.Platform;

namespace PortKelm.Engine.Tests.Platform;

public sealed class LinksTests
{
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org/terms", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_links_are_opened(string? url, bool opened)
    {
        var platform = new HeadlessPlatform();

        Assert.Equal(opened, platform.OpenLink(url!));
        // The count shows that a refused link is not recorded either.
        Assert.Equal(opened ? 1 : 0, platform.OpenedLinks.Count);
    }
}
