/*
 * Follows a fight from the meta game into the match scene and back, and checks what each side
 * hands to the other. StartFight enters the match and returns its start context, EndFight sends a
 * result and waits for the meta game, and Win does both. What the fight earned is then read from
 * the stage, the player, the resources and the reward slots. PlayQueue plays the waiting rewards,
 * and a restart shows what the save held. The fight's own save file is separate from the meta
 * save, and decides whether a start resumes an old fight.
 */
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Player;

namespace Marrowick.Game.Tests.Progression;

[RunsLong]
public class FightBridgeTests
{
    [Fact]
    public void A_fight_starts_with_the_stage_the_worn_gear_the_class_passive_and_the_experience_it_pays()
    {
        using var play = new ProgressGame();
        var stage = play.Stage(1);

        var start = play.StartFight(stage);

        Assert.Same(stage, start.stage);
        Assert.Equal(MetaStageDifficulty.Easy, start.difficulty);
        Assert.False(start.useSave);
        Assert.True(start.canQuit);
        Assert.Same(play.Player.stats, start.stats);
        // The order counts as well: the class first, then its weapon and its armour.
        Assert.Equal(
            ["Class_Paladin", "Item_PaladinWeapon", "Item_PaladinArmour"],
            start.items!.Select(i => i.metaID)
        );
        Assert.Equal("Passive_Paladin", start.passiveAbility!.metaID);
        // Experience is the one reward known at the start. The chest is not among them and appears
        // after a win.
        var exp = Assert.Single(start.rewards!);
        Assert.Same(play.Exp, exp.metaObject);
        Assert.Equal(stage.easyExp, exp.GetPropertyOrDefault<int>("count"));
        // The attempt is counted when the fight starts, so a loss or a cancel keeps it.
        Assert.Equal(1, stage.easyAttempts);
        Assert.True(play.Fight.running);
    }

    [Fact]
    public void A_first_win_pays_its_first_chest_experience_stars_and_class_mark_and_opens_the_next_stage()
    {
        using var play = new ProgressGame();
        int gems = play.Gems.count;

        play.Win(play.Stage(1), stars: 3);

        var first = play.RewardSlots[0];
        Assert.Equal("Chest_First", first.chest!.metaID);
        Assert.Equal("Content_Stage001", first.content!.metaID);
        Assert.Same(play.Stage(1), first.stage);
        // Stage 1 brings a chest with fixed content, so content is set here, while the chest from
        // stage 2 below has a chance item and no content.
        Assert.Equal(1, first.contentLevel);
        Assert.Equal(play.Stage(1).easyExp, play.Exp.count);
        Assert.Equal((1, 3), (play.Stage(1).easyGrinds, play.Stage(1).easyStars));
        Assert.True(
            play.Stage(1).WasFinishedWithClass(MetaClass.Paladin, MetaStageDifficultyWithAny.Easy)
        );
        Assert.Equal(3, play.Find<MetaVictoryChestSlot>("ChestSlot_Victory").currentStars);
        Assert.False(play.Fight.running);

        play.Win(play.Stage(2), stars: 2);

        Assert.Equal(2, play.Player.level);
        // The second win's experience lifts the player to level 2, and the gems for that one level
        // are the only ones gained.
        Assert.Equal(gems + play.Player.levelUpGems, play.Gems.count);
        Assert.Equal("Chest_Wooden", play.RewardSlots[1].chest!.metaID);
        Assert.Null(play.RewardSlots[1].content);
        Assert.Same(play.Stage(2).easyChanceItem, play.RewardSlots[1].chanceItem);
        // Two stars finish the stage but do not mark the class, unlike the three stars on stage 1.
        Assert.False(
            play.Stage(2).WasFinishedWithClass(MetaClass.Paladin, MetaStageDifficultyWithAny.Any)
        );
        Assert.True(play.Stage(3).easyUnlocked);
        Assert.False(play.Stage(3).mediumUnlocked);

        // Three stars with no class worn: the win is applied whole, with no class to mark.
        play
            .Meta.FindObjects<MetaItemSlot>()
            .Single(s => s.acceptedItemType == MetaItemType.SetItem)
            .item = null;
        play.Win(play.Stage(3), stars: 3);
        Assert.Equal((1, 3), (play.Stage(3).easyGrinds, play.Stage(3).easyStars));
        // Without a class there is no bit to set, so the mask stays 0 even with three stars.
        Assert.Equal(0, play.Stage(3).easyFinishedWithClassesMask);
    }

