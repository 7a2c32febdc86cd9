using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Map;

/// <summary>What the location window opens on: the location, the difficulty to show (none: the location's own) and a stage to start.</summary>
public sealed record LocationWindowContext(
    MetaLocation location,
    MetaStageDifficulty? pointingDifficulty = null,
    MetaStage? pointingStage = null
);
