using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Locations;

namespace Marrowick.Game.Progression.Map;

/// <summary>The map's remembered state: the location shown last.</summary>
public sealed class MapComponent : MetaComponent<MapComponent>
{
    [MetaData]
    public MetaLocation? lastLocation;
}
