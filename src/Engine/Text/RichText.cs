using System.Globalization;
using SkiaSharp;

namespace PortKelm.Engine.Text;

/// <summary>
/// One stretch of marked-up text with a single style: either characters or one inline sprite.
/// </summary>
/// <param name="Text">The characters; empty for a sprite.</param>
/// <param name="Color">The colour set by an enclosing colour tag, or none for the label's own.</param>
/// <param name="Size">The size set by an enclosing size tag, or none for the label's own.</param>
/// <param name="Sprite">The name of an inline sprite, or none.</param>
public sealed record TextSpan(string Text, SKColor? Color, float? Size, string? Sprite = null)
{
    /// <summary>The characters this span counts for character limits and pages: a sprite counts as one.</summary>
    public int CharacterCount => Sprite is null ? Text.Length : 1;
}

/// <summary>
/// Reads the tags of rich text: <c>&lt;color=#rrggbb&gt;</c> (or <c>#rrggbbaa</c> or a colour name),
/// <c>&lt;size=40&gt;</c> (units) or <c>&lt;size=150%&gt;</c>, their closing tags, and
/// <c>&lt;sprite name="x"&gt;</c> or <c>&lt;sprite=x&gt;</c>. Anything else in angle brackets is text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = SKColors.Red,
        ["green"] = SKColors.Green,
        ["blue"] = SKColors.Blue,
        ["yellow"] = SKColors.Yellow,
        ["orange"] = SKColors.Orange,
        ["grey"] = SKColors.Gray,
        ["gray"] = SKColors.Gray,
    };

    /// <summary>Splits marked-up text into styled spans; with <paramref name="markup"/> off, the whole text is one span.</summary>
    public static IReadOnlyList<TextSpan> Parse(string text, float baseSize, bool markup = true)
    {
        if (!markup || !text.Contains('<', StringComparison.Ordinal))
        {
            return text.Length == 0 ? [] : [new TextSpan(text, null, null)];
        }

        return new Parser(text, baseSize).Run();
    }

    /// <summary>The text with every recognised tag removed; sprites are left out.</summary>
    public static string StripTags(string text) =>
        string.Concat(Parse(text, 1).Select(span => span.Text));

    private sealed class Parser(string text, float baseSize)
    {
        private readonly List<TextSpan> spans = [];
        private readonly Stack<SKColor> colors = new();
        private readonly Stack<float> sizes = new();
        private readonly System.Text.StringBuilder pending = new();

        public List<TextSpan> Run()
        {
            var i = 0;
            while (i < text.Length)
            {
                var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
                if (close > i && TryApplyTag(text[(i + 1)..close]))
                {
                    i = close + 1;
                    continue;
                }

                pending.Append(text[i]);
                i++;
            }

            Flush();
            return spans;
        }

        private bool TryApplyTag(string tag)
        {
            var (name, value) = SplitTag(tag);
            switch (name)
            {
                case "color" when TryParseColor(value, out var color):
                    Flush();
                    colors.Push(color);
                    return true;
                case "/color":
                    Flush();
                    colors.TryPop(out _);
                    return true;
                case "size" when TryParseSize(value, out var size):
                    Flush();
                    sizes.Push(size);
                    return true;
                case "/size":
                    Flush();
                    sizes.TryPop(out _);
                    return true;
                case "sprite" when value.Length > 0:
                    Flush();
                    spans.Add(new TextSpan("", CurrentColor, CurrentSize, value));
                    return true;
                default:
                    return false;
            }
        }

        private SKColor? CurrentColor => colors.Count > 0 ? colors.Peek() : null;

        private float? CurrentSize => sizes.Count > 0 ? sizes.Peek() : null;

        private static (string Name, string Value) SplitTag(string tag)
        {
            var trimmed = tag.Trim();
            var equals = trimmed.IndexOf('=', StringComparison.Ordinal);
            var space = trimmed.IndexOf(' ', StringComparison.Ordinal);
            if (space > 0 && (equals < 0 || space < equals))
            {
                // <sprite name="x">
                var name = trimmed[..space];
                var attribute = trimmed[(space + 1)..].Trim();
                var attributeEquals = attribute.IndexOf('=', StringComparison.Ordinal);
                return attributeEquals < 0 ? (name, "") : (name, Unquote(attribute[(attributeEquals + 1)..]));
            }

            return equals < 0 ? (trimmed.ToLowerInvariant(), "") : (trimmed[..equals].ToLowerInvariant(), Unquote(trimmed[(equals + 1)..]));
        }

        private static string Unquote(string value) => value.Trim().Trim('"', '\'');

        private static bool TryParseColor(string value, out SKColor color)
        {
            if (value.StartsWith('#') && SKColor.TryParse(value, out color))
            {
                // Markup writes the alpha last, Skia's parser expects it first.
                if (value.Length == 9)
                {
                    var rgba = uint.Parse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    color = new SKColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
                }

                return true;
            }

            return NamedColors.TryGetValue(value, out color);
        }

        private bool TryParseSize(string value, out float size)
        {
            var percent = value.EndsWith('%');
            var number = percent ? value[..^1] : value;
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0)
            {
                return false;
            }

            if (percent)
            {
                size = baseSize * size / 100f;
            }

            return true;
        }

        private void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }

            spans.Add(new TextSpan(pending.ToString(), CurrentColor, CurrentSize));
            pending.Clear();
        }
    }
}
