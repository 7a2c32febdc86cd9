using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Visuals.Lighting;
using static Marrowick.Game.Visuals.Lighting.HeroLightManager;

namespace Marrowick.Content.Stages;

/// <summary>A stage's light and air: the key light, the ambient, the figures' light, the fog and the motes the camera carries.</summary>
public sealed record StageLight(
    Vector3 KeyAngles,
    Colour Key,
    float KeyIntensity,
    Colour SkyAmbient,
    Colour GroundAmbient,
    float KeyWrap,
    float HorizonBlend,
    DruskLightParams Figures,
    DruskShadowParams FigureShade,
    DestroParams Dissolve,
    SelectionParams Selection,
    RimParams Rim,
    ShadowParams Shade,
    DruskFogParams Fog,
    EngineWorkarounds Scales,
    Colour Motes,
    float MoteSize
)
{
    /// <summary>An effect the setting lays on every entering enemy's health bar; none in most settings.</summary>
    public Func<SceneObject>? EnemyBarLook { get; init; }

    /// <summary>Builds the key light and the stage's light manager under the stage's root.</summary>
    public void Build(SceneObject root)
    {
        var key = new SceneObject("Key light", root.Transform);
        key.Transform.LocalEulerAngles = KeyAngles;
        key.Add<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Colour = Key;
            l.Intensity = KeyIntensity;
        });
        var light = new SceneObject("Stage light", root.Transform);
        light.Add<StageAmbient>(a =>
        {
            a.skyAmbient = SkyAmbient;
            a.groundAmbient = GroundAmbient;
            a.keyWrap = KeyWrap;
            a.horizonBlend = HorizonBlend;
        });
        var look =
            EnemyBarLook == null
                ? null
                : light.Add<MobSettingVisChangerRift>(v => v.m_hpBarFxTemplate = EnemyBarLook());
        light.Add<HeroLightManager>(m =>
        {
            m.m_mobVisChanger = look;
            m.m_Mode = Mode.Global;
            m.m_workOnLevelType = LevelType.Any;
            m.m_druskLight = Figures;
            m.m_druskShadow = FigureShade;
            m.m_destro = Dissolve;
            m.m_selection = Selection;
            m.m_rim = Rim;
            m.m_shadow = Shade;
            m.m_fogType = FogMode.Drusk;
            m.m_druskFog = Fog;
            m.DynamicVertexPointLightsEnabled = true;
            m.m_engineWorkarounds = Scales;
            m.m_cameraChildTemplate = StageBuilder.CameraMotes(Motes, MoteSize);
            m.m_mobOnStageFX = StageBuilder.OnStagePresence(Motes, MoteSize);
        });
    }
}
