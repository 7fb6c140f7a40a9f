using PortKelm.Engine.Text;

namespace PortKelm.Game.Ui.Theme;

/// <summary>
/// The type of the screens. Headings, numbers and buttons are condensed extra-bold italic capitals; body text
/// is semi-condensed semi-bold in sentence case. Every style wraps or shrinks to fit and never goes below 24.
/// </summary>
public static class Typography
{
    /// <summary>The name of a hero or a screen's big title.</summary>
    public static readonly TextSettings Hero = Heading(72);

    /// <summary>A dialog's or a screen's title.</summary>
    public static readonly TextSettings Title = Heading(56);

    /// <summary>A heading inside a panel.</summary>
    public static readonly TextSettings Heading40 = Heading(40);

    /// <summary>The caption of a button or a tab.</summary>
    public static readonly TextSettings Button = Heading(36) with { Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle };

    /// <summary>A number in a bar or a counter.</summary>
    public static readonly TextSettings Number = Heading(32) with { Horizontal = HorizontalAlignment.Right, Vertical = VerticalAlignment.Middle };

    public static readonly TextSettings Body = new()
    {
        Typeface = Fonts.Body,
        Size = 32,
        MinSize = 24,
        Wrap = true,
        ShrinkToFit = true,
        Horizontal = HorizontalAlignment.Center,
        Vertical = VerticalAlignment.Middle,
    };

    /// <summary>Small print: notes, page counters, hints.</summary>
    public static readonly TextSettings Small = Body with { Size = 26 };

    private static TextSettings Heading(float size) => new()
    {
        Typeface = Fonts.Heading,
        Size = size,
        MinSize = 24,
        Wrap = false,
        ShrinkToFit = true,
        UpperCase = true,
        Horizontal = HorizontalAlignment.Left,
        Vertical = VerticalAlignment.Middle,
    };
}
