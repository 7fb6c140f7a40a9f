using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Items;
using SkiaSharp;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear;

/// <summary>
/// Marks the chosen card of a list with a gold frame instead of dimming it. A chosen card takes no input unless
/// the host still needs its taps (a chosen gear slot opens its piece when tapped again).
/// </summary>
public static class SelectionMark
{
    private const string MarkName = "SelectionMark";

    public static void Show<T>(GenericItemWidget<T> card, bool selected, bool blockInput = true)
        where T : class
    {
        card.Selected = selected;
        card.CanvasGroup.Alpha = 1;
        card.CanvasGroup.Interactable = !selected || !blockInput;
        var mark = card.SceneObject.FindChild(MarkName) ?? MakeMark(card.SceneObject);
        mark.SetActive(selected);
    }

    private static SceneObject MakeMark(SceneObject card)
    {
        var mark = Element(MarkName);
        Rect(mark).Fill(-Measure.EdgeWidth);
        mark.Attach(new CutPanel { Fill = SKColors.Transparent, Edge = Palette.Gold, Shadow = false, RaycastTarget = false });
        card.Add(mark);
        return mark;
    }
}
