/*
 * Holds the colours that the boot screen, its backdrop and the window icon share, so a change to
 * one shows wherever it is used. Each entry is fully opaque; painters get see-through variants
 * from WithAlpha, which returns a new colour and leaves the entry as it is.
 */
using SkiaSharp;

namespace PortKelm.Desktop.Boot;

/// <summary>The colours of the night harbour.</summary>
internal static class Palette
{
    public static readonly SKColor Ink = new(0x0d, 0x0b, 0x16);
    public static readonly SKColor Panel = new(0x1b, 0x17, 0x30);
    public static readonly SKColor Raised = new(0x2b, 0x25, 0x48);
    public static readonly SKColor Edge = new(0x4a, 0x41, 0x73);
    public static readonly SKColor Text = new(0xf4, 0xef, 0xe2);
    public static readonly SKColor Muted = new(0xa9, 0xa2, 0xc6);
    public static readonly SKColor Gold = new(0xf5, 0xc4, 0x51);
    public static readonly SKColor Energy = new(0x3f, 0xc8, 0xf0);
    public static readonly SKColor Loss = new(0xef, 0x4b, 0x4b);
    public static readonly SKColor Moon = new(0xf6, 0xe7, 0xc4);
    public static readonly SKColor SkyTop = new(0x12, 0x0f, 0x24);
    public static readonly SKColor SkyLow = new(0x4b, 0x2f, 0x63);
    public static readonly SKColor Water = new(0x14, 0x11, 0x26);
    public static readonly SKColor Window = new(0xf2, 0xb6, 0x4c);
}
