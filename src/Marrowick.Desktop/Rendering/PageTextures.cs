using Marrowick.Engine.Rendering;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering;

/// <summary>GL textures for texture pages: uploaded on first sight, refreshed when the page's version moves, freed once released.</summary>
public sealed unsafe class PageTextures : IPageTextures, IDisposable
{
    sealed class Entry(TexturePage page, uint texture)
    {
        public readonly TexturePage Page = page;
        public readonly uint Texture = texture;
        public int Version = page.Version;
    }

    readonly Dictionary<int, Entry> byId = new();
    readonly List<int> released = new();

    public int Count => byId.Count;
    public int Uploads { get; private set; }
    public int Refreshes { get; private set; }
    public int Frees { get; private set; }

    /// <summary>Brings every listed page up to date and frees the textures of released pages.</summary>
    public void Sync(IReadOnlyList<TexturePage> pages)
    {
        for (int i = 0; i < pages.Count; i++)
            TextureOf(pages[i]);
        foreach (var (id, entry) in byId)
            if (entry.Page.Released)
                released.Add(id);
        foreach (int id in released)
        {
            Rlgl.UnloadTexture(byId[id].Texture);
            byId.Remove(id);
            Frees++;
        }
        released.Clear();
    }

    public uint TextureOf(TexturePage page)
    {
        if (page.Released)
            return 0;
        if (byId.TryGetValue(page.Id, out var entry))
        {
            if (entry.Version != page.Version)
                Refresh(entry);
            return entry.Texture;
        }
        entry = new Entry(page, Upload(page));
        byId.Add(page.Id, entry);
        // The texture is the page from now on (software GL keeps it in main memory too): what is drawn onto the
        // page later comes as patches.
        page.ShedPixels();
        return entry.Texture;
    }

    /// <summary>The texture of a page by its id, as quad commands name it; 0 when unknown.</summary>
    public uint TextureOfId(int id) => byId.TryGetValue(id, out var entry) ? entry.Texture : 0;

    uint Upload(TexturePage page)
    {
        uint texture;
        fixed (byte* pixels = page.Pixels)
            texture = Rlgl.LoadTexture(
                pixels,
                page.Width,
                page.Height,
                PixelFormat.UncompressedR8G8B8A8,
                1
            );
        int filter = page.Smooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, filter);
        // Pages are atlases: sampling past an edge must not pull in the opposite edge.
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Uploads++;
        return texture;
    }

    void Refresh(Entry entry)
    {
        var page = entry.Page;
        if (page.HoldsPixels)
            fixed (byte* pixels = page.Pixels)
                Rlgl.UpdateTexture(
                    entry.Texture,
                    0,
                    0,
                    page.Width,
                    page.Height,
                    PixelFormat.UncompressedR8G8B8A8,
                    pixels
                );
        else
        {
            var patches = page.Patches;
            for (int i = 0; i < patches.Count; i++)
            {
                var patch = patches[i];
                fixed (byte* pixels = patch.Pixels)
                    Rlgl.UpdateTexture(
                        entry.Texture,
                        patch.X,
                        patch.Y,
                        patch.Width,
                        patch.Height,
                        PixelFormat.UncompressedR8G8B8A8,
                        pixels
                    );
            }
            page.TakePatches();
        }
        entry.Version = page.Version;
        Refreshes++;
    }

    public void Dispose()
    {
        foreach (var entry in byId.Values)
            Rlgl.UnloadTexture(entry.Texture);
        byId.Clear();
    }
}
