using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Rendering.Art;

/// <summary>
/// Shared texture pages onto which pictures and glyphs are packed, each with a padding ring of its own edge
/// pixels so that filtering never reaches a neighbour.
/// </summary>
public sealed class Atlas
{
    sealed class Page(TexturePage texture, SkylinePacker packer)
    {
        public readonly TexturePage Texture = texture;
        public readonly SkylinePacker Packer = packer;
        public int Live;
    }

    readonly List<Page> pages = new();
    readonly List<TexturePage> textures = new();

    public Atlas(int pageSize = 2048, int padding = 2)
    {
        if (pageSize < MinPageSize)
            throw new ArgumentOutOfRangeException(nameof(pageSize));
        PageSize = pageSize;
        Padding = Math.Max(0, padding);
    }

    /// <summary>The side of the first page and the largest of the later ones.</summary>
    public int PageSize { get; }
    public int Padding { get; }

    /// <summary>The pages in use, oldest first.</summary>
    public IReadOnlyList<TexturePage> Pages => textures;

    /// <summary>Regions handed out and not freed.</summary>
    public int LiveRegions { get; private set; }

    /// <summary>Reserves room for a picture of the given size; a picture larger than a page gets a page of its own.</summary>
    public AtlasRegion Allocate(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        int w = width + 2 * Padding,
            h = height + 2 * Padding;
        foreach (var page in pages)
            if (page.Packer.TryPack(w, h, out int x, out int y))
                return Take(page, x, y, width, height);
        int side = FreshSide(w, h);
        var fresh = side > 0 ? AddPage(side, side) : AddPage(RoundUp(w), RoundUp(h));
        if (!fresh.Packer.TryPack(w, h, out int fx, out int fy))
            throw new InvalidOperationException("A fresh atlas page refused its first picture.");
        return Take(fresh, fx, fy, width, height);
    }

    /// <summary>Copies premultiplied RGBA pixels (rows top first) into a region and extrudes its edges into the padding.</summary>
    public void Write(in AtlasRegion region, ReadOnlySpan<byte> pixels)
    {
        int rowBytes = region.Width * 4;
        if (pixels.Length < rowBytes * region.Height)
            throw new ArgumentException("Too few pixels for the region.", nameof(pixels));
        var page = region.Page;
        int pad = Padding;
        if (page.HoldsPixels)
        {
            Place(page.Pixels, page.Width, region.X, region.Y, region.Width, region.Height, pixels);
        }
        else
        {
            // The page's texture holds the rest: only the region and its padding go up.
            int w = region.Width + 2 * pad,
                h = region.Height + 2 * pad;
            var patch = new byte[w * h * 4];
            Place(patch, w, pad, pad, region.Width, region.Height, pixels);
            page.AddPatch(new PagePatch(region.X - pad, region.Y - pad, w, h, patch));
        }
        page.Touch();
    }

    void Place(Span<byte> target, int width, int x, int y, int w, int h, ReadOnlySpan<byte> pixels)
    {
        int stride = width * 4,
            rowBytes = w * 4;
        for (int row = 0; row < h; row++)
            pixels.Slice(row * rowBytes, rowBytes).CopyTo(target.Slice((y + row) * stride + x * 4));
        Extrude(target, stride, x, y, w, h);
    }

    /// <summary>Gives a region back; a page whose regions are all freed can then be released.</summary>
    public void Free(in AtlasRegion region)
    {
        foreach (var page in pages)
            if (page.Texture == region.Page)
            {
                if (page.Live > 0)
                {
                    page.Live--;
                    LiveRegions--;
                }
                return;
            }
    }

    /// <summary>Releases the pages that hold no live region; returns how many went.</summary>
    public int ReleaseUnusedPages()
    {
        int released = 0;
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].Live > 0)
                continue;
            pages[i].Texture.Release();
            pages.RemoveAt(i);
            textures.RemoveAt(i);
            released++;
        }
        return released;
    }

    AtlasRegion Take(Page page, int x, int y, int width, int height)
    {
        page.Live++;
        LiveRegions++;
        return new AtlasRegion(page.Texture, x + Padding, y + Padding, width, height);
    }

    Page AddPage(int width, int height)
    {
        var page = new Page(new TexturePage(width, height), new SkylinePacker(width, height));
        pages.Add(page);
        textures.Add(page.Texture);
        if (width > PageSize || height > PageSize)
            Log.Warning($"A picture of {width}x{height} pixels got an atlas page of its own.");
        return page;
    }

    static int RoundUp(int n) => (n + 3) & ~3;

    // The first page takes what the game shows at once; a later one holds what spills over, mostly far less, and
    // its texture costs its whole size however little of it is used: half a page, doubled as far as a picture
    // needs. 0 for a picture larger than a page.
    int FreshSide(int w, int h)
    {
        if (w > PageSize || h > PageSize)
            return 0;
        int side = HoldsWholePage() ? Math.Max(MinPageSize, PageSize / 2) : PageSize;
        while (side < w || side < h)
            side *= 2;
        return Math.Min(side, PageSize);
    }

    const int MinPageSize = 64;

    // The first page may have been released (the glyphs' trim) while half pages live on: the next is whole again.
    bool HoldsWholePage()
    {
        foreach (var page in pages)
            if (page.Texture.Width >= PageSize && page.Texture.Height >= PageSize)
                return true;
        return false;
    }

    void Extrude(Span<byte> px, int stride, int x, int y, int w, int h)
    {
        int pad = Padding;
        if (pad == 0)
            return;
        // Left and right columns first, then whole rows above and below, which fills the corners too.
        for (int row = y; row < y + h; row++)
        {
            var left = px.Slice(row * stride + x * 4, 4);
            var right = px.Slice(row * stride + (x + w - 1) * 4, 4);
            for (int k = 1; k <= pad; k++)
            {
                left.CopyTo(px.Slice(row * stride + (x - k) * 4, 4));
                right.CopyTo(px.Slice(row * stride + (x + w - 1 + k) * 4, 4));
            }
        }
        int span = (w + 2 * pad) * 4;
        var top = px.Slice(y * stride + (x - pad) * 4, span);
        var bottom = px.Slice((y + h - 1) * stride + (x - pad) * 4, span);
        for (int k = 1; k <= pad; k++)
        {
            top.CopyTo(px.Slice((y - k) * stride + (x - pad) * 4, span));
            bottom.CopyTo(px.Slice((y + h - 1 + k) * stride + (x - pad) * 4, span));
        }
    }
}
