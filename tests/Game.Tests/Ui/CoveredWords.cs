using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Game.Tests.Ui;

/// <summary>Finds the words on screen that a piece lies over, as a player would see them hidden.</summary>
internal static class CoveredWords
{
    /// <summary>The piece's rectangle on the canvas.</summary>
    public static SKRect Bounds(SceneObject piece)
    {
        var corners = ((RectTransform)piece.Transform).WorldCorners();
        return new SKRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>The texts of the shown labels under <paramref name="root"/>, outside <paramref name="piece"/>, that it overlaps.</summary>
    public static List<string> Under(SceneObject piece, SceneObject root, float tolerance = 4)
    {
        var area = Bounds(piece);
        area.Inflate(-tolerance, -tolerance);
        return
        [
            .. root.GetComponentsInChildren<Label>()
                .Where(label => label.IsActiveAndEnabled && label.Text.Trim().Length > 0 && !Within(label.SceneObject, piece))
                .Where(label => SKRect.Intersect(area, Inked(label)) is { IsEmpty: false })
                .Select(label => $"\"{label.Text}\" ({label.SceneObject.Name})"),
        ];
    }

    private static bool Within(SceneObject o, SceneObject piece)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == piece)
            {
                return true;
            }
        }

        return false;
    }

    // A label's box is often wider than its words: only the part the words take counts.
    private static SKRect Inked(Label label)
    {
        var box = Bounds(label.SceneObject);
        var width = Math.Min(box.Width, label.Layout.ContentSize.Width);
        var left = label.Settings.Horizontal switch
        {
            Engine.Text.HorizontalAlignment.Left => box.Left,
            Engine.Text.HorizontalAlignment.Right => box.Right - width,
            _ => box.MidX - (width / 2),
        };
        return new SKRect(left, box.Top, left + width, box.Bottom);
    }
}
