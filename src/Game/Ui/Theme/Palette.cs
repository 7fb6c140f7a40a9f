using SkiaSharp;

namespace PortKelm.Game.Ui.Theme;

/// <summary>Every colour the screens use, by what it means. Screens name these and never a colour of their own.</summary>
public static class Palette
{
    /// <summary>Outlines, shadows and the text on gold.</summary>
    public static readonly SKColor Ink = new(0x0d, 0x0b, 0x16);

    public static readonly SKColor Panel = new(0x1b, 0x17, 0x30);

    public static readonly SKColor Raised = new(0x2b, 0x25, 0x48);

    public static readonly SKColor Edge = new(0x4a, 0x41, 0x73);

    public static readonly SKColor Text = new(0xf4, 0xef, 0xe2);

    public static readonly SKColor Muted = new(0xa9, 0xa2, 0xc6);

    /// <summary>The main action, the selection and stars.</summary>
    public static readonly SKColor Gold = new(0xf5, 0xc4, 0x51);

    /// <summary>Gains and health.</summary>
    public static readonly SKColor Gain = new(0x58, 0xd6, 0x6b);

    public static readonly SKColor Loss = new(0xef, 0x4b, 0x4b);

    /// <summary>Energy and the turn meter.</summary>
    public static readonly SKColor Energy = new(0x3f, 0xc8, 0xf0);

    /// <summary>The dim sheet laid under the top dialogs.</summary>
    public static readonly SKColor Shade = Ink.WithAlpha(0xb8);

    /// <summary>The drop shadow of panels and buttons.</summary>
    public static readonly SKColor DropShadow = Ink.WithAlpha(0xa0);

    /// <summary>Trait colours, in the order R, Y, B, L, D.</summary>
    public static readonly IReadOnlyList<SKColor> Traits =
    [
        new(0xef, 0x4b, 0x4b), new(0xf2, 0xc2, 0x30), new(0x3d, 0x9d, 0xf2), new(0xf4, 0xef, 0xe2), new(0xa4, 0x5c, 0xf0),
    ];

    /// <summary>Rarity colours, from common to legendary.</summary>
    public static readonly IReadOnlyList<SKColor> Rarities =
    [
        new(0xa9, 0xa2, 0xc6), new(0x58, 0xd6, 0x6b), new(0x3d, 0x9d, 0xf2), new(0xa4, 0x5c, 0xf0), new(0xf5, 0xa0, 0x3a),
    ];

    /// <summary>A colour a step lighter, for the hover look.</summary>
    public static SKColor Lighter(SKColor colour) => Mix(colour, Text, 0.16f);

    /// <summary>A colour a step darker, for the pressed look.</summary>
    public static SKColor Darker(SKColor colour) => Mix(colour, Ink, 0.28f);

    /// <summary>The disabled look of a colour: pulled towards the raised panel.</summary>
    public static SKColor Dulled(SKColor colour) => Mix(colour, Raised, 0.7f);

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        a.Alpha);
}
