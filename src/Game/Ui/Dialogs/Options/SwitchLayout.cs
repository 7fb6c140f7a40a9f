using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs.Options;

/// <summary>An on/off switch: a slanted track that lights gold with its knob to the right when on.</summary>
public static class SwitchLayout
{
    private const float Width = 120;

    public static Toggle Build(string name)
    {
        var element = Element(name);
        Sized(element, Width, Measure.BarHeight * 2);
        var track = element.Attach(new Slant { Fill = Palette.Ink, Edge = Palette.Edge, Shadow = false });
        var knob = Element("Knob");
        var fill = knob.Attach(new Slant { Fill = Palette.Gold, Edge = Palette.Gold, Shadow = false, RaycastTarget = false });
        Rect(knob).Fill(4);
        element.Add(knob);
        var toggle = element.Attach(new Toggle { Checkmark = fill });
        _ = track;
        return toggle;
    }
}
