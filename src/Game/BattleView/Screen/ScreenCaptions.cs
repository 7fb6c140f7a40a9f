using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using static PortKelm.Game.BattleView.Screen.ScreenParts;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>The texts of the battle screen that stand on their own: the caption across the middle.</summary>
public static class ScreenCaptions
{
    /// <summary>A caption across the middle of the screen, empty and hidden until something is said.</summary>
    public static Label FullScreenText(SceneObject parent)
    {
        var caption = Text(Area(parent, "FullScreenText", Centre, Vector2.Zero, new Vector2(1600, 200)), string.Empty, BattleType.Heading(110, HorizontalAlignment.Center) with { Vertical = VerticalAlignment.Middle }, BattlePalette.Gold, 10);
        caption.SceneObject.SetActive(false);
        return caption;
    }
}
