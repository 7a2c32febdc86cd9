namespace Marrowick.Engine.Ui.Layout;

/// <summary>How a size fitter sizes its rectangle along one axis.</summary>
public enum FitMode : byte
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to what the object's content asks for (a group's children, a text), per axis.</summary>
public class ContentSizeFitter : LayoutDriver
{
    FitMode horizontalFit,
        verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            if (horizontalFit == value)
                return;
            horizontalFit = value;
            SetDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            if (verticalFit == value)
                return;
            verticalFit = value;
            SetDirty();
        }
    }

    internal override bool SizesItself => true;

    protected internal override void Arrange(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained)
            return;
        var rect = RectTransform;
        float size =
            fit == FitMode.MinSize
                ? LayoutSizes.Min(rect, axis)
                : LayoutSizes.Preferred(rect, axis);
        rect.SetSizeAlong(axis, size);
    }
}
