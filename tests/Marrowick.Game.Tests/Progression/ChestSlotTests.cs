/*
 * Checks the three kinds of chest slot: reward slots filled by AddChest, the free slot that makes
 * chests over time, and the victory slot that is paid in stars. Most steps set a slot's state or
 * count directly, move the host's clock, and then step the game so that the slot can react. The
 * clock must move before the step, because the slots compare it with the times they stored. The
 * last test takes the timed slots through restarts, where their waits have to survive in the save.
 */
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Tests.Progression;

public class ChestSlotTests
{
    static MetaRewardChest Wooden(ProgressGame play) => play.Find<MetaRewardChest>("Chest_Wooden");

    [Fact]
    public void Chests_fill_the_first_empty_slot_and_only_one_slot_opens_at_a_time()
    {
        using var play = new ProgressGame();
        var slots = play.RewardSlots;
        var stage = play.Stage(2);
        for (int i = 0; i < 3; i++)
            Assert.True(MetaRewardChestSlot.AddChest(Wooden(play), stage, stage.easyChanceItem));
        // Finds all three slots taken and reports false. The cast picks the overload that takes
        // content, since a bare null would not tell the compiler which one is meant.
        Assert.False(MetaRewardChestSlot.AddChest(Wooden(play), stage, (MetaChestContent?)null));
        slots[1].state = MetaRewardChestSlotState.Empty;
        Assert.True(
            MetaRewardChestSlot.AddChest(Wooden(play), play.Stage(3), (MetaChestContent?)null)
        );
        // Tells the new chest from the old one by its stage: the slots were filled from stage 2,
        // and this one carries stage 3.
        Assert.Same(play.Stage(3), slots[1].stage);

        slots[0].state = MetaRewardChestSlotState.OpeningChest;
        Assert.Equal(play.Game.Host.UtcNow, slots[0].openTime);
        // Is refused while slot 0 is opening, so the state read back is still WithChest.
        slots[2].state = MetaRewardChestSlotState.OpeningChest;
        Assert.Equal(MetaRewardChestSlotState.WithChest, slots[2].state);
        Assert.Equal([true, false, false], slots.Select(s => s.ableToUnlock));

        slots[0].state = MetaRewardChestSlotState.WithOpenChest;
        Assert.Null(slots[0].openTime);
        Assert.All(slots, s => Assert.True(s.ableToUnlock));
    }

    [Fact]
    public void An_emptied_slot_forgets_its_chest_content_and_chance_item_but_keeps_its_stage()
    {
        using var play = new ProgressGame();
        var slot = play.RewardSlots[0];
        var stage = play.Stage(1);
        MetaRewardChestSlot.AddChest(
            Wooden(play),
            stage,
            play.Find<MetaChestContent>("Content_Stage001")
        );
        Assert.Equal(MetaRewardChestSlotState.WithChest, slot.state);
        Assert.NotNull(slot.content);

        // The state's setter does the clearing, so the fields are checked without a game step
        // between.
        slot.state = MetaRewardChestSlotState.Empty;

        Assert.Equal(
            (null, null, null, 0, 0),
            (slot.chest, slot.content, slot.chanceItem, slot.openNowPrice, slot.contentLevel)
        );
        Assert.Same(stage, slot.stage);
    }

    [Fact]
    public void The_queue_opens_each_waiting_chest_once_and_an_emptied_slot_opens_nothing()
    {
        using var play = new ProgressGame();
        var slots = play.RewardSlots;
        for (int i = 0; i < 3; i++)
            MetaRewardChestSlot.AddChest(Wooden(play), play.Stage(1), (MetaChestContent?)null);
        // Gives the waiting chests a step to enter the queue before one slot is emptied, so the
        // queue meets a slot whose chest has gone.
        play.Game.Step();
        slots[1].state = MetaRewardChestSlotState.Empty;
        int coins = play.Coins.count;

        play.PlayQueue();

        Assert.All(slots, s => Assert.Null(s.chest));
        Assert.All(slots, s => Assert.False(s.addedToSequance));
        int gained = play.Coins.count - coins;
        var chest = Wooden(play);
        int max = chest.CountChestGoldMax(play.Stage(1));
        // Two of the three chests are left to open, so the coins lie between twice the minimum and
        // twice the maximum of one chest.
        Assert.InRange(gained, 2 * chest.CountChestGoldMin(play.Stage(1)), 2 * max);
        play.PlayQueue();
        Assert.Equal(coins + gained, play.Coins.count);
    }

