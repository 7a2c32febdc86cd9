/*
 * Checks the matrix and rectangle arithmetic that lets a hub screen's camera draw only into the
 * part of the display it covers. Viewport and Shift are tested as a pair, the second taking the
 * cuts and shifts the first gives out. Cut is tested by projecting points before and after it and
 * comparing where they land. No game is started, since the methods are static and work on numbers
 * alone.
 */
using System.Numerics;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Tests.Screens.Hub;

public class ScreenCamaraTests
{
    [Theory]
    // offset, offsetV, oversize -> viewport x, y, width, height, extra x shift of the view
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 1f, 0f)]
    [InlineData(0.1f, 0f, 1.2f, 0f, 0f, 1f, 1f, -0.2f)]
    [InlineData(0.5f, 0f, 1.2f, 0f, 0f, 0.6f, 1f, -0.2f)]
    [InlineData(-0.25f, 0f, 1f, 0.25f, 0f, 0.75f, 1f, 0f)]
    [InlineData(0f, -0.5f, 1f, 0f, 0.5f, 1f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0f, 0f, 0.001f, 1f, 0f)]
    public void A_screen_off_centre_draws_into_the_part_of_the_display_it_covers(
        float offset,
        float offsetV,
        float oversize,
        float x,
        float y,
        float width,
        float height,
        float shift
    )
    {
        // The screen is centred, widened by the oversize and moved left by the offset. With 0.5
        // and 1.2 its right edge is at 0.5 + 0.6 - 0.5 = 0.6, so the width is 0.6. Wholly off the
        // display, at offset 1, the width stays at 0.001, which keeps the divisions below finite.
        var view = ScreenCamara.Viewport(
            offset,
            offsetV,
            oversize,
            out float cut,
            out float sx,
            out float sy
        );
        Assert.Equal(x, view.X, 3);
        Assert.Equal(y, view.Y, 3);
        Assert.Equal(width, view.Width, 3);
        Assert.Equal(height, view.Height, 3);
        var m = ScreenCamara.Shift(view, offset, cut, sx, sy, 2f);
        float expected = sx * (1 - 1 / view.Width) + shift;
        Assert.Equal(expected, m.M41, 3);
        // A narrower viewport shrinks the picture, so X is magnified by the inverse width to keep
        // its size.
        Assert.Equal(1 / view.Width, m.M11, 3);
        Assert.Equal(Vector3.Zero.Z, m.M43);
    }

    [Theory]
    // A viewport, a clip, the viewport's overlap with it.
    [InlineData(0f, 0f, 1f, 1f, 0f, 0.2f, 1f, 0.7f, 0f, 0.2f, 1f, 0.7f)]
    [InlineData(0f, 0f, 1f, 0.6f, 0f, 0.2f, 1f, 0.7f, 0f, 0.2f, 1f, 0.4f)]
    [InlineData(0.3f, 0.5f, 0.7f, 0.5f, 0f, 0f, 1f, 0.6f, 0.3f, 0.5f, 0.7f, 0.1f)]
    public void A_clipped_camera_draws_less_but_everything_it_draws_stays_where_it_showed(
        float vx,
        float vy,
        float vw,
        float vh,
        float cx,
        float cy,
        float cw,
        float ch,
        float x,
        float y,
        float w,
        float h
    )
    {
        var view = new Engine.Maths.RectF(vx, vy, vw, vh);
        // In the second case the view spans 0 to 0.6 upward and the clip 0.2 to 0.9, leaving 0.2
        // to 0.6, a height of 0.4.
        var m = ScreenCamara.Cut(view, new Engine.Maths.RectF(cx, cy, cw, ch), out var cut);
        Assert.Equal(new Engine.Maths.RectF(x, y, w, h), cut, new RectNear());
        // Points of clip space, with a depth's w, land on the same part of the display before and after.
        foreach (
            var p in new[] { new Vector4(-0.4f, 0.3f, 0.5f, 2f), new Vector4(1.2f, -1.4f, 0, 3f) }
        )
        {
            // W is 2 or 3 here, so a shift that was not scaled by w would land elsewhere after the
            // divide.
            var q = Vector4.Transform(p, m);
            Assert.Equal(OnDisplay(view, p), OnDisplay(cut, q), new VectorNear());
        }
    }

    /// <summary>
    /// Divides by w, then maps -1..1 onto the viewport: -0.4 with a w of 2 gives -0.2, which is 0.4
    /// of the width.
    /// </summary>
    static Vector2 OnDisplay(Engine.Maths.RectF viewport, Vector4 clip) =>
        new(
            viewport.X + (clip.X / clip.W + 1) / 2 * viewport.Width,
            viewport.Y + (clip.Y / clip.W + 1) / 2 * viewport.Height
        );

    sealed class RectNear : IEqualityComparer<Engine.Maths.RectF>
    {
        public bool Equals(Engine.Maths.RectF a, Engine.Maths.RectF b) =>
            MathF.Abs(a.X - b.X)
                + MathF.Abs(a.Y - b.Y)
                + MathF.Abs(a.Width - b.Width)
                + MathF.Abs(a.Height - b.Height)
            < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash, and nearly equal floats would not, so one
        /// constant serves for them all.
        /// </summary>
        public int GetHashCode(Engine.Maths.RectF r) => 0;
    }

    sealed class VectorNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
