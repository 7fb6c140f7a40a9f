/*
 * Checks how transforms combine a parent's scale, rotation and position with a child's local
 * values, and how world values are turned back into local ones. The tests build small parent and
 * child pairs, set one side and read the other, comparing vectors through Near because rotations
 * leave rounding errors.
 */
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.World;

namespace PortKelm.Engine.Tests.World;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_combine_the_parent_scale_rotation_and_position()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.Add(new SceneObject("Child"));

        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The child's local (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees about Z to (0, 2,
        // 0), then moved to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        // The point is the child's own position, which maps to its local origin; adding (1, 0, 0)
        // shifts that zero to the expected value.
        Near(new Vector3(1, 0, 0), child.Transform.InverseTransformPoint(new Vector3(10, 2, 0)) + new Vector3(1, 0, 0));
        Near(new Vector3(0, 0, 90), child.Transform.EulerAngles);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Moving the parent after the child's values were read shows that no stale world position
        // is returned.
        parent.Transform.LocalPosition = Vector3.Zero;
        Near(new Vector3(0, 2, 0), child.Transform.Position);
    }

    /// <summary>
    /// The rotations are compared, not the angles, since different angles can describe the same
    /// rotation. A quaternion and its negative are also the same rotation, hence the absolute
    /// value. A dot product of 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 180, 0)]
    [InlineData(-45, -90, 10)]
    public void Euler_angles_survive_a_round_trip_through_a_quaternion(float x, float y, float z)
    {
        var rotation = Rotations.FromEulerDegrees(new Vector3(x, y, z));

        var back = Rotations.FromEulerDegrees(Rotations.ToEulerDegrees(rotation));

        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.9999f, $"{rotation} came back as {back}");
    }

    [Fact]
    public void World_rotation_and_position_can_be_set_under_a_turned_parent()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        parent.Transform.LocalPosition = new Vector3(0, 1, 0);
        var child = parent.Add(new SceneObject("Child"));

        child.Transform.Rotation = Quaternion.Identity;
        child.Transform.Position = new Vector3(2, 1, 0);

        Near(Vector3.Zero, child.Transform.EulerAngles);
        // Taking off the parent's position leaves (2, 0, 0), and undoing its half turn about Y
        // gives (-2, 0, 0).
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
        Near(Vector3.UnitZ, child.Transform.Forward);
        // A direction is turned by the parent but not moved by its position, so the y of 1 does
        // not appear.
        Near(-Vector3.UnitX, parent.Transform.TransformDirection(Vector3.UnitX));
    }

    /// <summary>
    /// The item starts at (5, 5, 0) + (1, 1, 0) = (6, 6, 0). Keeping world values holds that point
    /// and a world scale of 1, although the new parent has scale 2. Keeping local values leaves (1,
    /// 1, 0), which the new parent doubles and moves by 1 to (3, 2, 0).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_parenting_keeps_world_or_local_values(bool keepWorld)
    {
        using var engine = new TestEngine();
        var from = new SceneObject("From");
        from.Transform.LocalPosition = new Vector3(5, 5, 0);
        var to = new SceneObject("To");
        to.Transform.LocalPosition = new Vector3(1, 0, 0);
        to.Transform.LocalScale = new Vector3(2, 2, 2);
        var item = from.Add(new SceneObject("Item"));
        item.Transform.LocalPosition = new Vector3(1, 1, 0);

        item.SetParent(to, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(6, 6, 0), item.Transform.Position);
            Near(Vector3.One, item.Transform.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), item.Transform.LocalPosition);
            Near(new Vector3(3, 2, 0), item.Transform.Position);
        }
    }
}
