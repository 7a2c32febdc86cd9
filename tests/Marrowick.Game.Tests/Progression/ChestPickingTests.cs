/*
 * Checks how chests work out what they give: how cards split into piles, which items are picked,
 * when class tokens come, and which stage sets a chest's size. Each test starts its own
 * ProgressGame, finds chests by id and overrides their fields to silence the parts it isn't about.
 * It then inspects the links from PickRewards, or the counting methods directly. Where results may
 * vary between calls, the tests assert sums, ranges and rules instead of exact lists.
 */
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Tests.Progression;

public class ChestPickingTests
{
    /// <summary>
    /// The amount travels on the reward link as its "count" value; a link without one reads as 0.
    /// </summary>
    static int Count(MetaLink link) => link.GetPropertyOrDefault<int>("count");

    [Theory]
    [InlineData(1, 4)]
    [InlineData(5, 0)]
    [InlineData(7, 3)]
    [InlineData(40, 4)]
    [InlineData(3, 5)]
    public void Cards_split_into_sorted_piles_that_never_lose_a_card(int count, int groups)
    {
        using var play = new ProgressGame();
        var chests = new MetaChest[]
        {
            play.Find<MetaChest>("Chest_Wooden"),
            play.Find<MetaChest>("ShopChest_Druid"),
        };
        // Many runs per chest, because the split may differ from call to call and the rules must
        // hold for each result.
        foreach (var chest in chests)
            for (int run = 0; run < 200; run++)
            {
                var piles = chest.PickGroups(count, groups);
                // There can't be more piles than cards or groups: 7 cards in 3 groups give one to
                // three piles adding up to 7, and 1 card in 4 groups gives one pile. With 0 groups
                // the result is empty and the sum is 0, not the card count.
                int k = Math.Min(count, groups);
                Assert.Equal(k <= 0 ? 0 : count, piles.Sum());
                Assert.InRange(piles.Length, k <= 0 ? 0 : 1, Math.Max(0, k));
                Assert.Equal(piles.Order(), piles);
                Assert.All(piles, p => Assert.True(p > 0));
            }
    }

    [Fact]
    public void A_fixed_chest_gives_its_gems_first_then_exactly_its_cards()
    {
        using var play = new ProgressGame();
        var chest = play.Find<MetaChest>("Chest_ArenaGold");
        chest.fixedChest = true;
        chest.goldMultiplier = 0;
        chest.items =
        [
            play.Find<MetaItem>("Item_PaladinCharm"),
            play.Find<MetaItem>("Item_PaladinWeapon"),
        ];
        // For a fixed chest the chances act as card counts with the fraction cut off: 2.9 gives 2
        // and 1.0 gives 1, three cards in all. The smaller pile comes first, so the weapon
        // precedes the charm although it is listed second.
        chest.itemChances = [2.9f, 1.0f];

        var rewards = chest.PickRewards(play.Stage(1), null);

        Assert.Equal(3, chest.GetCardCount(play.Stage(1)));
        Assert.Equal(
            [("Res_Gems", 10), ("Item_PaladinWeapon", 1), ("Item_PaladinCharm", 2)],
            rewards.Select(l => (l.metaObject!.metaID, Count(l)))
        );
    }

    [Fact]
    public void An_opening_introduces_the_earliest_unowned_items_then_spreads_cards_over_owned_gear()
    {
        using var play = new ProgressGame();
        play.Win(play.Stage(2));
        var chest = play.Find<MetaChest>("Chest_Wooden");
        chest.tokenCycleLength = 0;
        var stage = play.Stage(3);
        int cards = chest.GetCardCount(stage);

        var rewards = chest.PickRewards(stage, stage.easyChanceItem);

        var items = rewards.Where(l => l.metaObject is MetaItem).ToList();
        Assert.Equal(cards, items.Sum(Count));
        Assert.Same(MetaResource.coins, rewards[0].metaObject);
        // Found is read after the picking, so this relies on PickRewards only choosing items and
        // not marking them as owned.
        var introduced = items
            .Where(l => !((MetaItem)l.metaObject!).found && Count(l) == 1)
            .Select(l => l.metaObject!.metaID)
            .ToHashSet();
        Assert.Contains("Item_PaladinCharm", introduced);
        Assert.All(
            items.Where(l => ((MetaItem)l.metaObject!).found),
            l => Assert.NotEqual(MetaItemType.SetItem, ((MetaItem)l.metaObject!).itemType)
        );
    }

