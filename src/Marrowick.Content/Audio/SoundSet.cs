using Marrowick.Engine.Audio;

namespace Marrowick.Content.Audio;

/// <summary>A rendered sound: its variants, one picked at random for each play, and its pitch range.</summary>
public sealed record SoundSet(
    string Name,
    IReadOnlyList<AudioClip> Clips,
    float MinPitch,
    float MaxPitch
);
