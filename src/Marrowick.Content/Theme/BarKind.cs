namespace Marrowick.Content.Theme;

/// <summary>The colour of a progress bar's fill, by what it measures.</summary>
public enum BarKind : byte
{
    /// <summary>Red: health.</summary>
    Health,

    /// <summary>Blue: experience and levels.</summary>
    Xp,

    /// <summary>Gold: collections, chests, progress towards a reward.</summary>
    Gold,
}
