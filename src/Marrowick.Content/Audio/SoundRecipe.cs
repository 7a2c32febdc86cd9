using Marrowick.Engine.Audio;

namespace Marrowick.Content.Audio;

/// <summary>How to make one named sound: a render of each variant, and the pitch range each play draws from.</summary>
public sealed record SoundRecipe(
    string Name,
    Func<Synth, int, AudioClip> Render,
    int Variants = 1,
    float MinPitch = 0.95f,
    float MaxPitch = 1.05f
);
