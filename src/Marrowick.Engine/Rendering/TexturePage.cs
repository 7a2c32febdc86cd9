using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering;

/// <summary>An RGBA picture in memory (premultiplied alpha) that hosts upload as one texture.</summary>
public sealed class TexturePage : IAsset
{
    static int nextId;

    public TexturePage(int width, int height, bool smooth = true)
    {
        Id = Interlocked.Increment(ref nextId);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        Smooth = smooth;
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public bool Smooth { get; }

    /// <summary>Raised by whoever writes pixels; the host uploads again when it differs from what it has.</summary>
    public int Version { get; private set; }

    /// <summary>Set once no draw names the page any more; the host frees its texture.</summary>
    public bool Released { get; private set; }

    internal bool Listed;

    public void Touch() => Version++;

    public void Release() => Released = true;
}
