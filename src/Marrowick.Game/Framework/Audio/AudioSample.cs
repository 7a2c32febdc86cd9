using Marrowick.Engine.Audio;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Audio;

/// <summary>A sound: clip variants of which one is picked at random, a pitch range, and a mute flag.</summary>
public sealed class AudioSample : IAsset
{
    /// <summary>A muted sample plays nothing when played as a sound.</summary>
    public bool mute;

    public AudioClip?[] sources = [];
    public float minPitch = 0.95f;
    public float maxPitch = 1.05f;

    /// <summary>A random one of the clips that are there; every one is equally likely.</summary>
    public AudioClip? PickClip()
    {
        AudioClip? picked = null;
        float best = float.MaxValue;
        foreach (var clip in sources)
        {
            if (clip == null)
                continue;
            // One key per clip, in array order; the lowest key wins.
            float key = Uniform();
            if (key < best)
            {
                best = key;
                picked = clip;
            }
        }
        return picked;
    }

    public float PickPitch() => minPitch + (maxPitch - minPitch) * Math.Clamp(Uniform(), 0f, 1f);

    // Sound variation is decoration: it draws from its own generator, so it never shifts the rules' numbers.
    static float Uniform() => Dice.Decoration.Range(0f, 1f);
}
