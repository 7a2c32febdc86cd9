using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// On the map's drag catcher: a tap that is no drag goes on into the 3D map, so that a location marker itself
/// takes it as its plate does.
/// </summary>
public sealed class MapMarkerTaps : Component, IPointerClickHandler
{
    public Camera? mapCamera;

    /// <summary>The layers of the map's markers.</summary>
    public int layerMask = Colliders.AllLayers;

    public void OnPointerClick(PointerEvent e)
    {
        if (mapCamera is not { IsActiveAndEnabled: true } camera)
            return;
        var ray = camera.ScreenPointToRay(e.Position);
        if (
            Colliders.Raycast(ray.Origin, ray.Direction, out var hit, camera.FarClip, layerMask)
            && hit.Collider.SceneObject.Get<MetaLocationView>() is { } marker
        )
            marker.OnPointerClick(e);
    }
}
