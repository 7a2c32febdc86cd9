using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>Turns its object to face the stage camera.</summary>
public class M3FaceStageCamera : Component
{
    public bool lookAtCamera = true;
}
