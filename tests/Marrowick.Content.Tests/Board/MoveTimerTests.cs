/*
 * Measures how long a move lasts once its first match starts the timer, and what shows and sounds
 * as it runs out. The tests make the first match in the bottom row and, where more time or a late
 * drag is wanted, use the second one waiting in the top row. Game time advances by stepped frames,
 * sixty to the second, so the waits are exact counts and not real time.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Content.Tests.Board;

public class MoveTimerTests
{
    // Two matches wait: (2, 0) with (3, 0) in the bottom row, (2, 4) with (3, 4) in the top row.
    const string Layout = """
        C C H C P M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    /// <summary>
    /// Returns the game seconds from the end of the first drag until the timer stops. A negative
    /// secondMatchAfter leaves out the second match.
    /// </summary>
    static double MoveLength(BoardGame b, float secondMatchAfter)
    {
        b.Drag((2, 0), (3, 0));
        double start = Time.Now;
        if (secondMatchAfter >= 0)
        {
            b.Game.Step((int)(secondMatchAfter * 60));
            b.Drag((2, 4), (3, 4));
        }
        b.Game.WaitUntil(() => !b.Board.MoveStarted, 20);
        return Time.Now - start;
    }

    [Theory]
    [InlineData(-1f, 5.0)]
    [InlineData(1f, 6.0)]
    public void A_move_lasts_five_seconds_and_one_more_for_each_further_match(
        float second,
        double expected
    )
    {
        using var b = BoardGame.Start(Layout);
        // The margin of 0.05 s is three frames either way.
        Assert.InRange(MoveLength(b, second), expected - 0.05, expected + 0.05);
        b.WaitForInput();
        Assert.Equal(1, b.Manager.stats.allMoves);
    }

    [Fact]
    public void With_the_tutorial_factor_at_zero_the_time_stands_still_until_a_match()
    {
        using var b = BoardGame.Start(Layout);
        b.Drag((2, 0), (3, 0));
        // Set only after the first match, so the timer is already running when it is frozen. The
        // 600 frames are ten seconds, twice a normal move.
        b.Board.tutorialMoveTime = 0;
        b.Game.Step(600);
        Assert.True(b.Board.MoveStarted);
        b.Drag((2, 4), (3, 4));
        // The match itself puts the factor back to 1, and the move then runs out by itself.
        Assert.Equal(1, b.Board.tutorialMoveTime);
        b.Game.WaitUntil(() => !b.Board.MoveStarted, 6);
    }

    [Fact]
    public void A_drag_held_as_the_time_runs_out_still_swaps_and_sounds_the_end()
    {
        using var b = BoardGame.Start(Layout);
        b.Drag((2, 0), (3, 0));
        // 290 frames are 4.83 s, which leaves about ten frames of the five seconds for the drag.
        b.Game.Step(4 * 60 + 50);
        var from = b.Screen(2, 4);
        b.Game.Press(from);
        // The finger stops at 0.6 of a cell: past halfway, but short of the full cell that swaps
        // without a release.
        for (int i = 1; i <= 6; i++)
            b.Game.MoveTo(from + new System.Numerics.Vector2(i * 0.1f * b.Board.tileSize, 0));
        b.Game.WaitUntil(() => !b.Board.MoveStarted, 2);
        b.Game.Release(from);
        Assert.Equal(Marrowick.Game.Board.Model.M3Orb.Harmony, b.Board.GetAttackType(3, 4));
        var timeUp = b.Board.SoundParams!.m_sounds.Single(s =>
            s.tpe == Marrowick.Game.Board.Sounds.NM3BoardSoundParams.BoardSounds.OrbMoveTimeUp
        );
        Assert.Equal(1, b.Game.Host.Audio.Heard(timeUp.sample!.sources));
        b.WaitForInput();
    }

    [Fact]
    public void The_timer_bar_starts_hidden_fills_as_the_time_runs_and_hides_when_the_move_ends()
    {
        using var b = BoardGame.Start(Layout);
        var bar = Marrowick.Engine.Scenes.World.FindTagged("MoveTimeBar", includeInactive: true)!;
        var progress = bar.Get<Marrowick.Game.Framework.Widgets.ProgressBar>()!;
        Assert.False(bar.ActiveSelf);
        // It runs under the hero's health bar, never across its number.
        var r = bar.Rect!;
        Assert.True(
            r.AnchoredPosition.Y + r.SizeDelta.Y
                <= Marrowick.Content.Hud.FightHud.HeroBarY
                    - Marrowick.Content.Hud.HeroHealthBar.Height / 2
        );
        b.Drag((2, 0), (3, 0));
        Assert.True(bar.ActiveSelf);
        // 150 frames are 2.5 s, half of the five, hence a progress near 0.5.
        b.Game.Step(150);
        Assert.InRange(progress.progress, 0.4f, 0.6f);
        b.Game.WaitUntil(() => !b.Board.MoveStarted, 5);
        Assert.False(bar.ActiveSelf);
        // The bar goes when the timer ends, while the board is still resolving the move.
        Assert.True(b.Board.IsBusy);
        b.WaitForInput();
    }
}
