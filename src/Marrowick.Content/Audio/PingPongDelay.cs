namespace Marrowick.Content.Audio;

/// <summary>A stereo echo that bounces between left and right, each repeat a little darker.</summary>
public sealed class PingPongDelay
{
    readonly float[] left;
    readonly float[] right;
    readonly float feedback;
    OnePole toneLeft;
    OnePole toneRight;
    int position;

    public PingPongDelay(int sampleRate, float seconds, float feedback, float toneCutoff = 3500f)
    {
        var length = Math.Max(1, (int)(seconds * sampleRate));
        left = new float[length];
        right = new float[length];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        toneLeft = new OnePole(toneCutoff, sampleRate);
        toneRight = new OnePole(toneCutoff, sampleRate);
    }

    /// <summary>Takes one stereo frame in and gives the echoes (wet only) out.</summary>
    public void Process(float inLeft, float inRight, out float outLeft, out float outRight)
    {
        outLeft = left[position];
        outRight = right[position];
        // The input enters mid-centre on the left only, so the first echo comes from one side.
        left[position] = 0.5f * (inLeft + inRight) + feedback * toneRight.LowPass(outRight);
        right[position] = feedback * toneLeft.LowPass(outLeft);
        position = position + 1 == left.Length ? 0 : position + 1;
    }
}
