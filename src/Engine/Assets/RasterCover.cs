using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// Where a large raster holds any cover, worked out once when the raster is made. The raster is cut across into
/// bands the full width of it, each clear, opaque or neither, judged with a row of pixels round it (a smoothed
/// sample reads that far); the bands that are neither are cut into a grid of cells, judged alike. What is clear
/// adds nothing to what it is drawn over and is left out. What is opaque replaces what is under it, so it is
/// drawn without reading it, and a software rasteriser then drops what was drawn there before: a whole opaque
/// band goes as one large piece for that. The rest is two meshes on shared corners, so that neighbouring cells
/// meet on the very same edges and each pixel is drawn by one of them only.
/// </summary>
internal sealed class RasterCover : IDisposable
{
    // A smaller raster is drawn whole: it hides too little to pay for the extra draws.
    private const long SmallestPixels = 256 * 256;

    // A band thinner than this many rows is merged into its neighbours: it would save less than its draw costs.
    private const int ThinnestBand = 16;

    // The rows of an opaque band drawn in the grid along an edge it shares with a partly covered band.
    private const int Strip = 32;

    private const uint AlphaMask = 0xff000000;

    private (SKImage Image, SKShader Shader)? shader;

    private RasterCover(SKVertices? partial, SKVertices? opaque, int width, int height, IReadOnlyList<SKRectI> opaqueAreas)
    {
        Partial = partial;
        Opaque = opaque;
        Width = width;
        Height = height;
        OpaqueAreas = opaqueAreas;
    }

    /// <summary>The parts partly covered, in raster pixels, or none.</summary>
    public SKVertices? Partial { get; }

    /// <summary>The opaque parts, in raster pixels, or none.</summary>
    public SKVertices? Opaque { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rectangles of the raster, in its pixels, whose every pixel and the pixels round them are opaque: a smoothed
    /// sample anywhere inside reads only opaque pixels, so the raster drawn plainly hides whatever is under them.
    /// </summary>
    public IReadOnlyList<SKRectI> OpaqueAreas { get; }

    /// <summary>
    /// The cover of <paramref name="pixels"/>, or none where it would change nothing: a small raster, an unknown
    /// pixel layout, or one partly covered everywhere.
    /// </summary>
    public static RasterCover? Of(SKPixmap pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if ((long)pixels.Width * pixels.Height < SmallestPixels || pixels.BytesPerPixel != 4 || pixels.RowBytes % 4 != 0
            || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return null;
        }

        var mesh = new MeshBuilder(pixels);
        var bands = Bands(RowKinds(pixels));
        foreach (var (top, bottom, kind) in Stretches(bands))
        {
            mesh.Add(top, bottom, kind);
        }

        if (!mesh.LeavesAnyOut)
        {
            return null;
        }

        var opaqueAreas = bands.Where(b => b.Kind == RowKind.Opaque).Select(b => new SKRectI(0, b.Top, pixels.Width, b.Bottom)).Concat(mesh.OpaqueCells());
        return new RasterCover(mesh.Build(RowKind.Partial), mesh.Build(RowKind.Opaque), pixels.Width, pixels.Height, [.. opaqueAreas]);
    }

    /// <summary>
    /// The shader that samples <paramref name="raster"/> (this raster, in memory or on the card) as a whole image
    /// draw does, its rows where they lie in the whole raster; kept for the image's next draw.
    /// </summary>
    public SKShader ShaderFor(RasterImage raster, SKSamplingOptions sampling)
    {
        if (shader is not { } kept || kept.Image != raster.Image)
        {
            shader?.Shader.Dispose();
            var made = raster.Top == 0
                ? raster.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling)
                : raster.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, SKMatrix.CreateTranslation(0, raster.Top));
            kept = (raster.Image, made);
            shader = kept;
        }

