using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Locations;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the 3D map marker of the location (any with a location, when unset), seen through the map's camera.</summary>
public sealed class ShowLocation : Navigator
{
    public string namedGroup = "";
    public MetaLocation? location;
    public string indicatorNamedCamera = "";

    [NotCopied]
    public MetaView? target;

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First(namedGroup, "MetaLocationView", location);
        return target?.SceneObject;
    }

    protected override Camera? SourceCamera() => TutorialLookup.NamedCamera(indicatorNamedCamera);
}
