using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>The lighting look of a stage scene and the scene references the fight reads from it.</summary>
public sealed partial class HeroLightManager : Component
{
    sealed class Registry
    {
        public HeroLightManager? manager;
    }

    static readonly EngineLocal<Registry> registry = new(() => new());

    /// <summary>Copied under every entering enemy that asks for the stage's on-stage effect.</summary>
    public SceneObject? m_mobOnStageFX;

    /// <summary>The setting's look changer for entering enemies, or none.</summary>
    public MobSettingVisChanger? m_mobVisChanger;

    /// <summary>The light manager of the loaded stage scene, or none.</summary>
    public static HeroLightManager? Instance => registry.Value.manager.OrNull();

    public SceneObject? MobOnStageFX => m_mobOnStageFX;

    public MobSettingVisChanger? MobVisChanger => m_mobVisChanger;

    protected override void OnCreate()
    {
        if (!registry.Value.manager.Exists())
            registry.Value.manager = this;
    }
}
