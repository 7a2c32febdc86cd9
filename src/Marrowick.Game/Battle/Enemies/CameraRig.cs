using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>Finds the stage camera's shake composer for the camera movements around the enemies.</summary>
static class CameraRig
{
    public static M3ShakeManager? FindShakeManager(Component from) =>
        from.Get<M3ShakeManager>()
        ?? from.FindInParents<M3ShakeManager>(includeInactive: true)
        ?? from.FindInChildren<M3ShakeManager>(includeInactive: true)
        ?? World.Find<M3ShakeManager>();
}
