namespace Marrowick.Game.Progression.Locations;

/// <summary>A location's medal state at one difficulty; the value minus one is the number of medals.</summary>
public enum MetaLocationState
{
    Locked = 0,
    Unlocked = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
}
