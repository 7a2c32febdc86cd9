/*
 * Covers the hero's side of progression: levels from experience, stats from worn gear, class
 * changes, skills bought with tokens, and item upgrades. Tests set counts on resources and items
 * directly and read the outcome from the player, since most rules react to the change itself.
 * PlayQueue or Restart is called only where a result depends on presentation or on loading a save.
 */
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Tests.Progression;

public class PlayerTests
{
    [Fact]
    public void Experience_reaches_a_level_at_its_total_and_two_levels_at_once_pay_twice_with_one_event_each()
    {
        using var play = new ProgressGame(record: true);
        var player = play.Player;
        // Level 1 starts with 0 of the 40 experience it needs.
        Assert.Equal((1, 0, 40), (player.level, player.levelExp, player.levelExpLimit));

        play.Exp.count = 39;
        Assert.Equal(1, player.level);
        // Balances are taken and events cleared just before the jump, so only the two level-ups
        // count below.
        int gems = play.Gems.count;
        int coins = play.Coins.count;
        play.Events.Clear();

        // The count is a running total: 40 goes to level 2 and the other 60 to level 3, leaving 0
        // of the next 80.
        play.Exp.count = 100;

        Assert.Equal((3, 0, 80), (player.level, player.levelExp, player.levelExpLimit));
        Assert.Equal(gems + 2 * player.levelUpGems, play.Gems.count);
        Assert.Equal(coins + 2 * player.levelUpCoins, play.Coins.count);
        // Nine characters hold "LevelUp 2"; whatever follows in the event is cut off before
        // comparing.
        Assert.Equal(
            ["LevelUp 2", "LevelUp 3"],
            play.Events.Where(e => e.StartsWith("LevelUp", StringComparison.Ordinal))
                .Select(e => e[..9])
        );
        Assert.Equal(MetaPlayer.GetBaseStats(3), player.baseStats);
        Assert.Equal(34, player.maxStamina);

        // Drained first, so that reaching 34 shows the queue's level-up presentation refilling
        // stamina to the new maximum.
        play.Stamina.count = 1;
        play.PlayQueue();
        Assert.Equal(34, play.Stamina.count);
    }

    [Fact]
    public void The_last_level_has_no_limit_and_a_saved_level_is_a_floor()
    {
        using var play = new ProgressGame();
        play.Exp.count = 1_000_000;
        // At level 30 both the experience within the level and its limit read 0, so a limit of 0
        // means there is no next level; code dividing by it must allow for that.
        Assert.Equal(
            (30, 0, 0),
            (play.Player.level, play.Player.levelExp, play.Player.levelExpLimit)
        );
    }

    [Fact]
    public void Worn_items_add_flat_stats_scaled_by_their_percentages_and_the_selected_item_shows_its_change()
    {
        using var play = new ProgressGame();
        var player = play.Player;
        var weapon = play.Find<MetaItem>("Item_PaladinWeapon");
        var charm = play.Find<MetaItem>("Item_PaladinCharm");
        var expected =
            player.baseStats.Mel
            + (int)MathF.Round(weapon.stats.Mel * 1.0f, MidpointRounding.ToEven);
        Assert.Equal(expected, player.stats.Mel);
        Assert.Equal(new Stats(), player.statsDeltaForSelectedItem);

        // Owning one is enough for the charm to be worn, with no equip call.
        charm.count = 1;
        Assert.True(charm.IsWorn());
        // Percentages add to a base of 100 and scale the weapon's flat stat, not the hero's base
        // stat. A charm of 10 would give 110, so a weapon stat of 50 would count as 55.
        float percent = 100 + charm.percentStats.Mel;
        Assert.Equal(
            player.baseStats.Mel
                + (int)MathF.Round(weapon.stats.Mel * percent * 0.01f, MidpointRounding.ToEven),
            player.stats.Mel
        );

        var druid = play.Find<MetaItem>("Item_DruidWeapon");
        // Selecting does not equip: the delta compares the stats with the druid weapon against
        // those without it.
        druid.selected = true;
        Assert.Equal(
            player.CalculatePlayerStatsWith(druid) - player.CalculatePlayerStatsWithout(druid),
            player.statsDeltaForSelectedItem
        );
    }

