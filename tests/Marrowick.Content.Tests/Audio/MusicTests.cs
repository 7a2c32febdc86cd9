using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Marrowick.Content.Audio;
using Marrowick.Engine.Audio;

namespace Marrowick.Content.Tests.Audio;

public class MusicTests
{
    public static TheoryData<string> Loops => [.. GameSounds.MusicNames];

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_the_same_made_on_a_worker_in_pieces_or_at_once_and_joins_without_a_seam(
        string name
    )
    {
        var whole = MusicRecipes.Create(name, seed: 5);
        whole.Complete();
        // As the mixer once made it on the game's thread: a piece ahead of the voice at a time.
        var song = MusicRecipes.Song(name, seed: 5);
        var pieces = new float[song.Frames * 2];
        var producer = new SongProducer(song);
        for (int ready = 0, upTo = 3000; ready < song.Frames; upTo += 7919)
            ready = producer.Produce(pieces, 2, ready, upTo);
        var worker = MusicRecipes.Create(name, seed: 5);
        worker.BeginMaking();
        Assert.True(SpinWait.SpinUntil(worker.TryTake, TimeSpan.FromSeconds(60)));
        Assert.True(
            ClipSamples.Same(whole, AudioClip.FromStereo("pieces", pieces, song.SampleRate))
        );
        Assert.True(ClipSamples.Same(whole, worker));

        Assert.Equal(2, whole.Channels);
        Assert.InRange(whole.Length, 30f, 60f);
        var s = ClipSamples.Floats(whole);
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

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_not_made_yet_holds_no_room_for_its_samples(string name)
    {
        var frames = MusicRecipes.Song(name, seed: 5).Frames;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clip = MusicRecipes.Create(name, seed: 5);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Every loop's clip exists from the content's loading on; only the one that plays should hold samples.
        Assert.True(made < frames, $"{made} bytes for a clip of {frames} frames not made yet");
        Assert.False(clip.IsBegun);
    }

    [Theory]
    // The digests of the samples (their 16-bit steps and scale) as the game makes them, so that a change in how a
    // loop is made cannot change a sample the player hears, made the first time or again after it was given back.
    [InlineData(
        SoundNames.MusicHub,
        "E303878F8F860D36EF2796E25A0D7A764CDB345A963C06E4E84F2B844630C1C7"
    )]
    [InlineData(
        SoundNames.MusicFight,
        "86F5DC8526967F217CED566687BBD1AD2A7BBD914B2732A0FA3EACB7EEFDEE41"
    )]
    [InlineData(
        SoundNames.MusicRift,
        "5D2E150BE6F3CF8F32AB5334D685B1ED3BBDB249E856CEF1F167E6691869FD11"
    )]
    public void A_loop_made_again_after_giving_its_samples_back_is_the_same_to_the_bit_and_its_making_leaves_little_garbage(
        string name,
        string digest
    )
    {
        var clip = MusicRecipes.Create(name, seed: 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        clip.Complete();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(digest, Digest(clip));
        // Beside the 16-bit samples kept only the room's buffers and the voices: the floats and the ring-out are
        // made outside the collected heap, where as arrays they were more garbage than the song's floats.
        long floats = clip.Samples.Length * sizeof(float);
        long kept = clip.Samples.Length * sizeof(short);
        Assert.True(
            made - kept < floats / 8,
            $"{made - kept} bytes made beside the {kept} kept, against {floats} of float samples"
        );
        Assert.True(clip.GiveBack());
        Assert.Equal(0, clip.Samples.Length);
        clip.BeginMaking();
        Assert.True(SpinWait.SpinUntil(clip.TryTake, TimeSpan.FromSeconds(60)));
        Assert.Equal(digest, Digest(clip));
    }

    static string Digest(AudioClip clip)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes(clip.Samples));
        hash.AppendData(BitConverter.GetBytes(clip.Scale));
        return Convert.ToHexString(hash.GetHashAndReset());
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
        var (folded, second) = (ClipSamples.Floats(loop), ClipSamples.Floats(reference));
        var worst = 0f;
        for (var i = 0; i < folded.Length; i++)
            worst = MathF.Max(worst, MathF.Abs(folded[i] - second[folded.Length + i]));
        Assert.True(worst < 1e-4f, $"differs by up to {worst}");
    }

    [Fact]
    public void Four_games_making_every_loop_at_once_make_the_samples_of_one_made_alone()
    {
        var alone = GameSounds.MusicNames.Select(n => MusicRecipes.Create(n, seed: 1)).ToList();
        alone.ForEach(c => c.Complete());
        var games = Enumerable
            .Range(0, 4)
            .Select(_ =>
                GameSounds.MusicNames.Select(n => MusicRecipes.Create(n, seed: 1)).ToList()
            )
            .ToList();
        foreach (var game in games)
            game.ForEach(c => c.BeginMaking());
        for (var g = 0; g < games.Count; g++)
        for (var m = 0; m < alone.Count; m++)
        {
            var clip = games[g][m];
            Assert.True(SpinWait.SpinUntil(clip.TryTake, TimeSpan.FromSeconds(120)));
            Assert.True(ClipSamples.Same(alone[m], clip), $"game {g} made {clip.Name} otherwise");
        }
    }

    [Fact]
    public void A_mixer_with_a_device_plays_music_from_its_start_once_a_worker_has_made_it()
    {
        var device = new SteadyDevice(800);
        var mixer = new AudioMixer(device);
        var clip = new GameSounds(seed: 1).Music(SoundNames.MusicFight);
        var voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Loop = true;
        voice.Play();
        device.Next();
        mixer.Update(1f / 60);
        Assert.True(clip.IsBegun);
        // Frames go on while the worker makes it; the voice holds at its start meanwhile.
        for (var frame = 0; frame < 100_000 && !clip.IsComplete; frame++)
        {
            Assert.Equal(0f, voice.Time);
            Thread.Sleep(1);
            device.Next();
            mixer.Update(1f / 60);
        }
        Assert.True(clip.IsComplete);
        for (var frame = 0; frame < 60; frame++)
        {
            device.Next();
            mixer.Update(1f / 60);
        }
        Assert.True(voice.IsPlaying);
        Assert.InRange(voice.Time, 0.95f, 1.05f);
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