        return kept.Shader;
    }

    public void Dispose()
    {
        Partial?.Dispose();
        Opaque?.Dispose();
        shader?.Shader.Dispose();
    }

    // Each row's kind, judged with the rows above and below it.
    private static RowKind[] RowKinds(SKPixmap pixels)
    {
        var (width, height, stride) = (pixels.Width, pixels.Height, pixels.RowBytes / 4);
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var own = new RowKind[height];
        for (var y = 0; y < height; y++)
        {
            var row = all.Slice(y * stride, width);
            own[y] = AllClear(row) ? RowKind.Clear : AllOpaque(row) ? RowKind.Opaque : RowKind.Partial;
        }

        var kinds = new RowKind[height];
        for (var y = 0; y < height; y++)
        {
            var (above, below) = (own[Math.Max(0, y - 1)], own[Math.Min(height - 1, y + 1)]);
            kinds[y] = above == own[y] && below == own[y] ? own[y] : RowKind.Partial;
        }

        return kinds;
    }

    private static bool AllOpaque(ReadOnlySpan<uint> row)
    {
        var mask = new Vector<uint>(AlphaMask);
        var i = 0;
        for (; i + Vector<uint>.Count <= row.Length; i += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(row[i..]) & mask, mask))
            {
                return false;
            }
        }

        for (; i < row.Length; i++)
        {
            if ((row[i] & AlphaMask) != AlphaMask)
            {
                return false;
            }
        }

        return true;
    }

    // Runs of rows of a kind, a thin run taken as partly covered, neighbours of a kind joined.
    private static List<(int Top, int Bottom, RowKind Kind)> Bands(RowKind[] kinds)
    {
        var runs = new List<(int Top, int Bottom, RowKind Kind)>();
        for (var top = 0; top < kinds.Length;)
        {
            var bottom = top + 1;
            while (bottom < kinds.Length && kinds[bottom] == kinds[top])
            {
                bottom++;
            }

            var kind = bottom - top < ThinnestBand ? RowKind.Partial : kinds[top];
            if (runs.Count > 0 && runs[^1].Kind == kind)
            {
                runs[^1] = runs[^1] with { Bottom = bottom };
            }
            else
            {
                runs.Add((top, bottom, kind));
            }

            top = bottom;
        }

        return runs;
    }

    // The bands as drawn: an opaque band whole, but for a strip along each edge it shares with a partly covered
    // band, which goes with that band into the grid of cells. The whole band reaches halfway into the strip, so
    // that where its edge falls among the strip's cells both draw the same opaque pixels.
    private static IEnumerable<(int Top, int Bottom, RowKind Kind)> Stretches(List<(int Top, int Bottom, RowKind Kind)> bands)
    {
        for (var i = 0; i < bands.Count; i++)
        {
            var (top, bottom, kind) = bands[i];
            if (kind != RowKind.Opaque)
            {
                yield return (top, bottom, kind == RowKind.Clear ? RowKind.Clear : RowKind.Cells);
                continue;
            }

            var (partAbove, partBelow) = (i > 0 && bands[i - 1].Kind == RowKind.Partial, i + 1 < bands.Count && bands[i + 1].Kind == RowKind.Partial);
            var (inner, outer) = (top + (partAbove ? Strip : 0), bottom - (partBelow ? Strip : 0));
            if (outer - inner < ThinnestBand)
            {
                yield return (top, bottom, RowKind.Cells);
                continue;
            }

            if (partAbove)
            {
                yield return (top, inner, RowKind.Cells);
            }

            yield return (inner - (partAbove ? Strip / 2 : 0), outer + (partBelow ? Strip / 2 : 0), RowKind.Opaque);
            if (partBelow)
            {
                yield return (outer, bottom, RowKind.Cells);
            }
        }
    }

    private static bool AllClear(ReadOnlySpan<uint> row) => !row.ContainsAnyExcept(0u);

    private enum RowKind : byte
    {
        Partial,
        Clear,
        Opaque,

        // Rows drawn as a grid of cells, each of its own kind.
        Cells,
    }

    // Cells of a regular grid over rows that are neither all clear nor all opaque: a column every so many pixels
    // across, the rows cut into cells about as tall, each cell judged with a pixel round it.
    private static class Grid
    {
        public const int Side = 128;

        public static int Columns(int width) => (width + Side - 1) / Side;

        public static int[] RowEdges(int top, int bottom)
        {
            var rows = Math.Max(1, (bottom - top + (Side / 2)) / Side);
            return [.. Enumerable.Range(0, rows + 1).Select(i => top + ((bottom - top) * i / rows))];
        }

        public static RowKind CellKind(SKPixmap pixels, int left, int right, int top, int bottom)
        {
            var (width, height, stride) = (pixels.Width, pixels.Height, pixels.RowBytes / 4);
            var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
            (left, right, top, bottom) = (Math.Max(0, left - 1), Math.Min(width, right + 1), Math.Max(0, top - 1), Math.Min(height, bottom + 1));
            var (clear, opaque) = (true, true);
            for (var y = top; y < bottom && (clear || opaque); y++)
            {
                var line = all.Slice((y * stride) + left, right - left);
                clear = clear && AllClear(line);
                opaque = opaque && AllOpaque(line);
            }

            return clear ? RowKind.Clear : opaque ? RowKind.Opaque : RowKind.Partial;
        }
    }

    // The two meshes, built band by band from the top: the grid's cells on shared corners, whole bands as two
    // triangles each.
    private sealed class MeshBuilder(SKPixmap pixels)
    {
        private readonly List<SKPoint> corners = [];
        private readonly Dictionary<RowKind, List<ushort>> indices = new() { [RowKind.Partial] = [], [RowKind.Opaque] = [] };

        // Runs of opaque cells side by side in a row of the grid; runs alike in rows one under the other are one.
        private readonly List<SKRectI> opaqueRuns = [];

        // The grid's corners along the bottom edge of the last grid rows added, and that edge's row.
        private (int Row, int First)? lastEdge;

        /// <summary>Whether any part is clear or opaque, which drawing the whole raster would not make use of.</summary>
        public bool LeavesAnyOut { get; private set; }

        public void Add(int top, int bottom, RowKind kind)
        {
            LeavesAnyOut |= kind is RowKind.Clear or RowKind.Opaque;
            if (kind == RowKind.Cells)
            {
                AddGrid(top, bottom);
            }
            else if (kind != RowKind.Clear)
            {
                var first = Edge(top, [0, pixels.Width]);
                var second = Edge(bottom, [0, pixels.Width]);
                Quad(kind, first, first + 1, second, second + 1);
            }
        }

        public SKVertices? Build(RowKind kind) =>
            indices[kind].Count == 0 ? null : SKVertices.CreateCopy(SKVertexMode.Triangles, [.. corners], null, null, [.. indices[kind]]);

        private void AddGrid(int top, int bottom)
        {
            var columns = Grid.Columns(pixels.Width);
            var xs = Enumerable.Range(0, columns + 1).Select(c => Math.Min(pixels.Width, c * Grid.Side)).ToArray();
            var edges = Grid.RowEdges(top, bottom);
            var upper = lastEdge is { } last && last.Row == top ? last.First : Edge(top, xs);
            for (var row = 0; row + 1 < edges.Length; row++)
            {
                var lower = Edge(edges[row + 1], xs);
                int? runStart = null;
                for (var column = 0; column < columns; column++)
                {
                    var kind = Grid.CellKind(pixels, xs[column], xs[column + 1], edges[row], edges[row + 1]);
                    LeavesAnyOut |= kind != RowKind.Partial;
                    if (kind != RowKind.Clear)
                    {
                        Quad(kind, upper + column, upper + column + 1, lower + column, lower + column + 1);
                    }

                    runStart = kind == RowKind.Opaque ? runStart ?? xs[column] : EndRun(runStart, xs[column], edges[row], edges[row + 1]);
                }

                EndRun(runStart, xs[columns], edges[row], edges[row + 1]);

                upper = lower;
            }

            lastEdge = (bottom, upper);
        }

        public IEnumerable<SKRectI> OpaqueCells() => opaqueRuns;

        private int? EndRun(int? start, int end, int top, int bottom)
        {
            if (start is not { } left)
            {
                return null;
            }

            var above = opaqueRuns.FindIndex(r => r.Left == left && r.Right == end && r.Bottom == top);
            if (above >= 0)
            {
                opaqueRuns[above] = opaqueRuns[above] with { Bottom = bottom };
            }
            else
            {
                opaqueRuns.Add(new SKRectI(left, top, end, bottom));
            }

            return null;
        }

        // Corners along one row, the index of the first.
        private int Edge(int row, int[] xs)
        {
            var first = corners.Count;
            corners.AddRange(xs.Select(x => new SKPoint(x, row)));
            lastEdge = null;
            return first;
        }

        private void Quad(RowKind kind, int topLeft, int topRight, int bottomLeft, int bottomRight) =>
            indices[kind].AddRange([(ushort)topLeft, (ushort)topRight, (ushort)bottomLeft, (ushort)topRight, (ushort)bottomRight, (ushort)bottomLeft]);
    }
}
