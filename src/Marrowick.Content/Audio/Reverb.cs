namespace Marrowick.Content.Audio;

/// <summary>
/// A small stereo room: input diffusers, then four delay lines fed back through an orthogonal mix with damping in
/// the loop. It is linear, so the tail of a loop can be folded back onto its start.
/// </summary>
public sealed class Reverb
{
    // Delay lengths at 44.1 kHz, chosen with no common factors so the echoes do not line up into a pitch.
    static readonly int[] LineLengths = [1427, 1637, 1871, 2053];
    static readonly int[] DiffuserLengths = [142, 107, 379, 277];
    const float DiffuserGain = 0.6f;

    readonly float[][] lines = new float[4][];
    readonly int[] positions = new int[4];
    readonly float[] feedback = new float[4];
    readonly float[] damped = new float[4];
    readonly float damping;
    readonly float[][] diffusers = new float[4][];
    readonly int[] diffuserPositions = new int[4];

    /// <param name="decaySeconds">Time for the tail to fall by 60 dB.</param>
    /// <param name="size">Scales the room: 0.5 is a booth, 1 a room, 1.5 a hall.</param>
    /// <param name="damping">0 bright to 1 dark: how much the highs die faster than the lows.</param>
    public Reverb(int sampleRate, float decaySeconds, float size = 1f, float damping = 0.35f)
    {
        var scale = sampleRate / 44100f * Math.Clamp(size, 0.2f, 2f);
        for (var i = 0; i < 4; i++)
        {
            var length = Math.Max(8, (int)(LineLengths[i] * scale));
            lines[i] = new float[length];
            feedback[i] = MathF.Pow(
                10f,
                -3f * length / (Math.Max(0.05f, decaySeconds) * sampleRate)
            );
            diffusers[i] = new float[Math.Max(4, (int)(DiffuserLengths[i] * scale))];
        }
        this.damping = Math.Clamp(damping, 0f, 0.95f);
    }

    /// <summary>Takes one stereo frame in and gives the reverberated (wet only) frame out.</summary>
    public void Process(float inLeft, float inRight, out float outLeft, out float outRight)
    {
        var left = Diffuse(Diffuse(inLeft, 0), 1);
        var right = Diffuse(Diffuse(inRight, 2), 3);

        var y0 = Read(0);
        var y1 = Read(1);
        var y2 = Read(2);
        var y3 = Read(3);
        // A 4 x 4 Hadamard mix, scaled to keep energy: every line feeds every other.
        Write(0, left + feedback[0] * 0.5f * (y0 + y1 + y2 + y3));
        Write(1, right + feedback[1] * 0.5f * (y0 - y1 + y2 - y3));
        Write(2, left + feedback[2] * 0.5f * (y0 + y1 - y2 - y3));
        Write(3, right + feedback[3] * 0.5f * (y0 - y1 - y2 + y3));
        outLeft = 0.7f * (y0 - y2);
        outRight = 0.7f * (y1 - y3);
    }

    float Read(int line)
    {
        var read = lines[line][positions[line]];
        return damped[line] = read + damping * (damped[line] - read);
    }

    void Write(int line, float value)
    {
        var buffer = lines[line];
        buffer[positions[line]] = value;
        positions[line] = positions[line] + 1 == buffer.Length ? 0 : positions[line] + 1;
    }

    float Diffuse(float x, int index)
    {
        var buffer = diffusers[index];
        var position = diffuserPositions[index];
        var delayed = buffer[position];
        var v = x + DiffuserGain * delayed;
        buffer[position] = v;
        diffuserPositions[index] = position + 1 == buffer.Length ? 0 : position + 1;
        return delayed - DiffuserGain * v;
    }
}
