using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Effects;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Shop;

/// <summary>What the shop's pages share: a scrolling grid of offers that fade in one after another, each a raised panel that buys as a whole.</summary>
internal static class ShopCells
{
    public static (ScrollView Grid, StaggeredChildFadeIn Stagger) Grid(SceneObject holder, string name, Vector2 cell, int columns)
    {
        var grid = ScrollLists.Grid(holder, name, cell, columns);
        return (grid, grid.Content.Owner.Attach(new StaggeredChildFadeIn()));
    }

    /// <summary>An offer's panel over <paramref name="layers"/>, the first one under the rest; a tap anywhere on it buys.</summary>
    public static (SceneObject Cell, KelmButton Buy) Cell(string name, Vector2 size, params SceneObject[] layers)
    {
        var cell = Element(name);
        Sized(cell, size.X, size.Y);
        cell.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge });
        cell.Attach(new CanvasGroup());
        cell.Attach(new GenericItemWidgetFadeIn());
        foreach (var layer in layers)
        {
            cell.Add(layer);
        }

        return (cell, cell.Attach(new KelmButton()));
    }
}
