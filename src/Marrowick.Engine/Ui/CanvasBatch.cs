namespace Marrowick.Engine.Ui;

/// <summary>The graphics that one sorting canvas (a root, or a nested one that overrides sorting) holds this frame, in hierarchy order.</summary>
internal sealed class CanvasBatch(Canvas canvas)
{
    public readonly Canvas Canvas = canvas;
    public Canvas Root = canvas;
    public readonly List<CanvasEntry> Entries = new(16);

    /// <summary>Place among this frame's batches, in the order they were found.</summary>
    public int Sequence;
}

/// <summary>One graphic as the walk found it: its clip, the alpha of its groups, and whether it takes hits.</summary>
internal struct CanvasEntry
{
    public Graphic Graphic;

    /// <summary>Index into the frame's clips, or -1.</summary>
    public int Clip;
    public float Alpha;
    public bool Hits;
}
