using System.Text;

namespace PortKelm.Core.Extensions;

public static partial class OtherExtensions
{
    public static bool IsNullOrEmpty(this string? str) => string.IsNullOrEmpty(str);

    public static bool IsNullOrWhiteSpace(this string? str) => string.IsNullOrWhiteSpace(str);

    /// <summary>Rich-text colour markup; the colour name or code goes in unchecked.</summary>
    public static string ToRichColourString(this string str, string color) => "<color=" + color + ">" + str + "</color>";

    public static string ToColorDebugString(this bool condition) =>
        $"<color={(condition ? "green" : "red")}>{condition}</color>";

    /// <summary>A small stable hash of the text's UTF-8 bytes: 1 for the empty text, 289 for "a".</summary>
    public static int GetSimpleHash(this string str)
    {
        var h = 1;
        var k = 0;
        foreach (var b in Encoding.UTF8.GetBytes(str))
        {
            k++;
            h = unchecked(((b << (b % 8)) + (h * k * b)) ^ (h << 1));
        }

        return h;
    }
}
