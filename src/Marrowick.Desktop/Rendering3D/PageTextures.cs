using Marrowick.Engine.Rendering;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>GPU copies of texture pages that 3D materials name, for a host that does not share its own.</summary>
internal sealed unsafe class PageTextures
{
    readonly Dictionary<int, (uint Id, int Version)> uploaded = new();

    public uint Of(TexturePage page)
    {
        if (uploaded.TryGetValue(page.Id, out var t) && t.Version == page.Version)
            return t.Id;
        if (t.Id != 0)
            Rlgl.UnloadTexture(t.Id);
        uint id;
        fixed (byte* p = page.Pixels)
            id = Rlgl.LoadTexture(p, page.Width, page.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        int filter = page.Smooth ? 0x2601 : 0x2600; // linear or nearest
        Rlgl.TextureParameters(id, 0x2801, filter); // min filter
        Rlgl.TextureParameters(id, 0x2800, filter); // mag filter
        uploaded[page.Id] = (id, page.Version);
        return id;
    }

    public void Clear()
    {
        foreach (var (id, _) in uploaded.Values)
            Rlgl.UnloadTexture(id);
        uploaded.Clear();
    }
}
