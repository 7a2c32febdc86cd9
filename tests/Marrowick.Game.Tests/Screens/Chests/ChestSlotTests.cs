/*
 * Plays the hub's free, victory and won chests by simulated taps, key presses and steps, and
 * checks the slot state, the coins and gems, and the windows that follow. A test builds its own
 * HubGame, sets up the slot through its model, steps the game so that the view catches up, and
 * then taps. TapThrough finishes an opening whose window is already up, Chest picks the reward
 * chest that is handed to AddChest, and Off measures the hands of the free slot's clock.
 */
using Marrowick.Engine.Input;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Tests.Screens.Chests;

public class ChestSlotTests
{
    /// <summary>Taps through the reveal and the summary until the opening window closes.</summary>
    internal static void TapThrough(HubGame hub, OpenChestWindow window)
    {
        // The cap of 60 taps keeps a window that refuses to close from hanging the run; the
        // assertion after the loop then fails instead.
        for (int i = 0; i < 60 && hub.Open<OpenChestWindow>() != null; i++)
        {
            hub.Game.Tap(HubGame.CentreOf(window.rewardBkg!.Get<Engine.Ui.Image>()!));
            hub.Game.Step(90);
        }
        Assert.Null(hub.Open<OpenChestWindow>());
    }

    [Fact]
    public void A_free_chest_opens_once_per_tap_and_pays_once_whatever_closes_it()
    {
        using var hub = new HubGame();
        var slot = hub.Find<MetaFreeChestSlotView>();
        var free = slot.GetObject()!;
        free.chestCount = 2;
        hub.Game.Step(2);
        // Read after the steps and before the first tap, so any rise from here on comes from the
        // chests.
        int coins = hub.Coins.count;

        // A double tap opens one chest: the second lands on the opening window.
        hub.Game.Tap(HubGame.CentreOf(slot));
        hub.Game.Tap(HubGame.CentreOf(slot));
        hub.Game.Step(20);
        var window = hub.Open<OpenChestWindow>()!;
        Assert.NotNull(window.sfxStart);
        Assert.Equal(1, free.chestCount);
        // The grant is already in the purse 20 steps into the reveal. Measuring it here gives the
        // fixed sum that the later totals are held against.
        int granted = hub.Coins.count - coins;
        Assert.True(granted > 0);

        // The back key in mid-reveal keeps what was granted and grants nothing more.
        hub.Game.PressKey(Key.Escape);
        hub.Game.Step(30);
        Assert.Null(hub.Open<OpenChestWindow>());
        // Exact on purpose: a smaller total would mean the grant was taken back, a larger one that
        // closing paid again.
        Assert.Equal(coins + granted, hub.Coins.count);

        // The second chest is tapped through to the end.
        hub.Tap(slot);
        Assert.Equal(0, free.chestCount);
        TapThrough(hub, hub.Open<OpenChestWindow>()!);
        Assert.False(hub.Windows.IsAnyWindowOpened());
        Assert.True(hub.Coins.count > coins + granted);
        // With both taken, the slot counts down to the next one.
        Assert.True(slot.emptyGroup!.ActiveSelf);
        Assert.NotEqual("", slot.currentOpenTime!.Text);
        // Beside the wait a clock face tells the device's time.
        var clock =
            slot.emptyGroup.FindInChildren<Marrowick.Game.Framework.Widgets.ClockAnimator>()!;
        // The step lets the hands catch up just before the time is read. A minute is 6 degrees and
        // an hour 30, negative because Off counts counter-clockwise. The hour hand is expected on
        // the whole hour: at 3:20 the hands stand at -120 and -90, not -100.
        hub.Game.Step(1);
        var now = Marrowick.Engine.Hosting.LocalTime.Now;
        Assert.InRange(Off(clock.minutes!, -now.Minute * 6), -1f, 1f);
        Assert.InRange(Off(clock.hours!, -now.Hour * 30), -1f, 1f);
    }

