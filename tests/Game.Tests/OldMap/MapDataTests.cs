/*
 * Checks the data classes behind the authored and the generated map, and their JSON form. The
 * first tests work on a DistrictDefinition in memory: road ids, splitting a road and the two ends
 * a road must have. The others send maps through MapFiles.Write and back through ReadAuthored or
 * ReadGenerated, comparing both objects and exact text, and check that broken text ends in a
 * MapFileException.
 */
using System.Numerics;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

public sealed class MapDataTests
{
    /// <summary>
    /// In the second case the largest id stands in the middle, so neither the count (3) nor the
    /// last id plus one (3) would pass. Without roads the numbering starts at 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 5, 2 }, 6)]
    public void Next_road_id_is_one_past_the_largest(int[] ids, int expected)
    {
        var district = new DistrictDefinition(0, Districts.Square());
        var end = new RoadPoint(0, Vector3.Zero, 0);
        district.Roads.AddRange(ids.Select(id => new Road(id, [end, end])));

        Assert.Equal(expected, district.NextRoadId());
    }

    [Fact]
    public void Splitting_a_road_relinks_its_ends_and_adds_the_splitter_once()
    {
        var district = Districts.HalvedSquare();
        var (bottom, top) = (district.RoadPoints[0], district.RoadPoints[1]);
        var other = new Road(1, [bottom, top]);
        district.Roads.Add(other);
        var middle = new RoadPoint(2, new(2, 2, 0), 7);
        // The splitter is already in the district's list, so SplitRoad must not add it again.
        district.RoadPoints.Add(middle);

        district.SplitRoad(other, middle);

        // The split road gives up id 1, which the half from the bottom to the middle takes over;
        // the other half gets 2. The middle keeps its own 7 and gains both, while the top trades 1
        // for 2.
        Assert.Equal([0, 1, 2], district.Roads.Select(r => r.Id));
        Assert.Same(bottom, district.Roads[1].RoadPoints[0]);
        Assert.Same(middle, district.Roads[1].RoadPoints[1]);
        Assert.Same(top, district.Roads[2].RoadPoints[1]);
        Assert.Equal([7, 1, 2], middle.RoadIds);
        Assert.Equal([0, 1], bottom.RoadIds);
        Assert.Equal([0, 2], top.RoadIds);
        Assert.Single(district.RoadPoints, p => ReferenceEquals(p, middle));
    }

    [Fact]
    public void A_road_has_exactly_two_ends()
    {
        var end = new RoadPoint(0, Vector3.Zero, 0);

        Assert.Throws<ArgumentException>(() => new Road(0, [end, end, end]));
        Assert.Throws<ArgumentException>(() => new Road(0, [end]));
    }

    [Fact]
    public void The_authored_map_reads_back_with_the_files_own_road_ids()
    {
        var map = new ManualMapDefinition { DistrictDefinitions = { Districts.HalvedSquare() } };
        // No road has id 4. It must still come back, which shows that reading keeps the ids in the
        // file and does not rebuild them from the roads.
        map.DistrictDefinitions[0].RoadPoints[0].RoadIds.Add(4);
        map.DistrictDefinitions[0].Origin = new Vector3(1.5f, -2.25f, 0.1f);

        var text = MapFiles.Write(map);
        var read = MapFiles.ReadAuthored(text);

        var district = read.DistrictDefinitions.Single();
        // The start of the text fixes the order of the properties and the form of whole numbers,
        // 0.0 and not 0.
        Assert.StartsWith("{\"DistrictDefinitions\":[{\"Id\":0,\"Bounds\":[{\"x\":0.0,\"y\":0.0,\"z\":0.0}", text, StringComparison.Ordinal);
        Assert.Equal([0, 4], district.RoadPoints[0].RoadIds);
        Assert.Equal(new Vector3(1.5f, -2.25f, 0.1f), district.Origin);
        Assert.Equal(0.25f, district.RoadPoints[1].NormalizedBoundPosition);
        Assert.Equal(2, district.RoadPoints[1].BoundIndex);
        Assert.Equal(MapFiles.Write(read), text);
    }

    [Fact]
    public void The_generated_map_writes_empty_tile_and_edge_lists()
    {
        var district = new MapVisual.District(1, Districts.Square());
        // Points are relative to their tile: (-2, -2) on a tile at (2, 2) is the corner (0, 0).
        district.AddMapTile(new MapVisual.Tile(1, new(2, 2, 0), [new(new(-2, -2, 0))]));
        var map = new MapVisual.Map { MapDistricts = { district } };

        var text = MapFiles.Write(map);

        Assert.Contains("\"Points\":[{\"Position\":{\"x\":-2.0,\"y\":-2.0,\"z\":0.0},\"Tiles\":[],\"Edges\":[]}]", text, StringComparison.Ordinal);
        Assert.Equal(1, MapFiles.ReadGenerated(text).GetMapTiles().Single().DistrictId);
    }

    /// <summary>
    /// Three kinds of damage: a corner without z, where the message names the missing key, JSON
    /// that breaks off, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("{\"MapDistricts\":[{\"Id\":1,\"MapTiles\":[],\"Bounds\":[{\"x\":0,\"y\":1}]}]}", "\"z\"")]
    [InlineData("{\"MapDistricts\":[{\"Id\":1,\"MapTiles\":[", "damaged")]
    [InlineData("", "empty")]
    public void A_damaged_file_fails_with_a_clear_error(string text, string says)
    {
        var error = Assert.Throws<MapFileException>(() => MapFiles.ReadGenerated(text));

        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }
}
