using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Testing;

namespace Marrowick.Content.Tests;

/// <summary>The shipped game's start from a data folder that a player or a fault has left in an odd state.</summary>
public sealed class StartTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("marrowick-start-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void A_forced_scene_the_game_has_not_is_passed_over_and_the_hub_shows()
    {
        var files = new MemoryFileStore();
        files.Write(
            SettingsStore.FileName,
            """{"SceneLoader.UserPrefsForcedSceneAfterLoad": "NoSuchScene"}"""u8
        );
        using var game = new TestGame(MarrowickGame.Install, files);

        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
        Assert.Contains(game.Logged, e => e.Message.Contains("no scene NoSuchScene"));
    }
}
