/*
 * Checks how audio clips turn floats into 16-bit samples with one scale per clip, and how produced
 * clips are made, taken and given back. A clip from an array is complete at once; a produced one
 * starts empty and is filled either by Complete or by a worker whose result TryTake collects. The
 * small producers nested here supply predictable samples, so a test can work out what any frame
 * should read. Tests with a mixer tick the recording device before each update and then compare
 * what it recorded.
 */
using Marrowick.Engine.Audio;

namespace Marrowick.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>Writes the frame index, scaled down, as the sample, a hundred frames at a time.</summary>
    sealed class Counting : IAudioClipProducer
    {
        /// <summary>
        /// Small enough that the 48000-frame clip peaks at 47999 * 1e-5, about 0.48, so its samples
        /// stay below full scale.
        /// </summary>
        public const float Scale = 1e-5f;

        public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames)
        {
            // Returns the new total of ready frames, not the number just added: called with 300
            // ready, it fills 300 to 399 and returns 400. The buffer's length cuts the last piece
            // short.
            var end = Math.Min(samples.Length, readyFrames + 100);
            for (var i = readyFrames; i < end; i++)
                samples[i] = i * Scale;
            return end;
        }
    }

    [Fact]
    public void Clips_know_their_length()
    {
        // Length is frames over rate: 22050 / 44100 gives 0.5 s. Stereo has two samples a frame,
        // so 96000 floats are 48000 frames, and an odd count such as 3 is refused.
        var mono = AudioClip.FromMono("m", new float[22050], 44100);
        var stereo = AudioClip.FromStereo("s", new float[96000], 48000);
        Assert.Equal((1, 22050, 0.5f), (mono.Channels, mono.Frames, mono.Length));
        Assert.Equal((2, 48000, 1f), (stereo.Channels, stereo.Frames, stereo.Length));
        Assert.True(mono.IsComplete && stereo.IsComplete);
        Assert.Throws<ArgumentException>(() => AudioClip.FromStereo("odd", new float[3], 48000));
    }

    /// <summary>
    /// Name and mono samples for the test below. The peak sets the step size, so the sets range
    /// from a peak of 1e-4 to one of 2.5, with negative peaks and a single sample among them.
    /// </summary>
    public static TheoryData<string, float[]> Sounds =>
        new()
        {
            { "a sine", [.. Enumerable.Range(0, 4801).Select(i => 0.6f * MathF.Sin(i * 0.0131f))] },
            { "louder than 1", [0f, 1.75f, -0.3f, -2.5f, 1e-6f, -1e-6f, 2.4999f, 0.5f] },
            { "quiet", [.. Enumerable.Range(0, 1000).Select(i => 1e-4f * MathF.Cos(i * 0.7f))] },
            { "one sample", [-0.25f] },
            // A peak that no float scale reads back exactly.
            { "just under 2", [0.3f, -1.99998176f, 1f] },
        };

    /// <summary>
    /// A step is the peak over 32767. For the peak of 2.5 that is about 7.6e-5, so 1e-6 is stored
    /// as 0 and its error is still far inside half a step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_clip_keeps_its_samples_within_half_a_step_the_loudest_exactly(
        string sound,
        float[] floats
    )
    {
        // Copied before the clips are made, because the array is overwritten below and the
        // expected values must outlive that.
        var given = floats.ToArray();
        var mono = AudioClip.FromMono(sound, floats, 48000);
        // Doubling the array gives an even count, which stereo needs even for 4801 samples or one.
        // It is read as interleaved pairs, so sample i still matches given[i % given.Length].
        var stereo = AudioClip.FromStereo(sound, [.. floats, .. floats], 48000);
        // The floats are not kept: changing them afterwards changes nothing.
        floats.AsSpan().Fill(0.1f);
        var peak = given.Max(MathF.Abs);
        foreach (var clip in new[] { mono, stereo })
        {
            // The multiplication is done first and only the product is rounded to float, which is
            // how the loudest sample comes back bit for bit.
            Assert.Equal(peak, (float)(short.MaxValue * clip.Scale));
            var s = clip.Samples;
            Assert.Equal(given.Length * clip.Channels, s.Length);
            for (var i = 0; i < s.Length; i++)
            {
                var x = given[i % given.Length];
                var back = (float)(s[i] * clip.Scale);
                // A peak of either sign is stored with magnitude 32767, so -2.5 becomes -32767 and
                // short.MinValue is not used for it.
                if (MathF.Abs(x) == peak)
                    Assert.Equal((x, short.MaxValue), (back, Math.Abs(s[i])));
                else if (x == 0f)
                    Assert.Equal(0, s[i]);
                else
                    Assert.True(
                        // Half a step, and the float rounding of reading it back.
                        MathF.Abs(back - x)
                            <= clip.Scale / 2 + (MathF.BitIncrement(MathF.Abs(x)) - MathF.Abs(x)),
                        $"{sound} [{i}]: {x} read back as {back}, a step being {clip.Scale}"
                    );
            }
        }
    }

    [Fact]
    public void Silence_stays_exactly_silent_and_samples_that_are_not_numbers_sound_as_silence()
    {
        var silence = AudioClip.FromMono("silence", new float[100], 48000);
        // The peak is zero, so there is no step to derive; a scale of 0 reads back as exact
        // silence.
        Assert.Equal(0, silence.Scale);
        Assert.All(silence.Samples.ToArray(), s => Assert.Equal(0, s));

        var broken = AudioClip.FromStereo(
            "broken",
            [float.NaN, 0.5f, float.PositiveInfinity, -0.2f, float.NegativeInfinity, 0f],
            48000
        );
        // NaN and the infinities become 0 and are left out of the peak, which is therefore 0.5.
        // That makes 0.5 the full 32767, and -0.2 / 0.5 * 32767 = -13106.8 rounds to -13107.
        Assert.Equal([0, 32767, 0, -13107, 0, 0], broken.Samples.ToArray());
        Assert.Equal(0.5f, (float)(short.MaxValue * broken.Scale));
    }

    /// <summary>Counts like <see cref="Counting"/> once let through, and notes the thread that made it.</summary>
    sealed class Gated : IAudioClipProducer
    {
        public readonly ManualResetEventSlim Gate = new();
        /// <summary>
        /// Stays false if the gate was not opened within ten seconds, which is how a blocked game
        /// thread shows up.
        /// </summary>
        public bool LetThrough;
        /// <summary>
        /// Minus one until the first call of Produce, which also marks that call as the one that
        /// waits.
        /// </summary>
        public int Thread = -1;

        public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames)
        {
            if (Thread < 0)
            {
                Thread = Environment.CurrentManagedThreadId;
                LetThrough = Gate.Wait(TimeSpan.FromSeconds(10));
            }
            // A fresh Counting for each call is enough, since it works from readyFrames alone and
            // keeps no state.
            return new Counting().Produce(samples, channels, readyFrames, wantedFrames);
        }
    }

    [Fact]
    public void A_produced_clip_is_made_whole_by_its_producer_in_as_many_pieces_as_it_takes()
    {
        // At a hundred frames a call, the 1000 frames take ten calls. Nothing runs until the clip
        // is begun or completed, so TryTake has nothing to collect yet.
        var clip = AudioClip.Produced("counting", 1, 48000, 1000, new Counting());
        Assert.Equal((0, false, false), (clip.ReadyFrames, clip.IsBegun, clip.IsComplete));
        Assert.False(clip.TryTake());
        clip.Complete();
        Assert.Equal((1000, true), (clip.ReadyFrames, clip.IsComplete));
        // The last frame is the loudest, which reads back exactly.
        Assert.Equal(999 * Counting.Scale, (float)(clip.Samples[999] * clip.Scale));

        // A producer that adds no frames would keep Complete looping forever; it has to throw
        // instead, with the clip's name in the message.
        var stuck = AudioClip.Produced("stuck", 1, 48000, 10, new Stuck());
        Assert.Contains("stuck", Assert.Throws<InvalidOperationException>(stuck.Complete).Message);
    }

    [Fact]
    public void Making_a_clip_leaves_no_heap_garbage_beyond_its_16_bit_samples()
    {
        // Half a minute of stereo, whose floats as an array would be 11 MB left to the next full collection.
        const int frames = 48000 * 30;
        // Created before the first reading, so the clip object and its producer are not counted.
        var clip = AudioClip.Produced("long", 2, 48000, frames, new Counting());
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Complete works on the calling thread, where the per-thread counter sees its allocations.
        clip.Complete();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // The samples take 2 * 1,440,000 * 2 = 5,760,000 bytes. The lower bound shows that they
        // were counted at all, and the upper one leaves 64 KiB for small objects, far too little
        // for a float buffer.
        Assert.InRange(made, 2L * frames * sizeof(short), 2L * frames * sizeof(short) + (64 << 10));
    }

    /// <summary>
    /// Hands back the count it was given, which means no progress.
    /// </summary>
    sealed class Stuck : IAudioClipProducer
    {
        public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames) =>
            readyFrames;
    }

    [Fact]
    public void A_voice_on_a_produced_clip_never_waits_for_its_worker_and_starts_from_the_top_when_it_is_done()
    {
        var device = new RecordingDevice(480);
        var mixer = new AudioMixer(device);
        var producer = new Gated();
        var clip = AudioClip.Produced("counting", 1, 48000, 48000, producer);
        var voice = mixer.PlayOnce(clip);
        // The worker is held back: every frame goes on, silent, and the voice keeps its place.
        for (var i = 0; i < 5; i++)
        {
            device.Tick();
            mixer.Update(0.01f);
        }
        Assert.True(clip.IsBegun);
        Assert.False(clip.IsComplete);
        // Time stays at 0 although five updates have passed, so the start of the clip is not lost
        // while it is being made.
        Assert.Equal(0f, voice.Time);
        Assert.All(device.Left, s => Assert.Equal(0f, s));

        // Opened only after the five updates: had one of them waited for the producer, the gate
        // would have timed out and LetThrough would be false.
        producer.Gate.Set();
        // TryTake is what brings the finished samples into the clip, so it is polled until it
        // succeeds. Running out of time here shows up in the checks below.
        SpinWait.SpinUntil(() => clip.TryTake(), TimeSpan.FromSeconds(10));
        for (var i = 0; i < 5; i++)
        {
            device.Tick();
            mixer.Update(0.01f);
        }
        Assert.True(producer.LetThrough, "the game's thread waited for the worker");
        Assert.NotEqual(Environment.CurrentManagedThreadId, producer.Thread);
        // After the five silent frames, the clip from its first frame, faded in over the ramp.
        var left = device.Left;
        // Ten updates of 480 frames. The first 2400 are silent, so output 4799 is clip frame 2399,
        // or 0.02399.
        Assert.Equal(4800, left.Length);
        Assert.Equal(0f, left[2399]);
        Assert.Equal(2399 * Counting.Scale, left[^1], clip.Scale / 2 + 1e-7f);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_clip_is_made_ahead_only_where_it_will_be_heard()
    {
        var silent = AudioClip.Produced("a", 1, 48000, 100, new Counting());
        // With no device nothing will be heard, so MakeAhead leaves the clip untouched and no work
        // is spent on it.
        new AudioMixer(NoAudioDevice.Instance).MakeAhead(silent);
        Assert.False(silent.IsBegun);

        var heard = AudioClip.Produced("b", 1, 48000, 100, new Counting());
        new AudioMixer(new RecordingDevice()).MakeAhead(heard);
        Assert.True(heard.IsBegun);
        // Completing a clip that has already been begun is allowed and still leaves it whole.
        heard.Complete();
        Assert.Equal(99 * Counting.Scale, (float)(heard.Samples[99] * heard.Scale));
    }
}

