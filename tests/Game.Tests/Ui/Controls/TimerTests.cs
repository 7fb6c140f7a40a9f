/*
 * Pins the text Timer.Format gives a time span in two styles, and its refusal of a style it does
 * not know. The alias makes the bare name mean the game's control and not System.Threading.Timer.
 */
using Timer = PortKelm.Game.Ui.Controls.Timer;

namespace PortKelm.Game.Tests.Ui.Controls;

public sealed class TimerTests
{
    /// <summary>
    /// D_H turns to a clock when there is no whole day, and leaves out zero hours: 42 seconds give
    /// 00:42. HH_MM_SS drops the day.
    /// </summary>
    [Theory]
    [InlineData(Timer.Style.D_H, 1, 0, 0, 0, 0, "1d")]
    [InlineData(Timer.Style.D_H, 2, 5, 0, 0, 0, "2d 5h")]
    [InlineData(Timer.Style.D_H, 0, 1, 2, 3, 0, "01:02:03")]
    [InlineData(Timer.Style.D_H, 0, 0, 0, 42, 0, "00:42")]
    [InlineData(Timer.Style.D_H, 0, 0, 0, 0, 500, "00:00")]
    [InlineData(Timer.Style.D_H, 0, 0, 0, 0, 0, "")]
    [InlineData(Timer.Style.HH_MM_SS, 1, 2, 3, 4, 0, "02:03:04")]
    public void Spans_are_written_as_days_and_hours_or_as_a_clock(Timer.Style style, int d, int h, int m, int s, int ms, string expected) =>
        Assert.Equal(expected, Timer.Format(new TimeSpan(d, h, m, s, ms), style));

    [Fact]
    public void An_unknown_style_is_refused() =>
        Assert.Throws<NotSupportedException>(() => Timer.Format(TimeSpan.FromHours(1), (Timer.Style)7));
}
