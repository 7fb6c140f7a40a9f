using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Draws a background and world renderers back to front, each only where the renderers in front of it leave it to
/// be seen: where one in front is sure to cover pixels with opaque ones (<see cref="Renderer.AddOpaqueAreas"/>),
/// nothing behind it is drawn there. Under perspective a software graphics card pays for every smoothed sample,
/// seen or not, and a backdrop's near ground hides much of the layers behind it. What is left to draw of a
/// renderer is a few rectangles, each a clip the card applies at no cost; the picture is the one drawing all of it
/// gives. A renderer that then draws otherwise than it told has the whole frame drawn again in full.
/// </summary>
internal static class HiddenParts
{
    // More rectangles than this for one renderer cost more in draws than they save in pixels: the smallest of
    // what hides it are then left out.
    private const int MostPieces = 6;

    public static void Draw(SKCanvas canvas, Viewport view, Camera camera, IReadOnlyList<Renderer> renderers, SKColor background)
    {
        var clip = canvas.DeviceClipBounds;
        var (covers, told) = OpaqueAreas(canvas, view, camera, renderers, clip);
        if (clip.IsEmpty || covers.All(c => c.Count == 0))
        {
            DrawWhole(canvas, view, camera, renderers, background);
            return;
        }

        var shown = ShownParts(clip, covers, out var backgroundShows);
        if (backgroundShows)
        {
            canvas.Clear(background);
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            DrawIn(canvas, view, camera, renderers[i], shown[i]);
        }

        if (!DrewAsTold(renderers, covers, told, shown))
        {
            DrawWhole(canvas, view, camera, renderers, background);
        }
    }

    public static void DrawWhole(SKCanvas canvas, Viewport view, Camera camera, IReadOnlyList<Renderer> renderers, SKColor background)
    {
        canvas.Clear(background);
        foreach (var renderer in renderers)
        {
            renderer.Draw(canvas, camera, view);
        }
    }

    // What each renderer is sure to cover, within the clip, and what tells whether its draw was made as told.
    private static (List<SKRectI>[] Covers, object?[] Told) OpaqueAreas(SKCanvas canvas, Viewport view, Camera camera, IReadOnlyList<Renderer> renderers, SKRectI clip)
    {
        var covers = new List<SKRectI>[renderers.Count];
        var told = new object?[renderers.Count];
        for (var i = 0; i < renderers.Count; i++)
        {
            covers[i] = [];
            told[i] = renderers[i].AddOpaqueAreas(canvas, camera, view, covers[i]);
            covers[i].RemoveAll(c => !c.IntersectsWith(clip));
        }

        return (covers, told);
    }

    // What the renderers in front of each leave of it to be seen, front to back, and whether any of the
    // background is left.
    private static List<SKRectI>?[] ShownParts(SKRectI clip, List<SKRectI>[] covers, out bool backgroundShows)
    {
        var hiding = new List<SKRectI>();
        var shown = new List<SKRectI>?[covers.Length];
        for (var i = covers.Length - 1; i >= 0; i--)
        {
            shown[i] = Visible(clip, hiding);
            hiding.AddRange(covers[i]);
        }

        backgroundShows = Visible(clip, hiding) is not { Count: 0 };
        return shown;
    }

    // A renderer hidden whole is not drawn, and what it told of lies under what hides it.
    private static bool DrewAsTold(IReadOnlyList<Renderer> renderers, List<SKRectI>[] covers, object?[] told, List<SKRectI>?[] shown)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (told[i] is { } areasFrom && covers[i].Count > 0 && shown[i] is not { Count: 0 } && !renderers[i].DrewFrom(areasFrom))
            {
                return false;
            }
        }

        return true;
    }

    // The rectangles of the clip that what hides leaves to be seen, or null for the whole clip; the largest parts
    // of what hides are taken first.
    private static List<SKRectI>? Visible(SKRectI clip, List<SKRectI> hiding)
    {
        if (hiding.Count == 0)
        {
            return null;
        }

        using var left = new SKRegion(clip);
        using var trial = new SKRegion();
        foreach (var cover in hiding.OrderByDescending(c => (long)c.Width * c.Height))
        {
            trial.SetRegion(left);
            trial.Op(cover, SKRegionOperation.Difference);
            if (!HasMorePiecesThan(trial, MostPieces))
            {
                left.SetRegion(trial);
            }
        }

        if (left.IsRect && left.Bounds == clip)
        {
            return null;
        }

        return Pieces(left);
    }

    private static bool HasMorePiecesThan(SKRegion region, int most)
    {
        using var iterator = region.CreateRectIterator();
        var count = 0;
        while (iterator.Next(out _))
        {
            if (++count > most)
            {
                return true;
            }
        }

        return false;
    }

    private static List<SKRectI> Pieces(SKRegion region)
    {
        var pieces = new List<SKRectI>();
        using var iterator = region.CreateRectIterator();
        while (iterator.Next(out var piece))
        {
            pieces.Add(piece);
        }

        return pieces;
    }

    private static void DrawIn(SKCanvas canvas, Viewport view, Camera camera, Renderer renderer, List<SKRectI>? pieces)
    {
        if (pieces is null)
        {
            renderer.Draw(canvas, camera, view);
            return;
        }

        foreach (var piece in pieces)
        {
            canvas.Save();
            var matrix = canvas.TotalMatrix;
            canvas.ResetMatrix();
            canvas.ClipRect(piece);
            canvas.SetMatrix(matrix);
            renderer.Draw(canvas, camera, view);
            canvas.Restore();
        }
    }
}
