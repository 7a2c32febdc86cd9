using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Naming;

namespace Marrowick.Content.Map;

/// <summary>
/// Slides a rectangle sideways just enough to keep it inside the screen: a map plate near the edge, or its message,
/// stays readable wherever the map turns it. A plate level with the column of another overlay at the screen's left
/// (the hub's quests) also keeps to the right of it.
/// </summary>
public sealed class StayOnScreen : Component
{
    /// <summary>The screen's width in the canvas's units, and the margin kept from its edges.</summary>
    public float screenWidth = 576;
    public float margin = 8;

    /// <summary>The global name of an overlay column at the screen's left edge to stay clear of; none when empty.</summary>
    public string clearOf = "";

    [NotCopied]
    float shift;

    [NotCopied]
    float placedX = float.NaN;

    protected override void OnLateFrame()
    {
        if (SceneObject.Rect is not { } rect)
            return;
        var p = rect.LocalPosition;
        // Whoever moved it since (the plate's follower, the message's float) set where it rests now.
        float rest = p.X == placedX ? p.X - shift : p.X;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        float width = rect.Rect.Width;
        float perLocal = width > 0 ? (corners[2].X - corners[0].X) / width : 1;
        if (perLocal <= 0)
            return;
        float gone = (p.X - rest) * perLocal;
        float left = corners[0].X - gone;
        float right = corners[2].X - gone;
        float start = margin;
        if (ClearOfRight(corners[0].Y, corners[2].Y) is { } clear)
            start = MathF.Min(clear + margin, screenWidth - margin - (right - left));
        float room = screenWidth - start - margin;
        float move =
            right - left > room ? start - left
            : left < start ? start - left
            : right > screenWidth - margin ? screenWidth - margin - right
            : 0;
        shift = move / perLocal;
        placedX = rest + shift;
        rect.LocalPosition = p with { X = placedX };
    }

    // The right edge of the column to keep clear of, when it shows and stands level with the rows from bottom to top.
    float? ClearOfRight(float bottom, float top)
    {
        if (
            clearOf.Length == 0
            || NamedObject.Find(clearOf) is not { ActiveInHierarchy: true } column
        )
            return null;
        if (column.Rect is not { } area || area.Rect.Height <= 0)
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        bool level = MathF.Min(top, corners[2].Y) + margin > MathF.Max(bottom, corners[0].Y);
        // The slots' badges stand out past the column's edge by a margin.
        return level ? corners[2].X + margin : null;
    }
}
