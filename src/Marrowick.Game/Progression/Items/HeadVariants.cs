namespace Marrowick.Game.Progression.Items;

/// <summary>Which head the hero's model shows with an item.</summary>
public enum HeadVariants
{
    Original = 0,
    NoHead = 1,
    White = 2,
    Black = 3,
    Count = 4,
}
