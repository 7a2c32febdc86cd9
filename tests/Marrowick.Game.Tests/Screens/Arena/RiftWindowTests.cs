/*
 * Tests the rift window, from its chest, progress and rows to the way it closes. `OpenRift` opens
 * it on the rift location and lets it settle; stage state has to be set through `Rift` before
 * that, so the window is filled with it. Two smaller classes cover the reward text alone, without
 * a hub, and a location that has no stages.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Tests.Screens.Arena;

public class RiftWindowTests
{
    /// <summary>
    /// Three digits in the ID: 1 gives `Rift_001`.
    /// </summary>
    static MetaRiftStage Rift(int n) => (MetaRiftStage)Meta.Instance!.FindObject($"Rift_{n:000}")!;

    // The map has no rift marker yet, so the window is opened as a marker opens it.
    static RiftLocationWindow OpenRift(HubGame hub)
    {
        var rift = (MetaLocation)Meta.Instance!.FindObject("Location_Rift")!;
        hub.Windows.OpenWindow<RiftLocationWindow>(rift);
        // Lets the opening play out before the window is read or tapped.
        hub.Game.Step(20);
        return hub.Open<RiftLocationWindow>()!;
    }

    [Fact]
    public void The_rift_shows_its_chest_its_progress_and_each_stage_by_its_state()
    {
        using var hub = new HubGame();
        // One win finishes stage 1 and opens stage 2, so the window shows a finished row and a
        // playable one.
        Rift(1).easyGrinds = 1;
        var window = OpenRift(hub);
        Assert.Equal("Rift of echoes", window.locationNameText!.Text);
        // The window shows the chest of the third and last stage, and progress is stages won out
        // of three.
        Assert.Equal(Rift(3).normalChest!.displayName, window.chestName!.Text);
        Assert.Equal(1 / 3f, window.progressBar!.FillAmount, 3);
        var rows = window.stageContainer!.contents.ConvertAll(v => (MetaRiftStageView)v);
        Assert.True(rows[0].finishedButton!.SceneObject.ActiveSelf);
        Assert.True(rows[1].fightButton!.SceneObject.ActiveSelf);
        // The won row's mark stands for its name; a chest of cards shows as that chest, not as no gems.
        Assert.False(rows[0].nameText!.SceneObject.ActiveSelf);
        // The won row and the open row must show the same kind of reward. The name is compared
        // even in the won row, where its label is filled but hidden.
        foreach (var (row, n) in new[] { (rows[0], 1), (rows[1], 2) })
        {
            Assert.Equal(Rift(n).displayName, row.nameText!.Text);
            var chest = Rift(n).GetNormalChest(3)!;
            // Checks the content first: the assertions below make sense for a chest that holds
            // cards and no gems.
            Assert.True(chest.gems == 0 && chest.cardMultiplier > 0, chest.metaID);
            Assert.Equal("Reward:", row.rewardsText!.Text);
            Assert.True(row.rewardChest!.SceneObject.ActiveSelf);
            Assert.False(row.gemImage!.ActiveSelf);
            Assert.NotNull(chest.icon);
            Assert.Same(chest.icon, row.rewardChest.Sprite);
        }
    }

    [Theory]
    [InlineData(MetaClass.Soon)]
    [InlineData(MetaClass.Paladin)]
    [InlineData(MetaClass.Archer)]
    public void The_top_bar_shows_the_one_band_of_the_rift_s_class(MetaClass cls)
    {
        using var hub = new HubGame();
        Rift(1).suggestedClass = cls;
        var window = OpenRift(hub);
        // Collects the visible bands, so a second one left on fails the test just as a missing one
        // does.
        var shown = Array.FindAll(window.topImages, b => b.asset!.SceneObject.ActiveSelf);
        Assert.Equal(cls, Assert.Single(shown).classTpe);
    }

    [Fact]
    public void Going_to_the_shop_for_stamina_closes_the_rift_with_false()
    {
        using var hub = new HubGame();
        Rift(1).easyGrinds = 1;
        // Both must be empty: without stamina the fight button leads to the shortage window, and
        // without gems its buy button leads on to the shop offer.
        hub.Stamina.count = 0;
        hub.Gems.count = 0;
        var window = OpenRift(hub);
        // Starts as null, which differs from false, so a window that never reports closing fails
        // the last check.
        object? answer = null;
        window.onClosed += (_, value) => answer = value;
        // The second row has the fight button, as the first stage is already won.
        var row = (MetaRiftStageView)window.stageContainer!.contents[1];
        hub.Tap(row.fightButton!);
        hub.Tap(hub.Open<NotEnoughStaminaWindow>()!.buyButton!);
        hub.Tap(hub.Open<GoToShopWindow>()!.goToShopButton!);
        // Each window fades out before the one under it closes.
        hub.Game.WaitUntil(() => !hub.Windows.IsAnyWindowOpened(), 2);
        Assert.Equal(false, answer);
    }
}

/// <summary>
/// Checks the reward line of a row without opening a window. Items or cards give a plain "Reward:",
/// even when the chest also holds 7 gems or the stage is finished. A chest of gems alone shows its
/// count, and finishing changes the word: 5 gems read "Reward: x5" before and "Collected: x5"
/// after.
/// </summary>
public class RiftRewardTextTests
{
    [Theory]
    [InlineData(true, 0, 0, false, "Reward:")]
    [InlineData(true, 7, 0, true, "Reward:")]
    [InlineData(false, 0, 6, true, "Reward:")]
    [InlineData(false, 5, 0, false, "Reward: x5")]
    [InlineData(false, 5, 0, true, "Collected: x5")]
    public void A_row_names_a_chest_of_items_or_counts_its_gems(
        bool items,
        int gems,
        float cards,
        bool finished,
        string text
    )
    {
        var chest = new Marrowick.Game.Progression.Chests.MetaRewardChest
        {
            gems = gems,
            cardMultiplier = cards,
        };
        if (items)
            chest.items.Add(new Marrowick.Game.Progression.Items.MetaItem());
        Assert.Equal(text, MetaRiftStageView.RewardText(chest, finished));
    }
}

/// <summary>
/// A location without stages still opens its window, but logs an error, hides chest and progress
/// bar and shows no rows.
/// </summary>
public class EmptyRiftTests
{
    [Fact]
    public void A_rift_without_stages_shows_no_chest_and_no_progress()
    {
        using var hub = new HubGame();
        // Set before the window opens, because the error logged then is part of what is tested.
        hub.Game.ExpectErrors = true;
        var empty = new Marrowick.Game.Progression.Locations.MetaNotStandartLocation
        {
            displayName = "Nowhere",
        };
        var window = hub.Windows.OpenWindow<RiftLocationWindow>(empty)!;
        hub.Game.Step(20);
        Assert.Contains(hub.Game.Logged, e => e.Message == RiftLocationWindow.NoStagesError);
        Assert.False(window.rewardChest!.SceneObject.ActiveSelf);
        Assert.False(window.progressBar!.SceneObject.ActiveSelf);
        Assert.Empty(window.stageContainer!.contents);
        // With no stage to take a class from, the bar falls back to the Paladin band and is not
        // left empty.
        var shown = Array.FindAll(window.topImages, b => b.asset!.SceneObject.ActiveSelf);
        Assert.Equal(MetaClass.Paladin, Assert.Single(shown).classTpe);
    }
}
