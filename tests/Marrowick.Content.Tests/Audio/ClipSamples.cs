using Marrowick.Engine.Audio;

namespace Marrowick.Content.Tests.Audio;

static class ClipSamples
{
    /// <summary>True when two clips hold the same samples to the bit: the same steps at the same scale.</summary>
    public static bool Same(AudioClip a, AudioClip b) =>
        a.Scale == b.Scale && a.Samples.SequenceEqual(b.Samples);

    /// <summary>The clip's samples as the mixer reads them.</summary>
    public static float[] Floats(AudioClip clip)
    {
        var s = clip.Samples;
        var floats = new float[s.Length];
        for (var i = 0; i < s.Length; i++)
            floats[i] = (float)(s[i] * clip.Scale);
        return floats;
    }
}
