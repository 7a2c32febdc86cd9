using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the Location window is open for the location (for any, when unset).</summary>
public sealed class OpenLocationWindow : Element
{
    public MetaLocation? location;

    [NotCopied]
    WindowWatch? watch;

    protected override void OnActivate()
    {
        (watch ??= new WindowWatch(Refresh)).Start();
        Refresh();
    }

    protected override void OnDeactivate() => watch?.Stop();

    void Refresh() =>
        complete = WindowWatch.IsOpenFor<LocationWindow, LocationWindowContext>(
            location,
            c => c.location
        );
}
