namespace Marrowick.Engine.Audio;

/// <summary>
/// Keeps the mix under a ceiling: a peak follower that catches at once and lets go over a tenth of a second, so
/// loud moments are turned down smoothly instead of clipping.
/// </summary>
internal sealed class SoftLimiter(
    int sampleRate,
    float ceiling = 0.9f,
    float releaseSeconds = 0.12f
)
{
    readonly float release = MathF.Exp(-1f / (releaseSeconds * sampleRate));
    float envelope;

    public float Ceiling => ceiling;

    public void Process(Span<float> interleaved)
    {
        var env = envelope;
        for (var i = 0; i + 1 < interleaved.Length; i += 2)
        {
            var l = interleaved[i];
            var r = interleaved[i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            if (!float.IsFinite(peak))
            {
                // A broken sample must not reach the speakers, nor poison the follower.
                interleaved[i] = 0f;
                interleaved[i + 1] = 0f;
                continue;
            }
            env = peak > env ? peak : peak + (env - peak) * release;
            if (env > ceiling)
            {
                var gain = ceiling / env;
                interleaved[i] = l * gain;
                interleaved[i + 1] = r * gain;
            }
        }
        envelope = env;
    }
}
