/*
 * Checks the arithmetic behind several canvas views by calling their static or stateless helpers
 * with plain numbers, so no game or scene is started.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Canvases;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Game.Tests.Screens.Canvases;

public class CanvasHelperTests
{
    /// <summary>
    /// Full up to 40 units, then a straight fall to nothing at 41, which is why 40.5 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(40f, 1f)]
    [InlineData(40.5f, 0.5f)]
    [InlineData(41f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(77f, 0f)]
    public void A_fader_is_seen_near_the_camera_and_gone_beyond_forty_one_units(
        float depth,
        float alpha
    ) => Assert.Equal(alpha, new CanvasDistanceFader().AlphaAt(depth), 4);

    [Fact]
    public void A_frame_halfway_through_a_four_by_two_sheet_is_the_first_of_its_second_row()
    {
        // Halfway through 8 frames is frame 4, counted from 0. With four columns that is column 0
        // of row 1, so cells of 0.25 by 0.5 put its corner at (0, 0.5).
        var uv = CanvasParticleSystem.Frame(0.5f, 1, 8, 4, new Vector2(0.25f, 0.5f));
        Assert.Equal(new RectF(0, 0.5f, 0.25f, 0.5f), uv);
    }

    [Fact]
    public void An_unturned_particle_is_an_upright_quad_around_its_place_and_a_turned_one_keeps_its_size()
    {
        var mesh = new QuadMesh();
        CanvasParticleSystem.Quad(
            mesh,
            new Vector2(10, 20),
            new Vector2(3, 2),
            0,
            new RectF(0, 0, 1, 1),
            0xffffffff
        );
        // Added to the same mesh, so this quad's corners are vertices 4 to 7.
        CanvasParticleSystem.Quad(
            mesh,
            new Vector2(0, 0),
            new Vector2(3, 3),
            90,
            new RectF(0, 0, 1, 1),
            0xffffffff
        );
        var v = mesh.Vertices;
        // The second vector is a half size: 10 - 3 = 7 and 20 - 2 = 18, with the opposite corner
        // at (13, 22).
        Assert.Equal((7f, 18f), (v[0].X, v[0].Y));
        Assert.Equal((13f, 22f), (v[2].X, v[2].Y));
        // The diagonal of a square is its side times the root of two, whatever its turn, so this
        // gives back the side of 6.
        Assert.Equal(
            6f,
            Vector2.Distance(new(v[4].X, v[4].Y), new(v[6].X, v[6].Y)) / MathF.Sqrt(2),
            3
        );
    }

    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(0, "0:00")]
    [InlineData(599, "9:59")]
    public void The_refill_timer_reads_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, MetaTimedResourceView.Timer(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(0, 0f)]
    [InlineData(-3, 0f)]
    [InlineData(101, 0.75f)]
    [InlineData(5000, 0.75f)]
    public void Count_ups_last_a_quarter_second_for_one_three_quarters_from_a_hundred_and_one_and_none_for_nothing(
        int diff,
        float seconds
    ) => Assert.Equal(seconds, MetaResourceView.CountUpDuration(diff), 4);
}
