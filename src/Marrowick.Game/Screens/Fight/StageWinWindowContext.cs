using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>What the win window shows: the stage, the stars won and the rewards.</summary>
public sealed class StageWinWindowContext
{
    public MetaStage? stage;
    public List<MetaLink>? rewards;
    public int stars;
}
