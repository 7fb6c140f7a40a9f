using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Hire.Look;

/// <summary>Scrolling lists of the menus: a clipped view over a content that grows with what is put in it.</summary>
internal static class ScrollLists
{
    /// <summary>A view filling its parent over a grid of equal cells, so many to a row.</summary>
    public static ScrollView Grid(SceneObject parent, string name, float cell, int columns) => Grid(parent, name, new Vector2(cell, cell), columns);

    /// <summary>A view filling its parent over a grid of cells of one size, so many to a row.</summary>
    public static ScrollView Grid(SceneObject parent, string name, Vector2 cell, int columns)
    {
        var gap = Measure.Of(Gap.Medium);
        var content = Element(name);
        content.Attach(new GridLayout
        {
            CellSize = cell,
            Spacing = new Vector2(gap, gap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = columns,
            Padding = new Padding(gap, gap, gap, gap),
        });
        return View(parent, content, FitMode.Preferred);
    }

    /// <summary>A view filling its parent over a column of entries as wide as the view.</summary>
    public static ScrollView Column(SceneObject parent, string name, float width, Gap gap)
    {
        var content = Ui.Kit.Layout.Column(name, gap);
        Rect(content).SizeDelta = new Vector2(width, 0);
        content.GetComponent<LayoutGroup>()!.Padding = new Padding(0, Measure.Of(Gap.Small), 0, Measure.Of(Gap.Small));
        return View(parent, content, FitMode.None);
    }

    private static ScrollView View(SceneObject parent, SceneObject content, FitMode horizontal)
    {
        var view = Filling(content.Name + "View");
        view.Attach(new RectMask());
        view.Attach(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
        content.Attach(new ContentFitter { Vertical = FitMode.Preferred, Horizontal = horizontal });
        view.Add(content);
        parent.Add(view);
        return view.Attach(new ScrollView { Content = Rect(content) });
    }
}
