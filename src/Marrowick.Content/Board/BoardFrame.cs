using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Canvases;

namespace Marrowick.Content.Board;

/// <summary>
/// The board's gold rims along its top and bottom edges. They stand in the board camera's world between the backdrop
/// and the orbs, so an orb dragged or falling across an edge passes over the rim, not under it.
/// </summary>
static class BoardFrame
{
    /// <summary>Behind the orbs and their rings, in front of the backdrop.</summary>
    public const float Depth = 5;

    const float RimHeight = 6;

    public static SceneObject Build(Transform parent)
    {
        var frame = new SceneObject("BoardFrame", parent, rect: true);
        frame.Transform.Position = new Vector3(0, 0, Depth);
        frame.Add<Canvas>(c => c.Mode = CanvasMode.World);
        // The rims are laid out in screen units: the canvas spans the still board camera's whole view.
        frame.Add<CanvasWorldOverlay>();
        Rim(frame, "TopRim", BoardScene.BoardBottom + 5 * BoardScene.TileSize);
        Rim(frame, "BottomRim", BoardScene.BoardBottom);
        return frame;
    }

    // A bevelled line centred on an edge: dark under, gold, a light top.
    static void Rim(SceneObject frame, string name, float y)
    {
        var rim = Band(name, frame.Transform, Palette.GoldDark);
        var r = rim.Rect!;
        r.AnchorMin = new Vector2(0, y / GameScreen.Height);
        r.AnchorMax = new Vector2(1, y / GameScreen.Height);
        r.SizeDelta = new Vector2(0, RimHeight);
        var gold = Band("Gold", rim.Transform, Palette.Gold).Rect!;
        gold.AnchorMin = Vector2.Zero;
        gold.AnchorMax = Vector2.One;
        gold.OffsetMin = new Vector2(0, 1.5f);
        gold.OffsetMax = new Vector2(0, -1.5f);
        var light = Band("Light", rim.Transform, Palette.GoldLight).Rect!;
        light.AnchorMin = new Vector2(0, 1);
        light.AnchorMax = Vector2.One;
        light.OffsetMin = new Vector2(0, -1.5f);
        light.OffsetMax = Vector2.Zero;
    }

    static SceneObject Band(string name, Transform parent, Engine.Maths.Colour colour)
    {
        var o = new SceneObject(name, parent, rect: true);
        o.Add<ColourRect>(c =>
        {
            c.Colour = colour;
            c.RaycastTarget = false;
        });
        return o;
    }
}
