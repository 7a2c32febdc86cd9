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
        var fx = Instantiation.Instantiate(m_hpBarFxTemplate, mob.hpProgressBar.Transform);
        // Marked, so that the bar can drop it when it goes back to the pool.
        fx.Add<M3HPBarFx>();
    }
}
