using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Stage;

/// <summary>Switches objects on and off and creates others when the hero's walk passes a point of the path.</summary>
public class M3StageEvent : Component
{
    /// <summary>The point of the walk, as a fraction of the path's length, at which the event fires.</summary>
    public float normalizedDistance;
    public List<SceneObject> activate = new();
    public List<SceneObject> deactivate = new();
    public List<SceneObject> instantiate = new();
    public float prevDistance;

    public void UpdateEvents(float stageDistance)
    {
        if (stageDistance >= normalizedDistance && normalizedDistance > prevDistance)
        {
            foreach (var o in activate)
                o.SetActive(true);
            foreach (var o in deactivate)
                o.SetActive(false);
            foreach (var t in instantiate)
            {
                var made = Instantiation.Instantiate(
                    t,
                    null,
                    Transform.Position,
                    Transform.Rotation
                );
                made.Transform.LocalScale = Transform.LocalScale;
            }
        }
        prevDistance = stageDistance;
    }
}
