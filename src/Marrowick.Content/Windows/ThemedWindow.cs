using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Content.Windows;

/// <summary>A window of the window manager dressed as the kit's dialog: its own canvas, the frame, the ribbon, the close button.</summary>
static class ThemedWindow
{
    /// <summary>
    /// Builds the kit's dialog on the layer with the window component on its root; the dialog's own backdrop stands in
    /// for the shared fade.
    /// </summary>
    public static T Build<T>(
        SceneObject layer,
        string title,
        float width,
        Action<T, RectTransform> build,
        bool closable = true
    )
        where T : Window, new()
    {
        var window = Hang(layer, Kit.Dialog(title, width, build, closable));
        window.allowFade = false;
        return window;
    }

    /// <summary>Hangs a kit dialog on the window layer as a window: inactive, with its own canvas.</summary>
    public static T Hang<T>(SceneObject layer, T window)
        where T : Window
    {
        var root = window.SceneObject;
        root.Transform.SetParent(layer.Transform, keepWorld: false);
        root.Rect!.Stretch();
        root.Add<Canvas>();
        root.SetActive(false);
        return window;
    }

    /// <summary>A text with inline resource icons in a style, of a fixed size.</summary>
    public static TextWithQuads QuadText(TextSettings style, float width, float height)
    {
        var obj = new SceneObject("Text", rect: true);
        var label = obj.Add<TextWithQuads>(l =>
        {
            l.Style = style;
            l.Colour = style.Colour;
            l.RaycastTarget = false;
        });
        return label.Size(width, height);
    }

    /// <summary>A button of a tone whose face shows a text with inline icons (a price), returned through the out parameter.</summary>
    public static ThemeButton PriceButton(
        Tone tone,
        float width,
        out TextWithQuads price,
        float height = Kit.ButtonHeight
    )
    {
        var button = Kit.Button("", tone, width: width, height: height);
        var body = button.SceneObject.Transform.GetChild(0);
        price = QuadText(TextStyle.Button, width - 2 * ThemeButton.Padding, height - 12);
        price.Transform.SetParent(body, keepWorld: false);
        price.RectTransform.Stretch();
        price.RectTransform.OffsetMin = new(ThemeButton.Padding, 8);
        price.RectTransform.OffsetMax = new(-ThemeButton.Padding, -4);
        return button;
    }
}