    [Fact]
    public void The_token_cycle_gives_tokens_of_an_owned_class_on_the_first_opening_of_the_first_cycle()
    {
        using var play = new ProgressGame();
        var chest = play.Find<MetaChest>("Chest_Wooden");
        var tokenOpenings = new List<int>();
        // Nine openings of the same chest cover three cycles of three, as its place in the cycle
        // carries over between calls. Dividing by 3 gives the cycle number, so [0, 1, 2] means one
        // token opening in each; only the first has a fixed place, opening 0.
        for (int opening = 0; opening < 9; opening++)
            if (chest.PickRewards(play.Stage(1), null).Any(l => l.metaObject is MetaClassSet))
                tokenOpenings.Add(opening);

        Assert.Equal(0, tokenOpenings[0]);
        Assert.Equal(3, tokenOpenings.Count);
        Assert.Equal([0, 1, 2], tokenOpenings.Select(o => o / 3));

        // With no owned class the token opening has nobody to give to, and the cycle still moves on.
        foreach (var set in play.Meta.FindObjects<MetaClassSet>())
        {
            set.found = false;
            set.availableSoon = true; // nor introduced by a first card
        }
        // Puts the chest exactly at its token opening, so that missing tokens can't be blamed on
        // its place in the cycle.
        chest.indexinCycle = chest.rewardIndexInCycle;
        Assert.DoesNotContain(
            chest.PickRewards(play.Stage(1), null),
            l => l.metaObject is MetaClassSet
        );
        Assert.Equal(chest.rewardIndexInCycle + 1, chest.indexinCycle);
    }

    [Fact]
    public void Shop_chests_follow_the_best_won_stages_and_a_class_chest_without_cards_gives_its_tokens_only()
    {
        using var play = new ProgressGame();
        var gold = play.Find<MetaShopChest>("ShopChest_Gold");
        var gear = play.Find<MetaShopChest>("ShopChest_Gear");
        Assert.Equal(1, gear.GetCardCount(null));
        play.Win(play.Stage(1));
        play.Win(play.Stage(2));
        Assert.Same(play.Stage(2), MetaChest.GoldStage());
        // Rounding up means that a product of 2.1 gives 3 cards, and any product above zero at
        // least one.
        Assert.Equal(
            (int)MathF.Ceiling(play.Stage(2).rewardIndex * gear.cardMultiplier),
            gear.GetCardCount(null)
        );
        // A multiplier of 0 must leave the entry out altogether, not list zero coins.
        gold.goldMultiplier = 0;
        Assert.Empty(gold.PickRewards(null, null));

        var druid = play.Find<MetaClassSetChest>("ShopChest_Druid");
        // Without cards only the token entry is left, and Assert.Single also rules out an empty
        // item entry beside it.
        druid.cardMultiplier = 0;
        var rewards = druid.PickRewards(null, null);
        var token = Assert.Single(rewards);
        Assert.Equal(("Class_Druid", 2), (token.metaObject!.metaID, Count(token)));
    }

    [Fact]
    public void A_free_chest_opened_without_a_stage_before_any_win_sizes_itself_by_the_first_stage()
    {
        using var play = new ProgressGame();
        var chest = play.Find<MetaChest>("Chest_Free");
        var first = play.Stage(1);

        Assert.Equal(
            (int)MathF.Ceiling(first.rewardIndex * chest.cardMultiplier),
            chest.GetCardCount(null)
        );
        Assert.Equal(chest.CountChestGoldMax(first), chest.CountChestGoldMax(null));
        // The gold amount may vary, so it is checked against the first stage's bounds, both
        // included.
        int gold = chest.CountChestGold(null);
        Assert.InRange(gold, chest.CountChestGoldMin(first), chest.CountChestGoldMax(first));
    }
}
