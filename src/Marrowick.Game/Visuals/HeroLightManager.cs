using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals;

/// <summary>The stage's light manager.</summary>
public class HeroLightManager : Component
{
    sealed class Registry
    {
        public HeroLightManager? manager;
    }

    static readonly EngineLocal<Registry> registry = new(() => new());

    /// <summary>A template the stage camera takes as its child, or none.</summary>
    public SceneObject? cameraChildTemplate;

    public static HeroLightManager? Instance => registry.Value.manager.OrNull();

    public SceneObject? CameraChildTemplate => cameraChildTemplate;

    protected override void OnCreate() => registry.Value.manager = this;
}
