using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// A marker's plate on the map's interface: it stands over the marker's place on the drum as the camera sees it,
/// hides while that place is turned away, and hands its taps to the marker.
/// </summary>
public sealed class MapMarkerPlate : Component
{
    public MetaLocationView? marker;
    public Camera? mapCamera;

    /// <summary>Where on the marker, in its own units, the plate's pivot stands.</summary>
    public Vector3 offset;

    /// <summary>The plate shows only while the drum's surface there faces the camera at least this much.</summary>
    public float minFacing = -0.1f;

    public Button? button;
    public CanvasGroup? group;

    protected override void OnCreate()
    {
        button?.Clicked.Add(Tap);
    }

    void Tap()
    {
        if (marker != null && IsShown)
            marker.HandleInteraction(null, null, false);
    }

    public bool IsShown => group == null || group.Alpha > 0;

    protected override void OnLateFrame() => Follow();

    /// <summary>Moves the plate over the marker and shows it only where the drum faces the camera.</summary>
    public void Follow()
    {
        if (marker == null || mapCamera == null || SceneObject.Rect is not { } rect)
            return;
        var t = marker.Transform;
        var world = t.TransformPoint(offset);
        var toCamera = mapCamera.Transform.Position - world;
        float facing =
            toCamera.LengthSquared() > 0 ? Vector3.Dot(t.Up, Vector3.Normalize(toCamera)) : 0;
        var screen = mapCamera.WorldToScreenPoint(world);
        bool shown = facing >= minFacing && screen.Z > 0;
        if (group != null)
        {
            group.Alpha = shown ? 1 : 0;
            group.BlocksHits = shown;
            group.Interactable = shown;
        }
        if (!shown || rect.Parent is not RectTransform parent)
            return;
        var local = parent.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0));
        var p = rect.LocalPosition;
        rect.LocalPosition = new Vector3(local.X, local.Y, p.Z);
    }
}