/// <summary>
/// Covers clips whose samples can be dropped and made again, and voices that must outlast such a
/// drop by playing from a copy.
/// </summary>
public class AudioClipGiveBackTests
{
    /// <summary>Stereo frames that never repeat within the clip: the frame index on the left, its negative on the right.</summary>
    sealed class Ramp : IAudioClipProducer
    {
        /// <summary>
        /// Ignores readyFrames and writes the whole clip in one call, with the same values for a
        /// given length, so a second making can be compared with the first. The last of 3000 frames
        /// is 0.2999.
        /// </summary>
        public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames)
        {
            for (var i = 0; i < samples.Length / 2; i++)
                (samples[2 * i], samples[2 * i + 1]) = (i * 1e-4f, -i * 1e-4f);
            return samples.Length / 2;
        }
    }

    [Fact]
    public void A_clip_made_from_a_recipe_gives_its_samples_back_and_is_made_the_same_again()
    {
        // The delegate supplies a producer for each making, which is what allows the samples to be
        // given back.
        var clip = AudioClip.Produced("ramp", 2, 48000, 3000, () => new Ramp());
        Assert.True(clip.CanGiveBack);
        clip.Complete();
        // Copied out because GiveBack leaves Samples empty and Scale at 0.
        var first = clip.Samples.ToArray();
        var scale = clip.Scale;
        Assert.True(clip.GiveBack());
        Assert.Equal((0, 0.0), (clip.Samples.Length, clip.Scale));
        Assert.False(clip.IsComplete || clip.IsBegun);
        // This time a worker makes the samples, and TryTake is polled until they are in the clip.
        clip.BeginMaking();
        Assert.True(SpinWait.SpinUntil(clip.TryTake, TimeSpan.FromSeconds(10)));
        Assert.True(clip.Samples.SequenceEqual(first));
        Assert.Equal(scale, clip.Scale);

        // A producer given as such makes once: its clip keeps what it made.
        var once = AudioClip.Produced("once", 2, 48000, 3000, new Ramp());
        once.Complete();
        // GiveBack refuses by returning false and leaves all 3000 * 2 samples in place.
        Assert.False(once.CanGiveBack || once.GiveBack());
        Assert.Equal(6000, once.Samples.Length);
    }

    [Fact]
    public void A_voice_fading_out_from_a_copy_of_its_clip_sounds_the_same_round_the_loop_and_then_ends()
    {
        var clip = AudioClip.Produced("ramp", 2, 48000, 3000, () => new Ramp());
        clip.Complete();
        // 187.5 clip frames an update: the copy is made between two frames.
        var kept = new RecordingDevice(250);
        var copied = new RecordingDevice(250);
        var voices = new[] { new AudioMixer(kept), new AudioMixer(copied) }
            .Select(m =>
            {
                var v = m.CreateVoice();
                v.Clip = clip;
                v.Loop = true;
                v.Pitch = 0.75f;
                v.Play();
                return (mixer: m, voice: v);
            })
            .ToArray();
        // Both voices get the same volume and the same ticks, so a difference between the
        // recordings can only come from the copy.
        void Frame(float volume)
        {
            kept.Tick();
            copied.Tick();
            foreach (var (mixer, voice) in voices)
            {
                voice.Volume = volume;
                mixer.Update(0.005f);
            }
        }
        // Near the loop's end, at a position between two frames, the second voice goes on from a copy.
        for (var i = 0; i < 13; i++)
            Frame(1f);
        // After 13 updates the voice is at frame 13 * 187.5 = 2437.5 of 3000. The 0.12 s asked for
        // are 5760 output frames, enough for the fade of 20 * 250 = 5000.
        voices[1].voice.PlayOnFromCopy(0.12f);
        Assert.NotSame(clip, voices[1].voice.Clip);
        // Giving the samples back shows that the second voice no longer needs them. The first
        // still plays this clip, so it is completed again before the next frame is mixed.
        Assert.True(clip.GiveBack());
        clip.Complete();
        // A fade over the next 0.104 s, across the loop's end.
        for (var i = 1; i <= 20; i++)
            Frame(1f - i / 20f);
        Assert.Equal(kept.Left, copied.Left);
        Assert.Equal(kept.Right, copied.Right);
        Assert.True(voices[1].voice.IsPlaying);
        // Four more updates make 6000 output frames since the copy, past its 5760, so the voice
        // ends although it was looping.
        for (var i = 0; i < 4; i++)
            Frame(0f);
        Assert.False(voices[1].voice.IsPlaying);
        // Given a clip again, the voice loops as before.
        voices[1].voice.Clip = clip;
        Assert.True(voices[1].voice.Loop);
    }
}
