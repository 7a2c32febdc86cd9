namespace Marrowick.Engine.Ui.Layout;

/// <summary>Room a layout keeps free inside its rectangle, per edge.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public float Along(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    /// <summary>The padding layouts start from: left, or top (they count down).</summary>
    public float Start(Axis axis) => axis == Axis.Horizontal ? Left : Top;
}
