using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Fights;

/// <summary>The fight bridge: the fight under way, kept so that an interrupted fight resumes at start-up.</summary>
public sealed class MetaFight : MetaComponent<MetaFight>
{
    [MetaData]
    public MetaStage? stage;

    [MetaData]
    public MetaStageDifficulty difficulty;

    [MetaData]
    public int rewardExp;

    [MetaData]
    public bool canExit;
}
