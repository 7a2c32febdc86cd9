/*
 * Answers what a rectangle asks for by scanning its object's components on every call, with
 * nothing cached, so results follow the latest measure. Layout groups use it to choose their
 * children and to size them, both while measuring and while arranging.
 */
namespace Marrowick.Engine.Ui.Layout;

/// <summary>The sizes a rectangle asks for, combined over every enabled <see cref="ILayoutSize"/> on its object.</summary>
public static class LayoutSizes
{
    enum Kind : byte
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float Min(RectTransform rect, Axis axis) => Read(rect, axis, Kind.Min);

    /// <summary>Never below the minimum.</summary>
    public static float Preferred(RectTransform rect, Axis axis) =>
        MathF.Max(Read(rect, axis, Kind.Min), Read(rect, axis, Kind.Preferred));

    /// <summary>
    /// A share of spare room rather than a length: LinearLayoutGroup divides its surplus by the
    /// total of these.
    /// </summary>
    public static float Flexible(RectTransform rect, Axis axis) => Read(rect, axis, Kind.Flexible);

    /// <summary>Whether an enabled layout element on the object asks layouts to leave it alone.</summary>
    public static bool Ignores(RectTransform rect)
    {
        // An ignoring child is left out of its group's children, yet LayoutPass still walks into
        // it.
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { IgnoreLayout: true } e && e.IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>
    /// The highest priority wins and a tie takes the larger value, separately for each kind. Values
    /// 50 and 80 at priority 0 give 80; adding 30 at priority 1 gives 30. With no usable value the
    /// result is 0.
    /// </summary>
    static float Read(RectTransform rect, Axis axis, Kind kind)
    {
        var components = rect.SceneObject.Components;
        float best = 0;
        int priority = int.MinValue;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSize size || !components[i].IsActiveAndEnabled)
                continue;
            float value = Value(size, axis, kind);
            // A negative value counts as no request, and skipping it before the priority check
            // keeps it from hiding a lower priority.
            if (value < 0)
                continue;
            int p = size.LayoutPriority;
            if (p > priority)
            {
                priority = p;
                best = value;
            }
            else if (p == priority && value > best)
                best = value;
        }
        return best;
    }

    static float Value(ILayoutSize s, Axis axis, Kind kind) =>
        (axis, kind) switch
        {
            (Axis.Horizontal, Kind.Min) => s.MinWidth,
            (Axis.Horizontal, Kind.Preferred) => s.PreferredWidth,
            (Axis.Horizontal, _) => s.FlexibleWidth,
            (_, Kind.Min) => s.MinHeight,
            (_, Kind.Preferred) => s.PreferredHeight,
            _ => s.FlexibleHeight,
        };
}
