using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies.Presentation;

namespace Marrowick.Game.Visuals;

/// <summary>The lighting look of a stage scene and the scene references the fight reads from it.</summary>
public class HeroLightManager : Component
{
    sealed class Registry
    {
        public HeroLightManager? manager;
    }

    static readonly EngineLocal<Registry> registry = new(() => new());

    /// <summary>Copied under every entering enemy that asks for the stage's on-stage effect.</summary>
    public SceneObject? MobOnStageFX;

    /// <summary>The setting's look changer for entering enemies, or none.</summary>
    public MobSettingVisChanger? MobVisChanger;

    /// <summary>The light manager of the loaded stage scene, or none.</summary>
    public static HeroLightManager? Instance => registry.Value.manager.OrNull();

    protected override void OnCreate()
    {
        if (!registry.Value.manager.Exists())
            registry.Value.manager = this;
    }
}
