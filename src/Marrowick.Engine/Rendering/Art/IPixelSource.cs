namespace Marrowick.Engine.Rendering.Art;

/// <summary>Makes a sprite's pixels in code, for a picture that is no art file (a model rendered to an icon, say).</summary>
public interface IPixelSource
{
    /// <summary>Names the source in logs.</summary>
    string Describe { get; }

    /// <summary>
    /// Fills <paramref name="pixels"/> (premultiplied RGBA, rows top first, <paramref name="width"/> × 4 bytes a row,
    /// cleared beforehand) for the requested size; false when it has nothing to show.
    /// </summary>
    bool Render(int width, int height, Span<byte> pixels);
}
