namespace Marrowick.Game.Progression.Stages;

/// <summary>One playable fight of the map.</summary>
public class MetaStage
{
    public virtual MetaStageType StageType => MetaStageType.Normal;
}
