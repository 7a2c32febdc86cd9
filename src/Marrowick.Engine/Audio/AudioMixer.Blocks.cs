namespace Marrowick.Engine.Audio;

public sealed partial class AudioMixer
{
    readonly int rampFrames;
    readonly SoftLimiter limiter;
    float[] mix = new float[MaxBlockFrames * 2];
    float appliedVolume = -1f;

    /// <summary>Mixes one block, hands it to the device and moves every voice on by it.</summary>
    void MixBlock(int frames)
    {
        var block = mix.AsSpan(0, frames * 2);
        block.Clear();
        ChooseAudible();
        for (var i = activeCount - 1; i >= 0; i--)
        {
            var voice = active[i];
            voice.UpdateStep(SampleRate);
            ref var head = ref voice.Head;
            var clip = head.Clip!;
            if (!clip.IsComplete)
            {
                // The clip's samples are still being made: hold where it is and fade in when they are taken.
                head.Gain = 0f;
                continue;
            }
            if (!Render(ref head, voice.TargetGain, block, frames, rampFrames))
                End(voice);
        }
        MixTails(block, frames);
        ApplyVolume(block, frames);
        limiter.Process(block);
        device.Submit(block);
    }

    void ApplyVolume(Span<float> block, int frames)
    {
        var from = appliedVolume < 0 ? volume : appliedVolume;
        appliedVolume = volume;
        if (from == 1f && volume == 1f)
            return;
        var ramp = Math.Min(frames, rampFrames);
        var delta = (volume - from) / ramp;
        for (var i = 0; i < frames; i++)
        {
            var gain = i < ramp ? from + delta * i : volume;
            block[2 * i] *= gain;
            block[2 * i + 1] *= gain;
        }
    }

    /// <summary>
    /// Adds one playhead into the block, the gain ramping from its last value to <paramref name="target"/>;
    /// false when a clip that does not loop has ended.
    /// </summary>
    internal static bool Render(
        ref Playhead head,
        float target,
        Span<float> block,
        int frames,
        int rampFrames
    )
    {
        var clip = head.Clip!;
        var length = clip.Frames;
        var from = head.Gain < 0 ? target : head.Gain;
        head.Gain = target;
        if (from == 0f && target == 0f)
            return head.Advance(frames);

        var data = clip.Data;
        var loop = head.Loop;
        var step = head.Step;
        var position = head.Position;
        var ramp = Math.Min(frames, rampFrames);
        // The clip's 16-bit steps become floats through the gain, which carries the clip's scale.
        var scale = clip.Scale;
        var scaledFrom = (float)(from * scale);
        var scaledDelta = (float)((target - from) / ramp * scale);
        var scaledTarget = (float)(target * scale);
        var stereo = clip.Channels == 2;
        for (var i = 0; i < frames; i++)
        {
            var i0 = (int)position;
            if (i0 >= length)
            {
                if (!loop || length == 0)
                {
                    head.Position = position;
                    return false;
                }
                position %= length;
                i0 = (int)position;
            }
            var i1 = i0 + 1;
            var wraps = i1 >= length;
            var t = (float)(position - i0);
            var gain = i < ramp ? scaledFrom + scaledDelta * i : scaledTarget;
            if (stereo)
            {
                float l0 = data[2 * i0],
                    r0 = data[2 * i0 + 1];
                float l1 = wraps ? (loop ? data[0] : 0f) : data[2 * i1];
                float r1 = wraps ? (loop ? data[1] : 0f) : data[2 * i1 + 1];
                block[2 * i] += (l0 + (l1 - l0) * t) * gain;
                block[2 * i + 1] += (r0 + (r1 - r0) * t) * gain;
            }
            else
            {
                float s0 = data[i0];
                var s1 = wraps ? (loop ? data[0] : 0f) : data[i1];
                var s = (s0 + (s1 - s0) * t) * gain;
                block[2 * i] += s;
                block[2 * i + 1] += s;
            }
            position += step;
        }
        head.Position = position;
        return head.Wrap(length);
    }
}
