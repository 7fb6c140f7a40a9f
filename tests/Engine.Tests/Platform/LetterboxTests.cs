/*
 * Checks how a 16 by 9 view is fitted into a window and how window points translate into it.
 */
using PortKelm.Engine.Platform;

namespace PortKelm.Engine.Tests.Platform;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920 by 1200 the width allows 1080 rows, and the 120 left over split into bars of 60; a
    /// zero width gives an empty view at the origin.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(3440, 1440, 440, 0, 2560, 1440)]
    [InlineData(640, 640, 0, 140, 640, 360)]
    [InlineData(0, 720, 0, 0, 0, 0)]
    public void The_view_is_the_largest_centred_16_by_9_rectangle(int w, int h, int x, int y, int vw, int vh) =>
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.Fit(w, h));

    [Fact]
    public void Window_points_map_into_the_view_and_the_bars_are_outside_it()
    {
        var view = Letterbox.Fit(1920, 1200);

        Assert.Equal((100f, 0f), view.ToView(100, 60));
        Assert.False(view.Contains(100, 30));
        Assert.True(view.Contains(100, 60));
    }
}
