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
        Assert.Equal(1 / view.Width, m.M11, 3);
        Assert.Equal(Vector3.Zero.Z, m.M43);
    }
}
