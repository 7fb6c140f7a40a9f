using SkiaSharp;

namespace PortKelm.Engine.Text;

/// <summary>Where lines sit across the box.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits down the box.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What happens to lines that do not fit the box.</summary>
public enum TextOverflow
{
    /// <summary>Lines run past the box; <see cref="TextLayout.Overflows"/> says so.</summary>
    Overflow,

    /// <summary>Lines that do not fit are not drawn.</summary>
    Truncate,

    /// <summary>Lines are split into pages of the box's height; one page is shown at a time.</summary>
    Page,
}

/// <summary>Everything besides the text that decides how a text is laid out.</summary>
public sealed record TextSettings
{
    public SKTypeface Typeface { get; init; } = Fonts.Body;

    /// <summary>Font size in canvas units; with <see cref="ShrinkToFit"/>, the largest size tried.</summary>
    public float Size { get; init; } = 32;

    public bool Wrap { get; init; } = true;

    /// <summary>Shrinks the font, down to <see cref="MinSize"/>, until the text fits the box.</summary>
    public bool ShrinkToFit { get; init; }

    public float MinSize { get; init; } = 24;

    /// <summary>Line advance as a multiple of the font's natural line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    public HorizontalAlignment Horizontal { get; init; } = HorizontalAlignment.Left;

    public VerticalAlignment Vertical { get; init; } = VerticalAlignment.Top;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    /// <summary>Whether colour, size and sprite tags are read; off shows them as typed.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>Upper-cases the text before layout (headings and buttons).</summary>
    public bool UpperCase { get; init; }
}
