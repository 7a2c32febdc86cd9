using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>Clears what one enemy left on a pooled health bar before the next one takes it.</summary>
public static class M3HPBarReset
{
    public static void Reset(ProgressBar bar)
    {
        foreach (var fx in bar.SceneObject.FindAllInChildren<M3HPBarFx>(includeInactive: true))
            fx.SceneObject.Destroy();
        bar.Get<MobElementalVisualController>()?.ShowIcon();
        bar.SceneObject.FindInChildren<M3AttackWarning>(includeInactive: true)?.Fade(false, true);
    }
}
