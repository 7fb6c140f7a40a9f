/*
 * Converts between hex text and bytes and blends colours channel by channel.
 */
using System.Globalization;

namespace PortKelm.Tools.ContentBuilder.Art.Svg;

/// <summary>An opaque colour, written as #rrggbb.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>
    /// The leading # is optional, but short forms such as #fff throw.
    /// </summary>
    public static Rgb Parse(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 || !int.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #rrggbb");
        }

        // Each cast keeps the lowest eight bits: #3fc8f0 gives 63, 200 and 240.
        return new Rgb((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Rgb Mix(Rgb other, double t) => new(Lerp(R, other.R, t), Lerp(G, other.G, t), Lerp(B, other.B, t));

    public Rgb Darker(double t) => Mix(Palette.Shade, t);

    public Rgb Lighter(double t) => Mix(new Rgb(255, 255, 255), t);

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";

    /// <summary>
    /// Lets a colour go straight into string parameters such as SKColor.Parse.
    /// </summary>
    public static implicit operator string(Rgb c) => c.ToString();

    /// <summary>
    /// Clamping t keeps the result between a and b, so the cast cannot overflow.
    /// </summary>
    private static byte Lerp(byte a, byte b, double t) => (byte)Math.Round(a + ((b - a) * Math.Clamp(t, 0, 1)));
}
