/*
 * Checks that what a chest gives is granted once, however its window is closed or the game is
 * quit. The gems tests make their grant through Reward before the window opens and hand it over in
 * the context, so the window has only to settle it. The remaining tests open OpenChestWindow with
 * content of their own choosing and look at its rewards, its marks and how it closes.
 */
using Marrowick.Engine.Input;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Tests.Screens.Chests;

public class ChestRewardTests
{
    /// <summary>
    /// Changes the gems of the first chest that is not a shop chest, in the live meta game, so each
    /// call overwrites the amount set by the one before.
    /// </summary>
    static MetaChest GemsChest(int gems)
    {
        foreach (var c in Meta.Instance!.FindObjects<MetaChest>())
            if (c is not MetaShopChest)
            {
                c.gems = gems;
                return c;
            }
        throw new InvalidOperationException("No chest.");
    }

    // The way the fight bridge hands the window its grant.
    static GemsRewardWindowContext Reward(MetaChest chest)
    {
        var rewards = new List<MetaLink>();
        // Grant fills the rewards list while Track gathers the changes it queues, so this must run
        // before the context is made from both.
        var grant = QueuedChanges.Track(() => GemsRewardWindow.Grant(chest, rewards));
        return new GemsRewardWindowContext(chest, rewards) { grant = grant };
    }

    [Theory]
    [InlineData("collect twice")]
    [InlineData("back key")]
    [InlineData("back key and collect")]
    public void The_gems_reward_is_granted_exactly_once_however_the_window_closes(string how)
    {
        using var hub = new HubGame();
        var chest = GemsChest(7);
        int gems = hub.Gems.count;
        var window = hub.Windows.OpenWindow<GemsRewardWindow>(Reward(chest))!;
        hub.Game.Step(30);
        Assert.Equal("x7", window.numGems!.Text);
        // Read while the window is still open, since the taps below may come after the back key
        // has begun to close it.
        var collect = HubGame.CentreOf(window.collectButton!);
        // The two conditions are separate on purpose: "back key and collect" meets both, so the
        // taps fall on a window already told to close.
        if (how.StartsWith("back", StringComparison.Ordinal))
            hub.Game.PressKey(Key.Escape);
        if (how.Contains("collect", StringComparison.Ordinal))
        {
            hub.Game.Tap(collect);
            hub.Game.Tap(collect);
        }
        hub.Game.Step(30);
        Assert.Null(hub.Open<GemsRewardWindow>());
        Assert.Equal(gems + 7, hub.Gems.count);
        // No change may be left waiting, or it could still be applied later on top of the balance
        // just checked.
        Assert.Empty(QueuedChanges.pending);
    }

    /// <summary>
    /// A chest with gems flashes the gems counter, and one with 0 gems flashes the coins counter.
    /// </summary>
    [Theory]
    [InlineData(7, GemsRewardWindow.GemsCounterName)]
    [InlineData(0, GemsRewardWindow.CoinsCounterName)]
    public void Collecting_flashes_a_glint_on_the_counter_the_reward_goes_to(
        int gems,
        string counter
    )
    {
        using var hub = new HubGame();
        var window = hub.Windows.OpenWindow<GemsRewardWindow>(Reward(GemsChest(gems)))!;
        hub.Game.Step(30);
        Assert.Empty(Engine.Scenes.World.FindAll<Game.Framework.Naming.ShowOnNamedObject>());
        hub.Game.Tap(HubGame.CentreOf(window.collectButton!));
        hub.Game.Step(3);
        // There was none before the tap, so this one belongs to the collecting. It must also be
        // gone again 60 frames later.
        var glint = Assert.Single(
            Engine.Scenes.World.FindAll<Game.Framework.Naming.ShowOnNamedObject>()
        );
        var at = Game.Framework.Naming.NamedObject.Find(counter)!.Transform.Position;
        Assert.Equal(at.X, glint.Transform.Position.X, 0.5f);
        Assert.Equal(at.Y, glint.Transform.Position.Y, 0.5f);
        hub.Game.Step(60);
        Assert.Empty(Engine.Scenes.World.FindAll<Game.Framework.Naming.ShowOnNamedObject>());
    }

    [Fact]
    public void A_quit_with_the_gems_reward_open_grants_it_once()
    {
        using var hub = new HubGame();
        int gems = hub.Gems.count;
        hub.Windows.OpenWindow<GemsRewardWindow>(Reward(GemsChest(5)));
        hub.Game.Step(5);
        // Nothing was collected, so the gems must come from the grant made before the window
        // opened, and the restart must not repeat it.
        hub.Restart();
        Assert.Equal(gems + 5, hub.Gems.count);
        Assert.Null(hub.Open<GemsRewardWindow>());
    }

    [Fact]
    public void Fixed_content_opens_again_and_again_and_its_own_links_stay_unmarked()
    {
        using var hub = new HubGame();
        var content = Meta.Instance!.FindObjects<MetaChestContent>()[0];
        var chest = GemsChest(0);
        int coins = hub.Coins.count;
        for (int i = 0; i < 2; i++)
        {
            hub.Windows.OpenWindow<OpenChestWindow>(
                new OpenChestWindowContext { chest = chest, content = content }
            );
            hub.Game.Step(20);
            var window = hub.Open<OpenChestWindow>()!;
            Assert.Equal(content.content.Count, window.rewards.Count);
            // Leaves early, without tapping through the rewards. The coins are still expected in
            // full below.
            hub.Game.PressKey(Key.Escape);
            hub.Game.Step(30);
        }
        // The content is shared by both openings, so a just-found mark must go on the window's own
        // links. Left on these, it would carry over to the next opening.
        foreach (var link in content.content)
            Assert.False(link.HasProperty(MetaItem.justFoundProperty));
        // Several links may hold coins, so they are summed. With 10 coins per opening, for
        // instance, the two openings must add 20.
        int perOpening = 0;
        foreach (var link in content.content)
            if (link.metaObject == hub.Coins)
                perOpening += link.GetPropertyOrDefault<int>("count");
        Assert.Equal(coins + 2 * perOpening, hub.Coins.count);
    }

    [Fact]
    public void An_opening_with_nothing_inside_shows_the_summary_and_closes_on_a_tap()
    {
        using var hub = new HubGame();
        // With no rewards to reveal, the window has to reach its last state by itself, so the very
        // first tap closes it.
        var empty = new MetaChestContent();
        hub.Windows.OpenWindow<OpenChestWindow>(
            new OpenChestWindowContext { chest = GemsChest(0), content = empty }
        );
        hub.Game.Step(20);
        var window = hub.Open<OpenChestWindow>()!;
        Assert.True(window.closeOnNextTap);
        Assert.True(window.youGot!.ActiveSelf);
        hub.Game.Tap(HubGame.CentreOf(window.rewardBkg!.Get<Engine.Ui.Image>()!));
        hub.Game.Step(30);
        Assert.Null(hub.Open<OpenChestWindow>());
    }
}
