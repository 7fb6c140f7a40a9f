/*
 * Exercises the helpers for transforms, colliders, rectangles, id lists and components against
 * real engine objects. Tests that need a scene start their own CoreTest, take the root object from
 * LoadRoot and build small trees under it. That context is disposed at the end of the test, which
 * also fails it if an error was logged and not taken. The id list test works on plain objects and
 * needs no context.
 */
using System.Numerics;
using PortKelm.Core.Random;
using PortKelm.Core.SceneObjects;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using SkiaSharp;
using static PortKelm.Core.Tools.Tools;

namespace PortKelm.Core.Tests.SceneObjects;

public sealed class EngineObjectExtensionTests
{
    /// <summary>
    /// Empty component, so tests have something to attach, destroy and find again by type.
    /// </summary>
    private sealed class Marker : Component;

    [Fact]
    public void Reparenting_with_a_reset_puts_the_object_at_the_parents_origin_at_scale_one()
    {
        using var test = CoreTest.Start();
        var root = test.LoadRoot();
        var parent = root.Add(new SceneObject("Parent"));
        // The parent stands off the origin so that a reset differs from a reparent that keeps the
        // world position: the latter would leave the child at local (4, 3, 0), not zero.
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        var child = root.Add(new SceneObject("Child"));
        child.Transform.Position = new Vector3(5, 5, 0);
        child.Transform.LocalScale = new Vector3(2);

        child.Transform.SetParentAndReset(parent.Transform);

        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal("Root/Parent/Child", child.GetFullName());
        Assert.Equal("Root", root.GetFullName());
    }

    [Fact]
    public void Single_coordinates_change_alone()
    {
        using var test = CoreTest.Start();
        var tr = test.LoadRoot().Transform;
        tr.LocalPosition = new Vector3(1, 2, 3);

        tr.SetLocalPositionY(9);
        tr.SetLocalScaleZ(4);
        // The root has no parent object, so its world X is also its local X and the change can be
        // read from LocalPosition below.
        tr.SetPositionX(-1);

        Assert.Equal(new Vector3(-1, 9, 3), tr.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 4), tr.LocalScale);
    }

    [Fact]
    public void Clearing_children_destroys_them_all_and_copes_with_none()
    {
        using var test = CoreTest.Start();
        var root = test.LoadRoot();
        root.Add(new SceneObject("A"));
        root.Add(new SceneObject("B"));

        root.Transform.DestroyAllChildren();
        // The repeat call comes before a frame has run and must cope with children that are
        // already destroyed. The count is read only after the frame.
        root.Transform.DestroyAllChildren();
        test.Runner.RunFrames(1);

        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void A_point_on_the_edge_of_a_box_is_outside_and_scale_is_ignored()
    {
        using var test = CoreTest.Start();
        var holder = test.LoadRoot().Add(new SceneObject("Box"));
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);
        holder.Transform.LocalScale = new Vector3(5);
        // The centre is 10 + 1 = 11 and the half width 1, so the box spans X 10 to 12 and Y -2 to
        // 2. If the scale of 5 counted, X = 13 would be inside. X = 12 lies exactly on the edge,
        // and the Z of 7 in the first point plays no part.
        var box = holder.Attach(new Collider { Size = new Vector2(2, 4), Offset = new Vector2(1, 0) });

        Assert.True(box.IsPointInside(new Vector3(11, 1.9f, 7)));
        Assert.False(box.IsPointInside(new Vector3(12, 0, 0)));
        Assert.False(box.IsPointInside(new Vector3(13, 0, 0)));
    }

    [Fact]
    public void Random_points_lie_in_the_scaled_box()
    {
        using var test = CoreTest.Start();
        // A fixed seed makes the 200 points repeatable, so the spread checks below cannot fail by
        // chance.
        SharedRandom.Seed(3);
        var box = test.LoadRoot().Attach(new Collider { Size = new Vector2(2, 4) });

        var points = Enumerable.Range(0, 200).Select(_ => box.GetRandomPointInside()).ToList();

        Assert.All(points, p => Assert.True(p.X is >= -1 and <= 1 && p.Y is >= -2 and <= 2 && p.Z == 0));
        // Bounds alone would also accept a constant centre point. These two checks demand spread,
        // and a Y above 1.5 is out of reach if the half width of 1 were used for the height.
        Assert.Contains(points, p => p.X < -0.5f);
        Assert.Contains(points, p => p.Y > 1.5f);
    }

    [Fact]
    public void The_centre_of_a_rectangle_is_the_middle_of_its_diagonal()
    {
        using var test = CoreTest.Start();
        var canvas = UiCanvas.CreateScreen("Canvas");
        var rect = new RectTransform();
        canvas.SceneObject.Add(new SceneObject("Panel", rect));
        // The rectangle runs from (0, 0) to (10, 20), which puts its middle at (5, 10).
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 20));

        Assert.Equal(new Vector3(5, 10, 0), rect.GetWorldCenter());
        Assert.Equal(4, rect.GetWorldCorners().Length);
        // This rectangle has a scene object but no canvas above it, and asking for its centre
        // throws.
        var loose = new RectTransform();
        _ = new SceneObject("Loose", loose);
        Assert.Throws<InvalidOperationException>(() => loose.GetWorldCenter());
    }

    [Fact]
    public void Id_lists_give_the_first_match_or_the_empty_value()
    {
        // Two entries share a key to show that the first one wins. "HC" finds nothing because
        // letter case counts, which gives the all-zero, transparent colour; the sprite list gives
        // null instead.
        var colours = new IdToColorList { IdToColors = [new("hc", SKColors.Gold), new("hc", SKColors.Red)] };

        Assert.Equal(SKColors.Gold, colours.GetColor("hc"));
        Assert.Equal(new SKColor(0, 0, 0, 0), colours.GetColor("HC"));
        Assert.Null(new IdToSpriteList().GetSprite("any"));
    }

    [Fact]
    public void Switching_a_destroyed_target_does_nothing()
    {
        using var test = CoreTest.Start();
        var root = test.LoadRoot();
        var marker = root.Add(new SceneObject("Marked")).Attach(new Marker());
        var kept = root.Add(new SceneObject("Kept")).Attach(new Marker());

        marker.SceneObject.Destroy();
        // The variable still holds a C# reference after Destroy, so this covers a different case
        // from the plain null below. Neither call may throw.
        SetActiveIfNotNull(marker, false);
        SetActiveIfNotNull(kept, false);
        SetActiveIfNotNull(null, true);

        Assert.False(kept.SceneObject.ActiveSelf);
        // The component already attached is returned instead of a second one being added.
        Assert.Same(kept, kept.AddComponenKeepExisting<Marker>());
    }
}
