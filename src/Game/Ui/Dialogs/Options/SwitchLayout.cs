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
        var face = element.Attach(new SwitchFace());
        var toggle = element.Attach(new Toggle());
        face.Toggle = toggle;
        return toggle;
    }
}
