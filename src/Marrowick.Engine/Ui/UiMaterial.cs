namespace Marrowick.Engine.Ui;

/// <summary>How a graphic's colour meets what lies under it.</summary>
public enum UiMaterial : byte
{
    Normal,

    /// <summary>Adds light: premultiplied colour with no cover.</summary>
    Additive,

    /// <summary>Drawn in greys, for locked and unavailable things.</summary>
    Grey,
}
