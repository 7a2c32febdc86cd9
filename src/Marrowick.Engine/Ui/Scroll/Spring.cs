namespace Marrowick.Engine.Ui.Scroll;

/// <summary>A critically damped spring towards a target, stable for any step.</summary>
internal static class Spring
{
    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/>, reaching it in about
    /// <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries over between calls.
    /// </summary>
    public static float Damp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float dt
    )
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A rational fit of e^-x, good to a fraction of a percent over the steps a frame takes.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
