using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Each time it is shown, deactivates its objects when the stage type says so and activates them otherwise.</summary>
public sealed class SpecificLevelSwitcher_disable_enable : SpecificLevelSwitcher
{
    public List<SceneObject> m_objectToMainpulate = new();

    protected override void OnShown()
    {
        bool off = ShouldPerform();
        foreach (var o in m_objectToMainpulate)
            if (o.Exists())
                o.SetActive(!off);
    }
}
