using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The rift's look: an effect on every entering enemy's health bar.</summary>
public class MobSettingVisChangerRift : MobSettingVisChanger
{
    public SceneObject? m_hpBarFxTemplate;

    public override void ApplySettingVisualization(M3Mob mob)
    {
        if (m_hpBarFxTemplate == null || mob.hpProgressBar == null)
            return;
        M3HPBarFx.PlaceOn(mob.hpProgressBar, m_hpBarFxTemplate);
    }
}
