using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the location window is open on the given difficulty.</summary>
public sealed class LocationWindowDifficulty : Element
{
    public MetaStageDifficulty difficulty;

    protected override void OnActivate() => Refresh();

    protected override void OnFrame() => Refresh();

    void Refresh() =>
        complete =
            TutorialLookup.OpenWindow<LocationWindow>() is { } window
            && window.currentDifficulty == difficulty;
}