    [Fact]
    public void With_every_reward_slot_full_a_win_brings_no_chest_but_everything_else()
    {
        using var play = new ProgressGame();
        // Three wins fill the three slots, so the fourth win finds no room.
        for (int i = 1; i <= 3; i++)
            play.Win(play.Stage(i));
        Assert.All(play.RewardSlots, s => Assert.NotNull(s.chest));
        int exp = play.Exp.count;

        play.Win(play.Stage(1), stars: 1);

        Assert.Equal(
            ["Chest_First", "Chest_Wooden", "Chest_Wooden"],
            play.RewardSlots.Select(s => s.chest!.metaID)
        );
        Assert.Equal(exp + play.Stage(1).easyExp, play.Exp.count);
        Assert.Equal(2, play.Stage(1).easyGrinds);
        // One star does not lower the three from the earlier win: the stage keeps its best result
        // while its win count goes up.
        Assert.Equal(3, play.Stage(1).easyStars);
    }

    [Fact]
    public void A_loss_or_a_cancel_only_clears_the_record_and_a_result_without_a_fight_changes_nothing()
    {
        using var play = new ProgressGame();
        play.StartFight(play.Stage(1));
        play.EndFight(MetaFight.Result.Lose);
        Assert.False(play.Fight.running);
        Assert.Equal((1, 0), (play.Stage(1).easyAttempts, play.Stage(1).easyGrinds));

        play.StartFight(play.Stage(1));
        play.EndFight(MetaFight.Result.Cancel);
        // Sends a winning result after the cancel has cleared the fight record. With no fight to
        // belong to, it must give no win, experience or chest.
        SceneLoader.Instance!.SwitchToMeta(
            SceneLoader.Priority.Default,
            new Match3ResultContext { result = MetaFight.Result.Win, stars = 3 }
        );
        play.WaitInMeta();

        Assert.Equal(
            (2, 0, 0),
            (play.Stage(1).easyAttempts, play.Stage(1).easyGrinds, play.Exp.count)
        );
        Assert.All(play.RewardSlots, s => Assert.Null(s.chest));
    }

    [Fact]
    public void An_aborted_resume_asked_for_again_starts_over_without_its_save_and_a_second_abort_gives_up()
    {
        using var play = new ProgressGame();
        var stage = play.Stage(2);
        play.StartFight(stage);
        var told = new List<MetaFight.Result>();
        // Asks for the same fight while it is still on record. This counts as a resume, so the
        // attempts stay at 1, and told gathers the results passed to the callback.
        play.Fight.Fight(stage, MetaStageDifficulty.Easy, told.Add, false);
        Assert.Equal(1, stage.easyAttempts);

        // The first abort does not end the fight. It starts the match again with useSave false,
        // and the caller hears nothing yet.
        play.SendResult(MetaFight.Result.Abort);
        play.Game.WaitUntil(() => SceneLoader.Instance is { inMatch3: true, loading: false });
        var again = (Match3StartContext)SceneLoader.Instance!.context!;
        Assert.False(again.useSave);
        Assert.Empty(told);

        // The fight now runs without a save, so there is nothing left to leave out: this abort
        // reaches the caller once and clears the record.
        play.EndFight(MetaFight.Result.Abort);
        Assert.Equal([MetaFight.Result.Abort], told);
        Assert.False(play.Fight.running);
        Assert.Equal(0, stage.easyGrinds);
    }

