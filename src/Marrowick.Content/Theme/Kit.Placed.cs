using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Content.Theme;

// Pieces placed by hand at a size and an offset, for screens that stand before the kit's layouts can (boot, loading).
public partial class Kit
{
    /// <summary>A full-screen overlay canvas at a sorting order.</summary>
    public static SceneObject Layer(string name, int order, Transform? parent = null)
    {
        var o = new SceneObject(name, parent, rect: true);
        o.Add<Canvas>(c => c.SortingOrder = order);
        return o;
    }

    /// <summary>A rectangle centred on its parent's middle, moved by an offset.</summary>
    public static SceneObject Box(
        string name,
        SceneObject parent,
        Vector2 size,
        Vector2 offset = default
    )
    {
        var o = new SceneObject(name, parent.Transform, rect: true);
        o.Rect!.SizeDelta = size;
        o.Rect.AnchoredPosition = offset;
        return o;
    }

    /// <summary>Hangs a piece on a parent and places it at a point of it; see <see cref="PieceExtensions.At{T}"/>.</summary>
    public static T Put<T>(T piece, SceneObject parent, Vector2 anchor, Vector2 offset = default)
        where T : Component
    {
        piece.Transform.SetParent(parent.Transform, keepWorld: false);
        return piece.At(anchor, offset);
    }

    /// <summary>Stretches over the parent.</summary>
    public static SceneObject Fill(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent.Transform, rect: true);
        o.Rect!.Stretch();
        return o;
    }

    public static ColourRect Tint(SceneObject o, Colour colour) =>
        o.Add<ColourRect>(r => r.Colour = colour);

    /// <summary>A picture of the art folder, nine-sliced when its file declares a border.</summary>
    public static Image Picture(SceneObject o, string art)
    {
        var sprite = GameArt.Library?.LoadSvgSprite(art);
        return o.Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.Kind = sprite is { Border.IsNone: false } ? ImageKind.Sliced : ImageKind.Simple;
        });
    }

    /// <summary>Extra-bold text with an ink outline, bound to a locale key.</summary>
    public static Label Text(
        SceneObject o,
        string key,
        float size,
        Colour? colour = null,
        Alignment anchor = Alignment.MiddleCentre
    )
    {
        var label = o.Add<Label>(l =>
        {
            l.Style = new TextSettings(null, Math.Max(15, size))
            {
                Anchor = anchor,
                OutlineWidth = MathF.Max(2, size / 12),
            };
            l.Colour = colour ?? Palette.White;
            l.RaycastTarget = false;
        });
        if (key.Length > 0)
            o.Add<LocaleText>(t => t._key = key);
        return label;
    }

    /// <summary>A bevelled button with a text on its face (the bottom six units are its lip).</summary>
    public static Button Button(
        string name,
        SceneObject parent,
        string key,
        string art,
        Vector2 size,
        Vector2 offset
    )
    {
        var o = Box(name, parent, size, offset);
        var face = Picture(o, art);
        var button = o.Add<Button>(b => b.TargetGraphic = face);
        var text = Box("Text", o, new Vector2(size.X - 24, size.Y - 14), new Vector2(0, 3));
        Text(text, key, 28);
        return button;
    }
}
