using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>Overrides the sizes an object asks of the layout it sits in, or keeps it out of that layout.</summary>
public class LayoutElement : Component, ILayoutSize
{
    bool ignoreLayout;
    float minWidth = -1,
        minHeight = -1,
        preferredWidth = -1,
        preferredHeight = -1,
        flexibleWidth = -1,
        flexibleHeight = -1;
    int layoutPriority = 1;

    /// <summary>The parent layout neither places nor counts this object.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Set(ref ignoreLayout, value);
    }

    /// <summary>Negative: no opinion (the same for every size below).</summary>
    public float MinWidth
    {
        get => minWidth;
        set => Set(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Set(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }

    /// <summary>This object's share of the spare room, relative to its siblings' shares.</summary>
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => layoutPriority;
        set => Set(ref layoutPriority, value);
    }

    protected override void OnShown() => MarkDirty();

    protected override void OnHidden() => MarkDirty();

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    // Content fills fields before the component is on an object; there is nothing to tell then.
    void MarkDirty()
    {
        if (created && SceneObject.Rect is { } rect)
            LayoutRebuilder.MarkDirty(rect);
    }
}
