using Marrowick.Content.Audio;
using Marrowick.Engine.Audio;

namespace Marrowick.Content.Tests.Audio;

public class MusicTests
{
    public static TheoryData<string> Loops => [.. GameSounds.MusicNames];

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_the_same_made_in_pieces_or_at_once_and_joins_without_a_seam(string name)
    {
        var whole = MusicRecipes.Create(name, seed: 5);
        whole.Complete();
        var pieces = MusicRecipes.Create(name, seed: 5);
        for (var upTo = 3000; !pieces.IsComplete; upTo += 7919)
            pieces.Prepare(upTo);
        Assert.True(whole.Samples.SequenceEqual(pieces.Samples));

        Assert.Equal(2, whole.Channels);
        Assert.InRange(whole.Length, 30f, 60f);
        var s = whole.Samples;
        var peak = 0f;
        double squares = 0,
            sum = 0,
            steps = 0;
        for (var i = 0; i < s.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            squares += s[i] * s[i];
            sum += s[i];
            if (i >= 2)
                steps += Math.Abs(s[i] - s[i - 2]);
        }
        Assert.InRange(peak, 0.2f, 0.8f);
        Assert.InRange(Math.Sqrt(squares / s.Length), 0.04, 0.2);
        Assert.True(Math.Abs(sum / s.Length) < 1e-3);
        // No click where the loop joins: the step from the last frame to the first is like the steps around it.
        var frames = whole.Frames;
        var local = 0f;
        for (var i = 1; i < 32; i++)
            local = MathF.Max(
                local,
                MathF.Max(
                    MathF.Abs(s[2 * i] - s[2 * i - 2]),
                    MathF.Abs(s[2 * (frames - i)] - s[2 * (frames - i) - 2])
                )
            );
        var seam = MathF.Max(
            MathF.Abs(s[0] - s[2 * frames - 2]),
            MathF.Abs(s[1] - s[2 * frames - 1])
        );
        Assert.True(
            seam <= 1.5f * local + 1e-4f,
            $"seam {seam} against steps of up to {local} around it"
        );
    }

    [Fact]
    public void A_folded_loop_is_what_the_second_time_round_would_be()
    {
        // Render the rift (the longest echo and reverb) twice over without folding, and compare the second half.
        var song = MusicRecipes.Song(SoundNames.MusicRift, seed: 3);
        var twice = song with
        {
            Frames = song.Frames * 2,
            Notes =
            [
                .. song.Notes,
                .. song.Notes.Select(n => n with { StartFrame = n.StartFrame + song.Frames }),
            ],
        };
        var loop = SongProducer.Clip(song);
        var reference = SongProducer.Clip(twice);
        loop.Complete();
        reference.Complete();
        var worst = 0f;
        for (var i = 0; i < loop.Samples.Length; i++)
            worst = MathF.Max(
                worst,
                MathF.Abs(loop.Samples[i] - reference.Samples[loop.Samples.Length + i])
            );
        Assert.True(worst < 1e-4f, $"differs by up to {worst}");
    }

    [Fact]
    public void A_mixer_with_a_device_makes_music_just_ahead_of_playing_it()
    {
        var device = new SteadyDevice(800);
        var mixer = new AudioMixer(device);
        var clip = new GameSounds(seed: 1).Music(SoundNames.MusicFight);
        var voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Loop = true;
        voice.Play();
        for (var frame = 0; frame < 120; frame++)
        {
            device.Next();
            mixer.Update(1f / 60);
        }
        Assert.True(voice.IsPlaying);
        Assert.InRange(voice.Time, 1.9f, 2.1f);
        Assert.False(clip.IsComplete);
        Assert.InRange(clip.ReadyFrames, clip.SampleRate * 2, clip.SampleRate * 12);
        Assert.True(device.Loudest > 0.05f);
    }

    sealed class SteadyDevice(int framesPerUpdate) : IAudioDevice
    {
        readonly int perUpdate = framesPerUpdate;
        public float Loudest;
        public bool Available => true;
        public int SampleRate => 48000;
        public int FramesWanted { get; private set; }

        public void Submit(ReadOnlySpan<float> interleaved)
        {
            foreach (var x in interleaved)
                Loudest = MathF.Max(Loudest, MathF.Abs(x));
            FramesWanted = 0;
        }

        public void Next() => FramesWanted = perUpdate;
    }
}
