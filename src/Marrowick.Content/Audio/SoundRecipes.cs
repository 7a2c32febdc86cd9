namespace Marrowick.Content.Audio;

/// <summary>Every sound effect of the game as a recipe for the synthesiser: short, soft-edged and in D major.</summary>
public static partial class SoundRecipes
{
    /// <summary>All recipes, in a fixed order.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [.. Ui(), .. Board(), .. Battle(), .. Enemies(), .. Abilities(), .. Creatures(), .. Rewards()];

    static float Hz(string note) => Notes.Hz(note);

    static Tone Noise(FilterKind filter, float cutoff, float decay, float gain, float start = 0f) =>
        new()
        {
            Wave = Wave.Noise,
            Filter = filter,
            Cutoff = cutoff,
            Envelope = Envelope.Pluck(decay),
            Duration = decay,
            Gain = gain,
            Start = start,
        };
}
