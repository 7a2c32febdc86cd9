using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>What the lose window shows: the stage that was lost.</summary>
public sealed class StageLoseWindowContext
{
    public MetaStage? stage;
}
