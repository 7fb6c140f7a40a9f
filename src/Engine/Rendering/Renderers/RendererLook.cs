using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Everything a renderer's picture in the view is drawn from, for telling whether a picture of it kept earlier
/// still shows it: where its corners fall in the view, compared within a tolerance, and the rest compared exactly.
/// </summary>
/// <param name="Renderer">Whose look this is.</param>
/// <param name="Picture">What it draws (a sprite), compared by reference.</param>
/// <param name="RasterState">Rises whenever the pixels the picture draws from may have changed.</param>
/// <param name="Color">The colour it is drawn in.</param>
/// <param name="Material">The material it is drawn with, compared by reference.</param>
/// <param name="MaterialVersion">The material's state.</param>
/// <param name="Flips">The mirrorings, as bits.</param>
/// <param name="Corners">Where the four corners of its rectangle fall in the view; all zero when nothing shows.</param>
internal readonly record struct RendererLook(
    Renderer Renderer, object? Picture, long RasterState, SKColor Color, Material? Material, int MaterialVersion, int Flips, ViewQuad Corners)
{
    /// <summary>The same look, with corners no farther than <paramref name="tolerance"/> pixels from the other's.</summary>
    public bool Matches(in RendererLook other, float tolerance) =>
        ReferenceEquals(Renderer, other.Renderer) && ReferenceEquals(Picture, other.Picture) && RasterState == other.RasterState
        && Color == other.Color && ReferenceEquals(Material, other.Material) && MaterialVersion == other.MaterialVersion
        && Flips == other.Flips && Corners.Near(other.Corners, tolerance);
}

/// <summary>Four points of the view, the corners of a rectangle of the world as drawn.</summary>
internal readonly record struct ViewQuad(SKPoint A, SKPoint B, SKPoint C, SKPoint D)
{
    /// <summary>The corners of <paramref name="area"/> mapped by <paramref name="matrix"/>.</summary>
    public static ViewQuad Of(SKMatrix matrix, SKRect area) => new(
        matrix.MapPoint(area.Left, area.Top), matrix.MapPoint(area.Right, area.Top),
        matrix.MapPoint(area.Right, area.Bottom), matrix.MapPoint(area.Left, area.Bottom));

    public bool Near(in ViewQuad other, float tolerance) =>
        Close(A, other.A, tolerance) && Close(B, other.B, tolerance) && Close(C, other.C, tolerance) && Close(D, other.D, tolerance);

    /// <summary>
    /// Whether the quad holds all of <paramref name="area"/> with at least <paramref name="margin"/> to spare on every
    /// side; a quad flattened to a line holds nothing.
    /// </summary>
    public bool Covers(SKRect area, float margin)
    {
        ReadOnlySpan<SKPoint> quad = [A, B, C, D];
        ReadOnlySpan<SKPoint> corners = [new(area.Left, area.Top), new(area.Right, area.Top), new(area.Right, area.Bottom), new(area.Left, area.Bottom)];
        var twiceArea = 0f;
        for (var i = 0; i < 4; i++)
        {
            twiceArea += (quad[i].X * quad[(i + 1) % 4].Y) - (quad[(i + 1) % 4].X * quad[i].Y);
        }

        // The quad's winding tells on which side of every edge its inside lies.
        var inside = MathF.Sign(twiceArea);
        for (var i = 0; i < 4 && inside != 0; i++)
        {
            var (from, to) = (quad[i], quad[(i + 1) % 4]);
            var edge = to - from;
            if (edge.Length <= 0)
            {
                return false;
            }

            foreach (var corner in corners)
            {
                var side = ((edge.X * (corner.Y - from.Y)) - (edge.Y * (corner.X - from.X))) / edge.Length;
                if (side * inside < margin)
                {
                    return false;
                }
            }
        }

        return inside != 0;
    }

    private static bool Close(SKPoint p, SKPoint q, float tolerance) =>
        MathF.Abs(p.X - q.X) <= tolerance && MathF.Abs(p.Y - q.Y) <= tolerance;
}
