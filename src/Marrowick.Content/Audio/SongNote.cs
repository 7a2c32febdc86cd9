namespace Marrowick.Content.Audio;

/// <summary>One note of a song: when it starts, in frames, what plays, how much goes to the echo, and its noise seed.</summary>
public readonly record struct SongNote(int StartFrame, Tone Tone, float Echo, uint Seed);
