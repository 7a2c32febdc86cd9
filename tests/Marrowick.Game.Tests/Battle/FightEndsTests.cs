using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Battle;

/// <summary>The ends of a fight where routines, windows and the quit meet.</summary>
public class FightEndsTests
{
    [Fact]
    public void Closing_the_window_in_the_frame_the_stage_arrives_quits_without_an_error()
    {
        // The frame in which the stage's own scene has loaded, found in one game and hit in a second of the same seed.
        // Both games take the player's road to the first stage, from the map's marker to the class choice's start.
        int arrives;
        using (var seen = new FightPlay())
        {
            Ask(seen);
            seen.Game.WaitUntil(() => World.Find<Game.Battle.Stage.M3Stage>() != null);
            arrives = seen.Game.Runtime.Clock.FrameCount;
        }
        using var f = new FightPlay();
        var p = f.Play;
        Ask(f);
        while (p.Game.Runtime.Clock.FrameCount < arrives - 1)
            p.Game.Step();
        Assert.NotNull(M3TileManager.instance);
        Assert.Null(World.Find<Game.Battle.Stage.M3Stage>());

        p.Game.Send(Engine.Input.InputKind.QuitRequested);

        Assert.True(p.Game.Runtime.Stopped);
    }

    // Taps the first stage's Fight and the class choice's start, and goes no further.
    static void Ask(FightPlay f)
    {
        var stage = MetaStage.globalStages[0];
        f.OpenLocationOf(stage);
        f.Game.Step(30);
        f.Game.Tap(Centre(StageFightButton(stage)!));
        f.Game.WaitUntil(() => FightAsked);
        f.Game.Step(30);
        f.Game.Tap(Centre(StartFightButton()!));
    }

    [Fact]
    public void A_pause_window_open_while_the_stage_is_won_leaves_the_result_a_win()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.StartFirstStage();
        // After each swap, while its move still resolves, the player taps Pause; the move that wins the stage does
        // so under the open pause window.
        for (int moves = 0; Open<StageWinWindow>() == null; moves++)
        {
            Assert.True(moves < 200, "no win after 200 moves");
            if (Open<M3PauseWindow>() != null)
            {
                f.TapButton("Continue");
                f.Game.WaitUntil(() => Open<M3PauseWindow>() == null, 5);
            }
            f.Move();
            f.Game.Tap(Centre(ShownButton("Pause")!));
            f.Game.Step(2);
            Assert.NotNull(Open<M3PauseWindow>());
            f.WaitForInput(() => Open<StageWinWindow>() != null || Open<M3PauseWindow>() != null);
            f.Game.WaitUntil(
                () => Open<StageWinWindow>() != null || !M3TileManager.instance!.ExecutingMove,
                30
            );
        }
        Assert.NotNull(Open<M3PauseWindow>());

        // Quitting closes the pause window with 0; that is no leave.
        f.TapButton("Collect");
        f.Play.WaitInMeta();

