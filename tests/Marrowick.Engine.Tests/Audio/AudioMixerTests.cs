/*
 * Checks the mixer through what a recording device receives: summing, the output ceiling, voice
 * limits, looping, fades and timing. With a device, a voice advances by the frames mixed; with
 * NoAudioDevice, it advances by the seconds given to Update. Tests tick the device before updating
 * the mixer and then compare the recorded samples or the state of the voices.
 */
using Marrowick.Engine.Audio;

namespace Marrowick.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The default of 480 frames is 0.01 s at 48000 a second, the step that Run passes to Update.
    /// </summary>
    static (AudioMixer mixer, RecordingDevice device) WithDevice(int framesPerUpdate = 480)
    {
        var device = new RecordingDevice(framesPerUpdate);
        return (new AudioMixer(device), device);
    }

    static void Run(AudioMixer mixer, RecordingDevice device, int updates)
    {
        for (var i = 0; i < updates; i++)
        {
            device.Tick();
            mixer.Update(0.01f);
        }
    }

    [Fact]
    public void Voices_sum_per_channel()
    {
        var (mixer, device) = WithDevice();
        mixer.PlayOnce(Clips.Constant(0.2f, 4800));
        mixer.PlayOnce(
            AudioClip.FromStereo(
                "lr",
                [.. Enumerable.Repeat(new[] { 0.1f, 0.3f }, 4800).SelectMany(p => p)],
                48000
            )
        );
        Run(mixer, device, 2);
        // The mono clip reaches both sides at full strength: 0.2 + 0.1 on the left, 0.2 + 0.3 on
        // the right.
        Assert.All(device.Left, s => Assert.Equal(0.3f, s, 1e-5f));
        Assert.All(device.Right, s => Assert.Equal(0.5f, s, 1e-5f));
    }

    /// <summary>
    /// Unlimited, the sums could reach 4 * 0.5 = 2 and 20 * 0.9 = 18, both well over the ceiling of
    /// 0.9. The 50 updates cover 24000 of the 48000 frames, so the voices are still sounding at the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5f)]
    [InlineData(20, 0.9f)]
    public void Loud_mixes_never_pass_the_ceiling(int voices, float amplitude)
    {
        var (mixer, device) = WithDevice();
        for (var i = 0; i < voices; i++)
            mixer.PlayOnce(Clips.Sine(220 + 7 * i, 48000, amplitude: amplitude));
        Run(mixer, device, 50);
        var left = device.Left;
        Assert.All(left, s => Assert.InRange(s, -0.9f - 1e-6f, 0.9f + 1e-6f));
        // Turned down, not silenced.
        Assert.True(left.Max(MathF.Abs) > 0.8f);
    }

    [Fact]
    public void A_muted_voice_is_silent_but_advances_and_finishes_like_a_heard_one()
    {
        var (mixer, device) = WithDevice();
        var heard = mixer.PlayOnce(Clips.Constant(0.25f, 4800));
        var muted = mixer.PlayOnce(Clips.Constant(0.5f, 4800));
        muted.Mute = true;
        // Halfway: 2400 of 4800 frames. The six updates further down bring the total to 5280, past
        // the end of both clips.
        Run(mixer, device, 5);
        Assert.Equal(heard.Time, muted.Time);
        Assert.Equal(0.25f, device.Left[^1], 1e-5f);
        Run(mixer, device, 6);
        Assert.False(heard.IsPlaying);
        Assert.False(muted.IsPlaying);
    }

    [Fact]
    public void A_loop_wraps_without_a_gap()
    {
        // 100 frames of a ramp: the output must be the ramp repeated, sample for sample (to half a step of the
        // clip's 16 bits), across every wrap.
        var ramp = Enumerable.Range(0, 100).Select(i => i / 200f).ToArray();
        var (mixer, device) = WithDevice();
        var clip = AudioClip.FromMono("ramp", ramp, 48000);
        var voice = mixer.PlayOnce(clip);
        // Set before the first update, so the voice is looping before it can reach the end of its
        // 100 frames.
        voice.Loop = true;
        // 480 is not a multiple of 100, so wraps fall inside an update as well as near its edges;
        // the 1440 frames hold 14.4 rounds.
        Run(mixer, device, 3);
        var left = device.Left;
        Assert.Equal(1440, left.Length);
        for (var i = 0; i < left.Length; i++)
            Assert.Equal(ramp[i % 100], left[i], clip.Scale / 2 + 1e-7f);
        Assert.True(voice.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 64, true)]
    [InlineData(2f, 32, true)]
    [InlineData(0.5f, 128, true)]
    [InlineData(1f, 64, false)]
    [InlineData(2f, 32, false)]
    public void Pitch_scales_the_time_to_finish(float pitch, int updatesToFinish, bool withDevice)
    {
        // A one-second clip, updates of 1/64 s: with a device time is kept by frames mixed, without one by the clock.
        var device = new RecordingDevice(750);
        var mixer = new AudioMixer(withDevice ? device : NoAudioDevice.Instance);
        var voice = mixer.PlayOnce(Clips.Silence(1f), pitch: pitch);
        Assert.True(voice.IsPlaying);
        var updates = 0;
        // The cap of 1000 turns a voice that does not finish into a failed assertion rather than
        // an endless loop.
        while (voice.IsPlaying && updates < 1000)
        {
            device.Tick();
            mixer.Update(1f / 64);
            updates++;
        }
        Assert.Equal(updatesToFinish, updates);
    }

    [Fact]
    public void Without_a_device_a_voice_plays_at_once_then_finishes()
    {
        var mixer = new AudioMixer(NoAudioDevice.Instance);
        var voice = mixer.PlayOnce(Clips.Silence(0.5f, rate: 44100));
        Assert.True(voice.IsPlaying);
        // 29 / 60 is 0.483 s, just short of the half second; the thirtieth update reaches it.
        for (var i = 0; i < 29; i++)
            mixer.Update(1f / 60);
        Assert.True(voice.IsPlaying);
        Assert.InRange(voice.Time, 0.48f, 0.5f);
        mixer.Update(1f / 60);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, mixer.PlayingCount);
    }

    [Fact]
    public void Stop_is_immediate_for_the_voice_and_a_short_fade_for_the_ear()
    {
        var (mixer, device) = WithDevice();
        var voice = mixer.PlayOnce(Clips.Constant(0.5f, 48000));
        Run(mixer, device, 1);
        // The voice's own state resets at once, while the mixer keeps fading what was sounding so
        // that the output does not jump.
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
        Run(mixer, device, 1);
        var tail = device.Left[480..];
        Assert.InRange(tail[0], 0.45f, 0.5f);
        // The fade may not rise, nor fall by 0.01 or more from one sample to the next, which would
        // be heard as a click. It must be over by sample 300, within a single update.
        for (var i = 1; i < tail.Length; i++)
            Assert.True(tail[i] <= tail[i - 1] && tail[i - 1] - tail[i] < 0.01f);
        Assert.Equal(0f, tail[300]);
        Assert.Equal(0, mixer.FadingCount);
    }

    [Fact]
    public void Past_the_limit_the_least_important_voices_are_silenced_but_play_on()
    {
        var device = new RecordingDevice();
        var mixer = new AudioMixer(device, voiceLimit: 2);
        var music = mixer.PlayOnce(Clips.Constant(0.1f, 48000));
        // A lower number is more important. Of the two voices at 200 the newer one wins, so older
        // is the one silenced.
        music.Priority = 50;
        var older = mixer.PlayOnce(Clips.Constant(0.2f, 48000));
        older.Priority = 200;
        var newer = mixer.PlayOnce(Clips.Constant(0.4f, 48000));
        newer.Priority = 200;
        Run(mixer, device, 2);
        Assert.Equal([true, false, true], [music.IsAudible, older.IsAudible, newer.IsAudible]);
        // Music and newer alone give 0.1 + 0.4. The last sample is read because start and stop
        // fades are over by then.
        Assert.Equal(0.5f, device.Left[^1], 1e-5f);
        // The silenced voice has kept time, so it comes back at the right place once newer stops.
        Assert.Equal(music.Time, older.Time);

        newer.Stop();
        Run(mixer, device, 1);
        Assert.True(older.IsAudible);
        Assert.Equal(0.3f, device.Left[^1], 1e-5f);
    }

    [Fact]
    public void Pause_keeps_the_place_and_unpause_goes_on_from_it()
    {
        var mixer = new AudioMixer(NoAudioDevice.Instance);
        var voice = mixer.PlayOnce(Clips.Silence(1f));
        mixer.Update(0.25f);
        voice.Pause();
        // This half second passes while paused and must not count: 0.25 + 0.5 after the pause is
        // 0.75, still inside the one-second clip.
        mixer.Update(0.5f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0.25f, voice.Time, 1e-4f);
        voice.UnPause();
        mixer.Update(0.5f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.75f, voice.Time, 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_steady_frame_allocates_nothing(bool withDevice)
    {
        // Keep is off so that the recorder does not store the output, which would add allocations
        // of its own.
        var device = new RecordingDevice(800) { Keep = false };
        var mixer = new AudioMixer(withDevice ? device : NoAudioDevice.Instance, voiceLimit: 6);
        var clip = Clips.Sine(330, 48000);
        var voices = Enumerable.Range(0, 10).Select(i => mixer.CreateVoice()).ToArray();
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i].Clip = clip;
            voices[i].Loop = i % 2 == 0;
            voices[i].Pitch = 0.5f + i * 0.2f;
            voices[i].Priority = i * 20;
        }
        // Voice n starts in frame n and stops seven frames later, so once under way seven play at
        // once, one above the limit of 6. Starts, stops, mutes and the choice of audible voices
        // are thus all part of the measured work.
        void Frame(int n)
        {
            voices[n % 10].Play();
            voices[(n + 3) % 10].Stop();
            voices[(n + 5) % 10].Mute = n % 3 == 0;
            device.Tick();
            mixer.Update(1f / 60);
        }
        // Warm-up: first-use allocations and compilation happen here, before anything is measured.
        for (var n = 0; n < 50; n++)
            Frame(n);
        // The runtime itself now and then allocates on a busy machine (tiering, timers): the quietest of three runs counts.
        long least = long.MaxValue;
        for (int run = 0; run < 3 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var n = 0; n < 200; n++)
                Frame(n);
            // An allocation in the frame path would recur in all three runs, so a minimum of zero
            // is enough to rule it out.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
