using Marrowick.Engine.Scenes;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Playtest.Gallery;

/// <summary>What the stage camera does with the stage light: once there is one, it carries the light's camera child.</summary>
public sealed class CameraChild : Component
{
    bool made;

    protected override void OnFrame()
    {
        if (made || HeroLightManager.Instance is not { } light)
            return;
        made = true;
        if (light.CameraChildTemplate is { } template)
            Instantiation.Instantiate(template, Transform);
    }
}
