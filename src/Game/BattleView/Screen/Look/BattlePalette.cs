/*
 * Holds the battle screen's shared colours and picks a trait's accent from a one-letter string.
 * The match is case-sensitive, and an unlisted string gets MutedText. The accents for "R", "B" and
 * "L" repeat the values of Loss, Shield and Text as literals, so changing one of those fields
 * leaves the accent as it was.
 */
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen.Look;

/// <summary>The colours of the battle screen.</summary>
public static class BattlePalette
{
    public static readonly SKColor Ink = new(0x0d, 0x0b, 0x16);
    public static readonly SKColor Panel = new(0x1b, 0x17, 0x30);
    public static readonly SKColor PanelRaised = new(0x2b, 0x25, 0x48);
    public static readonly SKColor Edge = new(0x4a, 0x41, 0x73);
    public static readonly SKColor Text = new(0xf4, 0xef, 0xe2);
    public static readonly SKColor MutedText = new(0xa9, 0xa2, 0xc6);
    /// <summary>
    /// ScreenParts.Button compares its fill with this value to choose a dark caption over a light
    /// one.
    /// </summary>
    public static readonly SKColor Gold = new(0xf5, 0xc4, 0x51);
    public static readonly SKColor Gain = new(0x58, 0xd6, 0x6b);
    public static readonly SKColor Loss = new(0xef, 0x4b, 0x4b);
    public static readonly SKColor Energy = new(0x3f, 0xc8, 0xf0);
    public static readonly SKColor Shield = new(0x3d, 0x9d, 0xf2);

    /// <summary>The accent of a character trait.</summary>
    public static SKColor Trait(string trait) => trait switch
    {
        "R" => new SKColor(0xef, 0x4b, 0x4b),
        "Y" => new SKColor(0xf2, 0xc2, 0x30),
        "B" => new SKColor(0x3d, 0x9d, 0xf2),
        "L" => new SKColor(0xf4, 0xef, 0xe2),
        "D" => new SKColor(0xa4, 0x5c, 0xf0),
        _ => MutedText,
    };
}
