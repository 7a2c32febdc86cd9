/*
 * Covers two ways a board is driven other than by a finger: restoring it from a saved record, and
 * the tutorial's hand and steps. Records that do not fit are replaced by a fresh board while the
 * fight is given up. The hand drags through the same DragSystem as a real touch, so the tests
 * check Receiver, the orb logic now held, and IsFakeDragActive, and that a hand's drag gives way
 * to a press. A hand takes part only after AfterFadeIn, then ActivateTrail begins a drag and
 * FakeDragEnd ends it.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;
using Marrowick.Game.Board.Tutorial;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Content.Tests.Board;

public class SaveAndTutorialTests
{
    /// <summary>
    /// Holds what a restore must bring back besides plain orbs: a bomb with one turn left at (5, 4)
    /// and a finished Melee run at (0, 0) to (2, 0).
    /// </summary>
    const string Layout = """
        R P V H C Vb1
        P V H C M R
        V H C M R P
        H C M R P V
        M M M H P H
        """;

    [Fact]
    public void The_record_is_column_major_and_restores_counters_and_standing_structures()
    {
        var record = BoardGame.Record(Layout);
        Assert.Equal(30, record.tiles.Count);
        // Index = column * 5 rows + row, with row 0 at the bottom: 2 * 5 + 3 = 13.
        Assert.Equal(M3OrbType.Harmony, record.tiles[13]); // cell (2, 3)
        using var b = BoardGame.Start(record);
        Assert.Equal(1, b.Board.StructuresManager.NumStructuresOnBoard);
        Assert.Equal(1, ((NM3TileBomb)b.Board.GetTileAtPos(5, 4)!).TurnsTillBlowUp);
        Assert.Equal(1, b.Board.TurnCounter);
        var again = new M3SaveBoard();
        b.Board.Save(again);
        // Saving the restored board must give back both lists unchanged, so loading and saving
        // agree on order and on the data kept for each tile.
        Assert.Equal(record.tiles, again.tiles);
        Assert.Equal(record.tilesData, again.tilesData);
    }

    [Theory]
    [InlineData(35, 35)] // a board of another size
    [InlineData(30, 29)] // a tile record missing
    public void A_saved_board_that_does_not_fit_is_refused_a_fresh_board_stands_and_the_fight_is_given_up(
        int tiles,
        int data
    )
    {
        var record = BoardGame.Record(Layout);
        // This loop only lengthens the tiles and the next only shortens their data, so each case
        // spoils the record in its own way: 35 adds five Melee tiles, 29 drops the last data
        // entry.
        while (record.tiles.Count < tiles)
            record.tiles.Add(M3OrbType.Melee);
        while (record.tilesData.Count > data)
            record.tilesData.RemoveAt(record.tilesData.Count - 1);
        using var b = BoardGame.Start(record);
        Assert.DoesNotContain(".", b.Snapshot());
        // The dealt board must differ from the refused record, which shows that no part-loaded
        // board was kept as it was.
        Assert.NotEqual(BoardGame.Record(Layout).tiles, Saved(b).tiles);
        AssertGivenUp(b);
    }

    /// <summary>
    /// A refused record has two visible results: the manager is quitting the fight and the reason
    /// is in the log.
    /// </summary>
    static void AssertGivenUp(BoardGame b)
    {
        Assert.True(b.Manager.Quitting);
        Assert.Contains(b.Game.Logged, l => l.Message.Contains("Cannot load saveData"));
    }

    [Fact]
    public void A_saved_board_naming_a_type_without_a_template_is_refused_and_a_missing_template_is_a_clear_error()
    {
        var record = BoardGame.Record(Layout);
        // Index 7 is cell (1, 2), as 1 * 5 + 2.
        record.tiles[7] = M3OrbType.Melee_Brick; // element bricks are never made, so no template exists
        using var b = BoardGame.Start(record);
        Assert.DoesNotContain(".", b.Snapshot());
        AssertGivenUp(b);
        // Asked for directly, the same type throws and names itself, where loading a record only
        // logs and gives up.
        var e = Assert.Throws<InvalidOperationException>(() =>
            b.Board.CreateNewTileAt(0, 0, M3OrbType.Melee_Brick, -1)
        );
        Assert.Contains("Melee_Brick", e.Message);
    }

    static M3SaveBoard Saved(BoardGame b)
    {
        var r = new M3SaveBoard();
        b.Board.Save(r);
        return r;
    }

    /// <summary>A hand whose fingertip the test moves, as the hand's animation would.</summary>
    static M3HandTrail Hand(BoardGame b, out Transform tip)
    {
        var hand = new SceneObject("Hand");
        var spawner = new SceneObject("Tip", hand.Transform);
        var trail = SceneObject.Template("Trail");
        trail.Add<M3SelfDestructor>(d =>
        {
            d.lifeTime = 0.5f;
            d.autoStart = false;
        });
        tip = spawner.Transform;
        // A lambda cannot capture an out parameter, so the transform is copied to a local for the
        // callback below.
        var t = spawner.Transform;
        return hand.Add<M3HandTrail>(h =>
        {
            h.trailFxTemplate = trail;
            h.trailSpawner = t;
        });
    }

    const string Open = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    [Fact]
    public void The_hand_picks_up_the_orb_under_its_trail_but_never_swaps_it()
    {
        using var b = BoardGame.Start(Open);
        var hand = Hand(b, out var tip);
        tip.Position = new Vector3(b.Screen(2, 0), 0);
        // Before AfterFadeIn the call has no effect: no trail is made. The same call after it
        // makes one.
        hand.ActivateTrail();
        Assert.Null(hand.TrailFx);
        hand.AfterFadeIn();
        hand.ActivateTrail();
        Assert.NotNull(hand.TrailFx);
        // Twenty steps of 0.1 carry the tip two cells, far beyond the point where a finger's drag
        // would have swapped.
        for (int i = 1; i <= 20; i++)
        {
            tip.Position = new Vector3(
                b.Screen(2, 0) + new Vector2(i * 0.1f * b.Board.tileSize, 0),
                0
            );
            b.Game.Step();
        }
        Assert.NotNull(b.Board.DragSystem!.Receiver);
        Assert.Equal(M3Orb.Ranged, b.Board.GetAttackType(2, 0));
        hand.FakeDragEnd();
        b.Game.Step();
        Assert.Null(b.Board.DragSystem.Receiver);
        hand.DeactivateTrail();
        // Forty frames are 0.67 s, longer than the trail's lifeTime of 0.5, and the orb must still
        // be in place after that.
        b.Game.Step(40);
        Assert.Equal(M3Orb.Ranged, b.Board.GetAttackType(2, 0));
    }

    [Fact]
    public void A_hand_that_starts_off_every_orb_picks_none_up_for_the_rest_of_its_drag()
    {
        using var b = BoardGame.Start(Open);
        var hand = Hand(b, out var tip);
        // One tile below the bottom row, so the drag begins over no orb.
        var below = b.Screen(2, 0) - new Vector2(0, b.Board.tileSize);
        tip.Position = new Vector3(below, 0);
        hand.AfterFadeIn();
        hand.ActivateTrail();
        b.Game.Step(2);
        // The tip now comes over an orb in mid-drag. What the hand holds is settled where the drag
        // starts, so it stays empty-handed.
        tip.Position = new Vector3(b.Screen(2, 0), 0);
        b.Game.Step(3);
        Assert.Null(b.Board.DragSystem!.Receiver);
        // Ending the drag and activating again starts a new one, this time with the tip already
        // over (2, 0).
        hand.FakeDragEnd();
        hand.ActivateTrail();
        b.Game.Step(2);
        Assert.Same(b.Board.GetTileAtPos(2, 0)!.DragLogic, b.Board.DragSystem.Receiver);
        hand.FakeDragEnd();

        // A real press on an orb, while the hand's ignored drag still runs, takes that orb at once.
        tip.Position = new Vector3(below, 0);
        hand.ActivateTrail();
        b.Game.Step(2);
        b.Game.Press(b.Screen(3, 0));
        // Checked without a step in between: the press itself must end the hand's drag.
        Assert.False(b.Board.DragSystem.IsFakeDragActive);
        Assert.Same(b.Board.GetTileAtPos(3, 0)!.DragLogic, b.Board.DragSystem.Receiver);
        b.Game.Release(b.Screen(3, 0));
    }

    [Fact]
    public void A_real_touch_ends_the_hand_and_the_hand_never_ends_a_real_drag()
    {
        using var b = BoardGame.Start(Open);
        var hand = Hand(b, out var tip);
        tip.Position = new Vector3(b.Screen(0, 4), 0);
        hand.AfterFadeIn();
        hand.ActivateTrail();
        b.Game.Step(2);
        Assert.True(b.Board.DragSystem!.IsFakeDragActive);
        var from = b.Screen(2, 0);
        b.Game.Press(from);
        Assert.False(b.Board.DragSystem.IsFakeDragActive);
        b.Game.MoveTo(from + new Vector2(30, 0));
        // Called in the middle of the real drag, this must not drop the orb; the swap that follows
        // proves the finger still held it.
        hand.FakeDragEnd();
        b.Game.MoveTo(from + new Vector2(70, 0));
        b.Game.Release(from + new Vector2(70, 0));
        b.Game.Step();
        Assert.Equal(M3Orb.Melee, b.Board.GetAttackType(2, 0));
        Assert.True(b.Board.MoveStarted);
    }

    [Fact]
    public void Time_running_out_during_the_hands_drag_cancels_it_instead_of_swapping()
    {
        using var b = BoardGame.Start(MoveTimerLayout);
        b.Drag((2, 0), (3, 0));
        var hand = Hand(b, out var tip);
        tip.Position = new Vector3(b.Screen(2, 4), 0);
        hand.AfterFadeIn();
        hand.ActivateTrail();
        // Eight steps reach 0.8 of a cell. A finger held that far would swap when the time runs
        // out, but the hand's drag must be cancelled, leaving Harmony at (2, 4).
        for (int i = 1; i <= 8; i++)
        {
            tip.Position = new Vector3(
                b.Screen(2, 4) + new Vector2(i * 0.1f * b.Board.tileSize, 0),
                0
            );
            b.Game.Step();
        }
        b.Game.WaitUntil(() => !b.Board.MoveStarted, 8);
        Assert.Equal(M3Orb.Harmony, b.Board.GetAttackType(2, 4));
        Assert.False(b.Board.DragSystem!.IsFakeDragActive);
        b.WaitForInput();
    }

    /// <summary>
    /// The swap the hand is miming, (2, 4) with (3, 4), would line up three C orbs, so it is the
    /// hand that prevents it and not a lack of a match.
    /// </summary>
    const string MoveTimerLayout = """
        C C H C P M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;
}

public class TutorialBoardTests
{
    const string Open = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    [Fact]
    public void The_shipped_hand_picks_up_the_orb_under_it_drags_it_a_cell_and_lets_it_go()
    {
        using var b = BoardGame.Start(BoardGame.Record(Open));
        // Only AfterFadeIn is called here; the hand then moves, picks up and lets go through its
        // own animation as frames are stepped.
        var hand = Marrowick.Engine.Scenes.Instantiation.Instantiate(
            Marrowick.Content.Board.BoardTutorial.Hand()
        );
        hand.Transform.Position = new System.Numerics.Vector3(b.Screen(2, 0), 0);
        hand.AfterFadeIn();
        b.Game.Step(60); // 1 s into the swipe: the orb is held most of a cell to the right
        var held = b.Board.DragSystem!.Receiver;
        Assert.NotNull(held);
        Assert.Same(b.Board.GetTileAtPos(2, 0)!.DragLogic, held);
        // At 1.4 s the hand has let go, and neither the orbs nor the move timer have been touched.
        b.Game.Step(24);
        Assert.Null(b.Board.DragSystem.Receiver);
        Assert.False(b.Board.DragSystem.IsFakeDragActive);
        Assert.Equal(M3Orb.Ranged, b.Board.GetAttackType(2, 0));
        Assert.False(b.Board.MoveStarted);
    }

    [Fact]
    public void A_move_step_dims_the_other_orbs_and_allows_only_its_own_drag()
    {
        using var b = BoardGame.Start(
            BoardGame.Record(Open),
            tutorial:
            [
                step =>
                {
                    step.tutorialActivity = M3TutorialActivity.M3Move;
                    step.grayOutOrbs = true;
                    // The two cells are the ends of the one drag allowed: from (2, 0) to (3, 0).
                    step.coords = [new(2, 0), new(3, 0)];
                },
            ]
        );
        b.Game.Step(30);
        Assert.Equal(
            VisualizationTypes.GrayedOutByTutorial,
            b.Board.GetTileAtPos(0, 4)!.VisLogic!.ActiveType
        );
        Assert.Equal(VisualizationTypes.Idle, b.Board.GetTileAtPos(2, 0)!.VisLogic!.ActiveType);
        Assert.False(b.Board.m_hint!.HintShowing);
        // Another orb cannot be picked up, nor the right one dragged elsewhere.
        b.Drag((1, 0), (1, 1));
        // (2, 1) holds Melee, so this swap would complete the bottom row. Only the tutorial step
        // stands in its way, not the rule against swaps that build nothing.
        b.Drag((2, 0), (2, 1));
        Assert.Equal(M3Orb.Ranged, b.Board.GetAttackType(2, 0));
        b.Drag((2, 0), (3, 0));
        Assert.True(b.Board.MoveStarted);
        // The permitted swap completes the step, and the dimmed orbs return to Idle soon after.
        Assert.Null(b.Manager.CurrentTutorialStep);
        b.Game.Step(30);
        Assert.Equal(VisualizationTypes.Idle, b.Board.GetTileAtPos(0, 4)!.VisLogic!.ActiveType);
        b.WaitForInput();
    }
}
