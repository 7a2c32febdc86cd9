namespace Marrowick.Game.Progression.Items;

/// <summary>The hero classes; Soon is skipped by class-token rewards and read as any class by quests.</summary>
public enum MetaClass
{
    Paladin = 0,
    Druid = 1,
    Assassin = 2,
    Darkknight = 3,
    Soon = 4,
    Archer = 5,
}
