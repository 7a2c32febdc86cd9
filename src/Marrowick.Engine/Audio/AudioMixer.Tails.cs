namespace Marrowick.Engine.Audio;

public sealed partial class AudioMixer
{
    // Sounds cut off by a stop, pause, restart or seek, fading out over a few milliseconds so that none clicks.
    readonly Playhead[] tails = new Playhead[16];

    /// <summary>Lets a playhead fade out on its own while its voice moves on.</summary>
    internal void Release(ref Playhead head)
    {
        if (!device.Available || head.Clip == null || head.Gain == 0f)
            return;
        for (var i = 0; i < tails.Length; i++)
        {
            if (tails[i].Clip != null)
                continue;
            tails[i] = head;
            if (tails[i].Gain < 0)
                tails[i].Gain = 0f;
            return;
        }
    }

    void MixTails(Span<float> block, int frames)
    {
        for (var i = 0; i < tails.Length; i++)
        {
            ref var tail = ref tails[i];
            if (tail.Clip == null)
                continue;
            var clip = tail.Clip;
            if (
                !clip.IsComplete
                || !Render(ref tail, 0f, block, Math.Min(frames, rampFrames), rampFrames)
            )
                tail = default;
            else if (tail.Gain == 0f)
                tail = default;
        }
    }

    void ClearTails() => Array.Clear(tails);

    /// <summary>How many cut-off sounds are still fading out.</summary>
    internal int FadingCount
    {
        get
        {
            var count = 0;
            foreach (ref readonly var tail in tails.AsSpan())
                if (tail.Clip != null)
                    count++;
            return count;
        }
    }
}
