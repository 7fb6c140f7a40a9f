/*
 * Pins the shape of AnimationCurve by sampling Evaluate before, on, between and after the keys of
 * small curves.
 */
using PortKelm.Engine.Animation;

namespace PortKelm.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The line climbs from 0 to 1 within 0.5, so 0.25 gives 0.5. Times before the first key or
    /// after the last get that key's value, with no extrapolation.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    public void A_linear_curve_runs_straight_and_holds_its_ends(float time, float value) =>
        Assert.Equal(value, AnimationCurve.Linear(0, 0, 0.5f, 1).Evaluate(time), 4);

    [Fact]
    public void An_ease_starts_and_ends_at_rest_and_passes_the_middle_halfway()
    {
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 10);

        Assert.Equal(5, ease.Evaluate(0.5f), 4);
        // A straight line would give exactly 0.5 here and 9.5 at 0.95; staying below and above
        // those shows that both ends are flat.
        Assert.True(ease.Evaluate(0.05f) < 0.5f);
        Assert.True(ease.Evaluate(0.95f) > 9.5f);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_each_span_uses_its_own_keys()
    {
        var curve = new AnimationCurve(new Keyframe(2, 0), new Keyframe(0, 0), new Keyframe(1, 4));

        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(4, curve.Evaluate(1), 4);
        // The two spans mirror each other around the key at 1, so their middles agree only if each
        // span is worked out from its own pair of keys.
        Assert.Equal(curve.Evaluate(0.5f), curve.Evaluate(1.5f), 4);
        Assert.Equal(0, new AnimationCurve().Evaluate(3));
    }
}
