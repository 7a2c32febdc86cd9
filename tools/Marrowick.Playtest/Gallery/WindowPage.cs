using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Props;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Playtest.Gallery;

/// <summary>
/// 3D inside a window: a chest turning on a dialog panel, drawn by the interface camera as part of its canvas and
/// sorted over the panel, and the creatures' icons, rendered from their models, in a row beneath it.
/// </summary>
public static class WindowPage
{
    /// <summary>The layer the interface camera sees and the stage camera does not.</summary>
    public const int Layer = 5;

    public static void Build(Camera stageCamera)
    {
        stageCamera.CullingMask = ~(1 << Layer);
        var cameraObject = new SceneObject("Interface camera");
        cameraObject.Transform.Position = new Vector3(0, -500, 0);
        var camera = cameraObject.Add<Camera>(c =>
        {
            c.Depth = 1;
            c.Clear = CameraClear.DepthOnly;
            c.CullingMask = 1 << Layer;
            c.FieldOfView = 30;
        });
        var canvasObject = new SceneObject("Window canvas", rect: true) { Layer = Layer };
        canvasObject.Add<Canvas>(c =>
        {
            c.Mode = CanvasMode.Camera;
            c.Camera = camera;
            c.PlaneDistance = 100;
        });
        if (GameArt.Library is not { } art)
            return;
        var panel = Rect("Panel", canvasObject, new Vector2(288, 200), new Vector2(480, 330));
        panel.Add<Image>(i =>
        {
            i.Sprite = art.LoadSvgSprite("ui/dialog-frame.svg");
            i.Kind = ImageKind.Sliced;
        });

        // The chest stands on the panel, in the canvas's units, and faces the viewer.
        var stand = new SceneObject("Chest stand", panel.Transform) { Layer = Layer };
        stand.Transform.LocalPosition = new Vector3(120, -30, -60);
        stand.Transform.LocalScale = new Vector3(105);
        stand.Add<Turntable>();
        var rig = Chest.Build();
        var material = StageMaterials.Scenery();
        material.SetFloat("_UvGlow", 1f);
        // Fog belongs to the stage; a model in a window is seen close.
        material.DisableKeyword("FANCY_FOG_DRUSK_ENABLED");
        var chest = rig.Spawn(stand.Transform, material, "Chest");
        chest.SceneObject.Layer = Layer;

        int n = 0;
        foreach (var kind in Creatures.All)
        {
            var icon = new ModelIcon(kind.Name, kind.Rig.Mesh) { Yaw = 20 };
            var sprite = Sprite.FromPixels(kind.Name + " icon", icon, new Vector2(88, 88));
            // Five to a row on the panel's left, clear of the chest.
            var slot = Rect(
                $"Icon {n}",
                panel,
                new Vector2(40 + n % 5 * 56, 290 - n / 5 * 60),
                new Vector2(54, 54)
            );
            slot.Add<Image>(i => i.Sprite = sprite);
            n++;
        }
    }

    static SceneObject Rect(string name, SceneObject parent, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true) { Layer = Layer };
        var r = obj.Rect!;
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = at;
        r.SizeDelta = size;
        return obj;
    }
}

/// <summary>Turns its object slowly about the vertical, as a shop or chest window shows a model.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 30f;
    float angle = 200f;

    protected override void OnFrame()
    {
        angle += DegreesPerSecond * Time.Delta;
        Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
    }
}
