/*
 * Restarts the hub game at different moments of a chest's life and compares the saved state with
 * what was held just before. Open brings a free, victory or won chest to its opening window, and
 * CardsOf, Free and Victory then read the meta game as it stands, so the same calls serve before
 * and after the restart.
 */
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Tests.Screens.Chests;

/// <summary>A quit while a chest is offered or opening keeps what was paid and granted, and grants nothing twice.</summary>
public class ChestQuitTests
{
    /// <summary>
    /// Each kind of chest is quit both a few frames into the opening and much later, as the result
    /// must not depend on how far it has got.
    /// </summary>
    [Theory]
    [InlineData("free", 3)]
    [InlineData("free", 60)]
    [InlineData("victory", 3)]
    [InlineData("victory", 60)]
    [InlineData("won", 3)]
    [InlineData("won", 60)]
    public void A_quit_in_mid_opening_keeps_the_rewards_and_the_chest_is_gone(
        string chest,
        int frames
    )
    {
        using var hub = new HubGame();
        Open(hub, chest);
        Assert.NotNull(hub.Open<OpenChestWindow>());
        // Taken once the opening window is up, when its rewards are already counted. The restart
        // must therefore neither add to this number nor lose from it.
        int coins = hub.Coins.count;
        var window = hub.Open<OpenChestWindow>()!;
        int items = CardsOf(window);
        hub.Game.Step(frames);
        hub.Restart();

        Assert.Equal(coins, hub.Coins.count);
        // The window comes from before the restart and serves only to name the items. Their counts
        // are looked up afresh in the restarted meta game.
        Assert.Equal(items, CardsOf(window));
        Assert.Null(hub.Open<OpenChestWindow>());
        switch (chest)
        {
            case "free":
                // Open set the count to 2 and the opening used one. A count of 2 would mean that
                // the quit gave the chest back.
                Assert.Equal(1, Free().chestCount);
                break;
            case "victory":
                Assert.Equal(MetaVictoryChestSlotState.Disabled, Victory().state);
                break;
            default:
                // Only one chest was added, so no slot may still hold one.
                Assert.All(
                    MetaRewardChestSlot.allSlots,
                    s => Assert.Equal(MetaRewardChestSlotState.Empty, s.state)
                );
                break;
        }
    }

    [Fact]
    public void A_quit_while_a_won_chest_is_offered_keeps_the_chest_and_offers_it_again()
    {
        using var hub = new HubGame();
        Assert.True(MetaRewardChestSlot.AddChest(Won(), null, (MetaItem?)null));
        hub.Game.Step(2);
        // Adding the chest only fills a slot. Playing the queued sequences is what brings up its
        // window.
        SequenceManager.Play();
        hub.Game.WaitUntil(() => hub.Open<ChestWindow>() != null, timeout: 10);
        int coins = hub.Coins.count;
        hub.Restart();

        // An offer grants nothing yet, so the coins stay as they were and the chest keeps its slot
        // until it is opened.
        Assert.Equal(coins, hub.Coins.count);
        Assert.Equal(MetaRewardChestSlotState.WithChest, MetaRewardChestSlot.allSlots[0].state);
        SequenceManager.Play();
        hub.Game.WaitUntil(() => hub.Open<ChestWindow>() != null, timeout: 10);
        hub.Game.Step(30);
        hub.Tap(hub.Open<ChestWindow>()!.openButton!);
        hub.Game.WaitUntil(() => hub.Open<OpenChestWindow>() != null, timeout: 10);
        // Measured against the count from before the quit, so the coins can only come from opening
        // the chest that was offered again.
        Assert.True(hub.Coins.count > coins);
        Assert.Equal(MetaRewardChestSlotState.Empty, MetaRewardChestSlot.allSlots[0].state);
    }

    /// <summary>Opens a chest of the kind by a tap on its slot, as the player would, and waits for the opening.</summary>
    static void Open(HubGame hub, string chest)
    {
        switch (chest)
        {
            case "free":
                Free().chestCount = 2;
                hub.Game.Step(2);
                hub.Tap(hub.Find<MetaFreeChestSlotView>());
                break;
            case "victory":
                var victory = Victory();
                victory.state = MetaVictoryChestSlotState.Enabled;
                // The slot needs both the enabled state and its full number of stars before a tap
                // opens it.
                victory.currentStars = victory.requiredStars;
                hub.Game.Step(2);
                hub.Tap(hub.Find<MetaVictoryChestSlotView>());
                break;
            default:
                Assert.True(MetaRewardChestSlot.AddChest(Won(), null, (MetaItem?)null));
                hub.Game.Step(2);
                SequenceManager.Play();
                hub.Game.WaitUntil(() => hub.Open<ChestWindow>() != null, timeout: 10);
                // The window is found as soon as it exists, so it gets some frames to settle
                // before its button is tapped.
                hub.Game.Step(30);
                hub.Tap(hub.Open<ChestWindow>()!.openButton!);
                hub.Game.WaitUntil(() => hub.Open<OpenChestWindow>() != null, timeout: 10);
                break;
        }
    }

    // The cards of every item among the opening's rewards, as the meta game holds them now.
    static int CardsOf(OpenChestWindow window)
    {
        int cards = 0;
        foreach (var link in window.rewards)
            if (link.metaObject is MetaItem item)
                cards += ((MetaItem)Meta.Instance!.FindObject(item.metaID)!).count;
        return cards;
    }

    static MetaFreeChestSlot Free() => Meta.Instance!.FindObjects<MetaFreeChestSlot>()[0];

    static MetaVictoryChestSlot Victory() => MetaVictoryChestSlot.allSlots[0];

    /// <summary>
    /// Skips chests marked for the gems-only window, since the tests wait for the full opening.
    /// Finding none throws here instead of failing later in a wait.
    /// </summary>
    static MetaRewardChest Won()
    {
        foreach (var c in Meta.Instance!.FindObjects<MetaRewardChest>())
            if (!c.showGemsOnlyWindow)
                return c;
        throw new InvalidOperationException("No reward chest.");
    }
}
