using System.Numerics;
using PortKelm.Engine.Context;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Actions.Session;
using SkiaSharp;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Controls;

/// <summary>The red dot a button wears at its top right while something behind it waits for the player.</summary>
internal static class NotificationDot
{
    private const float Size = 32;

    public static void Register() => EngineContext.Current.Templates.GetOrRegister(Paths.NotificationDot, () =>
    {
        var dot = Element("NotificationDot");
        Rect(dot).Place(new Vector2(1, 0), new Vector2(-Size / 4, Size / 4), new Vector2(Size, Size));
        dot.Attach(new Image { Color = SKColors.Transparent, RaycastTarget = false });

        // The dot sits on a button's corner, outside whatever layout arranges the button's caption.
        dot.Attach(new Engine.Canvas.Layout.LayoutElement { IgnoreLayout = true });
        var mark = Filling("Mark");
        mark.Attach(new CutPanel { Fill = Palette.Loss, Edge = Palette.Ink, Cut = Size / 4, Shadow = false, RaycastTarget = false });
        dot.Add(mark);
        return dot;
    });
}
