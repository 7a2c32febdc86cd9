/*
 * Checks how AudioManager chooses and plays sound from the registered AudioScene objects. The
 * scene with the highest priority provides the music, which cross-fades between two music sources,
 * while sounds use the sources after those two. AudioWorld runs the game and finds the source that
 * plays a clip; tests register scenes, step frames and read volume, time and mute. The manager's
 * settings and scene list are static, so each test works in its own world and disposes of it.
 */
using Marrowick.Engine.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Testing;
using static Marrowick.Game.Tests.Framework.Audio.AudioWorld;

namespace Marrowick.Game.Tests.Framework.Audio;

public class AudioManagerTests : IDisposable
{
    readonly AudioWorld world = new();
    readonly AudioClip x = Clip("x"),
        y = Clip("y");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Priority and music are set inside the Add callback, so the scene has them when it registers.
    /// </summary>
    AudioScene Register(int priority, AudioSample? music) =>
        new SceneObject("Audio " + priority).Add<AudioScene>(a =>
        {
            a.priority = priority;
            a.music = music;
        });

    [Fact]
    public void A_higher_scene_cross_fades_its_music_in_over_the_fade_time()
    {
        var musicX = Sample(x);
        Register(0, musicX);
        Assert.NotNull(world.Playing(x));
        // Seventy steps are longer than a fade, so the first music is at full volume before the
        // second scene comes.
        world.game.Step(70);
        Assert.Equal(1f, world.Playing(x)!.Volume);
        Register(10, Sample(y));
        // Midway through the fade both sources play at about half volume; 35 steps later it is
        // over and the old source has stopped.
        world.game.Step(30);
        var oldSource = world.Playing(x)!;
        var newSource = world.Playing(y)!;
        Assert.NotSame(oldSource, newSource);
        Assert.InRange(oldSource.Volume, 0.3f, 0.7f);
        Assert.InRange(newSource.Volume, 0.3f, 0.7f);
        world.game.Step(35);
        Assert.Null(world.Playing(x));
        Assert.Equal(1f, newSource.Volume);
    }

    [Fact]
    public void The_same_music_is_never_restarted()
    {
        var music = Sample(x);
        Register(0, music);
        world.game.Step(70);
        var source = world.Playing(x)!;
        float at = source.Time;
        // The higher scene brings the same sample, so the source must stay, with its volume full
        // and its time running on.
        Register(5, music);
        world.game.Step(10);
        Assert.Same(source, world.Playing(x));
        Assert.Equal(1f, source.Volume);
        Assert.True(source.Time > at);
    }

    [Fact]
    public void During_a_switch_the_old_music_fades_out_and_the_new_waits_for_the_end_of_loading()
    {
        var music = Sample(x);
        world.audioScenes["Meta"] = o => o.Add<AudioScene>(a => a.music = music);
        world.audioScenes["Match3"] = o => o.Add<AudioScene>(a => a.music = music);
        world.Go("Meta");
        world.game.Step(70);
        Assert.NotNull(world.Playing(x));
        var loader = SceneLoader.Instance!;
        loader.SwitchTo("Match3", SceneLoader.Priority.Fight);
        // At this point the fight scene is there but loading has not ended, which is when the new
        // music must still be silent.
        world.game.WaitUntil(() => loader.inMatch3);
        // Same music on both sides, yet it went away with the old scene and comes back from the start.
        Assert.True(loader.loading);
        Assert.Null(AudioManager.Instance!.currentMusic);
        world.game.WaitUntil(() => !loader.loading);
        var source = world.Playing(x)!;
        Assert.Same(music, AudioManager.Instance.currentMusic);
        // A low volume right after loading shows that the music fades in anew and was not carried
        // over.
        Assert.True(source.Volume < 0.2f);
    }

    [Fact]
    public void Two_switches_within_one_fade_do_not_silence_the_newest_music()
    {
        var z = Clip("z");
        Register(0, Sample(x));
        world.game.Step(70);
        // The next switch comes 20 steps later, while x still fades out and y fades in. The end of
        // the first fade must not stop the source that z has taken over.
        Register(10, Sample(y));
        world.game.Step(20);
        Register(20, Sample(z));
        world.game.Step(120);
        var source = world.Playing(z);
        Assert.NotNull(source);
        Assert.Equal(1f, source!.Volume);
        Assert.Null(world.Playing(x));
        Assert.Null(world.Playing(y));
    }

    [Fact]
    public void The_music_switch_mutes_both_music_sources_and_the_music_goes_on()
    {
        Register(0, Sample(x));
        world.game.Step(10);
        // Muting leaves the source running: its time goes on, so the music is further along when
        // it is switched on again.
        AudioManager.musicAllowed = false;
        Assert.All(world.Music, s => Assert.True(s.Mute));
        var source = world.Playing(x)!;
        float at = source.Time;
        world.game.Step(30);
        Assert.True(source.Time > at);
        AudioManager.musicAllowed = true;
        Assert.All(world.Music, s => Assert.False(s.Mute));
        // Index 5 is one of the sound sources, which the music switch must leave alone.
        Assert.False(world.Sources()[5].Mute);
    }

