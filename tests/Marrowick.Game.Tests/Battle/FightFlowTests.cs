/*
 * Plays whole fights through the player's own taps and swaps, from the hub into the first stage
 * and back, and checks what each way out leaves behind: a win, a leave from the pause window, or a
 * restart that resumes from the battle save. FightPlay drives the game, while the tests read the
 * fight through its static instances, which are valid only while a fight is loaded. A restart
 * replaces those objects, so whatever is compared across it is taken beforehand as plain values.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Tests.Abilities;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle;

[RunsLong]
public class FightFlowTests
{
    [Fact]
    public void A_stage_is_won_from_the_opening_walk_over_its_three_battles()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.StartFirstStage();
        // The fight's start is offered to the host's collector after the first move, and each beaten line-up as
        // the hero walks on.
        int collectsAsked = 0;
        // Subscribing after the stage has started misses nothing, because the first request comes
        // only after the first move.
        f.Game.Host.CollectBesidePlayAsked += () => collectsAsked++;
        int moves = f.MoveUntilWon();
        f.WaitForWindow<StageWinWindow>();
        Assert.Equal(moves, M3TileManager.instance!.stats.allMoves);
        Assert.Equal(1 + 3, collectsAsked);
        f.TapButton("Collect");
        f.Play.WaitInMeta();
        Assert.Equal(1, stage.GetGrinds(MetaStageDifficulty.Easy));
        Assert.False(f.Play.Fight.running);
    }

    [Fact]
    public void A_second_and_a_tenth_fight_in_one_run_play_like_the_first()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        for (int fight = 1; fight <= 10; fight++)
        {
            // Ten fights in a row cost more stamina than a player holds.
            f.Play.Stamina.count = stage.staminaCost;
            f.StartFirstStage();
            f.MoveUntilWon();
            f.WaitForWindow<StageWinWindow>();
            f.TapButton("Collect");
            f.Play.WaitInMeta();
            // Each win adds exactly one, so the total equals the fight's number; a win lost or
            // counted twice shows at once.
            Assert.Equal(fight, stage.GetGrinds(MetaStageDifficulty.Easy));
        }
    }

    [Fact]
    public void The_fight_is_built_as_soon_as_its_start_is_tapped_and_a_second_tap_starts_nothing_more()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.OpenLocationOf(stage);
        f.Game.Step(30);
        f.Game.Tap(PlayerMoves.Centre(PlayerMoves.StageFightButton(stage)!));
        f.Game.WaitUntil(() => PlayerMoves.FightAsked);
        f.Game.Step(30);
        // The point is worked out once, so the second tap lands in the same place even if the
        // button has gone by then.
        var start = PlayerMoves.Centre(PlayerMoves.StartFightButton()!);
        // Both counts are read before the first tap, so that a second charge or a second attempt
        // would show in the differences below.
        int stamina = f.Play.Stamina.count;
        int attempts = stage.GetAttempts(MetaStageDifficulty.Easy);
        f.Game.Tap(start);
        // The class choice's hide and the location window's under it would play unseen under the loading canvas,
        // so the fight's scene is built while the second tap is made.
        f.Game.Tap(start);
        // Checked with no wait in between: the switch must already have happened by the time the
        // second tap returns.
        Assert.True(SceneLoader.Instance!.inMatch3);
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        Assert.Equal(stamina - stage.staminaCost, f.Play.Stamina.count);
        Assert.Equal(attempts + 1, stage.GetAttempts(MetaStageDifficulty.Easy));
        Assert.Null(PlayerMoves.Open<ChooseClassWindow>());
        f.Move();
        f.LeaveByThePause();
        Assert.False(f.Play.Fight.running);
        // Asked again back in the hub, where a class choice that had only been covered by the
        // fight would reappear.
        Assert.Null(PlayerMoves.Open<ChooseClassWindow>());
    }

    [Fact]
    public void Leaving_from_the_pause_window_ends_the_fight_as_cancelled()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.StartFirstStage();
        f.Move();
        f.LeaveByThePause();
        // A cancelled fight must not count as a win of the stage.
        Assert.Equal(0, stage.GetGrinds(MetaStageDifficulty.Easy));
        Assert.False(f.Play.Fight.running);
    }

    [Fact]
    public void A_left_fight_is_not_kept_by_the_hub()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.Move();
        LeaveAndFindTheFightGone(f);
    }

    [Fact]
    public void A_fight_left_after_a_skill_was_read_is_not_kept_by_the_hub()
    {
        using var s = new SkillFight();
        ReadASkill(s.Fight);
        LeaveAndFindTheFightGone(s.Fight);
    }

    static void LeaveAndFindTheFightGone(FightPlay f)
    {
        // The weak references are taken while the fight still runs, since its static instances are
        // what they are made from.
        var fight = Held();
        f.LeaveByThePause();
        // Gives the hub some frames of its own, so that what is tested is a running hub and not
        // the moment of the switch.
        f.Game.Step(10);
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those run, and the second collection frees what they had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Nothing the hub keeps may reach the fight's objects: a steady hub frame never collects, so whatever it
        // reaches stays resident, the fight's meshes and creatures among it, until the next scene switch.
        Assert.Equal(
            new[] { false, false, false },
            fight.Select(w => w.TryGetTarget(out _)).ToArray()
        );
    }

    // Held, a skill's button shows the skill in a window that the game keeps for its life. Out of line, as below.
    [System.Runtime.CompilerServices.MethodImpl(
        System.Runtime.CompilerServices.MethodImplOptions.NoInlining
    )]
    static void ReadASkill(FightPlay f)
    {
        // Views without a skill are passed over; First throws if none has one, so the test cannot
        // go on without a skill to read.
        var at = PlayerMoves.Centre(World.FindAll<M3SkillView>().First(v => v.skill != null));
        f.Game.Press(at);
        // The pointer stays down until the window is open, because it is the hold that shows it;
        // the release then closes it.
        f.Game.WaitUntil(() => PlayerMoves.Open<M3SkillPreviewWindow>() != null, 5);
        f.Game.Release(at);
        f.Game.WaitUntil(
            () => PlayerMoves.Open<M3SkillPreviewWindow>() == null && PlayerMoves.BoardAcceptsInput,
            5
        );
    }

    // Out of line, so that no local of the test keeps the fight's objects alive.
    [System.Runtime.CompilerServices.MethodImpl(
        System.Runtime.CompilerServices.MethodImplOptions.NoInlining
    )]
    static WeakReference<object>[] Held() =>
        [
            new(M3TileManager.instance!),
            new(NM3Board.instance!),
            new(Marrowick.Game.Battle.Hero.M3Player.instance!),
        ];

    [Fact]
    public void A_fight_quit_after_a_move_resumes_with_the_same_board_health_and_spot()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.Move();
        f.WaitForInput();
        // Taken once input is free again, when the move has resolved, so that a board at rest is
        // compared with a board at rest.
        var before = Snapshot();

        f.Game.Restart();
        f.Game.WaitUntil(
            () =>
                SceneLoader.InstanceOrNone is { inMatch3: true, loading: false }
                && PlayerMoves.BoardAcceptsInput,
            60
        );

        // Shows that the fight was started from the save, and not begun anew with a board that
        // happens to match.
        Assert.True(((Match3StartContext)SceneLoader.Instance!.context!).useSave);
        Assert.Equal(before, Snapshot());
    }

    // Colours repeat every six cells along a row and every three down a column, so no swap makes a line of three;
    // or one colour everywhere, every line standing and no swap changing anything.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_board_on_which_no_swap_matches_is_played_on_when_the_fight_resumes(
        bool linesStand
    )
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.Move();
        f.WaitForInput();
        // The save lists tiles column by column, so the row count is needed to turn an index into
        // a place: column i / rows, row i % rows.
        int rows = NM3Board.instance!.rows;
        var data = M3SaveCodec.Read(f.Game.Host.Files.Read(M3BattleSaveFile.FileName)!)!;
        for (int i = 0; i < data.board.tiles.Count; i++)
        {
            // A step along a row adds 1 and a step down a column adds 2, modulo 6. Column 1, row 2
            // gives 1 + 4 = 5, its neighbour in column 2 gives 6, which wraps to 0, and a column
            // starting at 0 runs 0, 2, 4, 0.
            data.board.tiles[i] = linesStand
                ? M3OrbType.Melee
                : (M3OrbType)((i / rows + 2 * (i % rows)) % 6);
            // Replaced as well, so that nothing stored for the tiles of the played board stays
            // with the new colours.
            data.board.tilesData[i] = new M3SaveBoard.TileData(0);
        }
        // Must be written before the restart, which reads this file to resume the fight.
        f.Game.Host.Files.Write(M3BattleSaveFile.FileName, M3SaveCodec.Write(data));

        f.Game.Restart();
        // Also waits for the board to stop being busy, so the checks below do not read it halfway
        // through a change.
        f.Game.WaitUntil(
            () =>
                SceneLoader.InstanceOrNone is { inMatch3: true, loading: false }
                && PlayerMoves.BoardAcceptsInput
                && !NM3Board.instance!.IsBusy,
            60
        );

        // The two checks answer the two cases: a swap must now be possible, and no finished line
        // may be left standing.
        Assert.False(NM3Board.instance!.DoesBoardNeedReshuffle());
        Assert.Equal(0, NM3Board.instance.StructuresManager.NumStructuresOnBoard);
    }

    [Fact]
    public void An_unreadable_battle_save_ends_the_resumed_fight_as_aborted()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.StartFirstStage();
        f.Move();
        f.WaitForInput();
        // Overwrites the good save that the move left, so the resume finds a file but cannot read
        // a fight from it.
        f.Game.Host.Files.Write(M3BattleSaveFile.FileName, [1, 2, 3]);
        var coins = f.Play.Coins.count;

        f.Game.Restart();
        // Waits for the hub and not for the board, since the failed resume has to find its own way
        // back.
        f.Play.WaitInMeta();

        Assert.False(f.Play.Fight.running);
        Assert.Equal(0, stage.GetGrinds(MetaStageDifficulty.Easy));
        // An aborted fight pays nothing out.
        Assert.Equal(coins, f.Play.Coins.count);
    }

    [Fact]
    public void A_window_holds_input_until_a_quarter_second_after_it_closed_and_a_second_open_takes_no_hold()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var m = M3TileManager.instance!;
        // The second call meets a window that is already open and must add neither a window nor a
        // hold; a second hold would outlive the single close and leave the board locked.
        m.Pause();
        m.Pause();
        Assert.Equal(1, m.InteractionCounter);
        Assert.Single(m.openWindows);

        f.TapButton("Continue");
        f.Game.WaitUntil(() => m.openWindows.Count == 0, 5);
        // The window has left the list, yet its hold is still counted; this is the delay after
        // closing.
        Assert.Equal(1, m.InteractionCounter);
        f.Game.Step(20);
        Assert.Equal(0, m.InteractionCounter);
        Assert.True(SceneLoader.Instance!.inMatch3);

        // A release with no hold to match is logged and leaves the counter at zero; a negative
        // count would throw off the next window's hold.
        m.ToggleInteractionAllowed(true);
        Assert.Equal(0, m.InteractionCounter);
        Assert.Contains(
            f.Game.Logged,
            l => l.Message.StartsWith("invalid ToggleInteractionAllowed(true)")
        );
    }

    /// <summary>
    /// Puts the fight's state into one string, which keeps no fight object alive and can be
    /// compared after a restart. It needs a loaded fight. Tiles are listed column by column in a
    /// fixed order, and an empty cell is written as None, so a gap cannot shift the tiles after it.
    /// </summary>
    static string Snapshot()
    {
        var m = M3TileManager.instance!;
        var board = NM3Board.instance!;
        var tiles = new System.Text.StringBuilder();
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            tiles.Append((int)(board.GetTileAtPos(c, r)?.OrbType ?? M3OrbType.None)).Append(',');
        return $"hp={m.m_player!.hp} spot={m.stage!.currentBattle} moves={m.stats.allMoves} steps={m.statusBar?.StepCount} tiles={tiles}";
    }
}
