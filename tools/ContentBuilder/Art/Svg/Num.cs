using System.Globalization;

namespace PortKelm.Tools.ContentBuilder.Art.Svg;

/// <summary>Short, culture-free number formatting for SVG attributes.</summary>
public static class Num
{
    public static string F(double v) => Math.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>An opacity or other unit fraction.</summary>
    public static string A(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public static string P(Vec p) => $"{F(p.X)} {F(p.Y)}";
}
