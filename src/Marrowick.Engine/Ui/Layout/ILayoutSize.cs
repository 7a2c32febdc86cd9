namespace Marrowick.Engine.Ui.Layout;

/// <summary>
/// What a component tells layouts about the size it wants: a minimum, a preferred size and a share of spare room,
/// per axis. A negative value means no opinion. Layouts ask for widths first, then (widths set) for heights, so a
/// wrapping text can answer its height for the width it was given.
/// </summary>
public interface ILayoutSize
{
    /// <summary>Called before the widths are read, after the children were measured.</summary>
    void MeasureWidth() { }

    /// <summary>Called before the heights are read, once every width is set.</summary>
    void MeasureHeight() { }

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Of several components on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
