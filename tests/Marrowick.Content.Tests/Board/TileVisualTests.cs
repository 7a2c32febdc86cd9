/*
 * Calls a tile's visual logic directly, as a drag, fall, collapse or tutorial would, then reads
 * its active state and the transform of its picture. The tests share the Open layout, which has no
 * run of three, so the board has nothing to collect before a test acts. Tile fetches both halves,
 * the logic and the picture, for a given cell. Effects that take time move on only when the game
 * is stepped, so some checks are made before a step on purpose.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Content.Tests.Board;

public class TileVisualTests
{
    const string Open = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    /// <summary>
    /// Column comes first and row 0 is the bottom one. The cell must hold a tile with its visuals
    /// in place, otherwise this throws.
    /// </summary>
    static (NM3TileVisualization vis, Transform picture) Tile(BoardGame b, int c, int r)
    {
        var tile = b.Board.GetTileAtPos(c, r)!;
        return (tile.VisLogic!, tile.SceneObject.Find("Picture")!.Transform);
    }

    [Theory]
    [InlineData(0.5f, 1.3f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 1.15f)]
    public void A_dragged_picture_swells_halfway_through_a_swap(float progress, float scale)
    {
        // The cases fit a straight rise and fall, 1 + 0.3 * (1 - |2p - 1|): a progress of 0.25
        // gives 1 + 0.3 * 0.5 = 1.15, and both ends give 1.
        using var b = BoardGame.Start(Open);
        var (vis, picture) = Tile(b, 2, 0);
        vis.OnDragStart();
        // The picture's own position is passed for both points, so progress is what differs
        // between the cases.
        vis.OnDragContinueWithSwapGoal(picture.Position, progress, picture.Position);
        Assert.Equal(scale, picture.LocalScale.X, 3);
        Assert.Equal(1, picture.LocalScale.Z);
    }

    [Fact]
    public void A_falling_tile_is_hidden_above_the_board_and_fades_in_over_the_top_row()
    {
        using var b = BoardGame.Start(Open);
        // Row 4 is the top row of this five-row board, so the tile enters from outside and stops
        // at once in the visible area.
        var (vis, picture) = Tile(b, 0, 4);
        vis.StartFallingDownFrom(7);
        var fall = (NM3TileVisFallDownFrom)vis.ActiveVis!;
        // Read before any step, while the tile is still at its starting height above the board.
        Assert.Equal(0, fall.AlphaByHeight());
        float top = NM3BoardMath.GetTilePosition(0, 5).Y;
        float last = NM3BoardMath.GetTilePosition(0, 4).Y;
        // Placing the picture by hand halfway between row 5, just outside, and row 4 shows that
        // the fade follows height and not elapsed time.
        picture.Position = new Vector3(picture.Position.X, (top + last) / 2, picture.Position.Z);
        Assert.Equal(0.5f, fall.AlphaByHeight(), 3);
        b.Game.WaitUntil(() => !vis.VisualizationEffectInProgress, 2);
        Assert.Equal(VisualizationTypes.Idle, vis.ActiveType);
        Assert.Equal(last, picture.Position.Y, 2);
    }

    [Fact]
    public void An_interrupted_flight_snaps_to_its_end_and_a_zero_time_flight_ends_at_its_first_step()
    {
        using var b = BoardGame.Start(Open);
        var (vis, picture) = Tile(b, 3, 3);
        var home = picture.Position;
        vis.CollapseToPosition(new Vector2(home.X + 200, home.Y), 1);
        b.Game.Step(3);
        // Switching state after three steps of a one-second flight is what interrupts it.
        vis.ActivateVisualization(VisualizationTypes.Idle);
        // Idle puts the picture home again; the flight's end was reached on the way out.
        Assert.Equal(home.X, picture.Position.X, 2);
        vis.CollapseToPosition(new Vector2(home.X + 50, home.Y), 0);
        // Even with a time of 0 the call itself does not finish the flight; the effect counts as
        // in progress until the next step.
        Assert.True(vis.VisualizationEffectInProgress);
        b.Game.Step();
        Assert.False(vis.VisualizationEffectInProgress);
        Assert.Equal(home.X + 50, picture.Position.X, 2);
        // A collapse has no next state: the tile waits where its structure met.
        Assert.Equal(VisualizationTypes.Collapsing, vis.ActiveType);
    }

    [Fact]
    public void The_tutorial_dims_only_idle_tiles_and_a_drag_keeps_its_own_state_when_told_it_will_match()
    {
        // Three tiles are used so that each starts from a different state: one dragged, one marked
        // as part of the coming match and one idle.
        using var b = BoardGame.Start(Open);
        var (dragged, _) = Tile(b, 2, 0);
        var (other, _) = Tile(b, 4, 4);
        var (idle, _) = Tile(b, 5, 4);
        dragged.OnDragStart();
        dragged.OnDragWillAddToStructure();
        Assert.Equal(VisualizationTypes.Dragged, dragged.ActiveType);
        other.OnDragWillAddToStructure();
        Assert.Equal(VisualizationTypes.OtherDragWillAddThisToStructure, other.ActiveType);
        // Graying is ignored here because the tile is not idle, so the tutorial does not wipe out
        // the match mark.
        other.OnGrayedOutByTutorial();
        Assert.Equal(VisualizationTypes.OtherDragWillAddThisToStructure, other.ActiveType);
        // Ungraying a tile that was never grayed must leave it idle.
        idle.OnUngrayedOutFromTutorial();
        Assert.Equal(VisualizationTypes.Idle, idle.ActiveType);
        idle.OnGrayedOutByTutorial();
        Assert.Equal(VisualizationTypes.GrayedOutByTutorial, idle.ActiveType);
    }

    [Fact]
    public void The_ring_that_says_a_drag_will_match_shows_over_the_orb_on_the_dragged_and_the_swapped_tile_too()
    {
        using var b = BoardGame.Start(Open);
        var (dragged, _) = Tile(b, 3, 0);
        var (swapped, _) = Tile(b, 2, 0);
        var (other, _) = Tile(b, 1, 0);
        // Puts the tiles in three different states before the same call reaches them: dragged,
        // swapped with, and idle. Each state has its own node with its own ring, which is why the
        // lookups below use three paths.
        dragged.OnDragStart();
        swapped.OnSwapWithStart(0.5f, Vector3.Zero);
        b.Game.Step(2);
        foreach (var vis in new[] { dragged, swapped, other })
            vis.OnDragWillAddToStructure();
        b.Game.Step(2);
        // Returns the sorting order of the ring that is active under the given state node; a ring
        // that exists but is hidden fails the test.
        int Order(NM3TileVisualization vis, string state)
        {
            var ring = vis
                .SceneObject.Find(state)!
                .FindAllInChildren<Marrowick.Engine.Rendering.SpriteRenderer>();
            var shown = ring.Find(r =>
                r.SceneObject.Name == "Ring" && r.SceneObject.ActiveInHierarchy
            );
            Assert.NotNull(shown);
            return shown.SortingOrder;
        }
        int orb = dragged
            .SceneObject.Find("Picture/Orb")!
            .Get<Marrowick.Engine.Rendering.SpriteRenderer>()!
            .SortingOrder;
        int otherRing = Order(other, "States/OtherDragWillAddThisToStructure");
        // One comparison with the orb is enough, since the next two checks require the other rings
        // to have this same order.
        Assert.True(otherRing > orb);
        Assert.Equal(otherRing, Order(dragged, "States/Dragged"));
        Assert.Equal(otherRing, Order(swapped, "States/SwappingWith"));
    }
}