        Assert.Equal(1, stage.GetGrinds(MetaStageDifficulty.Easy));
        Assert.DoesNotContain(f.Game.Logged, l => l.Message == "The fight ends: Cancel.");
    }

    [Fact]
    public void After_the_quit_no_window_opens_and_a_move_without_a_spot_does_not_quit_again()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        int offset = stage.startBattleIdxOffset;
        try
        {
            // Every spot a way point: the player's swap starts a move that finds no spot and waits to leave.
            stage.startBattleIdxOffset = 99;
            f.StartFirstStage();
            f.WaitForInput(timeout: 30);
            var m = M3TileManager.instance!;
            Assert.Null(m.Battle);
            f.Move();
            Assert.True(m.ExecutingMove);

            // The leave the pause window's yes makes, while the move still waits.
            m.QuitToMainMenu(MetaFight.Result.Cancel);
            int held = m.InteractionCounter;
            f.Game.Tap(Centre(ShownButton("Pause")!));
            f.Game.Step(5);
            Assert.Null(Open<M3PauseWindow>());
            Assert.Equal(held, m.InteractionCounter);
            Assert.Empty(m.openWindows);

            f.Play.WaitInMeta();
            Assert.Single(f.Game.Logged, l => l.Message.StartsWith("The fight ends: "));
            Assert.Contains(f.Game.Logged, l => l.Message == "The fight ends: Cancel.");
        }
        finally
        {
            stage.startBattleIdxOffset = offset;
        }
    }

    [Fact]
    public void A_stage_of_only_way_points_ends_its_opening_walk_and_the_first_move_ends_the_fight()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        int offset = stage.startBattleIdxOffset;
        try
        {
            // An offset past every spot with enemies leaves all of them way points.
            stage.startBattleIdxOffset = 99;
            f.StartFirstStage();
            // The walk reaches the first way point, finds nothing beyond it and gives the board over.
            f.WaitForInput(timeout: 30);
            Assert.Null(M3TileManager.instance!.Battle);
            Assert.Contains(f.Game.Logged, l => l.Message.StartsWith("Brak walki na scenie"));

            f.Move();
            f.Play.WaitInMeta();
            Assert.Contains(f.Game.Logged, l => l.Message == "The fight ends: Win.");
        }
        finally
        {
            stage.startBattleIdxOffset = offset;
        }
    }

    [Fact]
    public void A_lasting_skill_in_force_when_the_game_stops_is_cast_again_in_the_resumed_fight_and_saved_so()
    {
        using var f = new Abilities.SkillFight();
        int slot = Abilities.SkillFight.Hero.skills.FindIndex(s => s.skill is MetaSkillAttackBuff);
        var button = Abilities.SkillFight.Hero.skills[slot];
        button.Cooldown = 0;
        Assert.True(f.UseByPointer(button));
        Assert.True(((LastingSkill)button.skill!).IsRunning);
        var spot = M3TileManager.instance!.stage!.currentBattle;

        f.Game.Restart();
        f.Game.WaitUntil(
            () => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false },
            60
        );
        f.WaitForInput();

        // The recast runs in the restored fight, and the save it writes keeps the spot and the recast.
        var again = Abilities.SkillFight.Hero.skills[slot];
        Assert.NotSame(button, again);
        Assert.True(((LastingSkill)again.skill!).IsRunning);
        var data = M3SaveCodec.Read(f.Game.Host.Files.Read(M3BattleSaveFile.FileName)!)!;
        Assert.True(data.player.skillToRecastOnLoad[slot]);
        Assert.Equal(spot, data.saveCurrentBattle);
        Assert.NotEmpty(data.battle.saveMobs);
    }

    [Fact]
    public void A_resumed_fight_keeps_the_battle_marker_of_the_restored_battle()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        var m = M3TileManager.instance!;
        int first = m.stage!.currentBattle;
        for (int moves = 0; m.stage.currentBattle == first; moves++)
        {
            Assert.True(moves < 100, "the first battle was not won");
            f.Move();
            f.WaitForInput();
        }
        int marker = m.statusBar!.battleCounter!.battleNo;

        f.Game.Restart();
        f.Game.WaitUntil(
            () => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false },
            60
        );
        f.WaitForInput();

        var resumed = M3TileManager.instance!;
        Assert.NotSame(m, resumed);
        Assert.Equal(marker, resumed.statusBar!.battleCounter!.battleNo);
    }

    [Fact]
    public void On_disk_each_move_leaves_its_save_and_a_won_fight_leaves_none_to_offer_again()
    {
        var folder = Directory.CreateTempSubdirectory("marrowick-fight-save-");
        try
        {
            var files = new Engine.Hosting.DirectoryFileStore(folder.FullName);
            string path = Path.Combine(folder.FullName, M3BattleSaveFile.FileName);
            using var f = new FightPlay(new Progression.ProgressGame(hub: true, files: files));
            f.StartFirstStage();
            for (int moves = 0; Open<StageWinWindow>() == null; moves++)
            {
                Assert.True(moves < 200, "no win after 200 moves");
                f.Move();
                f.WaitForInput(() => Open<StageWinWindow>() != null);
                if (Open<StageWinWindow>() != null)
                    break;
                // The save is written behind the frames; once written it is this move's fight.
                files.Flush();
                var saved = M3SaveCodec.Read(File.ReadAllBytes(path))!;
                Assert.Equal(M3TileManager.instance!.statusBar!.StepCount, saved.steps);
            }

            f.TapButton("Collect");
            f.Play.WaitInMeta();
            files.Flush();
            Assert.False(File.Exists(path));
            // A fight still on disk would be resumed at the start, and the game would not come back to the hub.
            f.Play.Restart();
            Assert.False(SceneLoader.Instance!.inMatch3);
            Assert.Equal(1, MetaStage.globalStages[0].GetGrinds(MetaStageDifficulty.Easy));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_battle_save_that_fails_is_logged_and_the_fight_plays_on()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var m = M3TileManager.instance!;
        var mobs = m.m_battle!.Mobs;
        f.Game.ExpectErrors = true;
        // An enemy gone from under the spot breaks the spot's part of the save.
        mobs.Add(null!);

        m.SaveGame();
        mobs.RemoveAt(mobs.Count - 1);

        Assert.Contains(
            f.Game.Logged,
            l => l.Level == Engine.Hosting.LogLevel.Error && l.Trace != null
        );
        f.Move();
        f.WaitForInput();
        Assert.True(SceneLoader.Instance!.inMatch3);
    }

    [Fact]
    public void The_developer_win_clears_the_spot_and_walks_on()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var m = M3TileManager.instance!;
        var first = m.m_battle!;

        m.StartRoutine(m.Debug_WinBattle());
        f.Game.WaitUntil(() => m.m_battle != first, 60);
        f.WaitForInput();

        Assert.True(first.IsOver());
        Assert.NotSame(first, m.m_battle);
        Assert.False(m.m_battle!.IsNavpoint());
    }
}
