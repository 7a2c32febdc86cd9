using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Stage;

/// <summary>Creates its template as its own child on its first frame.</summary>
public class M3SpawnObject : Component
{
    public Transform? m_template;

    [NotCopied]
    public Transform? m_spawnedObject;

    protected override void OnFirstFrame()
    {
        if (m_template != null)
            m_spawnedObject = Instantiation
                .Instantiate(m_template.SceneObject, Transform)
                .Transform;
    }
}
