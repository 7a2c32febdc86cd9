/*
 * Follows a fight from the location window to the battle scene along two ways: through the warning
 * shown when the chest slots are full, and through the stage window behind the next-fight button.
 * Both tests compare stamina and attempts before and after, so that a fight is paid for and
 * counted exactly once, and only when it starts.
 */
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Tests.Battle;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Screens.Fight;

/// <summary>The windows that start a fight from the location window: the slots-full warning and the stage window.</summary>
public class StageStartWindowsTests
{
    /// <summary>
    /// True once the battle scene has finished loading. Without the loading test a wait could end
    /// halfway through the change of scene.
    /// </summary>
    static bool InFight => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false };

    /// <summary>
    /// Finds the row by the stage it shows, not by its position in the list.
    /// </summary>
    static MetaStageView Row(LocationWindow window, MetaStage stage) =>
        (MetaStageView)window.stageContainer!.contents.Find(v => v.GetObject() == stage)!;

    [Fact]
    public void With_every_chest_slot_taken_a_fight_is_warned_of_once_and_started_from_the_warning()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        // Adds chests until AddChest refuses one, so the loop needs no count of the slots.
        while (
            MetaRewardChestSlot.AddChest(stage.GetNormalChest(1), stage, (MetaChestContent?)null)
        ) { }
        var stamina = MetaResource.stamina!;
        int before = stamina.count;

        var window = f.OpenLocationOf(stage);
        f.Tap(Row(window, stage).fightButton!);
        Assert.NotNull(Open<SlotsAreFullWindow>());
        Assert.Null(Open<ChooseClassWindow>());

        // Closed without fighting: nothing is paid, and the next tap warns again.
        f.Tap(Open<SlotsAreFullWindow>()!.closeButtons[0]);
        f.Game.WaitUntil(() => Open<SlotsAreFullWindow>() == null);
        Assert.Equal(before, stamina.count);
        Assert.NotNull(Open<LocationWindow>());
        // The first warning was closed without a fight, so this tap has to bring it up again; the
        // next line relies on the window being open.
        f.Tap(Row(window, stage).fightButton!);

        f.Tap(Open<SlotsAreFullWindow>()!.goToBattleButton!);
        f.Game.WaitUntil(() => InFight);
        // A single cost is gone although Fight was tapped twice, since the first warning was
        // dismissed.
        Assert.Equal(before - stage.staminaCost, stamina.count);
        Assert.Equal(1, stage.GetAttempts(MetaStageDifficulty.Easy));
        Assert.False(window.slotsFullWarning);
    }

    [Fact]
    public void The_next_fight_button_offers_the_first_stage_not_won_and_its_window_starts_it()
    {
        using var f = new FightPlay();
        var stages = MetaStage.globalStages;
        var l = stages[0].location!;
        Assert.Same(stages[0], LocationWindow.NextFight(l, MetaStageDifficulty.Easy));
        // Set by hand in place of a played win: stage 0 now counts as won and stage 1 as open,
        // which moves the offer on by one.
        stages[0].easyGrinds = 1;
        stages[1].easyUnlocked = true;
        Assert.Same(stages[1], LocationWindow.NextFight(l, MetaStageDifficulty.Easy));
        var stamina = MetaResource.stamina!;
        int before = stamina.count;

        var window = f.OpenLocationOf(stages[1]);
        f.Tap(window.nextFightButton!);
        var start = Open<StageWindow>()!;
        // The stage window must name the stage the button offered before its own Fight is tapped.
        Assert.Equal(stages[1].displayName, start.stageNameText!.Text);
        Assert.Equal(l.displayName, start.locationNameText!.Text);

        f.Tap(start.fightButton!);
        f.Game.WaitUntil(() => InFight);
        Assert.Equal(before - stages[1].staminaCost, stamina.count);
        Assert.Equal(1, stages[1].GetAttempts(MetaStageDifficulty.Easy));
        // The win written into stage 0 was no fight, so its attempts stay at zero.
        Assert.Equal(0, stages[0].GetAttempts(MetaStageDifficulty.Easy));
    }
}