    [Fact]
    public void A_fight_under_way_when_the_game_closed_resumes_from_its_save_at_start_up()
    {
        using var play = new ProgressGame();
        play.StartFight(play.Stage(1));
        // The fight writes its save once the hero has walked to the first battle.
        play.Game.WaitUntil(() => play.Game.Host.Files.Exists(M3BattleSaveFile.FileName));

        play.Game.Restart();
        // The start goes straight back into the match, so this waits for that scene and not for
        // the meta game. A null loader fails the pattern, and the wait simply goes on.
        play.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });

        var start = (Match3StartContext)SceneLoader.Instance!.context!;
        Assert.True(start.useSave);
        Assert.Equal("Stage_001", start.stage!.metaID);
        // The resumed fight must still belong to its stage, or its win would not be counted there.
        play.EndFight(MetaFight.Result.Win);
        Assert.Equal(1, play.Stage(1).easyGrinds);
    }

    [Fact]
    public void A_new_fight_removes_an_older_fights_save()
    {
        using var play = new ProgressGame();
        var files = play.Game.Host.Files;
        // The content does not matter, since the file has to be removed and not read.
        files.Write(M3BattleSaveFile.FileName, [1, 2, 3]);

        play.StartFight(play.Stage(1));

        // Checked at once, because the new fight writes a file of the same name when it reaches
        // its first battle.
        Assert.False(files.Exists(M3BattleSaveFile.FileName));
    }

    [Fact]
    public void Rewards_waiting_behind_the_count_ups_are_kept_when_the_game_quits_and_not_given_twice()
    {
        using var play = new ProgressGame();
        // With these views in place the rewards wait for their animation, so after the win neither
        // the experience nor the chest has arrived.
        play.KeepMasterView<MetaPlayerView>(() => play.Player);
        play.KeepMasterView<MetaRewardChestSlotView>(() => play.RewardSlots[0]);

        play.Win(play.Stage(1));
        Assert.Equal(0, play.Exp.count);
        Assert.Null(play.RewardSlots[0].chest);

        // Closing the game must not lose what was still waiting, so both are there after the
        // start.
        play.Restart();

        Assert.Equal(play.Stage(1).easyExp, play.Exp.count);
        Assert.Equal("Chest_First", play.RewardSlots[0].chest!.metaID);
        // Opens the chest and plays what is left. The second restart then shows that the
        // experience was not added again and the chest did not come back.
        play.PlayQueue();
        play.Restart();
        Assert.Equal(play.Stage(1).easyExp, play.Exp.count);
        Assert.Null(play.RewardSlots[0].chest);
    }

    [Fact]
    public void A_gems_only_chest_never_enters_a_slot_and_its_gems_come_once_when_the_queue_plays()
    {
        using var play = new ProgressGame();
        // The wins fill the slots and the queue empties them, so in the win below a chest that
        // could take a slot would find room. Its absence is then due to the chest itself.
        for (int i = 1; i <= 4; i++)
            play.Win(play.Stage(i));
        play.PlayQueue();
        Assert.All(play.RewardSlots, s => Assert.Null(s.chest));
        int gems = play.Gems.count;

        play.Win(play.Stage(4));

        Assert.All(play.RewardSlots, s => Assert.Null(s.chest));
        // The gems are not paid with the win but wait in the queue, and the restart at the end
        // shows that they come once.
        Assert.Equal(gems, play.Gems.count);
        play.PlayQueue();
        Assert.Equal(gems + play.Find<MetaChest>("Chest_GemPouch").gems, play.Gems.count);
        play.Restart();
        Assert.Equal(gems + play.Find<MetaChest>("Chest_GemPouch").gems, play.Gems.count);
    }

    [Fact]
    public void A_fight_reports_its_start_first_attempt_and_result_in_their_fixed_order()
    {
        using var play = new ProgressGame(record: true);
        play.Win(play.Stage(1));
        play.Win(play.Stage(2));
        // Drops the events of the two wins that were needed to open stage 3.
        play.Events.Clear();

        play.StartFight(play.Stage(3));
        play.EndFight(MetaFight.Result.Win, stars: 2, moves: 17);
        play.StartFight(play.Stage(3));
        play.EndFight(MetaFight.Result.Lose, moves: 9);

        // The names that a milestone carries, in their fixed order. Only the names are compared,
        // so the test does not depend on the times or amounts.
        const string Snapshot =
            " {Grinds,GemsSpent,CoinsSpent,GemsCurrent,CoinsCurrent,ItemsUpgradable,RealTime,GameTime}";
        // Involved and both milestones belong to the first attempt and the first win, so the
        // second fight reports just its start and its failure. The number after a result is the
        // moves passed to EndFight, 17 and then 9. Experience is reported before the win itself.
        // Quest events are left out, since they are not part of this order.
        Assert.Equal(
            [
                "Progression Start Easy/01/003",
                "Involved",
                "Milestone Started Easy/01/003" + Snapshot,
                "Source Exp 30 LocationStage 01",
                "Progression Complete Easy/01/003 17",
                "Milestone Beaten Easy/01/003" + Snapshot,
                "Progression Start Easy/01/003",
                "Progression Fail Easy/01/003 9",
            ],
            play.Events.Where(e => !e.StartsWith("Design Quest", StringComparison.Ordinal))
        );
    }
}
