namespace Marrowick.Engine.Ui;

/// <summary>How an image lays its sprite into its rectangle.</summary>
public enum ImageKind : byte
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both.</summary>
    Sliced,

    /// <summary>Part of the sprite, by a fill amount (bars, timers, cool-downs).</summary>
    Filled,

    /// <summary>Repeated at its natural size, the last row and column cut.</summary>
    Tiled,
}

/// <summary>Which way a filled image grows.</summary>
public enum FillMethod : byte
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: bottom left 0, top left 1, top right 2, bottom right 3.</summary>
    Radial90,

    /// <summary>A half turn about an edge's middle: bottom 0, left 1, top 2, right 3.</summary>
    Radial180,

    /// <summary>A full turn about the centre, starting at the bottom 0, right 1, top 2 or left 3.</summary>
    Radial360,
}