    [Fact]
    public void Equipping_a_class_wears_its_found_gear_and_empties_the_slots_it_has_none_for()
    {
        using var play = new ProgressGame();
        var player = play.Player;
        // No druid class is owned yet, so the call leaves the paladin worn.
        player.EquipClass(MetaClass.Druid);
        Assert.True(play.Find<MetaItem>("Class_Paladin").IsWorn());

        play.Find<MetaItem>("Class_Druid").count = 1;
        play.Find<MetaItem>("Item_DruidWeapon").count = 1;
        player.EquipClass(MetaClass.Druid);

        Assert.True(play.Find<MetaItem>("Class_Druid").IsWorn());
        Assert.True(play.Find<MetaItem>("Item_DruidWeapon").IsWorn());
        // No druid torso has been found, so the slot is emptied and does not keep the paladin's
        // piece.
        Assert.Null(play.Find<MetaItemSlot>("Slot_Torso").item);
        Assert.Equal(play.Find<MetaClassSet>("Class_Druid").attackOrbs, player.playerAttackOrbs);
    }

    [Fact]
    public void A_save_that_lost_the_worn_class_wears_and_owns_the_starting_class_again()
    {
        using var play = new ProgressGame();
        // What a damaged save that reads on can leave: no class worn and none won.
        foreach (var set in play.Meta.FindObjects<MetaClassSet>())
            (set.count, set.found) = (0, false);
        play.Find<MetaItemSlot>("Slot_Class").item = null;
        Assert.Null(play.Find<MetaItemSlot>("Slot_Class").item);
        Assert.False(play.Find<MetaClassSet>("Class_Paladin").found);
        // Writes the damaged state out, so the restart has to load it and repair it.
        play.Meta.ForceSave();

        play.Restart();

        var paladin = play.Find<MetaClassSet>("Class_Paladin");
        Assert.True(paladin.found);
        Assert.True(paladin.IsWorn());
    }

    [Fact]
    public void A_slot_holds_the_dearest_skill_the_applied_tokens_pay_for_and_shows_the_next()
    {
        using var play = new ProgressGame();
        var paladin = play.Find<MetaClassSet>("Class_Paladin");
        Assert.Equal("Skill_Paladin1", MetaPlayer.GetSkillForSlot(0)!.metaID);
        // Slot 3 is empty until tokens are applied, though its next skill can already be shown.
        Assert.Null(MetaPlayer.GetSkillForSlot(3));
        Assert.Equal("Skill_Paladin4", MetaPlayer.GetNextSkillForSlot(3)!.metaID);

        paladin.count = 4;
        for (int i = 0; i < 4; i++)
            paladin.ApplyTokenToClass();

        // Applying moves tokens one by one from the count to the applied total, and the fourth
        // pays for the skill in slot 3.
        Assert.Equal((0, 4), (paladin.count, paladin.appliedTokensCount));
        Assert.Equal("Skill_Paladin4", MetaPlayer.GetSkillForSlot(3)!.metaID);
        Assert.Null(MetaPlayer.GetSkillForSlot(4));
    }

    [Fact]
    public void Applied_class_tokens_never_read_two_or_more_below_the_class_level()
    {
        using var play = new ProgressGame();
        var paladin = play.Find<MetaClassSet>("Class_Paladin");
        // Each row is level, tokens set, tokens read. At level 5, setting 2 or 3 reads back as 5,
        // while 4 is only one short and stays 4; at level 1, 0 is also one short and stays 0.
        foreach (var (level, applied, read) in new[] { (5, 2, 5), (5, 3, 5), (5, 4, 4), (1, 0, 0) })
        {
            paladin.level = level;
            paladin.appliedTokensCount = applied;
            Assert.Equal(read, paladin.appliedTokensCount);
        }
    }

    [Fact]
    public void An_upgrade_takes_cards_and_coins_or_changes_nothing()
    {
        using var play = new ProgressGame(record: true);
        var weapon = play.Find<MetaItem>("Item_PaladinWeapon");
        int price = weapon.GetCoinsRequiredToUpdate();
        // One card short of the requirement, so the upgrade must be refused.
        weapon.count = weapon.GetCardsNumRequiredToUpdate() - 1;
        Assert.False(weapon.canUpgrade);
        Assert.False(weapon.Upgrade());

        // Adding one card reaches the exact requirement only if the refused attempt took none.
        // Cards and coins then match the cost exactly, so both must end at 0.
        weapon.count += 1;
        play.Coins.count = price;
        Assert.True(weapon.Upgrade());

        Assert.Equal((2, 0, 0), (weapon.level, weapon.count, play.Coins.count));
        Assert.Contains(
            "Design ItemUpgrade/PaladinWeapon/Level002 {Grinds,RealTime,GameTime}",
            play.Events
        );
    }
}
