using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>What the stage window offers: a stage at a difficulty, in its location.</summary>
public sealed class StageWindowContext
{
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;
    public MetaLocation? location;
}
