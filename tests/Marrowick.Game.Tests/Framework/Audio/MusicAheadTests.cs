using Marrowick.Engine.Audio;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Scenes;
using static Marrowick.Game.Tests.Framework.Audio.AudioWorld;

namespace Marrowick.Game.Tests.Framework.Audio;

/// <summary>A heard game makes a scene's music on a worker while the scene loads, so that no frame of it does.</summary>
public sealed class MusicAheadTests : IDisposable
{
    readonly AudioWorld world = new(new HeardDevice());

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_next_scenes_music_is_begun_on_a_worker_while_the_scene_still_loads()
    {
        var clip = AudioClip.Produced("song", 1, 48000, 48000, new Silence());
        world.audioScenes["Meta"] = o => o.Add<AudioScene>(a => a.music = Sample(clip));
        var loader = SceneLoader.Instance!;
        loader.SwitchTo("Meta", SceneLoader.Priority.Default);
        world.game.WaitUntil(() => clip.IsBegun || !loader.loading);
        Assert.True(loader.loading, "the music was only begun once it played");
        world.game.WaitUntil(() => !loader.loading);
        // The worker keeps the machine's clock, not the game's: frames are stepped until it hands the song over.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!clip.IsComplete && DateTime.UtcNow < until)
        {
            world.game.Step();
            Thread.Sleep(1);
        }
        Assert.True(clip.IsComplete, "the worker never handed the song over");
        Assert.NotNull(world.Playing(clip));
    }

    [Fact]
    public void A_song_left_behind_gives_its_samples_back_at_the_switchs_end_fades_out_unbroken_and_is_made_again_when_wanted()
    {
        var hub = AudioClip.Produced("hub", 1, 48000, 48000, () => new Silence());
        var fight = AudioClip.Produced("fight", 1, 48000, 48000, () => new Silence());
        world.audioScenes["Meta"] = o => o.Add<AudioScene>(a => a.music = Sample(hub));
        world.audioScenes["Match3"] = o => o.Add<AudioScene>(a => a.music = Sample(fight));
        world.Go("Meta");
        StepUntil(() => hub.IsComplete);
        Assert.NotNull(world.Playing(hub));

        world.Go("Match3");
        // The hub's song fades out on into the fight from a copy, and the song itself holds nothing.
        Assert.False(hub.IsComplete || hub.IsBegun);
        Assert.Equal(0, hub.Samples.Length);
        var fading = world.Music.Single(s => s.IsPlaying && s.Clip?.Name == "hub");
        Assert.NotSame(hub, fading.Clip);
        StepUntil(() => fight.IsComplete);
        world.game.Step(90);
        Assert.False(fading.IsPlaying);
        Assert.NotNull(world.Playing(fight));

        // Back in the hub its song is made again and plays; the fight's is given back in turn.
        world.Go("Meta");
        Assert.False(fight.IsComplete);
        StepUntil(() => hub.IsComplete);
        Assert.NotNull(world.Playing(hub));
    }

    void StepUntil(Func<bool> done)
    {
        // The worker keeps the machine's clock, not the game's.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!done() && DateTime.UtcNow < until)
        {
            world.game.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the worker never handed the song over");
    }

    sealed class Silence : IAudioClipProducer
    {
        public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames) =>
            wantedFrames;
    }

    /// <summary>Heard, but never asking for sound: the mixer prepares its clips and mixes nothing.</summary>
    sealed class HeardDevice : IAudioDevice
    {
        public bool Available => true;
        public int SampleRate => 48000;
        public int FramesWanted => 0;

        public void Submit(ReadOnlySpan<float> interleaved) { }
    }
}
