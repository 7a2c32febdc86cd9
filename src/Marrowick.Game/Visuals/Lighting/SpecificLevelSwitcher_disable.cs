namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Deactivates its object on its first frame when the stage type says so.</summary>
public sealed class SpecificLevelSwitcher_disable : SpecificLevelSwitcher
{
    protected override void OnFirstFrame()
    {
        if (ShouldPerform())
            SceneObject.SetActive(false);
    }
}
