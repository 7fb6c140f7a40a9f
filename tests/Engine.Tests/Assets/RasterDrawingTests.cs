/*
 * Checks that when RasterDrawing.ToWholeEdges widens a source lying less than a pixel short of the
 * raster's edges, it widens the destination in step, so the picture neither shifts nor stretches.
 */
using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class RasterDrawingTests
{
    public static TheoryData<float, float, float, float, bool> Sources => new()
    {
        // A raster made a whole pixel taller than its picture: taken to the raster's edge.
        { 0, 0, 100, 49.4f, true },
        { 0.3f, 0.6f, 99.2f, 50, true },
        // A part well inside the raster (a slice) keeps its own edges.
        { 10, 5, 60, 30, false },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_source_grown_to_the_raster_edges_maps_its_pixels_where_they_were(float left, float top, float right, float bottom, bool reachesEdges)
    {
        using var bitmap = new SKBitmap(100, 50);
        using var image = SKImage.FromBitmap(bitmap);
        var source = new SKRect(left, top, right, bottom);
        var destination = new SKRect(20, 10, 220, 110);

        var (pixels, grown) = RasterDrawing.ToWholeEdges(image, source, destination);

        Assert.Equal(reachesEdges, pixels == new SKRect(0, 0, 100, 50));
        // The map is linear on both axes, so agreement at two opposite corners settles it
        // everywhere between. In the first row the destination's bottom has to grow from 110 to
        // about 111.2, which is 10 + 50 * 100 / 49.4.
        foreach (var point in new[] { new SKPoint(left, top), new SKPoint(right, bottom), new SKPoint((left + right) / 2, top) })
        {
            var before = Map(point, source, destination);
            var after = Map(point, pixels, grown);
            Assert.Equal(before.X, after.X, 3);
            Assert.Equal(before.Y, after.Y, 3);
        }
    }

    /// <summary>
    /// The axes are scaled separately, and from must not be empty because its width and height are
    /// divisors.
    /// </summary>
    private static SKPoint Map(SKPoint p, SKRect from, SKRect to) => new(
        to.Left + ((p.X - from.Left) * to.Width / from.Width),
        to.Top + ((p.Y - from.Top) * to.Height / from.Height));
}
