using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Hud;

/// <summary>The fight HUD's pictures and the small pieces its builders share.</summary>
static class HudArt
{
    public static readonly string[] ElementNames =
    [
        "melee",
        "ranged",
        "pyromancy",
        "void",
        "harmony",
        "recovery",
    ];

    public static Sprite Icon(M3Orb element) =>
        ThemeArt.Sprite("icons/" + ElementNames[(int)element]);

    public static Sprite LabelFrame(M3Orb element) =>
        ThemeArt.Sprite("hud/label-frame-" + ElementNames[(int)element]);

    public static Sprite Sprite(string name) => ThemeArt.Sprite("hud/" + name);

    /// <summary>A picture on a rectangle object of its own, centred on a point of its parent.</summary>
    public static Image Picture(
        Transform parent,
        string name,
        Sprite sprite,
        Vector2 at,
        Vector2 size,
        Colour? tint = null
    )
    {
        var o = new SceneObject(name, parent, rect: true);
        var r = o.Rect!;
        r.SizeDelta = size;
        r.AnchoredPosition = at;
        return o.Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.Colour = tint ?? Colour.White;
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
    }

    /// <summary>Extra-bold white text with an ink outline in a box of its own, centred on a point of its parent.</summary>
    public static Label Text(
        Transform parent,
        string name,
        string text,
        float size,
        Vector2 at,
        Vector2 box,
        Alignment anchor = Alignment.MiddleCentre
    )
    {
        var o = new SceneObject(name, parent, rect: true);
        var r = o.Rect!;
        r.SizeDelta = box;
        r.AnchoredPosition = at;
        return o.Add<Label>(l =>
        {
            l.Style = new TextSettings(null, size)
            {
                Weight = FontWeight.ExtraBold,
                OutlineWidth = MathF.Max(2, size / 9),
                OutlineColour = Palette.Ink,
                Anchor = anchor,
                Wrap = TextWrap.Overflow,
            };
            l.Text = text;
            l.RaycastTarget = false;
        });
    }

    /// <summary>A world canvas of a size, in units of a given size.</summary>
    public static SceneObject WorldCanvas(
        string name,
        Transform? parent,
        Vector2 size,
        float unit,
        int order,
        bool template = false
    )
    {
        var o = template
            ? SceneObject.Template(name, rect: true)
            : new SceneObject(name, parent, rect: true);
        o.Rect!.SizeDelta = size;
        o.Transform.LocalScale = new Vector3(unit, unit, unit);
        o.Add<Canvas>(c =>
        {
            c.Mode = CanvasMode.World;
            c.SortingOrder = order;
        });
        return o;
    }
}
