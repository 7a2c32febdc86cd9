using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle.Stage;

/// <summary>The stage scene's root: its spots along the path and the pool of enemy health bars.</summary>
public class M3Stage : Component
{
    [NotCopied]
    public readonly List<ProgressBar> hpBarPool = new();

    /// <summary>Builds the fight's spots; answers whether the stage has any.</summary>
    public virtual bool Enter(
        MetaStage metaStage,
        MetaStageDifficulty difficulty,
        Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> mobDictionary
    ) => false;

    /// <summary>Every battle spot of the stage, in the order they are found among the stage's children.</summary>
    public List<M3Battle> battles = new();

    /// <summary>The last pooled bar, shown; none when the pool is empty.</summary>
    public ProgressBar? GetHPBar()
    {
        if (hpBarPool.Count == 0)
            return null;
        var bar = hpBarPool[^1];
        hpBarPool.RemoveAt(hpBarPool.Count - 1);
        bar.SceneObject.SetActive(true);
        return bar;
    }

    /// <summary>Hides the bar and pools it again; none is ignored.</summary>
    public void GiveHPBarBack(ProgressBar? bar)
    {
        if (bar == null)
            return;
        bar.SceneObject.SetActive(false);
        hpBarPool.Add(bar);
    }
}
