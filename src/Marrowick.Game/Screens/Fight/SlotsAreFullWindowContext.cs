using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>The fight the slots-full warning stands before: a stage at a difficulty.</summary>
public sealed class SlotsAreFullWindowContext
{
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;
}
