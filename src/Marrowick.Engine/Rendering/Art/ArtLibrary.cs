namespace Marrowick.Engine.Rendering.Art;

/// <summary>
/// Turns sprites into atlas frames for a pixels-per-unit figure: rasterises on first use for each scale step,
/// and caches the frame, so that lookups in a steady frame cost one dictionary probe.
/// </summary>
public sealed partial class ArtLibrary : IDisposable
{
    readonly record struct FrameKey(Sprite Sprite, int Bucket);

    readonly Dictionary<FrameKey, SpriteFrame> frames = new();

    // Frames are kept per sprite, so a file loaded again must give the same sprite, or its frames would pile up.
    readonly Dictionary<(string Path, string Name), Sprite> svgSprites = new();
    byte[] scratch = new byte[64 * 64 * 4];

    public ArtLibrary(string artRoot, Atlas? atlas = null)
    {
        ArtRoot = Path.GetFullPath(artRoot);
        Atlas = atlas ?? new Atlas();
    }

    /// <summary>The folder that art paths are relative to.</summary>
    public string ArtRoot { get; }

    public Atlas Atlas { get; }

    /// <summary>Frames cached, all scales together.</summary>
    public int FrameCount => frames.Count;

    /// <summary>
    /// The sprite's frame for a pixels-per-unit figure (multiply in any scale the sprite is drawn at). Never throws
    /// for bad art: a checker stands in, and the fault is logged once per file.
    /// </summary>
    public SpriteFrame Resolve(Sprite sprite, float pixelsPerUnit)
    {
        int bucket = ArtBuckets.Index(pixelsPerUnit);
        // A picture right in front of a camera would otherwise ask for more pixels than any screen has.
        while (bucket > ArtBuckets.MinIndex && LongestSide(sprite, bucket) > MaxRasterSide)
            bucket--;
        if (frames.TryGetValue(new FrameKey(sprite, bucket), out var frame))
            return frame;
        frame = Rasterise(sprite, bucket);
        frames.Add(new FrameKey(sprite, bucket), frame);
        return frame;
    }

    /// <summary>
    /// A sprite for an art file, sized and sliced by what the file's root element says; the file is parsed ahead
    /// on a worker while <see cref="ParsesAhead"/> holds, since a sprite is mostly loaded to be drawn soon.
    /// </summary>
    /// <remarks>An unreadable file still gives a sprite (64 units square) that draws as the placeholder.</remarks>
    public Sprite LoadSvgSprite(string artPath, string? name = null)
    {
        name ??= Path.GetFileNameWithoutExtension(artPath);
        if (svgSprites.TryGetValue((artPath, name), out var known))
            return known;
        Sprite sprite;
        if (SvgHeader.TryRead(FullPath(artPath), out var header, out string? error))
        {
            sprite = Sprite.FromSvg(name, artPath, header.Size, header.Border, header.Pivot);
            if (ParsesAhead)
                ParseAhead(sprite.ArtPath!);
        }
        else
        {
            ReportOnce(artPath, error ?? "unreadable");
            sprite = Sprite.FromSvg(name, artPath, new(64, 64));
        }
        svgSprites[(artPath, name)] = sprite;
        return sprite;
    }

    public void Dispose()
    {
        foreach (var frame in frames.Values)
            Atlas.Free(frame.Region);
        frames.Clear();
        svgSprites.Clear();
        DisposeArt();
    }

    /// <summary>The longest side, in pixels, that a picture is ever rasterised at.</summary>
    public const int MaxRasterSide = 2048;

    static float LongestSide(Sprite sprite, int bucket) =>
        MathF.Max(sprite.Size.X, sprite.Size.Y) * ArtBuckets.Scale(bucket);

    SpriteFrame Rasterise(Sprite sprite, int bucket)
    {
        float scale = ArtBuckets.Scale(bucket);
        int width = Math.Max(1, (int)MathF.Ceiling(sprite.Size.X * scale - 0.01f));
        int height = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y * scale - 0.01f));
        int bytes = width * height * 4;
        if (scratch.Length < bytes)
            scratch = new byte[bytes];
        var pixels = scratch.AsSpan(0, bytes);
        pixels.Clear();
        bool drawn =
            sprite.ArtPath != null
                ? DrawSvg(sprite.ArtPath, width, height, pixels)
                : DrawSource(sprite, width, height, pixels);
        if (!drawn)
            Placeholder.Draw(width, height, pixels);
        var region = Atlas.Allocate(width, height);
        Atlas.Write(region, pixels);
        return new SpriteFrame(sprite, bucket, scale, region, !drawn);
    }

    bool DrawSource(Sprite sprite, int width, int height, Span<byte> pixels)
    {
        var source = sprite.Pixels!;
        try
        {
            if (source.Render(width, height, pixels))
                return true;
            ReportOnce(source.Describe, "the pixel source had nothing to show");
        }
        catch (Exception e)
        {
            ReportOnce(source.Describe, e.Message);
        }
        pixels.Clear();
        return false;
    }

    string FullPath(string artPath) => Path.Combine(ArtRoot, artPath);
}
