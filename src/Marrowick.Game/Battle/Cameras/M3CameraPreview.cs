using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>An editing aid that marks a camera pose along the path; it does nothing in play.</summary>
public sealed class M3CameraPreview : Component
{
    public float normalizedDistance;
}
