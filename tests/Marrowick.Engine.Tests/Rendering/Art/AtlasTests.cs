using CsCheck;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Engine.Tests.Rendering.Art;

public class AtlasTests
{
    [Fact]
    public void Packed_regions_never_overlap_and_stay_inside_their_page()
    {
        var sizes = Gen.Select(Gen.Int[1, 300], Gen.Int[1, 300]).Array[1, 120];
        sizes.Sample(
            list =>
            {
                var atlas = new Atlas(pageSize: 512, padding: 2);
                var regions = new List<AtlasRegion>();
                foreach (var (w, h) in list)
                    regions.Add(atlas.Allocate(w, h));
                for (int i = 0; i < regions.Count; i++)
                {
                    var a = regions[i];
                    Assert.Equal(list[i], (a.Width, a.Height));
                    // The padding ring belongs to the region too, so it must also stay on the page.
                    Assert.True(
                        a.X >= 2
                            && a.Y >= 2
                            && a.X + a.Width + 2 <= a.Page.Width
                            && a.Y + a.Height + 2 <= a.Page.Height
                    );
                    for (int j = i + 1; j < regions.Count; j++)
                    {
                        var b = regions[j];
                        if (a.Page != b.Page)
                            continue;
                        bool apart =
                            a.X + a.Width + 2 <= b.X - 2
                            || b.X + b.Width + 2 <= a.X - 2
                            || a.Y + a.Height + 2 <= b.Y - 2
                            || b.Y + b.Height + 2 <= a.Y - 2;
                        Assert.True(apart, $"{a} overlaps {b}");
                    }
                }
            },
            iter: 60
        );
    }

    [Fact]
    public void A_picture_larger_than_a_page_gets_a_page_of_its_own()
    {
        var atlas = new Atlas(pageSize: 256);
        var small = atlas.Allocate(10, 10);
        var big = atlas.Allocate(300, 40);
        Assert.NotSame(small.Page, big.Page);
        Assert.True(big.Page.Width >= 304);
    }

    [Fact]
    public void Writing_extrudes_edge_pixels_into_the_padding()
    {
        var atlas = new Atlas(pageSize: 64, padding: 2);
        var r = atlas.Allocate(2, 2);
        byte[] pixels = [1, 2, 3, 255, 4, 5, 6, 255, 7, 8, 9, 255, 10, 11, 12, 255];
        int version = r.Page.Version;
        atlas.Write(r, pixels);
        Assert.True(r.Page.Version > version);
        byte At(int x, int y, int channel) =>
            r.Page.Pixels[((r.Y + y) * r.Page.Width + r.X + x) * 4 + channel];
        Assert.Equal(1, At(-2, -2, 0)); // top-left corner of the ring repeats the top-left pixel
        Assert.Equal(4, At(3, -1, 0));
        Assert.Equal(7, At(-1, 1, 0));
        Assert.Equal(10, At(3, 3, 0));
    }

    [Fact]
    public void Pages_whose_regions_are_all_freed_are_released()
    {
        var atlas = new Atlas(pageSize: 128);
        var first = atlas.Allocate(120, 120);
        var second = atlas.Allocate(120, 120);
        Assert.Equal(2, atlas.Pages.Count);
        atlas.Free(first);
        Assert.Equal(1, atlas.ReleaseUnusedPages());
        Assert.True(first.Page.Released);
        Assert.False(second.Page.Released);
        Assert.Same(second.Page, Assert.Single(atlas.Pages));
    }
}
