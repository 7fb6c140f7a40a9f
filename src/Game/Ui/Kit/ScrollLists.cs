using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Kit;

/// <summary>Scrolling lists of the menus: a clipped view over a content that grows with what is put in it.</summary>
public static class ScrollLists
{
    /// <summary>
    /// A window of a fixed size over <paramref name="content"/>, which is as wide as the window; what scrolls out
    /// of sight is not drawn.
    /// </summary>
    public static ScrollView Vertical(string name, SceneObject content, float width, float height)
    {
        var window = Element(name);
        Sized(window, width, height);
        window.Attach(new Image { Color = SkiaSharp.SKColors.Transparent });
        window.Attach(new RectMask());
        var fitter = content.GetOrAddComponent<ContentFitter>();
        fitter.Horizontal = FitMode.None;
        fitter.Vertical = FitMode.Preferred;
        Rect(content).SizeDelta = new Vector2(width, Rect(content).SizeDelta.Y);
        window.Add(content);
        var scroll = window.Attach(new ScrollView { Content = Rect(content), Vertical = true, Horizontal = false });
        window.Attach(new ScrollCulling { Scroll = scroll });
        return scroll;
    }

    /// <summary>A view filling its parent over a grid of equal cells, so many to a row.</summary>
    public static ScrollView Grid(SceneObject parent, string name, float cell, int columns) => Grid(parent, name, new Vector2(cell, cell), columns);

    /// <summary>A view filling its parent over a grid of cells of one size, so many to a row.</summary>
    public static ScrollView Grid(SceneObject parent, string name, Vector2 cell, int columns)
    {
        var gap = Measure.Of(Gap.Medium);
        var content = Layout.Grid(name, cell, new Vector2(gap, gap), columns);
        content.GetComponent<GridLayout>()!.Padding = new Padding(gap, gap, gap, gap);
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
