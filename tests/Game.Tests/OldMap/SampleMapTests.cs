/*
 * Holds the packaged sample files to each other: converting the authored map must give the
 * generated one character for character, and its tiles must match the story missions in the world
 * data.
 */
using PortKelm.MapOld;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.OldMap;

/// <summary>The packaged sample map: the generated file is what the converter makes of the authored one, and it fits the story.</summary>
public sealed class SampleMapTests
{
    private static string Packaged(string resource) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", resource + ".json"));

    [Fact]
    public void The_packaged_generated_map_is_the_conversion_of_the_packaged_authored_map()
    {
        using var engine = new OldMapEngine();
        var authored = MapFiles.ReadAuthored(Packaged(MapFiles.AuthoredResource));
        var tool = new ManualMapTool { MapDefinition = authored };
        // Points read from the file are not yet the same objects in the roads and in the
        // district's list; this links them before the conversion.
        tool.RepairReferences();

        var converted = engine.Await(ManualMapConverter.Convert(authored));

        Assert.Equal(Packaged(MapFiles.GeneratedResource).Trim(), MapFiles.Write(converted));
    }

    [Fact]
    public void Every_sample_tile_is_a_story_mission_of_its_district_chapter()
    {
        var generated = MapFiles.ReadGenerated(Packaged(MapFiles.GeneratedResource));
        var story = WorldJson.Load(Packaged("Data/world")).storyMissions.Values.ToList();

        Assert.True(generated.MapDistricts.Count >= 2);
        // Exactly one mission may match: the district's id is its chapter and the tile's id its
        // mission number.
        Assert.All(generated.GetMapTiles(), tile => Assert.Single(story, m => m.Chapter == tile.DistrictId && m.Mission == tile.Id));
    }
}
