namespace Marrowick.Content.Audio;

/// <summary>The shape of an oscillator.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
