/*
 * Checks which objects a tap at a window pixel finds, through colliders and mesh triangles. The
 * tests build a stage, where ten pixels make one unit on the focal plane and pixel (80, 45) is the
 * world's origin, and then ask WorldRaycaster.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class HitTests
{
    [Theory]
    [InlineData(Projection.Orthographic)]
    [InlineData(Projection.Perspective)]
    public void A_tap_finds_the_collider_under_it_through_either_camera(Projection projection)
    {
        using var stage = new Stage(projection);
        var unit = stage.Root.Add(new SceneObject("Unit"));
        unit.Transform.LocalPosition = new Vector3(2, 0, 0);
        unit.AddComponent<Collider>().Size = new Vector2(1, 2);

        // The unit is centred on pixel (100, 45) and spans columns 95 to 105 and rows 35 to 55, so
        // column 80 misses it.
        Assert.Equal(unit, WorldRaycaster.Raycast(new Vector2(100, 40))?.Target);
        Assert.Null(WorldRaycaster.Raycast(new Vector2(80, 40)));
    }

    [Fact]
    public void The_front_most_of_overlapping_colliders_comes_first()
    {
        using var stage = new Stage(Projection.Perspective);
        var back = stage.AddSprite("Back", SKColors.Red, Vector3.Zero, order: 0);
        // Front lies two units farther from the camera than Back, so its higher order has to
        // outweigh depth.
        var front = stage.AddSprite("Front", SKColors.Red, new Vector3(0, 0, 2), order: 3);
        back.SceneObject.AddComponent<Collider>();
        front.SceneObject.AddComponent<Collider>();

        var hits = WorldRaycaster.RaycastAll(new Vector2(80, 45));

        Assert.Equal(["Front", "Back"], hits.Select(h => h.Target.Name));
    }

    [Fact]
    public void Taps_hit_a_mesh_only_on_its_triangles_and_not_once_it_is_inactive()
    {
        using var stage = new Stage();
        var tile = stage.Root.Add(new SceneObject("Tile"));
        var mesh = tile.AddComponent<MeshRenderer>();
        mesh.Mesh = new Mesh([new(0, 0, 0), new(4, 0, 0), new(0, 4, 0)], [0, 1, 2]);

        Assert.Equal(tile, WorldRaycaster.Raycast(new Vector2(85, 40))?.Target);
        // Pixel (115, 10) is the point (3.5, 3.5), inside the mesh's bounding box but past its
        // slanted edge, where x + y = 4; pixel (85, 40) is (0.5, 0.5), well inside.
        Assert.Null(WorldRaycaster.Raycast(new Vector2(115, 10)));

        tile.SetActive(false);
        Assert.Null(WorldRaycaster.Raycast(new Vector2(85, 40)));
    }
}
