using System.Numerics;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    /// <summary>The size a label's text wants: one line of its natural width, or wrapped at a width; outline included.</summary>
    public static Vector2 TextSize(Label label, float width = 0)
    {
        var settings = label.Settings() with { Width = width > 0 ? width : float.PositiveInfinity };
        var size = label.Layout.Measure(label.Text, settings);
        float rim = 2 * label.Style.OutlineWidth;
        return new Vector2(
            width > 0 ? width : MathF.Ceiling(size.X + rim),
            MathF.Ceiling(size.Y + rim)
        );
    }

    internal static void FitText(Label label, float width)
    {
        var size = TextSize(label, width);
        // A label that has no text yet still holds a line's height, so what it joins keeps its shape.
        if (size.Y <= 2 * label.Style.OutlineWidth)
            size.Y = MathF.Ceiling(label.FontSize * 1.4f);
        // The label tells layouts its text's size itself; a fixed width is said by an element.
        SetSize(label.SceneObject, size, tellLayouts: false);
        if (width > 0)
        {
            var element =
                label.SceneObject.Get<LayoutElement>() ?? label.SceneObject.Add<LayoutElement>();
            element.PreferredWidth = width;
        }
    }

    /// <summary>
    /// Keeps a one-line label on one line while it fits at the smallest size, and lets it take more lines when it does
    /// not, so that a long name shrinks and wraps rather than running out of its box.
    /// </summary>
    public static void WrapWhenLong(Label label, float width)
    {
        var smallest = label.Settings() with
        {
            Size = label.Style.MinSize,
            MaxSize = 0,
            Width = float.PositiveInfinity,
        };
        // One word would break inside itself: it shrinks on its line instead.
        bool wrap =
            label.Text.Contains(' ', StringComparison.Ordinal)
            && label.Layout.Measure(label.Text, smallest).X + 2 * label.Style.OutlineWidth > width;
        var wanted = wrap ? TextWrap.Wrap : TextWrap.Overflow;
        if (label.Style.Wrap != wanted)
            label.Style = label.Style with { Wrap = wanted, LineSpacing = wrap ? 0.82f : 1f };
    }
}
