namespace PortKelm.Game.Ui.Widgets.Values;

/// <summary>A critically damped approach of a value towards a target, eased out, frame by frame.</summary>
internal static class Damping
{
    /// <summary>The next value after <paramref name="step"/> seconds; <paramref name="velocity"/> carries over between steps.</summary>
    public static float Approach(float current, float target, ref float velocity, float smoothTime, float step)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * step;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * step;
        velocity = (velocity - (omega * temp)) * decay;
        var next = target + ((change + temp) * decay);

        // Never overshoot a target that has been passed.
        if (target - current > 0 == next > target)
        {
            next = target;
            velocity = (next - target) / step;
        }

        return next;
    }
}
