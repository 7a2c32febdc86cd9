using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Content.Windows;

/// <summary>The window's dialog frame laid out as a column that grows with its body.</summary>
static class ThemedDialog
{
    /// <summary>The window's dialog frame, whose <paramref name="body"/> column holds the window's pieces and sizes the frame.</summary>
    public static SceneObject Frame(
        Window window,
        string title,
        float width,
        out RectTransform body,
        out Label titleLabel,
        bool closable = true
    )
    {
        var frame = WindowLayer.Dialog(
            window,
            new Vector2(width, 0),
            title,
            closable,
            out var label
        );
        titleLabel = label!;
        Kit.DialogColumn(frame, gap: 16);
        body = frame.Rect!;
        return frame;
    }
}
