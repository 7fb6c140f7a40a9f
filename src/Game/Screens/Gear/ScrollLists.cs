using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using SkiaSharp;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear;

/// <summary>Lists that scroll up and down inside a clipped window, their content as tall as it asks.</summary>
public static class ScrollLists
{
    /// <summary>A window of a fixed size over <paramref name="content"/>, which is as wide as the window.</summary>
    public static ScrollView Vertical(string name, SceneObject content, float width, float height)
    {
        var window = Element(name);
        Sized(window, width, height);
        window.Attach(new Image { Color = SKColors.Transparent });
        window.Attach(new RectMask());
        var fitter = content.GetOrAddComponent<ContentFitter>();
        fitter.Horizontal = FitMode.None;
        fitter.Vertical = FitMode.Preferred;
        Rect(content).SizeDelta = new System.Numerics.Vector2(width, Rect(content).SizeDelta.Y);
        window.Add(content);
        var scroll = window.Attach(new ScrollView { Content = Rect(content), Vertical = true, Horizontal = false });
        window.Attach(new ScrollCulling { Scroll = scroll });
        return scroll;
    }

    /// <summary>A grid of fixed cells, filling rows left to right.</summary>
    public static SceneObject Grid(string name, float cell, float spacing, int columns)
    {
        var grid = Element(name);
        grid.Attach(new GridLayout
        {
            CellSize = new System.Numerics.Vector2(cell, cell),
            Spacing = new System.Numerics.Vector2(spacing, spacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = columns,
        });
        return grid;
    }
}
