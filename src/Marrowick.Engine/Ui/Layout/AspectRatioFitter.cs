using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>How an aspect-ratio fitter keeps its rectangle's shape.</summary>
public enum AspectMode : byte
{
    None,

    /// <summary>The height follows the width.</summary>
    WidthControlsHeight,

    /// <summary>The width follows the height.</summary>
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent, centred.</summary>
    FitInParent,

    /// <summary>As small as covers the parent, centred.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its own rectangle at a width-to-height ratio.</summary>
public class AspectRatioFitter : LayoutDriver
{
    AspectMode mode;
    float aspectRatio = 1;

    [NotCopied]
    Vector2 seenParent;

    public AspectMode Mode
    {
        get => mode;
        set
        {
            if (mode == value)
                return;
            mode = value;
            SetDirty();
        }
    }

    /// <summary>Width divided by height; kept positive.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            value = MathF.Max(0.001f, value);
            if (aspectRatio == value)
                return;
            aspectRatio = value;
            SetDirty();
        }
    }

    internal override bool SizesItself => true;

    RectTransform? ParentRect => RectTransform.Parent as RectTransform;

    Vector2 ParentSize => ParentRect?.Rect.Size ?? Vector2.Zero;

    internal override bool Changed() => base.Changed() || ParentSize != seenParent;

    internal override void Remember()
    {
        base.Remember();
        seenParent = ParentSize;
    }

    protected internal override void Arrange(Axis axis)
    {
        var rect = RectTransform;
        switch (mode)
        {
            case AspectMode.HeightControlsWidth when axis == Axis.Horizontal:
                rect.SetSizeAlong(Axis.Horizontal, rect.Rect.Height * aspectRatio);
                break;
            case AspectMode.WidthControlsHeight when axis == Axis.Vertical:
                rect.SetSizeAlong(Axis.Vertical, rect.Rect.Width / aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent when axis == Axis.Horizontal:
                FillParent();
                break;
        }
    }

    void FillParent()
    {
        var rect = RectTransform;
        var parent = ParentSize;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        // Of the two sizes that match the parent on one side, fitting takes the one inside, enveloping the other.
        bool parentWider = parent.Y * aspectRatio < parent.X;
        rect.SizeDelta =
            parentWider ^ (mode == AspectMode.FitInParent)
                ? new Vector2(0, parent.X / aspectRatio - parent.Y)
                : new Vector2(parent.Y * aspectRatio - parent.X, 0);
    }
}
