using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Visuals;

/// <summary>A state that spawns an effect and counts as running until the effect has removed itself.</summary>
public class NM3TileVisSpawnObjectAndWaitForDestruction : NM3TileVisBase
{
    public SceneObject? m_objectTemplate;

    [NotCopied]
    SceneObject? m_spawnedObject;

    public override bool VisualizationEffectFinished => !m_spawnedObject.Exists();

    public override void ActivateVisualization()
    {
        base.ActivateVisualization();
        if (m_spawnedObject.Exists())
            m_spawnedObject.DestroyNow();
        m_spawnedObject =
            m_objectTemplate != null
                ? Instantiation.Instantiate(m_objectTemplate, Transform)
                : null;
    }
}
