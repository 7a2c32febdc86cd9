namespace Marrowick.Game.Progression.Resources;

/// <summary>The kind of a resource; the four special kinds exist once each.</summary>
public enum MetaResourceType
{
    General = 0,
    Coins = 1,
    Gems = 2,
    Stamina = 3,
    Exp = 4,
}
