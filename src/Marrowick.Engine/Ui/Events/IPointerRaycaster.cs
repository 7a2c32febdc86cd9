using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Events;

/// <summary>
/// Finds what the pointer is over outside the canvases, such as 3D colliders. Asked only where no canvas
/// graphic takes the hit; higher <see cref="Order"/> first, then the nearest hit.
/// </summary>
public interface IPointerRaycaster
{
    int Order { get; }

    /// <summary>The object under a screen point (game units, origin bottom left) and its distance from the camera.</summary>
    bool Raycast(Vector2 screen, out SceneObject? hit, out float distance);
}
