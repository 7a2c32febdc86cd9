using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>
/// What shows where no screen's valley covers the view, past the row's ends: a dusk sky under the camera and a
/// colonnade that slides against it.
/// </summary>
static class HubSky
{
    /// <summary>The sky's layer, which only the sky camera draws.</summary>
    public const int Layer = 10;

    const float ColumnGap = 150;
    const float ColumnWidth = 44;

    /// <summary>The camera that draws the sky, under the hub camera and moving with it.</summary>
    public static void Camera(SceneObject hubCamera) =>
        new SceneObject("Sky camera", hubCamera.Transform).Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = GameScreen.Height / 2;
            c.NearClip = 1f;
            c.FarClip = 400f;
            c.Depth = -10;
            c.Background = Palette.Ink;
            c.CullingMask = 1 << Layer;
        });

    public static void Build(Transform root, SceneObject hubCamera, int screens)
    {
        var sky = Canvas("Sky", root, 0);
        sky.Rect!.SizeDelta = GameScreen.Size;
        sky.Add<FitWorldCanvasToScreen>();
        var glow = Kit.Fill(Palette.IndigoLight).Named("Dusk");
        glow.RaycastTarget = false;
        glow.Transform.SetParent(sky.Transform, keepWorld: false);
        glow.Stretch();
        var low = Kit.Fill(Palette.Indigo).Named("Low sky");
        low.RaycastTarget = false;
        low.Transform.SetParent(sky.Transform, keepWorld: false);
        low.Stretch().RectTransform.AnchorMax = new Vector2(1, 0.45f);

        // Seen at camera x, a column at x' stands at x' - x / 2 in the world, so the strip spans one and a half rows.
        // The rectangle holds every column, or the canvas would be left undrawn where a column shows past its edge.
        var columns = Canvas("Colonnade", root, 1);
        float lead = GameScreen.Width * 1.5f;
        float span = (screens + 1) * GameScreen.Width * 1.5f;
        columns.Rect!.SizeDelta = new Vector2(lead + span, GameScreen.Height);
        columns.Rect.Pivot = new Vector2(lead / (lead + span), 0.5f);
        columns.Add<ColumnsParallax>(p => p.UICamera = hubCamera);
        for (float x = 0; x < lead + span; x += ColumnGap)
        {
            var column = Kit.Sliced("Column", ThemeArt.PanelGold);
            column.RaycastTarget = false;
            column.Colour = Palette.Muted with { A = 0.35f };
            column.Transform.SetParent(columns.Transform, keepWorld: false);
            var r = column.RectTransform;
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0);
            r.Pivot = new Vector2(0.5f, 0);
            r.AnchoredPosition = new Vector2(x, 0);
            r.SizeDelta = new Vector2(ColumnWidth, GameScreen.Height * 0.7f);
        }
    }

    static SceneObject Canvas(string name, Transform root, int order)
    {
        var obj = new SceneObject(name, root, rect: true) { Layer = Layer };
        obj.Add<Canvas>(c =>
        {
            c.Mode = CanvasMode.World;
            c.SortingOrder = order;
        });
        return obj;
    }
}
