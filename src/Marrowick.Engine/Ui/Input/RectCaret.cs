using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Input;

/// <summary>
/// Draws a text field's caret and selection with rectangles that carry any graphic: it moves and sizes them, and hides
/// them by a zero scale rather than by switching them off, so blinking costs nothing. The rectangles are children of
/// the text's rectangle; a selection over several lines gets copies of the first selection rectangle.
/// </summary>
public class RectCaret : Component, IFieldCaret
{
    [NotCopied]
    readonly List<RectTransform> extraLines = new();

    /// <summary>The caret's rectangle.</summary>
    public RectTransform? Caret { get; set; }

    /// <summary>The selection's rectangle for the first line, and the template of the others.</summary>
    public RectTransform? Selection { get; set; }

    /// <summary>The caret's width.</summary>
    public float CaretWidth { get; set; } = 2;

    public void ShowCaret(in CaretPlace place, bool visible)
    {
        if (Caret == null)
            return;
        if (visible)
            Place(
                Caret,
                new RectF(place.X - CaretWidth * 0.5f, place.Bottom, CaretWidth, place.Height)
            );
        else
            Hide(Caret);
    }

    public void ShowSelection(ReadOnlySpan<RectF> lines)
    {
        if (Selection == null)
            return;
        while (extraLines.Count < lines.Length - 1)
        {
            var copy = Instantiation.Instantiate(Selection.SceneObject, Selection.Parent).Rect!;
            copy.SiblingIndex = Selection.SiblingIndex + 1;
            extraLines.Add(copy);
        }
        for (int i = 0; i <= extraLines.Count; i++)
        {
            var rect = i == 0 ? Selection : extraLines[i - 1];
            if (i < lines.Length)
                Place(rect, lines[i]);
            else
                Hide(rect);
        }
    }

    /// <summary>Puts a rectangle over an area of its parent's local space.</summary>
    static void Place(RectTransform rect, RectF area)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = Vector2.Zero;
        var parent = (rect.Parent as RectTransform)?.Rect ?? default;
        rect.AnchoredPosition = area.Min - parent.Centre;
        rect.SizeDelta = area.Size;
        // The depth scale is left as it is: UI objects may keep it at zero.
        var scale = rect.LocalScale;
        if (scale.X != 1 || scale.Y != 1)
            rect.LocalScale = new Vector3(1, 1, scale.Z);
    }

    static void Hide(RectTransform rect)
    {
        var scale = rect.LocalScale;
        if (scale.X != 0 || scale.Y != 0)
            rect.LocalScale = new Vector3(0, 0, scale.Z);
    }
}
