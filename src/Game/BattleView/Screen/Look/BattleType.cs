using PortKelm.Engine.Text;

namespace PortKelm.Game.BattleView.Screen.Look;

/// <summary>The text styles of the battle screen: condensed heavy italics for names and numbers, body for the rest.</summary>
public static class BattleType
{
    public static TextSettings Heading(float size, HorizontalAlignment horizontal = HorizontalAlignment.Left) => new()
    {
        Typeface = Fonts.Heading,
        Size = size,
        MinSize = 24,
        ShrinkToFit = true,
        Wrap = false,
        Horizontal = horizontal,
        Vertical = VerticalAlignment.Middle,
    };

    public static TextSettings Body(float size = 28) => new()
    {
        Typeface = Fonts.Body,
        Size = size,
        MinSize = 24,
        ShrinkToFit = true,
        Horizontal = HorizontalAlignment.Left,
        Vertical = VerticalAlignment.Top,
    };
}
