using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering;

/// <summary>An RGBA picture in memory (premultiplied alpha) that hosts upload as one texture.</summary>
/// <remarks>
/// A host that keeps its own copy of the texture may shed the page's pixels once it has uploaded them
/// (<see cref="ShedPixels"/>); what is written after that waits as patches, which the host takes and uploads in
/// their order.
/// </remarks>
public sealed class TexturePage : IAsset
{
    static int nextId;

    byte[]? pixels;
    readonly List<PagePatch> patches = new();

    public TexturePage(int width, int height, bool smooth = true)
    {
        Id = Interlocked.Increment(ref nextId);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        Smooth = smooth;
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The whole page's pixels, rows top first; empty once shed.</summary>
    public byte[] Pixels => pixels ?? [];

    /// <summary>Whether <see cref="Pixels"/> holds the page; false once a host shed them.</summary>
    public bool HoldsPixels => pixels != null;

    public bool Smooth { get; }

    /// <summary>Raised by whoever writes pixels; the host uploads again when it differs from what it has.</summary>
    public int Version { get; private set; }

    /// <summary>Set once no draw names the page any more; the host frees its texture.</summary>
    public bool Released { get; private set; }

    internal bool Listed;

    public void Touch() => Version++;

    public void Release() => Released = true;

    /// <summary>Lets go of the pixels, which the caller's texture holds from now on; later writes become patches.</summary>
    public void ShedPixels()
    {
        pixels = null;
        patches.Clear();
    }

    /// <summary>The writes since the pixels were shed, oldest first, until <see cref="TakePatches"/>.</summary>
    public IReadOnlyList<PagePatch> Patches => patches;

    /// <summary>Forgets the patches, which the host has uploaded.</summary>
    public void TakePatches() => patches.Clear();

    internal void AddPatch(in PagePatch patch) => patches.Add(patch);
}

/// <summary>A rectangle of a shed page written anew: its pixels, rows top first.</summary>
public readonly record struct PagePatch(int X, int Y, int Width, int Height, byte[] Pixels);
