namespace Marrowick.Content.Audio;

/// <summary>The gentlest filter: one pole, 6 dB an octave, low or high pass.</summary>
public struct OnePole
{
    float coefficient;
    float state;

    public OnePole(float cutoff, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);

    public float LowPass(float x) => state += coefficient * (x - state);

    public float HighPass(float x) => x - LowPass(x);
}
