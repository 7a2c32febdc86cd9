namespace Marrowick.Engine.Ui.Text;

/// <summary>What a line longer than the rectangle's width does.</summary>
public enum TextWrap : byte
{
    /// <summary>Breaks at spaces, or inside a word that is wider than the rectangle.</summary>
    Wrap,

    /// <summary>Runs on past the edge.</summary>
    Overflow,
}

/// <summary>What lines below the rectangle's height do.</summary>
public enum TextVerticalOverflow : byte
{
    Overflow,

    /// <summary>Lines that do not fit whole are left out, and their characters with them.</summary>
    Truncate,
}
