namespace Marrowick.Engine.Ui.Layout;

/// <summary>One of the two directions a layout works along.</summary>
public enum Axis : byte
{
    Horizontal,
    Vertical,
}
