using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Creates its template as its own child on its first frame when the stage type says so.</summary>
public sealed class SpecificLevelSwitcher_spawn : SpecificLevelSwitcher
{
    public SceneObject? m_template;

    protected override void OnFirstFrame()
    {
        if (m_template != null && ShouldPerform())
            Instantiation.Instantiate(m_template, Transform);
    }
}
