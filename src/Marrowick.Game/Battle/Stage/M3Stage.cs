using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle.Stage;

/// <summary>The stage of a fight: its path and battle spots.</summary>
public class M3Stage : Component
{
    public virtual void Enter(
        MetaStage metaStage,
        MetaStageDifficulty difficulty,
        Dictionary<LazyTemplate, SceneObject> mobDictionary
    ) { }
}
