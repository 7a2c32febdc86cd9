using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>What the pause window shows: the fight's stage and whether leaving is offered.</summary>
public sealed class M3PauseWindowContext
{
    public MetaStage? metaStage;
    public bool canQuit;
}
