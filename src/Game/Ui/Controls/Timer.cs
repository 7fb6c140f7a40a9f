using System.Globalization;
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Controls;

/// <summary>A label that shows a span of time, as days and hours or as a clock.</summary>
public sealed class Timer : SceneGod
{
    /// <summary>How a span is written.</summary>
    public enum Style
    {
        /// <summary>Days and hours from a day on, a clock below it.</summary>
        D_H = 0,

        /// <summary>Always a clock; whole days are not shown.</summary>
        HH_MM_SS = 1,
    }

    public required Label Text { get; init; }

    public Style TimeStyle { get; init; }

    /// <summary>Shows <paramref name="formatText"/> with the span in place of "{0}".</summary>
    public void Set(TimeSpan span, string formatText) => Text.Text = formatText.Replace("{0}", Format(span, TimeStyle), StringComparison.Ordinal);

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public static string Format(TimeSpan span, Style style)
    {
        if (style is not (Style.D_H or Style.HH_MM_SS))
        {
            throw new NotSupportedException();
        }

        var c = CultureInfo.InvariantCulture;
        if (style == Style.D_H && span.TotalDays >= 1)
        {
            return span.Hours > 0 ? string.Format(c, "{0}d {1}h", span.Days, span.Hours) : string.Format(c, "{0}d", span.Days);
        }

        return span.Hours > 0 ? string.Format(c, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds)
            : span.Minutes > 0 ? string.Format(c, "{0:00}:{1:00}", span.Minutes, span.Seconds)
            : span.Seconds > 0 || span.Milliseconds > 0 ? string.Format(c, "00:{0:00}", span.Seconds)
            : string.Empty;
    }
}
