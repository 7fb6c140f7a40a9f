/*
 * Exercises map tiles and their labels in a running engine: where a tile is placed, what a tap
 * does, how colour fades overlap and which icons a label shows. Each test owns an OldMapEngine for
 * its duration, and those about tiles get them from MapVisualTests.ViewWithTiles, whose pairs give
 * a district id and whether it is open. Fades and camera moves advance only as the engine does, so
 * tests call Runner or Await between an action and its outcome. The selected district is a static
 * of MapVisual, shared by whatever view is in use.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.MapOld;
using SkiaSharp;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.Game.Tests.OldMap;

public sealed class TileTests
{
    private static readonly SKColor Red = new(255, 0, 0, 255);
    private static readonly SKColor Green = new(0, 255, 0, 255);

    [Fact]
    public void A_tile_is_placed_at_its_centroid_with_its_triangles_turned_over()
    {
        using var engine = new OldMapEngine();
        var view = MapVisualTests.ViewWithTiles(engine, (1, true));

        var tile = view.Tiles[0];

        Assert.Equal(new Vector3(2, 2, 0), tile.Transform.LocalPosition);
        // Read backwards the list is 0, 1, 2, 2, 3, 0: two triangles that share the edge 0-2 of a
        // four-cornered shape. Reversing the index order swaps the side each triangle faces, so a
        // change to the winding shows up here.
        Assert.Equal([0, 3, 2, 2, 1, 0], tile.MeshRenderer.Mesh!.Triangles);
        Assert.Equal("1", tile.HoodUi!.NumberText.Text);
    }

    /// <summary>
    /// The rows with null or 2 start away from district 1 and expect a fresh pick, for an open and
    /// a closed tile alike. The last row starts on district 1 and expects the tap to change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(1, false)]
    public void A_tap_picks_the_tiles_district_unless_it_is_already_selected(int? selected, bool open)
    {
        using var engine = new OldMapEngine();
        var view = MapVisualTests.ViewWithTiles(engine, (1, open), (2, true));
        view.StoryMissions = () => [new Rules.Data.Missions.StoryMissionDefinition { Chapter = 1, Mission = 1 }];
        var camera = engine.Context.Scenes.FindFirst<Camera>()!;
        // Touches is replaced by an empty list so that no finger input moves the camera; a change
        // of size can then come only from the selection.
        view.MapCamera = camera.SceneObject.Attach(new MapCamera { Camera = camera, Touches = () => [] });
        if (selected is { } id)
        {
            view.SelectDistrict(id);
        }

        var tapped = view.Tiles[0];
        var zoomed = false;
        // Subscribed after the optional SelectDistrict call, so only the tap can set the flag.
        view.DistrictSelected += _ => zoomed = true;
        tapped.OnPointerClick(new Engine.Input.PointerEvent());

        // Comparing a null int? with 1 gives true for "not equal", so the row without a selection
        // also expects the event.
        Assert.Equal(selected != 1, zoomed);
        Assert.Equal(1, MapVisual.SelectedDistrict?.Id);
        engine.Runner.RunFor(1);
        // A size of 5 means the camera has not zoomed. The row that starts on district 1 must
        // still read exactly 5 after a second, so neither the earlier SelectDistrict nor the tap
        // may zoom.
        Assert.Equal(selected != 1, view.MapCamera.Camera.OrthographicSize != 5);
    }

    [Fact]
    public void A_tap_after_a_drag_does_nothing()
    {
        using var engine = new OldMapEngine();
        var view = MapVisualTests.ViewWithTiles(engine, (1, true));
        var camera = engine.Context.Scenes.FindFirst<Camera>()!;
        view.MapCamera = camera.SceneObject.Attach(new MapCamera { Camera = camera, Touches = () => [] });
        // A registered shift of 0.1 is enough to count as a drag, and the click that follows it
        // must then be ignored.
        view.MapCamera.RegisterPosition(new Vector3(0.1f, 0, 0));

        view.Tiles[0].OnPointerClick(new Engine.Input.PointerEvent());

        // Other tests can leave district 1 in this static, so the null also relies on the
        // selection being cleared between engines.
        Assert.Null(MapVisual.SelectedDistrict);
    }

    [Fact]
    public void A_fade_ends_on_the_exact_target_and_frees_the_tile_for_the_next_colour()
    {
        using var engine = new OldMapEngine();
        var tile = MapVisualTests.ViewWithTiles(engine, (1, true)).Tiles[0];
        tile.ApplyColor(Red);

        engine.Await(tile.FadeColor(0.5f, Green));
        // Exact equality holds only if the last step sets the target itself, not a blend that
        // merely comes close to it.
        Assert.Equal(Green, tile.MeshRenderer.Material.Color);
        Assert.False(tile.IsFading);

        var fade = tile.FadeColor(0.2f, Red);
        // A colour set during a fade is held back, not dropped: three frames later the tile is
        // still not blue, and it turns blue once the fade is over.
        tile.SetColor(SKColors.Blue);
        engine.Runner.RunFrames(3);
        Assert.NotEqual(SKColors.Blue, tile.Color);
        engine.Await(fade);
        // The waiting colour gets one more frame to be applied after the fade has ended.
        engine.Runner.RunFrames(1);
        Assert.Equal(SKColors.Blue, tile.Color);
    }

    [Fact]
    public void A_newer_fade_takes_over_from_a_running_one()
    {
        using var engine = new OldMapEngine();
        var tile = MapVisualTests.ViewWithTiles(engine, (1, true)).Tiles[0];
        tile.ApplyColor(Red);

        var first = tile.FadeColor(0.05f, Green);
        engine.Runner.RunFrames(3);
        var second = tile.FadeColor(2, SKColors.Blue);
        engine.Runner.RunFrames(2);
        Assert.True(first.IsCompleted);
        // The older fade's task is complete here while the flag stays true, so the end of a
        // replaced fade must not clear the state of the one that took over.
        Assert.True(tile.IsFading);

        engine.Await(second);
        Assert.Equal(SKColors.Blue, tile.MeshRenderer.Material.Color);
        Assert.False(tile.IsFading);
    }

    [Fact]
    public void The_completed_animation_fades_from_the_owners_colour_to_the_friendly_one()
    {
        using var engine = new OldMapEngine();
        var view = MapVisualTests.ViewWithTiles(engine, (1, true));
        // The owner's colour is found by matching OwnerFamily with an id in this list, so both
        // must be set before the animation starts.
        view.EnemyColor = new CoreTools.IdToColorList { IdToColors = [new("BIK", Red)] };
        view.CompleteFadeSpeed = 1;
        var tile = view.Tiles[0];
        tile.OwnerFamily = "BIK";

        tile.CompletedAnimation();
        Assert.True(tile.IsFading);
        // No frame runs between the call and this check, so the starting colour must be applied
        // within CompletedAnimation itself.
        Assert.True(tile.Color.Red > 200, $"The fade starts from the owner's red, not {tile.Color}.");
        engine.Runner.RunFor(3);

        Assert.Equal(view.FriendlyColor, tile.Color);
    }

    [Fact]
    public void An_unplayable_tile_shows_its_label_see_through_in_the_same_colours()
    {
        using var engine = new OldMapEngine();
        var tile = MapVisualTests.ViewWithTiles(engine, (1, true)).Tiles[0];
        tile.HoodUi!.NumberText.Color = Red;

        tile.Interactable = false;

        // 153 is 60 % of 255. Only the alpha changes, and making the tile interactable again must
        // bring back the full colour.
        Assert.Equal(Red.WithAlpha(153), tile.HoodUi.NumberText.Color);
        tile.Interactable = true;
        Assert.Equal(Red, tile.HoodUi.NumberText.Color);
    }

    /// <summary>
    /// Without a family the gender icon takes the main place; with one, the family icon does and
    /// the side icon appears too. With neither, both icons stay off and the number remains, yet
    /// trait "R" still colours it. An empty trait gives a fully transparent colour.
    /// </summary>
    [Theory]
    [InlineData("", "Male", "", "Male", false, true)]
    [InlineData("BIK", "Male", "R", "BIK", true, true)]
    [InlineData("", "", "R", null, false, false)]
    public void Limits_choose_the_icons_and_colour_them_by_trait(string family, string gender, string trait, string? mainIcon, bool sideIcon, bool numberHidden)
    {
        using var engine = new OldMapEngine();
        var label = engine.Live(root => root.Add(NewHoodUi().SceneObject)).GetComponentInChildren<MapHoodUi>()!;
        // Switched on first, so that a hidden number can only be the work of SetLimits.
        label.NumberObject.SetActive(true);

        label.SetLimits(trait, gender, family);

        Assert.Equal(mainIcon, label.MainIconObject.ActiveSelf ? label.MainIconImage.Sprite?.Name : null);
        Assert.Equal(sideIcon, label.SideIconObject.ActiveSelf);
        Assert.Equal(numberHidden, !label.NumberObject.ActiveSelf);
        Assert.Equal(trait == "R" ? Red : new SKColor(0, 0, 0, 0), label.NumberText.Color);
    }

    /// <summary>A tile built as the viewer builds it, without a label canvas.</summary>
    internal static MapTile NewTile(SceneObject parent)
    {
        var holder = new SceneObject("Tile");
        var mesh = holder.Attach(new MeshRenderer());
        var outline = holder.Attach(new LineRenderer());
        var label = NewHoodUi();
        holder.Add(label.SceneObject);
        var tile = holder.Attach(new MapTile { MeshRenderer = mesh, Outlines = outline, HoodUi = label });
        // The holder joins its parent last, when the mesh, outline, label and tile are all in
        // place, so the tile never enters the scene half built.
        parent.Add(holder);
        return tile;
    }

    /// <summary>
    /// Builds the smallest label that SetLimits can work on. The ids "BIK", "Male" and "R" must
    /// match the rows of the limits test, or its lookups find nothing.
    /// </summary>
    private static MapHoodUi NewHoodUi()
    {
        var root = new SceneObject("Label");
        Image Icon(string name) => root.Add(new SceneObject(name)).Attach(new Image());
        var number = root.Add(new SceneObject("Number")).Attach(new Label());
        var (main, side) = (Icon("Main"), Icon("Side"));
        return root.Attach(new MapHoodUi
        {
            NumberText = number,
            NumberObject = number.SceneObject,
            WarningIcon = Icon("Warning").SceneObject,
            MainIconObject = main.SceneObject,
            SideIconObject = side.SceneObject,
            MainIconImage = main,
            SideIconImage = side,
            graphics = [number, main, side],
            IdToSpriteList = new CoreTools.IdToSpriteList { IdToSprites = [new("BIK", Sprite("BIK")), new("Male", Sprite("Male"))] },
            IdToColorList = new CoreTools.IdToColorList { IdToColors = [new("R", Red)] },
        });
    }

    /// <summary>
    /// The picture is a plain square; what matters is the name, which the limits test reads back to
    /// tell which icon was chosen.
    /// </summary>
    private static Sprite Sprite(string name) =>
        VectorSprite.Parse(name, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\"/></svg>");
}
