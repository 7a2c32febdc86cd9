using System.Numerics;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Events;

/// <summary>
/// On a camera's object: lets the colliders that camera sees take pointer events, behind every canvas. Cameras of
/// greater depth are asked first.
/// </summary>
public sealed class ColliderPointer : Component, IPointerRaycaster
{
    /// <summary>Bit n set: colliders on layer n are hit (within the camera's culling mask).</summary>
    public int LayerMask { get; set; } = Colliders.AllLayers;

    [NotCopied]
    PointerInput? input;

    public int Order => SceneObject.Get<Camera>() is { } c ? (int)MathF.Round(c.Depth * 1000f) : 0;

    public bool Raycast(Vector2 screen, out SceneObject? hit, out float distance)
    {
        hit = null;
        distance = 0;
        if (
            SceneObject.Get<Camera>() is not { IsActiveAndEnabled: true } camera
            || !camera.PixelRect.Contains(screen)
        )
            return false;
        var ray = camera.ScreenPointToRay(screen);
        if (
            !Colliders.Raycast(
                ray.Origin,
                ray.Direction,
                out var found,
                camera.FarClip,
                LayerMask & camera.CullingMask
            )
        )
            return false;
        hit = found.Collider.SceneObject;
        distance = found.Distance;
        return true;
    }

    protected override void OnShown()
    {
        input = PointerInput.Current;
        input?.AddRaycaster(this);
    }

    protected override void OnHidden()
    {
        input?.RemoveRaycaster(this);
        input = null;
    }
}
