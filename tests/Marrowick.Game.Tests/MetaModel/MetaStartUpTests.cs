/*
 * Runs the whole installed game through a first start, a restart on the same files and a developer
 * reset. The count set in the first run must come back in the second, and the reset must end the
 * run with the save file gone.
 */
using Marrowick.Content;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.Progression.Resources;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.MetaModel;

public class MetaStartUpTests
{
    [Fact]
    public void The_game_starts_with_the_workbook_loaded_keeps_every_change_and_a_developer_reset_clears_it()
    {
        using var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.Instance is { inMeta: true, loading: false });
        var meta = Meta.Instance!;
        Assert.True(meta.Loaded);
        Assert.NotNull(meta.FindComponent(nameof(MetaTimeManager)));
        var coins = (MetaResource)meta.FindObject("Res_Coins")!;
        coins.count = 40;
        // A single frame is enough for the pending change to reach the file.
        game.Step();
        Assert.True(game.Host.Files.Exists(MetaSaveNames.SaveFileName));

        game.Restart();
        game.WaitUntil(() => SceneLoader.Instance is { inMeta: true, loading: false });
        // Looked up again through Instance, because meta and coins belong to the run before the
        // restart.
        Assert.Equal(40, ((MetaResource)Meta.Instance!.FindObject("Res_Coins")!).count);

        Meta.Instance.Reset();
        game.WaitUntil(() => game.Runtime.IsQuitting || game.Runtime.Stopped);
        Assert.False(game.Host.Files.Exists(MetaSaveNames.SaveFileName));
    }
}
