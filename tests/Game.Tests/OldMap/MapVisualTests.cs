/*
 * Checks the visual side of the old map: which district gets selected, the points of an outline
 * and the clearing of a view. ViewWithTiles builds a live view by hand, with one square tile per
 * district, and fills the lists Tiles and outlines itself. A district counts as unlocked through
 * its interactable tile. The selection is read from the static SelectedDistrict and from the
 * DistrictSelected event.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

public sealed class MapVisualTests
{
    /// <summary>
    /// Districts 2, 3 and 5 are open. An id below them wraps to the last, 5, while locked 4 and
    /// unknown 6 wrap to the first, 2; 4 does not move on to its neighbour 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 5)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    public void Selecting_a_locked_district_wraps_to_the_other_end_of_the_unlocked_ones(int asked, int selected)
    {
        using var engine = new OldMapEngine();
        var view = ViewWithTiles(engine, (2, true), (3, true), (4, false), (5, true));

        view.TrySelectDistrictWrapped(asked);

        Assert.Equal(selected, MapVisual.SelectedDistrict?.Id);
    }

    [Fact]
    public void Selection_without_unlocked_districts_or_with_an_unknown_id()
    {
        using var engine = new OldMapEngine();
        var view = ViewWithTiles(engine, (2, false));
        var raised = new List<MapVisual.District?>();
        view.DistrictSelected += raised.Add;

        view.TrySelectDistrictWrapped(2);
        // With nothing unlocked the wrapped selection does nothing, not even raise the event. The
        // direct call with an unknown id below does raise it, once, with null.
        Assert.Empty(raised);

        view.SelectDistrict(9);
        Assert.Equal([null], raised);
        Assert.Null(MapVisual.SelectedDistrict);
    }

    [Fact]
    public void Line_solution_puts_two_points_beside_every_joint()
    {
        // Each end gets a companion 0.0001 along the line, so two points become four. A single
        // point has no line and comes back alone.
        var points = MapVisual.LineSolution([Vector3.Zero, Vector3.UnitX]);

        Assert.Equal([Vector3.Zero, new(0.0001f, 0, 0), new(0.9999f, 0, 0), Vector3.UnitX], points);
        Assert.Equal([Vector3.One], MapVisual.LineSolution([Vector3.One]));
    }

    [Fact]
    public void Clear_destroys_the_tiles_and_outlines_and_empties_the_lists()
    {
        using var engine = new OldMapEngine();
        var view = ViewWithTiles(engine, (1, true));
        var tile = view.Tiles[0];

        view.Clear();
        // The objects are checked after a frame has run, while the lists must be empty by then
        // too.
        engine.Runner.RunFrames(1);

        Assert.Empty(view.Tiles);
        Assert.Empty(view.outlines);
        Assert.False(tile.SceneObject.Exists);
    }

    /// <summary>A view whose districts each hold one square tile, interactable or not.</summary>
    internal static MapVisual ViewWithTiles(OldMapEngine engine, params (int District, bool Open)[] tiles)
    {
        MapVisual? view = null;
        engine.Live(root =>
        {
            root.Add(new Engine.Scenes.SceneObject("Camera") { Tag = Camera.MainCameraTag }).Attach(new Camera());
            view = root.Attach(new MapVisual { MapDefinition = new MapVisual.Map() });
        });
        foreach (var (district, open) in tiles)
        {
            var definition = new MapVisual.District(district, Districts.Square());
            definition.AddMapTile(new MapVisual.Tile(1, new Vector3(2, 2, 0), [.. Districts.Square().Select(c => new MapVisual.Point(c - new Vector3(2, 2, 0)))]));
            view!.MapDefinition!.MapDistricts.Add(definition);
            var tile = TileTests.NewTile(view.SceneObject);
            tile.Init(definition.MapTiles[0], view);
            // Set after Init, so that the test's value stands whatever Init leaves there.
            tile.Interactable = open;
            view.Tiles.Add(tile);
            view.outlines.Add(tile.Outlines!);
        }

        return view!;
    }
}
