/*
 * Exercises the conversion of authored districts, made of an outline, road points and roads, into
 * numbered tiles. The tests build a district on a square of 4 by 4, run the conversion to its end
 * through the engine's Await and compare ids, positions and corners. Several also check that the
 * authored data comes out unchanged, since the same map can be converted again. The last test goes
 * through DisplayAsync instead, which draws into a live MapVisual and is guarded by the shared
 * IsDisplaying flag.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

public sealed class ConverterTests
{

    [Fact]
    public void A_district_without_roads_is_one_tile()
    {
        using var engine = new OldMapEngine();
        var map = new ManualMapDefinition { DistrictDefinitions = { new DistrictDefinition(3, Districts.Square()) } };

        var generated = engine.Await(ManualMapConverter.Convert(map));

        var district = generated.MapDistricts.Single();
        var tile = district.MapTiles.Single();
        // The generated district id is one above the authored one, 3 + 1 = 4. Tiles count from 1
        // and carry the generated id.
        Assert.Equal(4, district.Id);
        Assert.Equal((1, 4), (tile.Id, tile.DistrictId));
        // The centre of the square from (0, 0) to (4, 4).
        Assert.Equal(new Vector3(2, 2, 0), tile.Position);
        Assert.Equal(Districts.Square(), Districts.Corners(tile));
    }

    /// <summary>
    /// The origin decides the numbering: (4, 2) lies on the right edge, so the right half becomes
    /// tile 1, while from (0, 0) the left half is nearer and the right one becomes tile 2.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f, 1)]
    [InlineData(0f, 0f, 2)]
    public void A_road_across_cuts_two_tiles_numbered_from_the_origin(float originX, float originY, int rightHalfId)
    {
        using var engine = new OldMapEngine();
        var authored = Districts.HalvedSquare();
        authored.Origin = new Vector3(originX, originY, 0);
        var map = new ManualMapDefinition { DistrictDefinitions = { authored } };

        var tiles = engine.Await(ManualMapConverter.Convert(map)).MapDistricts.Single().MapTiles;

        var right = tiles.Single(t => t.Position.X > 2);
        var left = tiles.Single(t => t.Position.X < 2);
        Assert.Equal(2, tiles.Count);
        Assert.Equal(rightHalfId, right.Id);
        // The two ids are 1 and 2 and add up to 3, so the left half has whichever number the right
        // one does not.
        Assert.Equal(3 - rightHalfId, left.Id);
        Assert.Equal([new(2, 0, 0), new(4, 0, 0), new(4, 4, 0), new(2, 4, 0)], Districts.Corners(right));
        Assert.Equal([new(2, 4, 0), new(0, 4, 0), new(0, 0, 0), new(2, 0, 0)], Districts.Corners(left));
    }

    [Fact]
    public void The_conversion_leaves_the_authored_map_as_it_was()
    {
        using var engine = new OldMapEngine();
        var authored = Districts.HalvedSquare();
        var map = new ManualMapDefinition { DistrictDefinitions = { authored } };
        // The map is compared in its written form, which catches a change in any field that is
        // written out, road points and roads included.
        var before = MapFiles.Write(map);

        var generated = engine.Await(ManualMapConverter.Convert(map));

        Assert.Equal(before, MapFiles.Write(map));
        Assert.Equal(Districts.Square(), generated.MapDistricts[0].Bounds);
    }

    [Fact]
    public void Road_points_of_one_edge_are_inserted_in_their_order_along_it()
    {
        using var engine = new OldMapEngine();
        var authored = new DistrictDefinition(0, Districts.Square());
        // The fourth argument equals the squared share of the edge: three quarters along gives
        // 0.5625 and one quarter 0.0625. The top edge runs from x = 4 to x = 0, so x = 3 is one
        // quarter along there but three quarters along the bottom.
        var (farBottom, farTop) = (Districts.OnEdge(0, new(3, 0, 0), 0, 0.5625f, 1), Districts.OnEdge(1, new(3, 4, 0), 2, 0.0625f, 1));
        var (nearBottom, nearTop) = (Districts.OnEdge(2, new(1, 0, 0), 0, 0.0625f, 0), Districts.OnEdge(3, new(1, 4, 0), 2, 0.5625f, 0));
        // The far points are listed before the near ones, so inserting them in list order would
        // put them on the bottom edge the wrong way round.
        authored.RoadPoints.AddRange([farBottom, farTop, nearBottom, nearTop]);
        authored.Roads.AddRange([new Road(0, [nearBottom, nearTop]), new Road(1, [farBottom, farTop])]);
        var map = new ManualMapDefinition { DistrictDefinitions = { authored } };

        var tiles = engine.Await(ManualMapConverter.Convert(map)).MapDistricts[0].MapTiles;

        // Roads at x = 1 and x = 3 cut strips from 0 to 1, 1 to 3 and 3 to 4, with centres at 0.5,
        // 2 and 3.5.
        Assert.Equal([0.5f, 2f, 3.5f], tiles.Select(t => t.Position.X).Order());
        // Inserting points lengthens the working outline and shifts its indices, but the authored
        // points must keep their own.
        Assert.Equal([0, 2, 0, 2], authored.RoadPoints.Select(p => p.BoundIndex));
    }

    [Fact]
    public void Roads_meeting_inside_cut_the_district_around_the_junction()
    {
        using var engine = new OldMapEngine();
        // A road from the bottom edge up to the middle, then on to the top: the junction is an inner point.
        var authored = new DistrictDefinition(0, Districts.Square());
        var bottom = Districts.OnEdge(0, new(2, 0, 0), 0, 0.25f, 0);
        var top = Districts.OnEdge(1, new(2, 4, 0), 2, 0.25f, 1);
        // The junction is created for road 0 and then joined to road 1 as well. Unlike the other
        // two points it is given no place on an edge.
        var middle = new RoadPoint(2, new(2, 2, 0), 0);
        middle.RoadIds.Add(1);
        authored.RoadPoints.AddRange([bottom, top, middle]);
        authored.Roads.AddRange([new Road(0, [bottom, middle]), new Road(1, [middle, top])]);
        var map = new ManualMapDefinition { DistrictDefinitions = { authored } };

        var tiles = engine.Await(ManualMapConverter.Convert(map)).MapDistricts[0].MapTiles;

        // The centre of the right half is x = 3, although the mean of its five points would be
        // 2.8: the extra point at the junction does not pull the position.
        Assert.Equal([new(1, 2, 0), new(3, 2, 0)], tiles.Select(t => t.Position).OrderBy(p => p.X));
        // The right half has its four corners plus the junction at (2, 2) on the cut.
        Assert.Equal(5, tiles.Single(t => t.Position.X > 2).Points.Length);
    }

    [Fact]
    public void A_point_past_the_outline_is_logged_and_left_out()
    {
        using var engine = new OldMapEngine();
        var authored = new DistrictDefinition(0, Districts.Square());
        // The square's edges are numbered 0 to 3, so index 4 is the first one past the outline.
        authored.RoadPoints.Add(Districts.OnEdge(0, new(9, 9, 0), 4, 0));
        var map = new ManualMapDefinition { DistrictDefinitions = { authored } };

        var tiles = engine.Await(ManualMapConverter.Convert(map)).MapDistricts[0].MapTiles;

        Assert.Equal(["4~5/4"], engine.TakeLoggedErrors());
        // The conversion goes on after the logged error and still gives one tile, whose corners
        // list (9, 9) ahead of the four of the square.
        Assert.Equal([new(9, 9, 0), new(4, 4, 0), new(0, 4, 0), new(0, 0, 0), new(4, 0, 0)], Districts.Corners(tiles.Single()));
        Assert.Equal(4, authored.RoadPoints[0].BoundIndex);
    }

    [Fact]
    public void A_drawn_run_started_while_one_is_going_does_nothing()
    {
        using var engine = new OldMapEngine();
        var root = engine.Live();
        var view = root.AddComponent<MapVisual>();
        var loads = 0;
        view.Loaded += () => loads++;
        var map = new ManualMapDefinition { DistrictDefinitions = { Districts.HalvedSquare() } };

        // Not awaited yet, so that the second call arrives while this run is still going.
        var first = ManualMapConverter.DisplayAsync(map, view);
        var second = ManualMapConverter.DisplayAsync(map, view);
        Assert.True(ManualMapConverter.IsDisplaying);
        // The refused call returns a finished task at once; it neither waits for the first run nor
        // throws.
        Assert.True(second.IsCompleted);
        engine.Await(first);

        // One load for two calls shows that the second did no work. The flag must also be cleared
        // by now, or later runs would be refused.
        Assert.Equal(1, loads);
        Assert.False(ManualMapConverter.IsDisplaying);
        // Nothing drawn during the run may be left in the line renderer once it has ended.
        Assert.Empty(root.GetComponent<LineRenderer>()!.Positions);
    }
}
