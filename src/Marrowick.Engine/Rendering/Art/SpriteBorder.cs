namespace Marrowick.Engine.Rendering.Art;

/// <summary>The nine-slice border of a sprite in units: the edges that keep their size when the sprite stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all)
        : this(all, all, all, all) { }

    public static readonly SpriteBorder None = default;

    public bool IsNone => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;

    public SpriteBorder Scale(float x, float y) => new(Left * x, Bottom * y, Right * x, Top * y);
}
