using Marrowick.Content;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework;

public class StartUpTests
{
    [Fact]
    public void The_game_boots_through_the_sync_scene_to_the_meta_scene_and_plays_the_hub_music()
    {
        using var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.Instance is { inMeta: true, loading: false });
        Assert.Equal("en", LocaleSystem.Instance!.currentLocale!.localeCode);
        Assert.Equal("Marrowick", LocaleSystem.Instance.ResolveKey("game.title", null));
        var music = AudioManager.Instance!.currentMusic;
        Assert.NotNull(music);
        Assert.Equal("music_hub", music!.sources[0]!.Name);
        game.Step(120);
        Assert.Equal("Meta", game.Runtime.Scenes.Active!.Name);
    }
}
