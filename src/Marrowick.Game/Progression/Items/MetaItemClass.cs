namespace Marrowick.Game.Progression.Items;

/// <summary>The shape of an item, for the hero's model.</summary>
public enum MetaItemClass
{
    Default = 0,
    Sword = 1,
    Axe = 2,
    Cane = 3,
    Crossbow = 4,
    Bow = 5,
    Shield = 6,
    Dagger = 7,
    Book = 8,
    Kunai = 9,
    OnBelt = 10,
    Back = 11,
    Necklace = 12,
}
