using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Map;

/// <summary>
/// Slides a rectangle sideways just enough to keep it inside the screen: a map plate near the edge, or its message,
/// stays readable wherever the map turns it.
/// </summary>
public sealed class StayOnScreen : Component
{
    /// <summary>The screen's width in the canvas's units, and the margin kept from its edges.</summary>
    public float screenWidth = 576;
    public float margin = 8;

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
        float room = screenWidth - 2 * margin;
        float move =
            right - left > room ? margin - left
            : left < margin ? margin - left
            : right > screenWidth - margin ? screenWidth - margin - right
            : 0;
        shift = move / perLocal;
        placedX = rest + shift;
        rect.LocalPosition = p with { X = placedX };
    }
}
