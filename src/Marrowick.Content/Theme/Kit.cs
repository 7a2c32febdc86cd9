using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Theme;

/// <summary>
/// The themed pieces every screen is made of. Each function makes one piece, sized to what it shows, and returns
/// its main component; containers take the pieces they hold, so a scene reads like the tree it builds
/// (<c>using static Marrowick.Content.Theme.Kit;</c>, or derive a scene builder from <see cref="Kit"/>).
/// </summary>
public partial class Kit
{
    protected Kit() { }

    /// <summary>A full-screen canvas on top of everything below its sorting order, holding pieces placed on it.</summary>
    public static Canvas Screen(string name, int sortingOrder, params ReadOnlySpan<Piece> children)
    {
        var obj = new SceneObject(name, rect: true);
        var canvas = obj.Add<Canvas>(c => c.SortingOrder = sortingOrder);
        Adopt(obj, children);
        return canvas;
    }

    /// <summary>A text in a style; sized to the text on one line, or to a width it wraps at.</summary>
    public static Label Label(TextSettings style, string text = "", float width = 0) =>
        Label<Label>(style, text, width);

    /// <summary>A label of a class of its own, set up as any other.</summary>
    public static T Label<T>(TextSettings style, string text = "", float width = 0)
        where T : Label, new()
    {
        var obj = Node("Label");
        var label = obj.Add<T>(l =>
        {
            l.Style = style;
            l.Colour = style.Colour;
            l.Text = text;
            l.RaycastTarget = false;
        });
        FitText(label, width);
        return label;
    }

    /// <summary>A picture at its natural size, or scaled to fit a square of a side, tinted by a colour.</summary>
    public static Image Icon(string art, float size = 0, Colour? tint = null)
    {
        var sprite = ThemeArt.Sprite(art);
        var obj = Node(Path.GetFileName(art));
        var image = obj.Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.Colour = tint ?? Colour.White;
            i.RaycastTarget = false;
        });
        SetSize(obj, size > 0 ? Fit(sprite.Size, size) : sprite.Size);
        return image;
    }

    /// <summary>A plain indigo panel, or one trimmed with gold, holding pieces placed on it.</summary>
    public static Image Panel(
        float width,
        float height,
        bool gold = false,
        params ReadOnlySpan<Piece> children
    )
    {
        var image = Sliced("Panel", gold ? ThemeArt.PanelGold : ThemeArt.Panel);
        SetSize(image.SceneObject, new Vector2(width, height));
        Adopt(image.SceneObject, children);
        return image;
    }

    /// <summary>A nine-sliced picture that takes hits; sized by whoever places it.</summary>
    public static Image Sliced(string name, string art)
    {
        var obj = Node(name);
        return obj.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(art);
            i.Kind = ImageKind.Sliced;
        });
    }

    /// <summary>A flat colour that takes hits: a backdrop, a line, a tap catcher at alpha 0.</summary>
    public static ColourRect Fill(Colour colour)
    {
        var obj = Node("Fill");
        return obj.Add<ColourRect>(r => r.Colour = colour);
    }

    /// <summary>A new rectangle object, centred in whatever parent it gets.</summary>
    internal static SceneObject Node(string name, Transform? parent = null) =>
        new(name, parent, rect: true);

    /// <summary>A new rectangle object under a parent, filling it.</summary>
    internal static SceneObject FillNode(string name, SceneObject parent)
    {
        var obj = Node(name, parent.Transform);
        obj.Rect!.Stretch();
        return obj;
    }

    internal static RectTransform RectOf(SceneObject obj) =>
        obj.Rect
        ?? throw new InvalidOperationException(
            $"'{obj.Path}' is not a rectangle object and cannot be placed as a piece."
        );

    static Vector2 ParentSpan(RectTransform rect) =>
        rect.Parent is RectTransform p
            ? p.Rect.Size * (rect.AnchorMax - rect.AnchorMin)
            : Vector2.Zero;

    internal static void Adopt(SceneObject parent, ReadOnlySpan<Piece> children)
    {
        foreach (var child in children)
            if (child.Object is { } obj)
                obj.Transform.SetParent(parent.Transform, keepWorld: false);
    }

    static Vector2 Fit(Vector2 natural, float side)
    {
        float k = side / MathF.Max(natural.X, natural.Y);
        return natural * k;
    }
}
