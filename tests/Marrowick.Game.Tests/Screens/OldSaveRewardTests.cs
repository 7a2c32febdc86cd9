/*
 * Checks the one-time gem reward for a save left by an earlier version, from payment through the
 * frozen clock to the restart after it. Each test hands the game an in-memory store that outlives
 * a restart, so what was saved or deleted in one run decides what the next run finds. The old save
 * is either planted by a callback given to the hub or written by hand before a restart. The last
 * test also puts a chest window over the reward, to show that the clock follows the window on top.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Game.Tests.Screens;

public class OldSaveRewardTests
{
    /// <summary>A data folder in memory whose old save may refuse to go.</summary>
    sealed class Files(bool deletes) : IFileStore
    {
        readonly Dictionary<string, byte[]> files = new();

        public bool Exists(string name) => files.ContainsKey(name);

        public byte[]? Read(string name) => files.TryGetValue(name, out var b) ? b : null;

        public bool Write(string name, ReadOnlySpan<byte> data)
        {
            // A span can't be kept in a field, so the bytes are copied; a caller that reuses its
            // buffer leaves the stored file unchanged.
            files[name] = data.ToArray();
            return true;
        }

        /// <summary>
        /// With deletes false, the old save is refused before Remove is reached, so it stays and
        /// the result is false. Other names are removed as usual, and a missing name gives false
        /// too.
        /// </summary>
        public bool Delete(string name) => (deletes || name != "meta.save") && files.Remove(name);

        public Stream? OpenRead(string name) =>
            files.TryGetValue(name, out var b) ? new MemoryStream(b, false) : null;
    }

    /// <summary>
    /// Plants the old save only while no new one exists, so running it again over a saved game does
    /// not bring back a reward already paid.
    /// </summary>
    static void OldSave(IFileStore files)
    {
        if (!files.Exists("meta_v2.save"))
            files.Write("meta.save", [1, 2, 3]);
    }

    [Fact]
    public void An_old_save_pays_once_and_holds_the_game_still_until_the_window_closes()
    {
        var files = new Files(deletes: true);
        using var hub = new HubGame(files: files, before: OldSave);
        var window = hub.Open<OldSaveRewardWindow>()!;
        Assert.Equal(30 + 3000, hub.Gems.count);
        Assert.Equal(hub.Gems.quadText + "3000", window.rewardText!.Text);
        Assert.Equal(0f, Time.Scale);
        Assert.False(files.Exists("meta.save"));
        // The dialog springs in on real time although game time stands.
        hub.Game.Step(30);
        var frame = window.FindTweener()!;
        Assert.Equal(UITweener.State.Shown, frame.animState);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 2);

        hub.Tap(window.closeButtons[^1]);
        Assert.Equal(1f, Time.Scale);
        Assert.False(hub.Windows.IsAnyWindowOpened());

        hub.Restart();
        // The restart reads the same store: 3030 shows that the gems were saved, and a second
        // payment would have made it 6030.
        Assert.Equal(3030, hub.Gems.count);
        Assert.Null(hub.Open<OldSaveRewardWindow>());
    }

    [Fact]
    public void An_old_save_that_cannot_be_deleted_pays_nothing()
    {
        var files = new Files(deletes: false);
        using var hub = new HubGame(files: files, before: OldSave);
        hub.Game.ExpectErrors = true;
        // Payment depends on the old save being gone. If gems were given while the file stayed,
        // each start would find it again and add another 3000.
        Assert.Null(hub.Open<OldSaveRewardWindow>());
        Assert.Equal(30, hub.Gems.count);
        hub.Restart();
        Assert.Equal(30, hub.Gems.count);
    }

    [Fact]
    public void A_chest_shown_over_the_reward_plays_on_the_running_clock_and_the_reward_holds_it_again_on_top()
    {
        var files = new Files(deletes: true);
        using var hub = new HubGame(files: files);
        // A chest won and not yet shown when the game quit, and the previous version's save found at the next start.
        var chest = (MetaRewardChest)Meta.Instance!.FindObject("Chest_Iron")!;
        Assert.True(
            MetaRewardChestSlot.AddChest(chest, MetaStage.globalStages[0], (MetaChestContent?)null)
        );
        files.Write("meta.save", [1, 2, 3]);
        // Taken before the restart that finds the old save, so the reward shows later as exactly
        // 3000 more.
        int gems = hub.Gems.count;
        hub.Restart();
        hub.Game.WaitUntil(() => hub.Open<ChestWindow>() != null);
        var reward = hub.Open<OldSaveRewardWindow>()!;
        Assert.Equal([reward, hub.Open<ChestWindow>()!], hub.Windows.opened);
        // The reward is still open underneath, but the chest on top needs running time for its
        // animations.
        Assert.Equal(1f, Time.Scale);

        hub.Tap(hub.Open<ChestWindow>()!.openButton!);
        hub.Game.WaitUntil(() => hub.Open<OpenChestWindow>() != null);
        // Read once the opening window is up but before its reveals. The same count after the last
        // restart shows that the coins were granted by then and that the reveals add none.
        int coins = hub.Coins.count;
        var opening = hub.Open<OpenChestWindow>()!;
        // Each reward's reveal, the summary, and the close, a tap each once the reveal lets it on.
        for (int i = 0; i < 20 && hub.Open<OpenChestWindow>() != null; i++)
        {
            // The frames give each reveal time to accept the next tap. The loop stops after 20
            // rounds, so a stuck window fails in the wait below instead of hanging the test.
            hub.Game.Step(60);
            hub.Game.Tap(HubGame.CentreOf(opening));
        }
        hub.Game.WaitUntil(() => hub.Open<OpenChestWindow>() == null);
        Assert.Equal([reward], hub.Windows.opened);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(gems + 3000, hub.Gems.count);

        hub.Tap(reward.closeButtons[^1]);
        Assert.Equal(1f, Time.Scale);
        Assert.False(hub.Windows.IsAnyWindowOpened());
        hub.Restart();
        Assert.Null(hub.Open<OldSaveRewardWindow>());
        Assert.Equal(coins, hub.Coins.count);
        Assert.Equal(gems + 3000, hub.Gems.count);
        Assert.All(
            MetaRewardChestSlot.allSlots,
            s => Assert.Equal(MetaRewardChestSlotState.Empty, s.state)
        );
    }
}
