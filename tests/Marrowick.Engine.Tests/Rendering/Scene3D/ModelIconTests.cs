/*
 * Renders a mesh straight into a byte buffer and reads the pixels back: opaque centre, clear
 * corners, dark rim, premultiplied colour. A mesh without data must make Render return false.
 */
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class ModelIconTests
{
    [Fact]
    public void A_model_fills_the_middle_of_its_icon_with_an_ink_rim_and_clear_corners()
    {
        var icon = new ModelIcon("cube", World3D.Cube());
        const int size = 48;
        var pixels = new byte[size * size * 4];
        Assert.True(icon.Render(size, size, pixels));
        // Rows run one after another, four bytes a pixel with alpha last: (24, 24) at size 48 is
        // byte (24 * 48 + 24) * 4 + 3 = 4707.
        byte Alpha(int x, int y) => pixels[(y * size + x) * 4 + 3];
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        // Premultiplied: no channel exceeds its alpha.
        for (int i = 0; i < pixels.Length; i += 4)
            Assert.True(
                pixels[i] <= pixels[i + 3]
                    && pixels[i + 1] <= pixels[i + 3]
                    && pixels[i + 2] <= pixels[i + 3]
            );
        // Walking in from the left edge along the middle row, the first opaque pixel is the rim's ink.
        int x0 = 0;
        // The centre was found opaque above, so this walk stops at x = 24 at the latest.
        while (Alpha(x0, size / 2) < 250)
            x0++;
        Assert.True(pixels[(size / 2 * size + x0) * 4] < 40);
        Assert.NotNull(Sprite.FromPixels("cube icon", icon, new(64, 64)));
    }

    [Fact]
    public void An_empty_model_has_nothing_to_show()
    {
        var pixels = new byte[16 * 16 * 4];
        Assert.False(new ModelIcon("nothing", new Mesh()).Render(16, 16, pixels));
    }
}
