namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Destroys its object on its first frame when the stage type says so.</summary>
public sealed class SpecificLevelSwitcher_destroy : SpecificLevelSwitcher
{
    protected override void OnFirstFrame()
    {
        if (ShouldPerform())
            SceneObject.Destroy();
    }
}
