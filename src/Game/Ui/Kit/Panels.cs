using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.Game.Ui.Kit;

/// <summary>Panels with two cut corners and a drop shadow, holding a column of pieces.</summary>
public static class Panels
{
    /// <summary>A panel on the screen's artwork.</summary>
    public static SceneObject Plain(string name, Gap gap, params Piece[] pieces) => Make(name, Palette.Panel, Palette.Edge, gap, pieces);

    /// <summary>A panel inside a panel: a row of a list, a box of values.</summary>
    public static SceneObject Raised(string name, Gap gap, params Piece[] pieces) => Make(name, Palette.Raised, Palette.Edge, gap, pieces);

    private static SceneObject Make(string name, SkiaSharp.SKColor fill, SkiaSharp.SKColor edge, Gap gap, Piece[] pieces)
    {
        var panel = Layout.Column(name, gap, pieces);
        panel.Attach(new CutPanel { Fill = fill, Edge = edge });
        var inset = Measure.Of(Gap.Wide);
        panel.GetComponent<LayoutGroup>()!.Padding = new Padding(inset, Measure.Of(Gap.Large), inset, inset);
        return panel;
    }
}
