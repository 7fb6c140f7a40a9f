/*
 * Checks the geometry of RectTransform and the fit of the 1920 by 1080 reference canvas to a
 * window. Canvas y runs downwards, and for an unrotated box WorldCorners gives the top-left corner
 * at index 0, the top-right at 1 and the bottom-right at 2. Elements are placed through UiFixture,
 * changed, and compared with corners worked out by hand.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;

namespace PortKelm.Engine.Tests.Canvas;

public sealed class RectTransformTests
{
    [Fact]
    public void Stretched_anchors_follow_the_parent_and_point_anchors_keep_their_size()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Element("Panel", ui.Root.Owner, 100, 100, 800, 400);
        var stretched = (RectTransform)UiFixture.Element("Body", panel, 0, 0, 0, 0).Transform;
        stretched.Fill(margin: 20);
        var badge = (RectTransform)UiFixture.Element("Badge", panel, 0, 0, 50, 30).Transform;
        // Hangs the badge by its top-right corner from the panel's top-right corner, 10 in and 10
        // down. When the panel's right edge moves to 1100, the badge's follows to 1090.
        badge.Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(50, 30));

        ((RectTransform)panel.Transform).SizeDelta = new Vector2(1000, 600);

        // The panel is now 1000 by 600, and the margin of 20 comes off both sides of each axis.
        Assert.Equal(new Vector2(960, 560), stretched.Size);
        Assert.Equal(new Vector3(120, 120, 0), stretched.WorldCorners()[0]);
        Assert.Equal(new Vector2(50, 30), badge.Size);
        Assert.Equal(new Vector3(1090, 110, 0), badge.WorldCorners()[1]);
    }

    [Fact]
    public void Offsets_pivot_rotation_and_scale_place_the_corners()
    {
        using var ui = new UiFixture();
        var rect = (RectTransform)UiFixture.Element("Box", ui.Root.Owner, 0, 0, 0, 0).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        // The anchors span half the canvas, 960 by 540. The offsets take 10 + 30 from the width
        // and 20 + 40 from the height.
        Assert.Equal(new Vector2(920, 480), rect.Size);
        Assert.Equal(new Vector3(10, 20, 0), rect.WorldCorners()[0]);

        rect.LocalScale = new Vector3(0.5f, 0.5f, 1);
        rect.LocalEulerAngles = new Vector3(0, 0, 90);
        var corners = rect.WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        // Scale and rotation work about the pivot, here the middle, so the centre stays at 10 +
        // 460 and 20 + 240.
        Assert.Equal(new Vector3(470, 260, 0), centre);
        // Halved, the box is 460 by 240. After the quarter turn its height lies across, so a
        // corner is 240 / 2 = 120 from the centre.
        Assert.Equal(120, MathF.Abs(corners[0].X - centre.X), 0.01f);
    }

    [Fact]
    public void Widening_a_box_by_its_far_offset_alone_carries_what_hangs_from_its_far_edge()
    {
        using var ui = new UiFixture();
        var box = (RectTransform)UiFixture.Element("Box", ui.Root.Owner, 100, 100, 200, 100).Transform;
        var badge = (RectTransform)UiFixture.Element("Badge", box.Owner, 0, 0, 20, 20).Transform;
        badge.Place(new Vector2(1, 0), Vector2.Zero, new Vector2(20, 20));
        // Reading the corners before the change matters: a stored placement that was not refreshed
        // would show up in the second check.
        Assert.Equal(new Vector3(300, 100, 0), badge.WorldCorners()[1]);

        // The box hangs from its top-left corner, so this changes its size and leaves its anchored position.
        box.OffsetMax += new Vector2(50, 0);

        Assert.Equal(new Vector3(350, 100, 0), badge.WorldCorners()[1]);
    }

    [Fact]
    public void Moving_through_the_world_position_becomes_the_anchored_position()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Element("Parent", ui.Root.Owner, 200, 100, 400, 400);
        var child = (RectTransform)UiFixture.Element("Child", parent, 0, 0, 40, 40).Transform;
        // With the pivot at the top-left, Position and the first corner are the same point. It is
        // set before the corner is read, since the pivot affects the placement.
        child.Pivot = Vector2.Zero;
        var before = child.WorldCorners()[0];

        child.Position = new Vector3(before.X + 30, before.Y + 5, 0);

        Assert.Equal(new Vector2(30, 5), child.AnchoredPosition);
        Assert.Equal(new Vector3(230, 105, 0), child.WorldCorners()[0]);
    }

    [Fact]
    public void Moving_to_another_canvas_keeps_the_world_place_or_the_local_one_as_asked()
    {
        using var ui = new UiFixture();
        var from = UiFixture.Element("From", ui.Root.Owner, 100, 100, 400, 400);
        var to = UiFixture.Element("To", ui.Root.Owner, 900, 500, 400, 400);
        to.Attach(new UiCanvas { SortingOrder = 3 });
        var card = UiFixture.Element("Card", from, 50, 60, 100, 100);
        var rect = (RectTransform)card.Transform;

        card.SetParent(to, keepWorldPlacement: true);
        // Both values are read before the card moves back, as the second SetParent changes them.
        var kept = rect.WorldCorners()[0];
        var anchored = rect.AnchoredPosition;
        card.SetParent(from, keepWorldPlacement: false);

        Assert.Equal(new Vector3(150, 160, 0), kept);
        // The world place (150, 160) seen from To at (900, 500).
        Assert.Equal(new Vector2(-750, -340), anchored);
        // Keeping the local place carries (-750, -340) over unchanged, now measured from From at
        // (100, 100).
        Assert.Equal(new Vector3(-650, -240, 0), rect.WorldCorners()[0]);
    }

    [Theory]
    [InlineData(1280, 720, 2f / 3, 0, 0)]
    [InlineData(1920, 1200, 1, 0, 60)]
    [InlineData(2560, 1080, 1, 320, 0)]
    public void The_reference_canvas_is_scaled_as_a_whole_and_letterboxed(int width, int height, float scale, float barX, float barY)
    {
        // The smaller of the two window ratios wins, and the spare room is split evenly. A 2560 by
        // 1080 window fits by height at scale 1, leaving 640 across, or 320 a side.
        var fit = ScreenFit.For(new Vector2(width, height));

        Assert.Equal(scale, fit.Scale, 0.0001f);
        Assert.Equal(new Vector2(barX, barY), fit.Offset);
        Assert.Equal(new Vector2(960, 540), fit.ToCanvas(fit.ToScreen(new Vector2(960, 540))));
    }

    [Fact]
    public void Screen_and_local_points_convert_both_ways_through_the_window_fit()
    {
        using var ui = new UiFixture();
        var element = (RectTransform)UiFixture.Element("Box", ui.Root.Owner, 960, 540, 200, 100).Transform;
        ui.System.SetWindowSize(new Vector2(1280, 720));

        // The point is (1060, 590) on the canvas. The window is two thirds of the reference size
        // with no bars, which gives (706.67, 393.33).
        var screen = ui.System.LocalToScreen(element, new Vector2(100, 50));

        Assert.Equal(new Vector2(706.6667f, 393.3333f), screen, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(100, 50), ui.System.ScreenToLocal(element, screen)!.Value, new Vector2Comparer(0.01f));
    }
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal yet differ in their bits, and equal values must
    /// share a hash code, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
