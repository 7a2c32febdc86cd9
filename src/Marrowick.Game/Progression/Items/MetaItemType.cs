namespace Marrowick.Game.Progression.Items;

/// <summary>The equipment slot kinds; the hero class is worn as the SetItem.</summary>
public enum MetaItemType
{
    Back = 0,
    Companion = 1,
    Head = 2,
    MainHand = 3,
    Misc = 4,
    Torso = 5,
    SetItem = 6,
    Trophy = 7,
    Count = 8,
}
