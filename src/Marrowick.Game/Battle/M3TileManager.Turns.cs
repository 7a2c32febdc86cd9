using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Fights;
using HostLog = Marrowick.Engine.Hosting.Log;

namespace Marrowick.Game.Battle;

// The turn loop: what follows every move and every skill.
public partial class M3TileManager
{
    public IEnumerator ExecuteM3Move()
    {
        ClearLog();
        Log("ExecuteM3Move: Begin");
        ToggleInteractionAllowed(false);
        m_executingMove = true;
        var board = m_board!;
        var player = m_player;
        if (stage == null || m_battle == null || player == null)
        {
            HostLog.Warning("Brak stageu i/lub walki, wychodzę do metagry!", this);
            yield return Wait.Seconds(1);
            // A leave from the pause window during the wait keeps its result.
            if (!quitting)
                QuitToMainMenu(MetaFight.Result.Win);
            ToggleInteractionAllowed(true);
            m_executingMove = false;
            yield break;
        }
        // Each step runs nested: one that throws is logged and ends alone, and the tail still gives the board back.
        yield return ResolveMove(board, player, m_battle);
        yield return MoveTail();
    }

    /// <summary>The move's attacks, the lose and cleared-spot checks, the enemies' turn and the hero's new turn.</summary>
    IEnumerator ResolveMove(NM3Board board, M3Player player, M3Battle battle)
    {
        StartRoutine(board.ToggleGrayOut(true, false));
        yield return board.AttackSequence(player, battle, stats);
        TutorialActivityFinished(M3TutorialActivity.M3WaitUntilExecuted);
        if (player.IsDead())
        {
            FightLost = true;
            yield return GameOver();
        }
        else
        {
            if (battle.IsOver())
                yield return CoNextStepIfBattleOver();
            else
            {
                yield return player.EnemyTurn(battle);
                TutorialActivityFinished(M3TutorialActivity.WaitUntilEnemyTurn);
                if (m_battle != null && m_battle.IsOver())
                    yield return CoNextStepIfBattleOver();
            }
            if (player.IsDead())
            {
                FightLost = true;
                yield return GameOver();
            }
            else
            {
                yield return player.NewTurn(false);
                statusBar?.NextMove();
            }
        }
    }

    IEnumerator MoveTail()
    {
        var board = m_board!;
        StartRoutine(board.ToggleGrayOut(false, false));
        ToggleInteractionAllowed(true);
        m_executingMove = false;
        AllowSkills(true);
        board.ReshuffleIfNeeded(out bool newMove);
        var activity = CurrentTutorialStep?.tutorialActivity;
        if (activity is not (M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp))
            board.StartHints();
        SaveGame();
        // The switch's collection found the fight's song and its pictures being made on workers, which let go
        // of what they held then within the first seconds: by the first move's end it is garbage.
        if (!m_collectedAfterFirstMove)
        {
            m_collectedAfterFirstMove = true;
            Engine.Hosting.Runtime.Current?.Host.CollectBesidePlay();
        }
        Log("ExecuteM3Move: End");
        if (newMove && !quitting)
            StartRoutine(ExecuteM3Move());
        yield break;
    }

    public IEnumerator CoNextStepIfBattleOver()
    {
        bool slowStart = true;
        // The beaten line-up and what its turns made are garbage now, and the walk on makes little.
        Engine.Hosting.Runtime.Current?.Host.CollectBesidePlay();
        while (true)
        {
            m_battle = stage?.NextBattle();
            RaiseNewBattleStart();
            if (m_battle != null)
            {
                yield return m_player!.GoToBattle(m_battle, slowStart, false, false);
                slowStart = false;
                if (!m_battle.IsNavpoint())
                {
                    statusBar?.NextBattle();
                    break;
                }
            }
            else
            {
                m_board!.isInteractive = false;
                yield return m_player!.EndStage(stage!);
                yield return StageWon();
                break;
            }
        }
        TutorialActivityFinished(M3TutorialActivity.NextBattle);
    }

    public void ReshuffleOrStartNewMoveIfNeeded()
    {
        m_board!.ReshuffleIfNeeded(out bool newMove);
        if (newMove && !quitting)
            StartRoutine(ExecuteM3Move());
    }

    public void OnSkillChosen(M3SkillView itemView) => OnSkillChosen(itemView, false);

    public void OnSkillChosen(M3SkillView itemView, bool fromLoad) =>
        StartRoutine(ExecuteSkill(itemView, fromLoad));

    public IEnumerator ExecuteSkill(M3SkillView itemView, bool fromLoad)
    {
        var board = m_board!;
        board.StopHints();
        ToggleInteractionAllowed(false);
        // Nested, so that a step that throws ends alone and the lock is still given back.
        yield return UseSkill(itemView, board, fromLoad);
        ToggleInteractionAllowed(true);
        board.StartHints();
        // A skill recast while a saved fight is restored ends before there is a spot: nothing to save or test yet.
        if (m_battle == null && fromLoad)
            yield break;
        SaveGame();
        ReshuffleOrStartNewMoveIfNeeded();
    }

    /// <summary>The skill's behaviour, the board's structures, and the walk on when the skill cleared the spot.</summary>
    IEnumerator UseSkill(M3SkillView itemView, NM3Board board, bool fromLoad)
    {
        yield return itemView.ExecuteSkill(m_battle, board, m_player!, fromLoad);
        board.UpdateStructures(0, 0);
        TutorialActivityFinished(M3TutorialActivity.ItemUse);
        if (m_battle != null && m_battle.IsOver())
        {
            yield return CoNextStepIfBattleOver();
            yield return m_player!.NewTurn(false);
        }
    }

    void RaiseNewBattleStart() => Notify.Each(NewBattleStart, this, this);

    /// <summary>Raised when an enemy brought back to life has entered the fight, so that it is watched like the others.</summary>
    public event Action<M3Mob>? MobBroughtBack;

    public void OnMobBroughtBack(M3Mob mob) => Notify.Each(MobBroughtBack, mob, this);

    public void Debug_FullSequence() => StartRoutine(ExecuteM3Move());

    /// <summary>The developer's win of the current spot: the hero kills every enemy of it, and the fight moves on.</summary>
    public IEnumerator Debug_WinBattle()
    {
        if (m_player != null && m_battle != null)
            yield return m_player.Debug_KillAll([.. m_battle.Mobs]);
        yield return CoNextStepIfBattleOver();
    }
}