    [Fact]
    public void The_sound_switch_is_kept_for_the_next_start()
    {
        AudioManager.soundAllowed = false;
        Assert.All(world.Sources().Skip(2), s => Assert.True(s.Mute));
        world.game.Restart();
        // After the restart a new manager has to exist before its settings and sources can be
        // read.
        world.game.WaitUntil(() => AudioManager.HasInstance);
        Assert.False(AudioManager.soundAllowed);
        Assert.True(AudioManager.musicAllowed);
        Assert.All(world.Sources().Skip(2), s => Assert.True(s.Mute));
    }

    [Fact]
    public void An_eleventh_sound_in_one_frame_is_dropped_with_a_warning()
    {
        var click = Sample(Clip("click", 0.5f));
        // All eleven are asked for without a step between them; ten play, and the last leaves only
        // a warning.
        for (int i = 0; i < 11; i++)
            AudioManager.PlaySafe(click);
        Assert.Equal(10, world.Sources().Skip(2).Count(s => s.IsPlaying));
        Assert.Single(
            world.game.Logged,
            e => e.Message == "Too many sounds playing simultaneously!"
        );
        // A missing sample is accepted and simply plays nothing.
        AudioManager.PlaySafe(null);
    }

    [Fact]
    public void Clicks_come_from_the_highest_scene_that_provides_one()
    {
        var c0 = Sample(Clip("c0"));
        new SceneObject("Low").Add<AudioScene>(a => a.mechanics.click = c0);
        // This scene ranks higher but has no click, so the search falls through to the lower one.
        Register(5, null);
        AudioManager.Play(AudioMechanics.Click);
        // Neither scene provides a sound for gems, so this call adds no second playing source.
        AudioManager.Play(AudioMechanics.ClickGems);
        var playing = world.Sources().Skip(2).Where(s => s.IsPlaying).ToList();
        Assert.Equal(c0.sources[0], Assert.Single(playing).Clip);
    }

    [Fact]
    public void A_coins_button_plays_the_coins_click_once_per_click_however_often_it_was_shown()
    {
        var coins = Sample(Clip("coins", 0.2f));
        new SceneObject("Audio").Add<AudioScene>(a => a.mechanics.clickCoins = coins);
        var o = new SceneObject("Buy", rect: true);
        var button = o.Add<Marrowick.Engine.Ui.Controls.Button>();
        o.Add<AudioButton>(b => b.type = AudioButtonType.Coins);
        // Hiding and showing again would double the sound if each showing added another click
        // handler.
        o.SetActive(false);
        o.SetActive(true);
        button.Click();
        Assert.Single(world.Sources().Skip(2), s => s.IsPlaying && s.Clip == coins.sources[0]);
        Assert.Equal(AudioMechanics.Click, AudioButton.ToAudioMechanics((AudioButtonType)9));
    }

    [Fact]
    public void Two_scenes_of_one_priority_log_an_error_and_both_stay()
    {
        world.game.ExpectErrors = true;
        Register(3, Sample(x));
        Register(3, Sample(y));
        Assert.Contains(
            world.game.Logged,
            e => e.Message == "AudioScene with priority 3 already registered!"
        );
        Assert.Equal(2, AudioManager.currentScenes.Count);
        // On equal priority the scene registered first keeps providing the music.
        Assert.Equal(x, AudioManager.GetSceneMusic()!.sources[0]);
    }

    /// <summary>
    /// A Rift scene stays out of an ordinary stage and joins in a rift, a Normal scene joins in an
    /// ordinary stage, and Any joins in a rift too.
    /// </summary>
    [Theory]
    [InlineData(AudioScene.LevelType.Rift, false, false)]
    [InlineData(AudioScene.LevelType.Rift, true, true)]
    [InlineData(AudioScene.LevelType.Normal, false, true)]
    [InlineData(AudioScene.LevelType.Any, true, true)]
    public void A_fight_scene_registers_only_for_its_kind_of_stage(
        AudioScene.LevelType type,
        bool rift,
        bool registers
    )
    {
        world.audioScenes["Match3"] = o => o.Add<AudioScene>(a => a.workLevelType = type);
        world.Go("Match3", Fight(rift));
        Assert.Equal(registers ? 1 : 0, AudioManager.currentScenes.Count);
    }

    [Fact]
    public void An_any_scene_registers_in_the_frame_it_is_shown()
    {
        // No step follows, so registration cannot wait for a later frame; a scene without music
        // counts as well.
        Register(0, null);
        Assert.Single(AudioManager.currentScenes);
    }
}
