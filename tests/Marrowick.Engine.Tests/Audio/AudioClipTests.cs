using Marrowick.Engine.Audio;

namespace Marrowick.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>Writes the frame index, scaled down, as the sample, a hundred frames at a time.</summary>
    sealed class Counting : IAudioClipProducer
    {
        public const float Scale = 1e-5f;

        public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames)
        {
            var end = Math.Min(samples.Length, readyFrames + 100);
            for (var i = readyFrames; i < end; i++)
                samples[i] = i * Scale;
            return end;
        }
    }

    [Fact]
    public void Clips_know_their_length()
    {
        var mono = AudioClip.FromMono("m", new float[22050], 44100);
        var stereo = AudioClip.FromStereo("s", new float[96000], 48000);
        Assert.Equal((1, 22050, 0.5f), (mono.Channels, mono.Frames, mono.Length));
        Assert.Equal((2, 48000, 1f), (stereo.Channels, stereo.Frames, stereo.Length));
        Assert.True(mono.IsComplete && stereo.IsComplete);
        Assert.Throws<ArgumentException>(() => AudioClip.FromStereo("odd", new float[3], 48000));
    }

    [Fact]
    public void A_streamed_clip_is_made_as_it_is_needed()
    {
        var producer = new Counting();
        var clip = AudioClip.Streamed("counting", 1, 48000, 1000, producer);
        Assert.Equal(0, clip.ReadyFrames);
        clip.Prepare(150);
        Assert.Equal(200, clip.ReadyFrames);
        clip.Complete();
        Assert.True(clip.IsComplete);
        Assert.Equal(999 * Counting.Scale, clip.Samples[999]);
    }

    [Fact]
    public void A_voice_on_a_streamed_clip_waits_for_it_and_the_mixer_makes_it_ahead()
    {
        var device = new RecordingDevice(480);
        var mixer = new AudioMixer(device);
        var clip = AudioClip.Streamed("counting", 1, 48000, 48000, new Counting());
        var voice = mixer.PlayOnce(clip);
        for (var i = 0; i < 10; i++)
        {
            device.Tick();
            mixer.Update(0.01f);
        }
        // Produced far enough ahead that nothing waited: the output is the counting itself.
        var left = device.Left;
        Assert.Equal(4800, left.Length);
        Assert.Equal(4799 * Counting.Scale, left[^1], 1e-7f);
        Assert.True(clip.ReadyFrames > 4800 + 48000 / 4);
        Assert.True(voice.IsPlaying);
    }
}
