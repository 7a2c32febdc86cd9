namespace Marrowick.Game.Progression.Items;

/// <summary>The skeleton of a hero class's model.</summary>
public enum SkeletonVariant
{
    Assassin = 0,
    Male = 1,
    Druid = 2,
    Archer = 3,
    Count = 4,
}
