using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>What can be said of any piece while a tree is built: capture it, size it, place it, name it.</summary>
public static class PieceExtensions
{
    /// <summary>Hands the piece out to a field or variable and passes it on, so a tree is built and wired in one expression.</summary>
    /// <remarks>Fields may be nullable or not; either way they hold the piece afterwards.</remarks>
    public static T Into<T>(this T piece, [NotNull] out T? captured)
        where T : class
    {
        captured = piece;
        return piece;
    }

    /// <summary>Gives the piece a fixed size, which layouts respect.</summary>
    public static T Size<T>(this T piece, float width, float height)
        where T : Component
    {
        Kit.SetSize(piece.SceneObject, new Vector2(width, height));
        return piece;
    }

    /// <summary>Places the piece at a point of its parent (0..1 from the bottom left), its own matching point there, moved by an offset.</summary>
    public static T At<T>(this T piece, Vector2 anchor, Vector2 offset = default)
        where T : Component
    {
        var rect = Kit.RectOf(piece.SceneObject);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        return piece;
    }

    /// <summary>Places a container at a point of its parent; see the component form.</summary>
    public static RectTransform At(
        this RectTransform rect,
        Vector2 anchor,
        Vector2 offset = default
    )
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static T Stretch<T>(this T piece, float inset = 0)
        where T : Component
    {
        var rect = Kit.RectOf(piece.SceneObject);
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return piece;
    }

    public static T Named<T>(this T piece, string name)
        where T : Component
    {
        piece.SceneObject.Name = name;
        return piece;
    }

    /// <summary>Puts pieces under this one, in order, keeping their own sizes and places.</summary>
    public static T With<T>(this T piece, params ReadOnlySpan<Piece> children)
        where T : Component
    {
        Kit.Adopt(piece.SceneObject, children);
        return piece;
    }
}
