/*
 * Checks the authoring tool of the old map: adding and removing districts, cleaning up roads in
 * Generate, and saving and loading. The tests fill CurrentDistrict directly with points and roads,
 * since NewDistrict makes the added district the current one. An OldMapEngine is created where a
 * test needs logged warnings, frames for a save, or a data folder. Files go through
 * MapResources.FileOf, which leads into that engine's own temporary folder.
 */
using System.Numerics;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

public sealed class ManualMapToolTests
{
    [Fact]
    public void Loose_ends_snap_to_the_nearest_crossing_of_their_road_with_the_outline()
    {
        var tool = new ManualMapTool();
        tool.NewDistrict();
        var district = tool.CurrentDistrict!;
        // Both ends lie inside the outline. The road's line meets it at (-0.5, -0.5) and (0.5,
        // 0.5), and each end moves to the crossing nearer to it, so the two ends part to opposite
        // edges.
        var (a, b) = (new RoadPoint(0, new(-0.25f, -0.25f, 0), 0), new RoadPoint(1, new(0.25f, 0.25f, 0), 0));
        district.RoadPoints.AddRange([a, b]);
        district.Roads.Add(new Road(0, [a, b]));

        tool.Generate();

        Assert.Equal((new Vector3(-0.5f, -0.5f, 0), 0, 0.25f, true), (a.Position, a.BoundIndex, a.NormalizedBoundPosition, a.OnBound));
        Assert.Equal((new Vector3(0.5f, 0.5f, 0), 2, 0.25f, true), (b.Position, b.BoundIndex, b.NormalizedBoundPosition, b.OnBound));
    }

    [Fact]
    public void A_junction_stays_inside_and_unused_points_are_dropped()
    {
        var tool = new ManualMapTool();
        tool.NewDistrict();
        var district = tool.CurrentDistrict!;
        // OnBound starts out wrong on purpose: Generate has to clear it, because a point shared by
        // roads 0 and 1 is a junction and not a loose end.
        var junction = new RoadPoint(0, new(0.1f, 0, 0), 0) { OnBound = true };
        junction.RoadIds.Add(1);
        // The unused point names road 5, which the district does not have, and no road holds the
        // point, so Generate drops it. The left end follows its road along y = 0 to the outline at
        // x = -1.
        var (left, up, unused) = (new RoadPoint(1, new(-0.2f, 0, 0), 0), new RoadPoint(2, new(0.1f, 0.2f, 0), 1), new RoadPoint(3, Vector3.Zero, 5));
        district.RoadPoints.AddRange([junction, left, up, unused]);
        district.Roads.AddRange([new Road(0, [junction, left]), new Road(1, [junction, up])]);

        tool.Generate();

        Assert.Equal((new Vector3(0.1f, 0, 0), false), (junction.Position, junction.OnBound));
        Assert.Equal(new Vector3(-1, 0, 0), left.Position);
        Assert.Equal([junction, left, up], district.RoadPoints);
    }

    [Fact]
    public void A_road_that_meets_no_edge_keeps_its_end_with_a_warning()
    {
        using var engine = new OldMapEngine();
        var tool = new ManualMapTool();
        tool.NewDistrict();
        var district = tool.CurrentDistrict!;
        // Both ends share one position, so the road has no direction and its line can meet no
        // edge. Each end then stays put and logs one warning, two in all.
        var (end, other) = (new RoadPoint(0, new(0.2f, 0.1f, 0), 0), new RoadPoint(1, new(0.2f, 0.1f, 0), 0));
        district.RoadPoints.AddRange([end, other]);
        district.Roads.Add(new Road(0, [end, other]));

        tool.Generate();

        Assert.Equal((new Vector3(0.2f, 0.1f, 0), false), (end.Position, end.OnBound));
        Assert.Equal(2, engine.LoggedWarnings.Count);
    }

    [Fact]
    public void Districts_are_added_as_current_and_removed_from_the_end()
    {
        var tool = new ManualMapTool();
        tool.NewDistrict();
        tool.NewDistrict();
        tool.NewDistrict();
        Assert.Equal((2, 2, 2), (tool.CurrentDistrictIndex, tool.CurrentDistrict!.Id, tool.DistrictInputs[2].Index));
        // The input and the definition hold the same Bounds object, so a change to the corners
        // through one shows in the other.
        Assert.Same(tool.DistrictInputs[2].Bounds, tool.CurrentDistrict.Bounds);

        // Making the first district current shows that RemoveDistrict takes the last one, not the
        // current one. The index then moves to the new last district, 1, while the three inputs
        // stay.
        tool.CurrentDistrictIndex = 0;
        tool.RemoveDistrict();

        Assert.Equal([0, 1], tool.MapDefinition!.DistrictDefinitions.Select(d => d.Id));
        Assert.Equal(1, tool.CurrentDistrictIndex);
        Assert.Equal(3, tool.DistrictInputs.Count);
    }

    [Fact]
    public void A_saved_map_loads_back_with_roads_sharing_their_points()
    {
        using var engine = new OldMapEngine();
        var tool = new ManualMapTool();
        tool.NewDistrict();
        AddRoadAcross(tool.CurrentDistrict!);

        engine.Await(tool.SaveAsync());
        var loaded = new ManualMapTool();
        loaded.LoadMap();

        var district = loaded.MapDefinition!.DistrictDefinitions.Single();
        // Identity matters here, not equal values: a road end must be the very point in the
        // district's list, or moving one would leave the other behind.
        Assert.Same(district.RoadPoints[0], district.Roads[0].RoadPoints[0]);
        Assert.Same(district.RoadPoints[1], district.Roads[0].RoadPoints[1]);
        // Saving writes the generated map as well; the road across the district cuts it into two
        // tiles.
        var generated = MapFiles.ReadGenerated(File.ReadAllText(MapResources.FileOf(MapFiles.GeneratedResource)));
        Assert.Equal(2, generated.MapDistricts.Single().MapTiles.Count);
        Assert.StartsWith(engine.DataFolder, MapResources.FileOf(MapFiles.AuthoredResource), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_map_file_is_refused_and_kept()
    {
        using var engine = new OldMapEngine();
        var file = MapResources.FileOf(MapFiles.AuthoredResource);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The JSON breaks off in the middle of a corner, as after an interrupted write.
        File.WriteAllText(file, "{\"DistrictDefinitions\":[{\"Id\":0,\"Bounds\":[{\"x\":1");
        var tool = new ManualMapTool();

        var error = Assert.Throws<MapFileException>(tool.LoadMap);

        Assert.Contains("damaged", error.Message, StringComparison.Ordinal);
        Assert.Null(tool.MapDefinition);
        Assert.StartsWith("{\"DistrictDefinitions\"", File.ReadAllText(file), StringComparison.Ordinal);
        // Taking the logged errors marks them as expected; otherwise disposing of the engine would
        // fail the test.
        engine.TakeLoggedErrors();
    }

    private static void AddRoadAcross(DistrictDefinition district)
    {
        var (a, b) = (new RoadPoint(0, new(-0.25f, -0.25f, 0), 0), new RoadPoint(1, new(0.25f, 0.25f, 0), 0));
        district.RoadPoints.AddRange([a, b]);
        district.Roads.Add(new Road(0, [a, b]));
    }
}
