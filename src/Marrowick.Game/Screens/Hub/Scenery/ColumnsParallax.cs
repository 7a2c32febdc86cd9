using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>Moves against a camera at half its speed.</summary>
public sealed class ColumnsParallax : Component
{
    public SceneObject? UICamera;

    protected override void OnFrame()
    {
        if (UICamera != null)
            Transform.Position = -UICamera.Transform.Position / 2;
    }
}
