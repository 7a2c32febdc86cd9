namespace Marrowick.Engine.Ui.Scroll;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType : byte
{
    /// <summary>The content moves without limit.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an end and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}
