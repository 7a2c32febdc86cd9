/*
 * Checks the atlas that packs pictures into pages: where regions go, what is written around them,
 * and when pages come and go. Allocate reserves a region with a padding ring, Write fills region
 * and ring and raises the page's version, and Free followed by ReleaseUnusedPages drops pages with
 * no regions left. A page may also shed its pixels, after which writes are kept as patches until
 * TakePatches clears them. The tests use small pages so that the layouts can be worked out by
 * hand.
 */
using CsCheck;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Engine.Tests.Rendering.Art;

public class AtlasTests
{
    [Fact]
    public void Packed_regions_never_overlap_and_stay_inside_their_page()
    {
        // Random lists of up to 120 pictures with sides from 1 to 300. Even the largest, 304 with
        // its ring, fits a page of 512, so no picture here is oversized.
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
                        // Both rings count, so neighbours stand at least 4 apart: a region at x =
                        // 2 and 10 wide has a ring that ends at 14, and the next region may start
                        // at 16. Being clear on one side is enough.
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
    public void What_spills_past_the_first_page_goes_on_half_pages_unless_a_picture_needs_a_whole_one()
    {
        var atlas = new Atlas(pageSize: 256, padding: 0);
        // Leaves a strip 16 high. The 40 by 90 picture does not fit there and opens a page of half
        // the side, 128, while the one 200 wide is too wide for that and gets a whole page.
        var first = atlas.Allocate(256, 240);
        var spill = atlas.Allocate(40, 90);
        var wide = atlas.Allocate(200, 20);
        var beside = atlas.Allocate(80, 30);
        Assert.Equal((256, 256), (first.Page.Width, first.Page.Height));
        Assert.Equal((128, 128), (spill.Page.Width, spill.Page.Height));
        Assert.Equal((256, 256), (wide.Page.Width, wide.Page.Height));
        // A later picture that fits a half page goes there.
        Assert.Same(spill.Page, beside.Page);
        Assert.Equal(3, atlas.Pages.Count);

        // Once no whole page is left, the next one is whole again.
        atlas.Free(first);
        atlas.Free(wide);
        Assert.Equal(2, atlas.ReleaseUnusedPages());
        // The half page is still there, but 100 by 100 cannot fit beside or below the 40 by 90
        // picture, since 40 + 100 and 90 + 100 both exceed 128. A new page is needed.
        var next = atlas.Allocate(100, 100);
        Assert.Equal((256, 256), (next.Page.Width, next.Page.Height));
    }

    [Fact]
    public void A_picture_larger_than_a_page_gets_a_page_of_its_own()
    {
        var atlas = new Atlas(pageSize: 256);
        var small = atlas.Allocate(10, 10);
        var big = atlas.Allocate(300, 40);
        Assert.NotSame(small.Page, big.Page);
        // 300 plus a ring of 2 on both sides makes 304, more than the normal page of 256.
        Assert.True(big.Page.Width >= 304);
    }

    [Fact]
    public void Writing_extrudes_edge_pixels_into_the_padding()
    {
        var atlas = new Atlas(pageSize: 64, padding: 2);
        var r = atlas.Allocate(2, 2);
        // The first channel tells the four pixels apart: 1 and 4 in the top row, 7 and 10 in the
        // bottom row.
        byte[] pixels = [1, 2, 3, 255, 4, 5, 6, 255, 7, 8, 9, 255, 10, 11, 12, 255];
        int version = r.Page.Version;
        atlas.Write(r, pixels);
        Assert.True(r.Page.Version > version);
        // Coordinates count from the region's corner, so negative ones, and those of 2 or more,
        // fall in the ring. A ring pixel takes the nearest picture pixel: (3, -1) becomes column
        // 1, row 0, which holds 4.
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
        // Two pictures of 120 cannot share a page of 128, so freeing the first empties its page
        // and leaves the other in use.
        var first = atlas.Allocate(120, 120);
        var second = atlas.Allocate(120, 120);
        Assert.Equal(2, atlas.Pages.Count);
        atlas.Free(first);
        Assert.Equal(1, atlas.ReleaseUnusedPages());
        Assert.True(first.Page.Released);
        Assert.False(second.Page.Released);
        Assert.Same(second.Page, Assert.Single(atlas.Pages));
    }

    [Fact]
    public void A_page_whose_pixels_were_shed_takes_later_pictures_as_patches_of_what_the_page_would_hold()
    {
        // Both atlases get the same allocations in the same order and so have the same layout. The
        // one that keeps its pixels shows what the other's patch must contain.
        var kept = new Atlas(pageSize: 64, padding: 2);
        var shed = new Atlas(pageSize: 64, padding: 2);
        var first = Picture(5, 3, 10);
        foreach (var atlas in (Atlas[])[kept, shed])
            atlas.Write(atlas.Allocate(5, 3), first);
        var page = shed.Pages[0];
        page.ShedPixels();
        // Read after the shedding, so that the rise checked below comes from the write alone.
        int version = page.Version;

        var second = Picture(4, 6, 90);
        var keptRegion = kept.Allocate(4, 6);
        var shedRegion = shed.Allocate(4, 6);
        kept.Write(keptRegion, second);
        shed.Write(shedRegion, second);

        Assert.Empty(page.Pixels);
        Assert.True(page.Version > version);
        var patch = Assert.Single(page.Patches);
        // The patch covers the ring too: 4 + 2 * 2 by 6 + 2 * 2 is 8 by 10, starting 2 before the
        // region on both axes.
        Assert.Equal(
            (keptRegion.X - 2, keptRegion.Y - 2, 8, 10),
            (patch.X, patch.Y, patch.Width, patch.Height)
        );
        // Row by row, the patch is the page's rectangle around the region, its extruded ring included.
        var whole = kept.Pages[0];
        for (int row = 0; row < patch.Height; row++)
            Assert.Equal(
                whole
                    .Pixels.AsSpan(((patch.Y + row) * whole.Width + patch.X) * 4, patch.Width * 4)
                    .ToArray(),
                patch.Pixels.AsSpan(row * patch.Width * 4, patch.Width * 4).ToArray()
            );
        page.TakePatches();
        Assert.Empty(page.Patches);
    }

    static byte[] Picture(int width, int height, int seed)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i++)
            px[i] = (byte)(seed + i * 7);
        return px;
    }
}
