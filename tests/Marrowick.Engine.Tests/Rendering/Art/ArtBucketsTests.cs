/*
 * Checks how a pixels-per-unit figure becomes a step index and then a raster scale, with steps at
 * powers of 2^(1/4), so that close figures can share one picture.
 */
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Engine.Tests.Rendering.Art;

public class ArtBucketsTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.01f, 1.1892f)]
    [InlineData(0.75f, 0.8409f)] // 432 x 768
    [InlineData(1.875f, 2f)] // 1080 x 1920
    [InlineData(1.3f, 1.4142f)]
    public void Scale_rounds_up_to_the_next_quarter_octave(float pixelsPerUnit, float expected) =>
        Assert.Equal(expected, ArtBuckets.Scale(ArtBuckets.Index(pixelsPerUnit)), 3);

    [Fact]
    public void Nearby_window_sizes_share_a_step_and_no_step_is_below_its_figure()
    {
        // Both lie between the steps 1.4142 and 1.6818, so both round up to the second.
        Assert.Equal(ArtBuckets.Index(1.52f), ArtBuckets.Index(1.68f));
        for (float ppu = 0.3f; ppu < 6f; ppu += 0.013f)
        {
            // Neighbouring steps differ by a factor of about 1.1892, hence the bound of 1.19;
            // 0.999 leaves room for float rounding.
            float scale = ArtBuckets.Scale(ArtBuckets.Index(ppu));
            Assert.True(scale >= ppu * 0.999f && scale < ppu * 1.19f, $"{ppu} -> {scale}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Nonsense_figures_take_scale_one(float pixelsPerUnit) =>
        Assert.Equal(0, ArtBuckets.Index(pixelsPerUnit));
}
