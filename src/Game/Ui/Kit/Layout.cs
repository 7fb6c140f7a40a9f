using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.Game.Ui.Kit;

/// <summary>
/// The arrangement of screens: rows and columns of pieces with themed gaps, pictures by path, and spacers.
/// Screens import it statically and read like their picture.
/// </summary>
public static class Layout
{
    /// <summary>A new canvas element with a rectangle and nothing else.</summary>
    public static SceneObject Element(string name) => new(name, new RectTransform());

    /// <summary>An element stretched over its parent, less a margin.</summary>
    public static SceneObject Filling(string name, float margin = 0)
    {
        var element = Element(name);
        Rect(element).Fill(margin);
        return element;
    }

    /// <summary>Pieces one under another, each as wide as the column.</summary>
    public static SceneObject Column(Gap gap, params Piece[] pieces) => Column("Column", gap, pieces);

    public static SceneObject Column(string name, Gap gap, params Piece[] pieces) =>
        Group(name, new VerticalLayout { Spacing = Measure.Of(gap), ChildAlignment = ChildAlignment.TopCenter }, pieces);

    /// <summary>Pieces side by side, centred down the row.</summary>
    public static SceneObject Row(Gap gap, params Piece[] pieces) => Row("Row", gap, pieces);

    public static SceneObject Row(string name, Gap gap, params Piece[] pieces) =>
        Group(name, new HorizontalLayout { Spacing = Measure.Of(gap), ChildAlignment = ChildAlignment.MiddleCenter }, pieces);

    /// <summary>A row whose pieces share its whole width.</summary>
    public static SceneObject SpreadRow(Gap gap, params Piece[] pieces)
    {
        var row = Row(gap, pieces);
        ((HorizontalLayout)row.GetComponent<LayoutGroup>()!).ExpandChildWidth = true;
        return row;
    }

    /// <summary>Cells of one size in so many columns, filled row by row.</summary>
    public static SceneObject Grid(string name, Vector2 cell, Vector2 spacing, int columns, ChildAlignment alignment = ChildAlignment.TopLeft)
    {
        var grid = Element(name);
        grid.Attach(new GridLayout
        {
            CellSize = cell,
            Spacing = spacing,
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = columns,
            ChildAlignment = alignment,
        });
        return grid;
    }

    /// <summary>Square cells in so many columns, as far apart across as down.</summary>
    public static SceneObject Grid(string name, float cell, float spacing, int columns) =>
        Grid(name, new Vector2(cell, cell), new Vector2(spacing, spacing), columns);

    /// <summary>A square picture by its asset path.</summary>
    public static Image Picture(string path, float size, string name = "Picture")
    {
        var element = Element(name);
        Sized(element, size, size);
        var image = element.Attach(new Image { Sprite = Assets.Load<Sprite>(path), PreserveAspect = true, RaycastTarget = false });
        return image;
    }

    /// <summary>Room that takes what a row or a column has to spare.</summary>
    public static SceneObject Spacer()
    {
        var element = Element("Spacer");
        element.Attach(new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1, MinWidth = 0, MinHeight = 0 });
        return element;
    }

    /// <summary>Fixes what a piece asks of the layout it stands in; a negative figure leaves it to the piece.</summary>
    public static T Sized<T>(T piece, float width = -1, float height = -1)
        where T : Component
    {
        Sized(piece.SceneObject, width, height);
        return piece;
    }

    public static SceneObject Sized(SceneObject element, float width = -1, float height = -1)
    {
        var overrides = element.GetOrAddComponent<LayoutElement>();
        overrides.PreferredWidth = overrides.MinWidth = width;
        overrides.PreferredHeight = overrides.MinHeight = height;
        var rect = Rect(element);
        rect.SizeDelta = new Vector2(width < 0 ? rect.SizeDelta.X : width, height < 0 ? rect.SizeDelta.Y : height);
        return element;
    }

    /// <summary>Lets a piece grow into the room a row or a column has to spare.</summary>
    public static T Flexible<T>(T piece)
        where T : Component
    {
        Flexible(piece.SceneObject);
        return piece;
    }

    public static SceneObject Flexible(SceneObject element)
    {
        var overrides = element.GetOrAddComponent<LayoutElement>();
        overrides.FlexibleWidth = 1;
        overrides.FlexibleHeight = 1;
        return element;
    }

    /// <summary>Sizes a piece to what its content asks for.</summary>
    public static SceneObject Fitted(SceneObject element)
    {
        element.GetOrAddComponent<ContentFitter>().Horizontal = FitMode.Preferred;
        element.GetOrAddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        return element;
    }

    /// <summary>Places a piece at an anchor of its parent (0, 0 top-left; 1, 1 bottom-right), kept inside by a margin.</summary>
    public static SceneObject Anchored(Piece piece, Vector2 anchor, float margin = Measure.ScreenMargin)
    {
        var rect = Rect(piece.Object);
        var inward = (new Vector2(0.5f, 0.5f) - anchor) * 2 * margin;
        rect.Place(anchor, inward, rect.SizeDelta);
        return piece.Object;
    }

    public static RectTransform Rect(SceneObject element) => (RectTransform)element.Transform;

    private static SceneObject Group(string name, LinearLayout layout, Piece[] pieces)
    {
        var group = Element(name);
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        group.Attach(layout);
        foreach (var piece in pieces)
        {
            group.Add(piece.Object);
        }

        return group;
    }
}
