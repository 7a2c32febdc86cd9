/*
 * Checks the mapping between a window of any size and the 576 x 1024 game area. Letterbox.Fit
 * centres the area in the window, ToGame turns window points with y down into game units with y
 * up, and ToPixels turns game rectangles into pixels. The last test covers the size chosen for the
 * first window.
 */
using System.Numerics;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Maths;

namespace Marrowick.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(576, 1024, 0, 0, 576, 1024)]
    [InlineData(900, 500, 309, 0, 281, 500)] // bars left and right
    [InlineData(300, 900, 0, 183, 300, 533)] // bars above and below
    [InlineData(1152, 2048, 0, 0, 1152, 2048)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void Fits_the_portrait_screen_centred(int w, int h, int x, int y, int gw, int gh)
    {
        var box = Letterbox.Fit(w, h);

        // At 900 x 500 the height limits: 500 * 576 / 1024 = 281.25 gives 281, and half of the
        // remaining 619 gives a bar of 309.
        Assert.Equal(new PixelRect(x, y, gw, gh), box.Game);
    }

    [Fact]
    public void Window_points_become_game_units_with_y_up()
    {
        var box = Letterbox.Fit(900, 500); // game 281 x 500 at x 309

        Assert.Equal(new Vector2(0, 0), box.ToGame(new Vector2(309, 500)));
        Assert.Equal(new Vector2(576, 1024), box.ToGame(new Vector2(590, 0)));
        var centre = box.ToGame(new Vector2(309 + 140.5f, 250));
        Assert.Equal(288, centre.X, 3);
        Assert.Equal(512, centre.Y, 3);
        Assert.True(
            box.ToGame(new Vector2(0, 250)).X < 0,
            "a point in the bar lies outside the game"
        );
    }

    [Fact]
    public void Game_rectangles_become_gl_pixels_from_the_bottom_left()
    {
        var box = Letterbox.Fit(300, 900); // game 300 x 533 at y 183

        Assert.Equal(box.Game, box.ToPixels(new RectF(0, 0, 576, 1024)));
        // Halves tile the game area exactly: no gap and no overlap between neighbours.
        Assert.Equal(new PixelRect(0, 183, 150, 266), box.ToPixels(new RectF(0, 0, 288, 512)));
        // The middle lies at 183 + 266.5, cut to 449, so the lower half is 266 high and the upper
        // 267, together 533.
        Assert.Equal(
            new PixelRect(150, 449, 150, 267),
            box.ToPixels(new RectF(288, 512, 288, 512))
        );
    }

    [Theory]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(1280, 1024, 490, 870)]
    [InlineData(800, 2400, 760, 1351)] // a narrow, tall monitor: limited by its width
    [InlineData(0, 0, 576, 1024)]
    public void The_first_window_takes_most_of_the_monitor_height(int mw, int mh, int w, int h)
    {
        // A height of 1080 gives 918, which is 85 percent, and a width of 516 from the aspect
        // ratio; a width of 800 gives 760, which is 95 percent. A monitor of size zero falls back
        // to 576 x 1024.
        Assert.Equal((w, h), Desktop.Hosting.WindowFit.ForMonitor(mw, mh));
    }
}
