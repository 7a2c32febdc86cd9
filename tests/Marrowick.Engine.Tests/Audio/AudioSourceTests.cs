/*
 * Checks how an AudioSource starts, ends, loops, hides and is copied, by stepping a TestGame and
 * reading the source's state instead of listening to sound. The tests get their game and source
 * from Game, which has already taken one step, so the step counts below come on top of that one.
 * The caller owns the returned game and disposes it. The expected times fit steps of a sixtieth of
 * a second.
 */
using Marrowick.Engine.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Audio;

public class AudioSourceTests
{
    static (TestGame game, AudioSource source) Game(Action<AudioSource> setUp)
    {
        AudioSource? source = null;
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition("Main", _ => source = new SceneObject("Speaker").Add(setUp))
            );
            rt.Scenes.LoadAsync("Main");
        });
        // The scene's build action sets source, and this step lets the requested load run; without
        // it the method would return null.
        game.Step();
        return (game, source!);
    }

    static int Playing(TestGame game) => AudioSystem.For(game.Runtime).Mixer.PlayingCount;

    [Fact]
    public void Play_on_shown_is_playing_at_once_and_finishes_with_the_clip_without_a_device()
    {
        var (game, source) = Game(s =>
        {
            s.Clip = Clips.Silence(0.5f);
            s.PlayOnShown = true;
        });
        using (game)
        {
            Assert.True(source.IsPlaying);
            // 28 steps are about 0.47 s, just short of the 0.5 s clip; the three steps further
            // down carry it past the end.
            game.Step(28);
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Time, 0.45f, 0.5f);
            game.Step(3);
            Assert.False(source.IsPlaying);
        }
    }

    [Fact]
    public void A_muted_loop_plays_on_and_wraps()
    {
        var (game, source) = Game(s =>
        {
            s.Clip = Clips.Silence(0.5f);
            s.Loop = true;
            s.Mute = true;
        });
        using (game)
        {
            source.Play();
            // 45 steps are 0.75 s, so the 0.5 s clip wraps once and stands near 0.25 s.
            game.Step(45);
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Time, 0.2f, 0.3f);
        }
    }

    [Fact]
    public void Hiding_stops_the_source_and_destroying_lets_go_of_its_voice()
    {
        var (game, source) = Game(s =>
        {
            s.Clip = Clips.Silence(2f);
            s.PlayOnShown = true;
        });
        using (game)
        {
            source.SceneObject.SetActive(false);
            Assert.False(source.IsPlaying);
            source.SceneObject.SetActive(true);
            Assert.True(source.IsPlaying);
            source.SceneObject.Destroy();
            game.Step();
            Assert.False(source.IsPlaying);
            // Counts voices in the whole mixer, which shows a voice left behind even when the
            // source itself says it has stopped.
            Assert.Equal(0, Playing(game));
        }
    }

    [Fact]
    public void A_copy_of_a_template_shares_the_clip_and_plays_on_its_own()
    {
        var (game, source) = Game(s => s.Clip = Clips.Silence(1f));
        using (game)
        {
            var template = SceneObject.Template("Sound");
            template.Add<AudioSource>(s =>
            {
                s.Clip = source.Clip;
                s.Pitch = 2f;
                s.PlayOnShown = true;
            });
            var copy = Instantiation
                .Instantiate(template)
                .Components.OfType<AudioSource>()
                .Single();
            Assert.Same(source.Clip, copy.Clip);
            Assert.True(copy.IsPlaying);
            Assert.False(source.IsPlaying);
            // At pitch 2 the 1 s clip lasts 0.5 s, or 30 steps, so 31 pass its end.
            game.Step(31);
            Assert.False(copy.IsPlaying);
        }
    }
}
