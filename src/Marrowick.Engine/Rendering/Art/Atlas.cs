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
        if (pageSize < 64)
            throw new ArgumentOutOfRangeException(nameof(pageSize));
        PageSize = pageSize;
        Padding = Math.Max(0, padding);
    }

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
        var fresh =
            w <= PageSize && h <= PageSize
                ? AddPage(PageSize, PageSize)
                : AddPage(RoundUp(w), RoundUp(h));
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
        var target = page.Pixels.AsSpan();
        int stride = page.Width * 4;
        for (int row = 0; row < region.Height; row++)
            pixels
                .Slice(row * rowBytes, rowBytes)
                .CopyTo(target.Slice((region.Y + row) * stride + region.X * 4));
        Extrude(region);
        page.Touch();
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

    void Extrude(in AtlasRegion r)
    {
        int pad = Padding;
        if (pad == 0)
            return;
        var px = r.Page.Pixels.AsSpan();
        int stride = r.Page.Width * 4;
        // Left and right columns first, then whole rows above and below, which fills the corners too.
        for (int row = r.Y; row < r.Y + r.Height; row++)
        {
            var left = px.Slice(row * stride + r.X * 4, 4);
            var right = px.Slice(row * stride + (r.X + r.Width - 1) * 4, 4);
            for (int k = 1; k <= pad; k++)
            {
                left.CopyTo(px.Slice(row * stride + (r.X - k) * 4, 4));
                right.CopyTo(px.Slice(row * stride + (r.X + r.Width - 1 + k) * 4, 4));
            }
        }
        int span = (r.Width + 2 * pad) * 4;
        var top = px.Slice(r.Y * stride + (r.X - pad) * 4, span);
        var bottom = px.Slice((r.Y + r.Height - 1) * stride + (r.X - pad) * 4, span);
        for (int k = 1; k <= pad; k++)
        {
            top.CopyTo(px.Slice((r.Y - k) * stride + (r.X - pad) * 4, span));
            bottom.CopyTo(px.Slice((r.Y + r.Height - 1 + k) * stride + (r.X - pad) * 4, span));
        }
    }
}