    [Fact]
    public void The_free_slot_makes_a_chest_an_interval_up_to_its_maximum_and_restarts_when_one_is_taken()
    {
        using var play = new ProgressGame();
        var slot = play.Find<MetaFreeChestSlot>("ChestSlot_Free");
        slot.generationHours = 1f;
        var host = play.Game.Host;
        var ten = host.UtcNow.Date.AddHours(10);
        slot.chestCount = 0;
        slot.lastChestTime = ten;

        // At 11:30, one and a half intervals after 10:00, one chest is made and the time moves to
        // 11:00, not to now, so the spare half hour still counts.
        host.UtcNow = ten.AddMinutes(90);
        play.Game.Step();
        Assert.Equal((1, ten.AddHours(1)), (slot.chestCount, slot.lastChestTime));

        // At 12:10 the second chest fills the slot, and with nothing left to wait for the time
        // becomes null.
        host.UtcNow = ten.AddMinutes(130);
        play.Game.Step();
        Assert.Equal((2, (DateTime?)null), (slot.chestCount, slot.lastChestTime));

        // Taking a chest at 12:30 starts a new interval from about that moment. The time spent
        // full earns nothing.
        host.UtcNow = ten.AddMinutes(150);
        slot.chestCount--;
        play.Game.Step();
        Assert.Equal(
            host.UtcNow.AddSeconds(-1 / 60.0),
            slot.lastChestTime!.Value,
            TimeSpan.FromSeconds(1)
        );

        // With the clock two days behind the stored time, the interval starts again from now
        // instead of waiting those days out.
        host.UtcNow = ten.AddDays(-2);
        play.Game.Step();
        Assert.Equal(host.UtcNow, slot.lastChestTime!.Value, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void The_victory_slot_collects_stars_while_enabled_and_waits_a_day_after_each_chest()
    {
        using var play = new ProgressGame();
        var slot = play.Find<MetaVictoryChestSlot>("ChestSlot_Victory");
        Assert.Equal(MetaVictoryChestSlotState.Enabled, slot.state);
        slot.currentStars = 9;

        // 9 and 3 make 12, enough for a chest, and the count goes back to 0. The next 3 are
        // ignored because the slot already holds one.
        MetaVictoryChestSlot.AddStars(3);
        Assert.Equal((MetaVictoryChestSlotState.WithChest, 0), (slot.state, slot.currentStars));
        MetaVictoryChestSlot.AddStars(3);
        Assert.Equal(0, slot.currentStars);

        slot.state = MetaVictoryChestSlotState.Disabled;
        // One hour is too short a wait, and the further 24 hours end it.
        play.Game.Step(1, 3600f);
        Assert.Equal(MetaVictoryChestSlotState.Disabled, slot.state);
        play.Game.Step(1, 24 * 3600f);
        Assert.Equal(MetaVictoryChestSlotState.Enabled, slot.state);
    }

    [Fact]
    public void Free_and_victory_slots_catch_up_after_a_long_absence_and_wait_again_after_a_clock_set_back()
    {
        using var play = new ProgressGame();
        // A start loads new objects from the save, so the slots are looked up again after each one.
        MetaFreeChestSlot free() => play.Find<MetaFreeChestSlot>("ChestSlot_Free");
        MetaVictoryChestSlot victory() => play.Find<MetaVictoryChestSlot>("ChestSlot_Victory");
        free().chestCount = 0;
        victory().state = MetaVictoryChestSlotState.Disabled;
        // Lets the slots run with their waits begun before the game is closed.
        play.Game.Step(2);
        Assert.Equal(0, free().chestCount);

        play.Restart(away: TimeSpan.FromDays(40));
        Assert.Equal(free().maxChests, free().chestCount);
        Assert.Null(free().lastChestTime);
        Assert.Equal(MetaVictoryChestSlotState.Enabled, victory().state);

        free().chestCount = 0;
        victory().state = MetaVictoryChestSlotState.Disabled;
        play.Game.Step(2);
        // Three days back in time must neither pay out a chest nor enable the victory slot.
        play.Restart(away: TimeSpan.FromDays(-3));
        Assert.Equal(0, free().chestCount);
        Assert.Equal(MetaVictoryChestSlotState.Disabled, victory().state);

        // The waits count from the set-back time, so they end one interval later rather than three days later.
        play.Game.Step(1, free().generationHours * 3600f + 60f);
        Assert.Equal(1, free().chestCount);
        play.Game.Step(1, victory().enableHours * 3600f);
        Assert.Equal(MetaVictoryChestSlotState.Enabled, victory().state);
    }
}