    // How far a hand stands from a turn (degrees counter-clockwise from twelve), the short way round.
    static float Off(Marrowick.Engine.Scenes.Transform hand, float degrees)
    {
        // Turning the unit up vector by the hand's rotation gives the way it points. Negating X
        // makes the angle grow counter-clockwise: a hand at nine has X = -1, Y = 0 and gives 90.
        var up = System.Numerics.Vector3.Transform(
            System.Numerics.Vector3.UnitY,
            hand.LocalRotation
        );
        float at = MathF.Atan2(-up.X, up.Y) * 180 / MathF.PI;
        // Folds the difference into -180 up to 180, so whole turns drop out. At 15:00 the hour
        // hand stands at -90 and the target is -450: 360 % 360 is 0, plus 540 is 540, % 360 is
        // 180, less 180 is 0.
        return ((at - degrees) % 360 + 540) % 360 - 180;
    }

    [Fact]
    public void A_victory_chest_opens_when_it_is_there_and_the_slot_starts_its_wait()
    {
        using var hub = new HubGame();
        var view = hub.Find<MetaVictoryChestSlotView>();
        var slot = view.GetObject()!;
        slot.state = MetaVictoryChestSlotState.Enabled;
        // Needs requiredStars to be above 3, or the slot would already hold a chest and the first
        // tap below would open it.
        slot.currentStars = 3;
        hub.Game.Step(2);
        Assert.Equal("3/" + slot.requiredStars, view.progressText!.Text);
        // The last argument counts decimal places here; it is not a tolerance.
        Assert.Equal(3f / slot.requiredStars, view.progressBar!.FillAmount, 3);

        hub.Tap(view);
        Assert.Null(hub.Open<OpenChestWindow>());

        // Only the stars are written; the slot moves itself from Enabled to WithChest during the
        // steps.
        slot.currentStars = slot.requiredStars;
        hub.Game.Step(2);
        Assert.Equal(MetaVictoryChestSlotState.WithChest, slot.state);
        hub.Tap(view);
        var window = hub.Open<OpenChestWindow>()!;
        // The wait starts as the opening window comes up, not when the player has tapped through
        // it.
        Assert.Equal(MetaVictoryChestSlotState.Disabled, slot.state);
        TapThrough(hub, window);
    }

    [Fact]
    public void A_won_chest_is_started_paid_open_and_opened_by_taps_on_its_slot()
    {
        using var hub = new HubGame();
        var view = hub.Find<MetaRewardChestSlotView>();
        var slot = view.GetObject()!;
        Assert.True(MetaRewardChestSlot.AddChest(Chest(), null, (MetaItem?)null));
        hub.Game.Step(2);
        Assert.True(view.withChestGroup!.ActiveSelf);

        // Closing the offer with the back key leaves the chest where it is.
        hub.Tap(view);
        hub.Game.PressKey(Key.Escape);
        hub.Game.Step(30);
        Assert.Equal(MetaRewardChestSlotState.WithChest, slot.state);

        hub.Tap(view);
        var offer = hub.Open<ChestWindow>()!;
        // The offer shows no close button, which is why the visit above left it by the back key.
        Assert.All(offer.closeButtons, b => Assert.False(b.SceneObject.ActiveInHierarchy));
        // From the slot, this button starts the chest's wait and grants nothing yet. The next tap
        // on the slot brings the same window back in its OpenNow state.
        hub.Tap(offer.openButton!);
        Assert.Equal(MetaRewardChestSlotState.OpeningChest, slot.state);

        hub.Tap(view);
        Assert.Equal(ChestWindowState.OpenNow, hub.Open<ChestWindow>()!.chest!.state);
        int gems = hub.Gems.count;
        // A double tap on the price pays it once.
        var pay = HubGame.CentreOf(hub.Open<ChestWindow>()!.openNowButton!);
        hub.Game.Tap(pay);
        hub.Game.Tap(pay);
        hub.Game.Step(30);
        Assert.Equal(MetaRewardChestSlotState.WithOpenChest, slot.state);
        // One price exactly; a second payment would leave the purse lower by openNowPrice again.
        // The price is read after paying, so it has to keep its value until then.
        Assert.Equal(gems - slot.openNowPrice, hub.Gems.count);

        int coins = hub.Coins.count;
        hub.Tap(view);
        // The slot empties and the coins arrive on the tap itself, before the reveal is played
        // through.
        Assert.Equal(MetaRewardChestSlotState.Empty, slot.state);
        Assert.True(hub.Coins.count > coins);
        TapThrough(hub, hub.Open<OpenChestWindow>()!);
        Assert.True(view.emptyGroup!.ActiveSelf);
    }

