using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the 3D map marker of the location (any with a location, when unset), seen through the map's camera.</summary>
public sealed class ShowLocation : Navigator
{
    public string namedGroup = "";
    public MetaLocation? location;
    public string indicatorNamedCamera = "";

    [NotCopied]
    public MetaLocationView? target;

    protected override string Sought =>
        $"map marker of {location?.ToString() ?? "any location"} under '{namedGroup}'";

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First<MetaLocationView>(namedGroup, location);
        return target?.SceneObject;
    }

    protected override Camera? SourceCamera() => TutorialLookup.NamedCamera(indicatorNamedCamera);
}
