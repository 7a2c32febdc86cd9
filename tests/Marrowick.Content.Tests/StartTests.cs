/*
 * Boots the game through TestGame on a file store prepared beforehand, waits until the scene
 * loader reports the hub loaded, and judges the start by what was logged. One test keeps its files
 * in memory; the other needs a real directory, because a folder has to stand under the save's
 * name.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Testing;

namespace Marrowick.Content.Tests;

/// <summary>The shipped game's start from a data folder that a player or a fault has left in an odd state.</summary>
public sealed class StartTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("marrowick-start-");

    /// <summary>
    /// Runs after the test method, whose `using` has by then disposed the game, so the folder goes
    /// last.
    /// </summary>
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

    [Fact]
    public void A_folder_where_the_progress_save_belongs_is_told_once_not_every_frame()
    {
        Directory.CreateDirectory(Path.Combine(data.FullName, "meta_v2.save"));
        using var game = new TestGame(MarrowickGame.Install, new DirectoryFileStore(data.FullName));

        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
        // At 480 steps, a warning repeated on each would far overrun the limit of two.
        game.Step(8 * 60);
        var warnings = game
            .Logged.Where(e => e.Level != LogLevel.Info)
            .Select(e => e.Message)
            .ToList();
        Assert.True(warnings.Count <= 2, string.Join("\n", warnings));
    }
}
