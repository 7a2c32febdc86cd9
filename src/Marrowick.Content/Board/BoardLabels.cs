using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Board;

/// <summary>Extra-bold white text with an ink outline, standing in the world or on the overlay.</summary>
static class BoardLabels
{
    /// <summary>A label on a small world canvas of its own, centred on a point of its parent.</summary>
    public static Label InWorld(
        Transform parent,
        string name,
        Vector2 at,
        float size,
        int order,
        string text = ""
    )
    {
        var canvasObject = new SceneObject(name + "Canvas", parent, rect: true);
        var rect = canvasObject.Rect!;
        rect.SizeDelta = new Vector2(80, 48);
        rect.LocalPosition = new Vector3(at, -1);
        canvasObject.Add<Canvas>(c =>
        {
            c.Mode = CanvasMode.World;
            c.SortingOrder = order;
        });
        return Text(canvasObject, name, size, text);
    }

    /// <summary>A label filling a rectangle object of its own under a canvas object.</summary>
    public static Label Text(
        SceneObject parent,
        string name,
        float size,
        string text,
        Alignment anchor = Alignment.MiddleCentre
    )
    {
        var o = new SceneObject(name, parent.Transform, rect: true);
        var r = o.Rect!;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = Vector2.Zero;
        return o.Add<Label>(l =>
        {
            l.Text = text;
            l.RaycastTarget = false;
            l.Style = new TextSettings(null, size)
            {
                Weight = FontWeight.ExtraBold,
                OutlineWidth = Math.Max(2, size / 9),
                OutlineColour = BoardArt.Ink,
                Anchor = anchor,
                Wrap = TextWrap.Overflow,
            };
        });
    }
}
