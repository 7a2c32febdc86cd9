namespace Marrowick.Content.Audio;

/// <summary>A loop of music ready to render: notes in time order, its length and the room it plays in.</summary>
public sealed record Song(
    string Name,
    int SampleRate,
    int Frames,
    IReadOnlyList<SongNote> Notes,
    float ReverbDecay,
    float ReverbMix,
    float ReverbSize,
    float EchoSeconds,
    float EchoFeedback,
    float EchoMix,
    float Gain
)
{
    public float Length => (float)Frames / SampleRate;
}
