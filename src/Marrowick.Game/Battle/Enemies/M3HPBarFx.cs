using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>Marks an effect that belongs to the enemy holding a health bar, not to the bar.</summary>
public class M3HPBarFx : Component
{
    /// <summary>
    /// A copy of the effect under the bar, marked, so that the bar drops it when it goes back to the pool and the
    /// next enemy to take the bar does not wear it.
    /// </summary>
    public static SceneObject PlaceOn(ProgressBar bar, SceneObject template)
    {
        var fx = Instantiation.Instantiate(template, bar.Transform);
        if (fx.Get<M3HPBarFx>() == null)
            fx.Add<M3HPBarFx>();
        return fx;
    }
}
