namespace Marrowick.Game.Progression.Stages;

/// <summary>The kind of a stage.</summary>
public enum MetaStageType
{
    Normal = 0,
    Rift = 1,
    Arena = 2,
}