    [Fact]
    public void A_won_chest_opens_by_itself_when_the_queue_plays()
    {
        using var hub = new HubGame();
        var slot = hub.Find<MetaRewardChestSlotView>().GetObject()!;
        Assert.True(MetaRewardChestSlot.AddChest(Chest(), null, (MetaItem?)null));
        hub.Game.Step(2);
        // Nobody taps the slot in this test: playing the queue is what brings up the offer.
        Game.Framework.Sequences.SequenceManager.Play();
        hub.Game.WaitUntil(() => hub.Open<ChestWindow>() != null, timeout: 10);
        hub.Game.Step(30);
        // The back key does not stand for Open.
        hub.Game.PressKey(Key.Escape);
        hub.Game.Step(30);
        // Unlike the offer opened from the slot, the queue's one stays up on the back key, and the
        // chest is neither opened nor lost.
        Assert.NotNull(hub.Open<ChestWindow>());
        Assert.Null(hub.Open<OpenChestWindow>());
        Assert.NotEqual(MetaRewardChestSlotState.Empty, slot.state);
        // In the queue's offer the same button opens the chest outright, so the slot goes to Empty
        // without a wait or a price.
        hub.Tap(hub.Open<ChestWindow>()!.openButton!);
        hub.Game.WaitUntil(() => hub.Open<OpenChestWindow>() != null, timeout: 10);
        Assert.Equal(MetaRewardChestSlotState.Empty, slot.state);
        TapThrough(hub, hub.Open<OpenChestWindow>()!);
    }

    [Fact]
    public void A_won_chest_opened_while_another_opening_shows_is_still_granted()
    {
        using var hub = new HubGame();
        hub.GoTo(ScreenID.Hero);
        var free = hub.Find<MetaFreeChestSlotView>();
        free.GetObject()!.chestCount = 1;
        var slot = hub.Find<MetaRewardChestSlotView>().GetObject()!;
        Assert.True(MetaRewardChestSlot.AddChest(Chest(), null, (MetaItem?)null));
        hub.Game.Step(2);

        // A quick player: the map's button, then the free chest as the main screen slides in, before it takes the
        // focus and the queue brings up the won chest over the free one's opening.
        var main = ScreenMgr.GetScreen(ScreenID.Main)!;
        hub.Game.Tap(
            HubGame.CentreOf(hub.Find<ScreenButtonContainer>().buttons[(int)ScreenID.Main])
        );
        // Waits until the slot's centre has slid into the band between 40 and 536, where a tap can
        // reach it while the screen is still moving.
        hub.Game.WaitUntil(() => HubGame.CentreOf(free).X is > 40 and < 536, timeout: 2);
        // Guards the scenario: once the main screen has the focus, the overlap this test is about
        // is no longer being played.
        Assert.False(main.hasFocus);
        hub.Game.Tap(HubGame.CentreOf(free));
        hub.Game.WaitUntil(() => hub.Open<OpenChestWindow>() != null, timeout: 2);
        var opening = hub.Open<OpenChestWindow>()!;
        // Taken with the free chest's opening already up, so the rise checked below stands for the
        // won chest's coins.
        int coins = hub.Coins.count;

        hub.Game.WaitUntil(() => hub.Open<ChestWindow>() != null, timeout: 10);
        Assert.NotNull(hub.Open<OpenChestWindow>());
        hub.Game.Step(30);
        hub.Tap(hub.Open<ChestWindow>()!.openButton!);
        hub.Game.Step(10);
        Assert.Equal(MetaRewardChestSlotState.Empty, slot.state);
        Assert.True(hub.Coins.count > coins, "the won chest's coins were never granted");
        TapThrough(hub, opening);
    }

    /// <summary>
    /// Returns the first reward chest not flagged showGemsOnlyWindow. It throws when there is none,
    /// so missing content is named here and not met as a null further on.
    /// </summary>
    static MetaRewardChest Chest()
    {
        foreach (var c in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaRewardChest>())
            if (!c.showGemsOnlyWindow)
                return c;
        throw new InvalidOperationException("No reward chest.");
    }
}
