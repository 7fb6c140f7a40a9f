using System.Globalization;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>How a span of time left reads on a countdown: "2d 05h", "1h 05m", "04:59"; a passed end reads "00:00".</summary>
public static class TimeLeftText
{
    public static string Format(TimeSpan left, string formatText = "{0}")
    {
        var text = left <= TimeSpan.Zero ? "00:00"
            : left.TotalDays >= 1 ? $"{(int)left.TotalDays}d {left.Hours:00}h"
            : left.TotalHours >= 1 ? $"{(int)left.TotalHours}h {left.Minutes:00}m"
            : $"{left.Minutes:00}:{left.Seconds:00}";
        return string.Format(CultureInfo.InvariantCulture, formatText, text);
    }
}
